using Pomelune.Engine.Scenes;
using Pomelune.Engine.Ui;

namespace Pomelune.Foundation.Ui;

/// <summary>A button that never shows itself pressed, and tells of a press and, before its listeners, of a tap.</summary>
public sealed class FlipButton : Button
{
    public Action? OnSelectCallback { get; set; }

    /// <summary>Hears the button's own node.</summary>
    public Action<Node>? OnPointUp { get; set; }

    protected override void OnPress()
    {
        base.OnRelease();
        OnSelectCallback?.Invoke();
    }

    protected override void OnTap()
    {
        OnPointUp?.Invoke(Node);
        base.OnTap();
    }
}
