namespace Pomelune.Foundation.Ui;

/// <summary>What a screen class tells the screen pattern about itself.</summary>
public interface IUiScreen
{
    /// <summary>The asset path of the screen's template.</summary>
    static abstract string LoadPath { get; }

    /// <summary>Whether the screen goes on the canvas above the others instead of under the manager.</summary>
    static virtual bool OnUpCanvas => false;

    /// <summary>Whether hiding destroys the screen, so that the next opening starts afresh, or only deactivates it.</summary>
    static virtual bool DestroyedWhenHidden => true;
}
