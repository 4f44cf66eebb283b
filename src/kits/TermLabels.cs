using Pomelune.Engine.Localisation;
using Pomelune.Engine.Scenes;
using Pomelune.Engine.Ui;

namespace Pomelune.Kits;

/// <summary>
/// The words that a kit draws in the window, as terms of the game's text table, so that they speak the player's
/// language like the rest of the window.
/// </summary>
public static class TermLabels
{
    /// <summary>Puts each label's text in the current language into the text at its path under <paramref name="root"/>.</summary>
    public static void Fill(Node root, IReadOnlyList<(string Path, string Term)> labels)
    {
        foreach (var (path, term) in labels)
        {
            var text = root.Get<Text>(path);
            text.Value = Localiser.Translate(term);

            // A label in a row that fits its words, such as an ad's mark, takes the room its new word needs.
            text.Node.Parent?.TryGet<RowLayout>()?.Rebuild();
        }
    }
}
