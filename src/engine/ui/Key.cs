namespace Pomelune.Engine.Ui;

/// <summary>The editing commands that a host makes of the keyboard.</summary>
public enum Key
{
    Left,
    Right,
    Up,
    Down,
    Home,
    End,
    Backspace,
    Delete,
    Enter,
    Escape,
    SelectAll,
    Copy,
    Cut,
    Paste,
}
