namespace Pomelune.Screens;

/// <summary>Where the tip dialog puts its three buttons in each layout, and what they say; null hides a button.</summary>
public sealed record TipLayout(TipLayout.Slot? Ad, TipLayout.Slot? Next, TipLayout.Slot? Ok)
{
    private const float Low = -166;
    private const float High = 101;

    private static readonly TipLayout[] Layouts =
    [
        new(new(new(175, Low), "10049"), new(new(-175, Low), "10048"), null),
        new(null, new(new(0, Low), "10052"), null),
        new(null, new(new(0, Low), "10044"), null),
        new(new(new(175, Low), "10045"), new(new(-175, Low), "10044"), null),
        new(null, new(new(-195, High), "1027"), new(new(175, High), "1028")),
        new(null, new(new(0, Low), "10067"), null),
    ];

    /// <summary>The layout of a type, or null for a type that keeps the template's own.</summary>
    public static TipLayout? Of(int type) => (uint)type < (uint)Layouts.Length ? Layouts[type] : null;

    /// <summary>A shown button: its local position and the term of its label.</summary>
    public sealed record Slot(Vector2 At, string Term);
}
