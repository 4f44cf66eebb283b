using Pomelune.Engine.Scenes;

namespace Pomelune.Engine.Ui;

/// <summary>Fades a node's whole tree, or takes it out of reach of the pointer.</summary>
public sealed class CanvasGroup : Component
{
    [Authored] public float Alpha { get; set; } = 1;

    /// <summary>When false the controls under it still stop presses, but do nothing.</summary>
    [Authored] public bool Interactable { get; set; } = true;

    /// <summary>When false presses go through to what lies behind.</summary>
    [Authored] public bool BlocksTaps { get; set; } = true;
}
