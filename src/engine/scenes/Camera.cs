namespace Pomelune.Engine.Scenes;

/// <summary>A flat view of the world, centred on its node. The scene is drawn through <see cref="Main"/>.</summary>
public sealed class Camera : Component
{
    private static Camera? main;

    /// <summary>Made on first use, at the origin, with the screen ten world units high.</summary>
    public static Camera Main => main.IsAlive() ? main : main = new Node("Main Camera").Add<Camera>();

    /// <summary>Half the height of the view, in world units.</summary>
    [Authored] public float Size { get; set; } = 5;

    /// <summary>In degrees. Depth is ignored, so it does not change the picture.</summary>
    [Authored] public float FieldOfView { get; set; } = 60;

    public float PixelsPerUnit => Screen.Height / (2 * Size);

    /// <summary>From the world to screen pixels, origin at the bottom left.</summary>
    public Matrix3x2 View =>
        Matrix3x2.CreateTranslation(-Node.WorldPosition) * Matrix3x2.CreateScale(PixelsPerUnit) * Matrix3x2.CreateTranslation(Screen.Size / 2);

    public Vector2 WorldToScreen(Vector2 world) => Vector2.Transform(world, View);

    public Vector2 ScreenToWorld(Vector2 pixel) => (pixel - Screen.Size / 2) / PixelsPerUnit + Node.WorldPosition;
}
