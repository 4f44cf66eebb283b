using Pomelune.Engine.Scenes;

namespace Pomelune.Engine.Tweens;

/// <summary>Tweens of a node's placement. Positions are those of <see cref="Node"/>: local and anchored in canvas units, world in camera units.</summary>
public static class NodeTweens
{
    public static Tween MoveTo(this Node node, Vector2 local, float seconds) => Start(node, TweenProperty.LocalPosition, local, seconds);

    public static Tween MoveXTo(this Node node, float x, float seconds) => Start(node, TweenProperty.LocalX, new Vector2(x, 0), seconds);

    public static Tween MoveYTo(this Node node, float y, float seconds) => Start(node, TweenProperty.LocalY, new Vector2(0, y), seconds);

    public static Tween MoveWorldTo(this Node node, Vector2 world, float seconds) => Start(node, TweenProperty.WorldPosition, world, seconds);

    public static Tween MoveAnchoredXTo(this Node node, float x, float seconds) => Start(node, TweenProperty.AnchoredX, new Vector2(x, 0), seconds);

    public static Tween MoveAnchoredYTo(this Node node, float y, float seconds) => Start(node, TweenProperty.AnchoredY, new Vector2(0, y), seconds);

    public static Tween ScaleTo(this Node node, float uniform, float seconds) => Start(node, TweenProperty.Scale, new Vector2(uniform), seconds);

    public static Tween ScaleTo(this Node node, Vector2 scale, float seconds) => Start(node, TweenProperty.Scale, scale, seconds);

    public static Tween ScaleYTo(this Node node, float y, float seconds) => Start(node, TweenProperty.ScaleY, new Vector2(0, y), seconds);

    /// <summary>Kills the node's tweens and those of its components.</summary>
    /// <param name="complete">Brings each to its end first, with its callbacks.</param>
    public static int KillTweens(this Node node, bool complete = false) => Tween.Kill(node, complete);

    /// <summary>Kills only the tweens of the node's own placement, leaving those of its components running.</summary>
    public static int KillPlacementTweens(this Node node) => Tweens.Kill(node, complete: false, ownOnly: true);

    private static Tween Start(Node node, TweenProperty property, Vector2 to, float seconds)
    {
        var core = Tweens.Start(property, node, seconds);
        core.To = new Vector4(to, 0, 0);
        return new Tween(core);
    }
}
