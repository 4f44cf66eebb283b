using Pomelune.Engine.Scenes;

namespace Pomelune.Engine.Ui;

/// <summary>Makes a root node fill the screen, with units scaled from a reference resolution.</summary>
public sealed class Canvas : Component
{
    /// <summary>Canvases of a higher order draw in front.</summary>
    [Authored] public int Order { get; set; }

    [Authored] public Vector2 Reference { get; set; } = new(1080, 1920);

    /// <summary>0 keeps the reference's width and 1 its height. Unset, the whole reference stays on screen.</summary>
    [Authored]
    public float? Match
    {
        get;
        set
        {
            field = value;
            Fit();
        }
    }

    internal void Fit()
    {
        if (Node is not { ActiveInScene: true, Parent: null })
        {
            return;
        }

        var ratio = Screen.Size / Reference;
        var pixelsPerUnit = Match is { } match ? MathF.Pow(ratio.X, 1 - match) * MathF.Pow(ratio.Y, match) : MathF.Min(ratio.X, ratio.Y);
        Node.Size = Screen.Size / pixelsPerUnit;
        Node.SetScale(pixelsPerUnit / Camera.Main.PixelsPerUnit);
        Node.LocalPosition = Camera.Main.Node.WorldPosition;
    }

    protected override void OnCreate() => Fit();
}
