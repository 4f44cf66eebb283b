using Pomelune.Engine;
using Pomelune.Engine.Scenes;

namespace Pomelune.Tests.Game.Screens;

/// <summary>Where parts of a screen lie on it, in pixels, for checks that two of them keep apart.</summary>
public static class Boxes
{
    /// <summary>The pixels around all four corners of a node, so that a tilted card is covered whole.</summary>
    public static Rect ScreenBox(Node node)
    {
        var rect = node.Rect;
        Vector2[] corners = [rect.Min, rect.Max, new(rect.X, rect.Max.Y), new(rect.Max.X, rect.Y)];
        var pixels = corners.Select(corner => Camera.Main.WorldToScreen(node.ToWorld(corner))).ToList();
        var (min, max) = (pixels.Aggregate(Vector2.Min), pixels.Aggregate(Vector2.Max));
        return new Rect(min, max - min);
    }

    public static Rect Overlap(Rect a, Rect b)
    {
        var (min, max) = (Vector2.Max(a.Min, b.Min), Vector2.Min(a.Max, b.Max));
        return new Rect(min, Vector2.Max(max - min, Vector2.Zero));
    }

    public static float Area(Rect rect) => rect.Width * rect.Height;

    /// <summary>Fails unless the two nodes' boxes share no pixel.</summary>
    public static void AssertApart(string screen, Node one, Node other)
    {
        var (a, b) = (ScreenBox(one), ScreenBox(other));
        Assert.True(Area(Overlap(a, b)) == 0, $"{screen}: {one.Path} at {a} lies on {other.Path} at {b}.");
    }
}
