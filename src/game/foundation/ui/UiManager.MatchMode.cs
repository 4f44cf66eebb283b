namespace Pomelune.Foundation.Ui;

public sealed partial class UiManager
{
    /// <summary>Whether a phone's canvas keeps the reference width (<see cref="Vertical"/>) or height (<see cref="Horizontal"/>).</summary>
    public enum MatchMode
    {
        Horizontal = 0,
        Vertical = 1,
    }
}
