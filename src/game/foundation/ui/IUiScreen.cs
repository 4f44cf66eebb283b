namespace Pomelune.Foundation.Ui;

/// <summary>What a screen class tells the screen pattern about itself.</summary>
public interface IUiScreen
{
    /// <summary>The asset path of the screen's template.</summary>
    static abstract string LoadPath { get; }

    /// <summary>The name of the root canvas that the screen goes on instead of under the manager, if any.</summary>
    static virtual string? Canvas => null;

    /// <summary>Whether hiding destroys the screen, so that the next opening starts afresh, or only deactivates it.</summary>
    static virtual bool DestroyedWhenHidden => true;
}
