namespace Pomelune.Engine.Ui;

/// <summary>A field that the player types into.</summary>
public sealed class TextInput : Control
{
    internal static TextInput? Focused => null;

    internal void Type(string text) { }

    internal void Compose(string text) { }

    internal void PressKey(Key key, bool shift) { }

    internal void Blur() { }
}
