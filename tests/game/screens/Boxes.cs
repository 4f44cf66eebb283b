using Pomelune.Engine;
using Pomelune.Engine.Scenes;
using Pomelune.Engine.Skeletons;

namespace Pomelune.Tests.Game.Screens;

/// <summary>Where parts of a screen lie on it, in pixels, for checks that two of them keep apart.</summary>
public static class Boxes
{
    /// <summary>The pixels around all four corners of a node, so that a tilted card is covered whole.</summary>
    public static Rect ScreenBox(Node node)
    {
        var rect = node.Rect;
        Vector2[] corners = [rect.Min, rect.Max, new(rect.X, rect.Max.Y), new(rect.Max.X, rect.Y)];
        return ScreenBox(corners.Select(node.ToWorld));
    }

    public static Rect Overlap(Rect a, Rect b)
    {
        var (min, max) = (Vector2.Max(a.Min, b.Min), Vector2.Min(a.Max, b.Max));
        return new Rect(min, Vector2.Max(max - min, Vector2.Zero));
    }

    public static float Area(Rect rect) => rect.Width * rect.Height;

    /// <summary>Fails unless the two nodes' boxes share no pixel.</summary>
    public static void AssertApart(string screen, Node one, Node other) => AssertApart(screen, one.Path, ScreenBox(one), other.Path, ScreenBox(other));

    /// <summary>Fails unless the two boxes share no pixel.</summary>
    public static void AssertApart(string screen, string one, Rect a, string other, Rect b) =>
        Assert.True(Area(Overlap(a, b)) == 0, $"{screen}: {one} at {a} lies on {other} at {b}.");

    /// <summary>The pixels around some world points.</summary>
    public static Rect ScreenBox(IEnumerable<Vector2> world)
    {
        var pixels = world.Select(Camera.Main.WorldToScreen).ToList();
        var (min, max) = (pixels.Aggregate(Vector2.Min), pixels.Aggregate(Vector2.Max));
        return new Rect(min, max - min);
    }

    /// <summary>The corners of every piece that a skeleton draws now, in world units; only one slot's when named.</summary>
    public static List<Vector2> Drawn(SkeletonView view, string? only = null)
    {
        var skeleton = view.Skeleton;
        skeleton.PlaceBones();
        List<Vector2> drawn = [];
        for (var i = 0; i < skeleton.Slots.Count; i++)
        {
            var slot = skeleton.Slots[i];
            if (slot.Attachment is not { } attachment || (only is not null && slot.Data.Name != only) || (slot.ColorIn(skeleton.Pose.Slots[i]) * view.Color).A <= 0)
            {
                continue;
            }

            var posed = new Vector2[attachment.Vertices.Length];
            skeleton.Deform(slot, attachment, posed);

            // Skeletons are drawn with y down.
            drawn.AddRange(posed.Select(point => view.Node.ToWorld(new Vector2(point.X, -point.Y))));
        }

        Assert.NotEmpty(drawn);
        return drawn;
    }
}
