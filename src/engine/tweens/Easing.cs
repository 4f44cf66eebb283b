namespace Pomelune.Engine.Tweens;

/// <summary>The curves behind <see cref="Ease"/>.</summary>
public static class Easing
{
    private const double Overshoot = 1.70158;

    /// <summary>The share of the change reached at <paramref name="t"/>, a share of the time from 0 to 1.</summary>
    public static float Apply(this Ease ease, float t)
    {
        if (t <= 0 || t >= 1)
        {
            return t <= 0 ? 0 : 1;
        }

        double x = t;
        return (float)(ease switch
        {
            Ease.Linear => x,
            Ease.InSine => 1 - Math.Cos(x * Math.PI / 2),
            Ease.InCubic => x * x * x,
            Ease.InOutQuart => x < 0.5 ? 8 * Math.Pow(x, 4) : 1 - Math.Pow(-2 * x + 2, 4) / 2,
            Ease.OutBack => 1 + (Overshoot + 1) * Math.Pow(x - 1, 3) + Overshoot * Math.Pow(x - 1, 2),
            _ => x * (2 - x),
        });
    }
}
