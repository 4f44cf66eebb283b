/*
 * Tweens a camera's position and size, and gives an optional second camera the same position but a
 * zoom of its own. Position and zoom run as separate tweens, so one can be replaced while the
 * other plays on. Each move or zoom first kills the earlier tweens of its kind, so that two never
 * write the same value. ResetCamera combines the three setters to return to the authored defaults.
 */
using Pomelune.Engine;
using Pomelune.Engine.Scenes;
using Pomelune.Engine.Tweens;

namespace Pomelune.Model;

/// <summary>Moves and zooms a camera, and a second camera that follows it, with tweens.</summary>
public sealed class CameraFollowCtrl : Component
{
    public const float ResetSeconds = 0.5f;
    public const float DefaultOtherView = 5.75f;

    [Authored] public Camera? otherCamera { get; set; }
    [Authored] public float defaultPosX { get; set; }
    [Authored] public float defaultPosY { get; set; } = 1;
    [Authored] public float defaultZoom { get; set; } = 5;
    [Authored] public float maxSD { get; set; } = 6;
    [Authored] public float minSD { get; set; } = 5;
    [Authored] public float maxDistance { get; set; } = 14;
    public bool isDrag;

    private Camera OwnCamera => Node.Get<Camera>();

    public void SetMoveType(bool isStart) => isDrag = isStart;

    public void CameraMoveAndZoom(float vec_x, float vec_y, float vec_z)
    {
    }

    public void SetSize(float size, float time)
    {
        var camera = OwnCamera;
        // The camera is also passed to Tween.To below as the tween's owner, which is how this call
        // finds the earlier one.
        Tween.Kill(camera);
        Tween.To(camera.Size, size, time, value => camera.Size = value, camera);
    }

    /// <summary>
    /// Only x and y count; position_z plays no part.
    /// </summary>
    public void SetPosition(float position_x, float position_y, float position_z, float time)
    {
        var to = new Vector2(position_x, position_y);
        Node.KillPlacementTweens();
        Node.MoveWorldTo(to, time);
        if (otherCamera is { } other)
        {
            other.Node.KillPlacementTweens();
            other.Node.MoveWorldTo(to, time);
        }
    }

    public void SetOtherSize(float size, float time)
    {
        // Without a second camera this does nothing. It changes FieldOfView, where SetSize changes
        // Size.
        if (otherCamera is { } other)
        {
            Tween.Kill(other);
            Tween.To(other.FieldOfView, size, time, value => other.FieldOfView = value, other);
        }
    }

    public void ResetCamera()
    {
        SetPosition(defaultPosX, defaultPosY, 0, ResetSeconds);
        SetSize(defaultZoom, ResetSeconds);
        SetOtherSize(DefaultOtherView, ResetSeconds);
    }

    /// <summary>Slides the camera along x only, then runs <paramref name="call"/>.</summary>
    public void CameraMoveForNormal(float vec_x, float vec_y, float vec_z, float time, Action? call)
    {
        Node.KillPlacementTweens();
        // Y comes from the node's current position: from (2, 1), a vec_x of 5 leads to (5, 1). The
        // second camera gets no tween here.
        Node.MoveWorldTo(Node.WorldPosition with { X = vec_x }, time).SetEase(Ease.Linear).OnComplete(call);
    }
}
