/*
 * Turns a tween's progress into a value and carries values between the target and the slots of a
 * Vector4. AdvanceTween calls Read when a property tween starts, to fill From, and then Show on
 * each advance, which eases, interpolates and hands the result to Write. Read and Write must agree
 * on the slots of each property, since the interpolation between them treats all four alike.
 */
using Pomelune.Engine.Scenes;
using Pomelune.Engine.Ui;

namespace Pomelune.Engine.Tweens;

/// <summary>How a tween reads its start from its target and writes each step back to it.</summary>
internal sealed partial class TweenCore
{
    /// <summary>An ease that overshoots carries a position past its end, but a colour stays a colour.</summary>
    private static Color InRange(Vector4 value)
    {
        var clamped = Vector4.Clamp(value, Vector4.Zero, Vector4.One);
        return new Color(clamped.X, clamped.Y, clamped.Z, clamped.W);
    }

    private static Vector4 Of(Vector2 vector) => new(vector, 0, 0);

    private static Vector4 Of(Color color) => new(color.R, color.G, color.B, color.A);

    private void Show(long cycle, double fraction)
    {
        // Odd yoyo cycles mirror the time before easing: a quarter into cycle 1 shows the value of
        // 0.75, so the way back retraces the way there.
        var forward = LoopType == LoopType.Restart || cycle % 2 == 0;
        Write(Vector4.Lerp(From, To, Ease.Apply((float)(forward ? fraction : 1 - fraction))));
    }

    private Vector4 Read() => Property switch
    {
        TweenProperty.LocalPosition or TweenProperty.LocalX or TweenProperty.LocalY => Of(((Node)Target!).LocalPosition),
        TweenProperty.WorldPosition => Of(((Node)Target!).WorldPosition),
        TweenProperty.AnchoredX or TweenProperty.AnchoredY => Of(((Node)Target!).AnchoredPosition),
        TweenProperty.Scale or TweenProperty.ScaleY => Of(((Node)Target!).Scale),
        TweenProperty.GroupAlpha => new Vector4(((CanvasGroup)Target!).Alpha),
        TweenProperty.GraphicColor or TweenProperty.GraphicAlpha => Of(((Graphic)Target!).Color),
        _ => From,
    };

    /// <summary>
    /// FadeTo on a graphic puts its alpha in all four slots, but only W is used here, matching
    /// where Of puts a colour's alpha.
    /// </summary>
    private void Write(Vector4 value)
    {
        switch (Property)
        {
            case TweenProperty.Value when IntSetter is not null: IntSetter((int)MathF.Round(value.X)); break;
            case TweenProperty.Value: FloatSetter?.Invoke(value.X); break;
            case TweenProperty.GroupAlpha: ((CanvasGroup)Target!).Alpha = Math.Clamp(value.X, 0, 1); break;
            case TweenProperty.GraphicColor: ((Graphic)Target!).Color = InRange(value); break;
            case TweenProperty.GraphicAlpha: ((Graphic)Target!).Color = ((Graphic)Target).Color.WithAlpha(Math.Clamp(value.W, 0, 1)); break;
            default: WriteNode((Node)Target!, value); break;
        }
    }

    /// <summary>
    /// Single-axis cases fetch the node's present vector at each step, so tweens of X and Y can run
    /// together, and the zero in the unused slot of To is never applied.
    /// </summary>
    private void WriteNode(Node node, Vector4 value)
    {
        switch (Property)
        {
            case TweenProperty.LocalPosition: node.LocalPosition = new Vector2(value.X, value.Y); break;
            case TweenProperty.LocalX: node.LocalPosition = node.LocalPosition with { X = value.X }; break;
            case TweenProperty.LocalY: node.LocalPosition = node.LocalPosition with { Y = value.Y }; break;
            case TweenProperty.WorldPosition: node.WorldPosition = new Vector2(value.X, value.Y); break;
            case TweenProperty.AnchoredX: node.AnchoredPosition = node.AnchoredPosition with { X = value.X }; break;
            case TweenProperty.AnchoredY: node.AnchoredPosition = node.AnchoredPosition with { Y = value.Y }; break;
            case TweenProperty.Scale: node.Scale = new Vector2(value.X, value.Y); break;
            case TweenProperty.ScaleY: node.Scale = node.Scale with { Y = value.Y }; break;
        }
    }
}
