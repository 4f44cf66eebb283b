using Pomelune.Engine.Scenes;

namespace Pomelune.Engine.Ui;

/// <summary>Cuts its node's children, and presses on them, to the node's upright rectangle.</summary>
public class Clip : Component
{
    /// <summary>
    /// Cuts to the oval that fills the rectangle instead: a round window. Under another round clip only the inner one
    /// keeps its round edge; the outer one still cuts to its rectangle.
    /// </summary>
    [Authored] public bool Round { get; set; }
}
