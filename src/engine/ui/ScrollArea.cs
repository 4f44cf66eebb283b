using Pomelune.Engine.Scenes;

namespace Pomelune.Engine.Ui;

/// <summary>Scrolls its content up and down by drag, fling and wheel. The content hangs from the top of its parent, the viewport.</summary>
public sealed class ScrollArea : Control
{
    /// <summary>The share of its speed that a fling keeps from frame to frame.</summary>
    private const float Glide = 0.94f;

    private const float UnitsPerNotch = 160;
    private const float RestingSpeed = 0.1f;

    private float speed;
    private float dragged;
    private bool held;

    /// <summary>Anchored and pivoted at its top, in a node with a <see cref="Clip"/>.</summary>
    [Authored] public Node? Content { get; set; }

    /// <summary>A mark that runs down its parent to show how far the content has scrolled; anchored and pivoted at its top.</summary>
    [Authored] public Node? Thumb { get; set; }

    /// <summary>How far the content has moved up.</summary>
    public float Offset
    {
        get => Content!.AnchoredPosition.Y;
        set => Content!.AnchoredPosition = Content.AnchoredPosition with { Y = Math.Clamp(value, 0, Range) };
    }

    protected internal override bool Drags => true;

    /// <summary>Brings the top of the content into view and stops a fling, as for a list that has just been filled.</summary>
    public void ToTop()
    {
        (speed, dragged) = (0, 0);
        Offset = 0;
    }

    private float Range => Math.Max(0, Content!.Size.Y - Content.Parent!.Size.Y);

    protected internal override void OnPress() => (held, speed) = (true, 0);

    protected internal override void OnRelease() => held = false;

    protected internal override void OnDrag(Vector2 from, Vector2 until)
    {
        var distance = ToLocal(until).Y - ToLocal(from).Y;
        Offset += distance;
        dragged += distance;
    }

    protected internal override bool OnWheel(float notches)
    {
        speed -= notches * UnitsPerNotch * (1 - Glide);
        return true;
    }

    protected override void OnFrame()
    {
        var wanted = Offset + (held ? 0 : speed);
        Offset = wanted;
        speed = held ? float.Lerp(speed, dragged, 0.5f) : Offset == wanted && Math.Abs(speed) > RestingSpeed ? speed * Glide : 0;
        dragged = 0;
        if (Thumb is not null)
        {
            Thumb.Active = Range > 0;
            Thumb.AnchoredPosition = Thumb.AnchoredPosition with { Y = (Thumb.Size.Y - Thumb.Parent!.Size.Y) * Offset / Math.Max(Range, 1) };
        }
    }
}
