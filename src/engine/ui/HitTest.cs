using Pomelune.Engine.Drawing;
using Pomelune.Engine.Scenes;

namespace Pomelune.Engine.Ui;

/// <summary>Finds what a point on the screen would press, from front to back.</summary>
public static class HitTest
{
    private static readonly DrawList List = new();

    /// <summary>The node that stops a press there, if any.</summary>
    public static Node? NodeAt(Vector2 point)
    {
        var items = List.Collect(forHitTest: true);
        var hit = default(Node);
        for (var i = items.Length - 1; i >= 0 && hit is null; i--)
        {
            hit = Stops(items[i], point) ? items[i].Graphic.Node : null;
        }

        List.Clear();
        return hit;
    }

    /// <summary>The control that would answer a press there, if any.</summary>
    public static Control? ControlAt(Vector2 point) => NodeAt(point)?.TryGetAbove<Control>() is { Answers: true } control ? control : null;

    private static bool Stops(in DrawList.Item item, Vector2 point) =>
        item.TakesTaps
        && (item.Graphic.BlocksTaps || item.Graphic.Node.TryGet<Control>() is not null)
        && item.Shows(point)
        && Matrix3x2.Invert(item.ToScreen, out var toLocal)
        && item.Graphic.Node.Rect.Contains(Vector2.Transform(point, toLocal));
}
