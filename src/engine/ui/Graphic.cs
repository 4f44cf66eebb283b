using Pomelune.Engine.Drawing;
using Pomelune.Engine.Scenes;

namespace Pomelune.Engine.Ui;

/// <summary>A component that draws at its node.</summary>
public abstract class Graphic : Component
{
    /// <summary>Multiplies what is drawn.</summary>
    [Authored] public Color Color { get; set; } = Color.White;

    [Authored] public Material? Material { get; set; }

    /// <summary>
    /// Whether a press on its rectangle stops here and goes to the nearest control on or above its node. A control's own
    /// rectangle is pressable through a graphic on the same node whatever this says.
    /// </summary>
    [Authored] public bool BlocksTaps { get; set; }

    /// <summary>Whether it hides everything behind its rectangle.</summary>
    internal virtual bool IsOpaque => false;

    protected internal abstract void Draw(Painter painter);

    /// <summary>Called for every graphic of a frame before any draws, to start unpacking the pictures that it will draw.</summary>
    internal virtual void Prefetch()
    {
    }
}
