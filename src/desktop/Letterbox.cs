using Pomelune.Engine;

namespace Pomelune.Desktop;

/// <summary>
/// Where the phone's screen lies in the window: as large as fits, centred, with bars on the other two sides. Window
/// pixels count from the top left, y down; screen pixels from the bottom left, y up.
/// </summary>
public readonly record struct Letterbox(float Scale, Vector2 Offset, Vector2 Screen)
{
    public static Letterbox Fit(Vector2 window, Vector2 screen)
    {
        var scale = MathF.Max(MathF.Min(window.X / screen.X, window.Y / screen.Y), float.Epsilon);
        return new Letterbox(scale, (window - screen * scale) / 2, screen);
    }

    /// <summary>The picture's place in the window.</summary>
    public Rect Picture => new(Offset, Screen * Scale);

    public Vector2 ToScreen(Vector2 windowPixel)
    {
        var point = (windowPixel - Offset) / Scale;
        return new Vector2(point.X, Screen.Y - point.Y);
    }

    public Rect ToWindow(Rect onScreen) =>
        new(Offset + new Vector2(onScreen.X, Screen.Y - onScreen.Max.Y) * Scale, onScreen.Size * Scale);

    public bool Shows(Vector2 screenPoint) => new Rect(Vector2.Zero, Screen).Contains(screenPoint);
}
