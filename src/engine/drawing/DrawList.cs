using System.Runtime.InteropServices;
using Pomelune.Engine.Scenes;
using Pomelune.Engine.Ui;

namespace Pomelune.Engine.Drawing;

/// <summary>The scene's graphics from back to front, each with its place on the screen. Drawing and hit testing share it.</summary>
internal sealed class DrawList
{
    private readonly List<Item> items = [];
    private readonly List<Node> roots = [];

    /// <summary>The last item that hides the whole screen, or -1; nothing before it needs drawing.</summary>
    public static int LastCovering(ReadOnlySpan<Item> items)
    {
        for (var i = items.Length - 1; i >= 0; i--)
        {
            if (items[i] is { Alpha: >= 1, Clip: null, Graphic.IsOpaque: true, ToScreen: { M12: 0, M21: 0 } } item
                && Bounds(item.Graphic.Node.Rect, item.ToScreen) is { X: < 0.5f, Y: < 0.5f } bounds
                && bounds.Max.X > Screen.Width - 0.5f && bounds.Max.Y > Screen.Height - 0.5f)
            {
                return i;
            }
        }

        return -1;
    }

    public static Rect Bounds(Rect rect, Matrix3x2 matrix)
    {
        var (a, b) = (Vector2.Transform(rect.Min, matrix), Vector2.Transform(rect.Max, matrix));
        return new Rect(Vector2.Min(a, b), Vector2.Abs(b - a));
    }

    /// <param name="forHitTest">Also lists what is faded out, which may still take taps.</param>
    public ReadOnlySpan<Item> Collect(bool forHitTest = false)
    {
        var view = Camera.Main.View;
        Clear();
        SortRoots();
        foreach (var root in roots)
        {
            root.TryGet<Canvas>()?.Fit();
            Walk(root, new Item(null!, view, 1, null, null, true), forHitTest);
        }

        return CollectionsMarshal.AsSpan(items);
    }

    public void Clear()
    {
        items.Clear();
        roots.Clear();
    }

    private static int OrderOf(Node root) => root.TryGet<Canvas>()?.Order ?? int.MinValue;

    private static Rect Intersect(Rect rect, Rect? other)
    {
        var min = Vector2.Max(rect.Min, (other ?? rect).Min);
        return new Rect(min, Vector2.Max(Vector2.Min(rect.Max, (other ?? rect).Max) - min, Vector2.Zero));
    }

    private void SortRoots()
    {
        foreach (var root in Scene.RootList)
        {
            var place = roots.Count;
            while (place > 0 && OrderOf(roots[place - 1]) > OrderOf(root))
            {
                place--;
            }

            roots.Insert(place, root);
        }
    }

    private void Walk(Node node, Item state, bool forHitTest)
    {
        if (!node.ActiveInScene || node.Scale.X == 0 || node.Scale.Y == 0)
        {
            return;
        }

        state = state with { ToScreen = node.LocalMatrix * state.ToScreen };
        if (node.TryGet<CanvasGroup>() is { Enabled: true } group)
        {
            state = state with { Alpha = state.Alpha * group.Alpha, TakesTaps = state.TakesTaps && group.BlocksTaps };
        }

        // Only the picture sinks: were the pressable area to shrink too, a press near its edge would be lost.
        if (!forHitTest && node.TryGet<Button>() is { Pressed: true, Sinks: true })
        {
            state = state with { ToScreen = Matrix3x2.CreateScale(Button.PressedScale, node.Rect.Centre) * state.ToScreen };
        }

        if (state.Alpha <= 0 && !forHitTest)
        {
            return;
        }

        for (var i = 0; i < node.Components.Count; i++)
        {
            if (node.Components[i] is Graphic { Enabled: true } graphic)
            {
                items.Add(state with { Graphic = graphic });
            }
        }

        if (node.TryGet<Clip>() is { Enabled: true } clip)
        {
            var bounds = Bounds(node.Rect, state.ToScreen);
            state = state with { Clip = Intersect(bounds, state.Clip), Oval = clip.Round ? bounds : state.Oval };
        }

        for (var i = 0; i < node.Children.Count; i++)
        {
            Walk(node.Children[i], state, forHitTest);
        }
    }

    /// <summary>
    /// The matrix and the clips are in screen pixels, origin at the bottom left. <see cref="Oval"/> is the rectangle of
    /// the innermost round clip, which cuts further to the oval inside it.
    /// </summary>
    public readonly record struct Item(Graphic Graphic, Matrix3x2 ToScreen, float Alpha, Rect? Clip, Rect? Oval, bool TakesTaps)
    {
        /// <summary>Whether the clips leave the point showing.</summary>
        public bool Shows(Vector2 point) =>
            Clip?.Contains(point) != false && (Oval is not { } oval || InOval(point, oval));

        private static bool InOval(Vector2 point, Rect oval) =>
            oval.Width > 0 && oval.Height > 0 && ((point - oval.Centre) / (oval.Size / 2)).LengthSquared() <= 1;
    }
}
