using Pomelune.Engine.Scenes;

namespace Pomelune.Engine.Ui;

/// <summary>A control that reports taps and sinks, with everything on it, while it is pressed.</summary>
public class Button : Control
{
    internal const float PressedScale = 0.93f;

    public event Action? Clicked;

    /// <summary>Off for a button as large as the screen, which should not move under the finger.</summary>
    [Authored] public bool Sinks { get; set; } = true;

    public bool Pressed { get; private set; }

    /// <summary>Runs the listeners as a tap would.</summary>
    public void Click() => Clicked?.Invoke();

    protected internal override void OnPress() => Pressed = true;

    protected internal override void OnRelease() => Pressed = false;

    protected internal override void OnTap() => Click();

    protected override void OnDisable() => Pressed = false;
}
