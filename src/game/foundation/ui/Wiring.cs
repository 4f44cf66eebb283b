using Pomelune.Engine.Scenes;
using Pomelune.Engine.Ui;

namespace Pomelune.Foundation.Ui;

/// <summary>Finds a screen's button and wires its tap in one step, so that a part is named once where it is found.</summary>
public static class Wiring
{
    /// <summary>The button at <paramref name="path"/> under <paramref name="root"/>, with <paramref name="clicked"/> added to its taps.</summary>
    public static Button Wire(this Node root, string path, Action clicked)
    {
        var button = root.Get<Button>(path);
        button.Clicked += clicked;
        return button;
    }

    /// <summary>The button on <paramref name="node"/> itself, with <paramref name="clicked"/> added to its taps.</summary>
    public static Button Wire(this Node node, Action clicked) => node.Wire(".", clicked);
}
