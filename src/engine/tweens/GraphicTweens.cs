using Pomelune.Engine.Ui;

namespace Pomelune.Engine.Tweens;

/// <summary>Tweens of how things look: the opacity of a canvas group, the colour of a graphic.</summary>
public static class GraphicTweens
{
    public static Tween FadeTo(this CanvasGroup group, float alpha, float seconds) => Start(group, TweenProperty.GroupAlpha, new Vector4(alpha), seconds);

    /// <summary>Changes only the colour's alpha, so that another tween may change the rest.</summary>
    public static Tween FadeTo(this Graphic graphic, float alpha, float seconds) => Start(graphic, TweenProperty.GraphicAlpha, new Vector4(alpha), seconds);

    public static Tween ColorTo(this Graphic graphic, Color color, float seconds) =>
        Start(graphic, TweenProperty.GraphicColor, new Vector4(color.R, color.G, color.B, color.A), seconds);

    private static Tween Start(object target, TweenProperty property, Vector4 to, float seconds)
    {
        var core = Tweens.Start(property, target, seconds);
        core.To = to;
        return new Tween(core);
    }
}
