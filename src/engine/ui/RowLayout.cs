using Pomelune.Engine.Scenes;

namespace Pomelune.Engine.Ui;

/// <summary>Sets its node's active children side by side from the left, each text as large as what it says.</summary>
public sealed class RowLayout : Component
{
    /// <summary>The room at either side, and above and below.</summary>
    [Authored] public Vector2 Padding { get; set; }

    [Authored] public float Spacing { get; set; }

    /// <summary>Lays the row out now, and resizes its node when that has a <see cref="SizeFitter"/>.</summary>
    public void Rebuild()
    {
        var (x, height) = (Padding.X, 0f);
        foreach (var child in Node.Children.Where(child => child.Active))
        {
            if (child.TryGet<Text>() is { } text)
            {
                (text.Wrap, text.Shrink) = (false, 1);
                child.Size = text.Extent;
            }

            child.AnchorMin = child.AnchorMax = child.Pivot = new Vector2(0, 0.5f);
            child.AnchoredPosition = new Vector2(x, 0);
            (x, height) = (x + child.Size.X + Spacing, Math.Max(height, child.Size.Y));
        }

        if (Node.TryGet<SizeFitter>() is { Enabled: true })
        {
            Node.Size = new Vector2(x - Spacing + Padding.X, height + 2 * Padding.Y);
        }
    }

    protected override void OnCreate() => Rebuild();
}
