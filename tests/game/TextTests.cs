using Pomelune.Engine.Assets;
using Pomelune.Engine.Localisation;

namespace Pomelune.Tests.Game;

public class TextTests
{
    private const string OwnName = "1104";

    [Fact]
    public void Every_term_is_written_in_all_six_languages_and_each_language_names_itself() => WithEngine(_ =>
    {
        var texts = BuiltIn.Require<TermTable>(Localiser.ResourceName);

        // English stands second: it is the game's first language index and the text of any term a language lacks.
        Assert.Equal(["German", "English", "Spanish", "French", "Portuguese", "Russian"], Localiser.Languages);
        Assert.Equal(["Deutsch", "English", "Español", "Français", "Português", "Русский"], Localiser.Languages.Select((_, index) => texts.Text(OwnName, index)));
        var untranslated = texts.Terms.SelectMany(term => Localiser.Languages
            .Where((_, index) => string.IsNullOrWhiteSpace(texts.Text(term, index)))
            .Select(language => $"{term} in {language}"));
        Assert.Empty(untranslated);
    });
}
