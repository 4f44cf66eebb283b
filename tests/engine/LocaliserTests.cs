/*
 * Checks how Localiser picks a language, remembers it and finds a text for a term. Each test runs
 * inside WithEngine, whose host supplies the system locale and the logged lines. Localiser is
 * static, so a test selects a language first and then reads Current or Translate. Tests that need
 * a restart run WithEngine twice on one TempFolder, which carries the remembered choice across.
 */
using System.Globalization;
using Pomelune.Engine;
using Pomelune.Engine.Localisation;

namespace Pomelune.Tests.Engine;

public class LocaliserTests
{
    /// <summary>
    /// The French cell of 1001 is left empty on purpose: it is the gap that must be filled from the
    /// English column.
    /// </summary>
    private const string Sheet = """
        term,German,English,Spanish,French,Portuguese,Russian
        1104,Deutsch,English,Español,Français,Português,Русский
        1001,Stufe,Level,Nivel,,Nível,Уровень
        """;

    [Fact]
    public void The_game_has_six_languages_that_each_name_themselves() => WithEngine(_ =>
    {
        Assert.Equal(["German", "English", "Spanish", "French", "Portuguese", "Russian"], Localiser.Languages);
        var names = Localiser.Languages.Select(language =>
        {
            Localiser.Select(language);
            return Localiser.Translate("1104");
        });
        Assert.Equal(["Deutsch", "English", "Español", "Français", "Português", "Русский"], names);
    });

    [Theory]
    [InlineData("de-DE", "German")]
    [InlineData("pt-BR", "Portuguese")]
    [InlineData("ru-RU", "Russian")]
    [InlineData("en-GB", "English")]
    [InlineData("ja-JP", "English")]
    [InlineData("", "English")]
    public void The_system_language_picks_the_first_one(string locale, string expected) => WithEngine(host =>
    {
        // The locale must be set before Current is read, since that read has to reflect it.
        // Japanese is not among the six languages, so ja-JP ends at English.
        host.Locale = CultureInfo.GetCultureInfo(locale);
        Assert.Equal(expected, Localiser.Current);
    });

    [Fact]
    public void A_remembered_choice_outlasts_a_restart_and_the_system_language()
    {
        using var data = new TempFolder();
        WithEngine(data, _ =>
        {
            Assert.True(Localiser.Select("Spanish"));
            // This switch holds for the running engine only. Were it stored, the second run would
            // read Russian instead of Spanish.
            Assert.True(Localiser.Select("Russian", remember: false));
            Runtime.SetFocus(false);
        });

        WithEngine(data, host =>
        {
            host.Locale = CultureInfo.GetCultureInfo("fr-FR");
            Assert.Equal("Spanish", Localiser.Current);
        });
    }

    [Fact]
    public void Only_a_new_or_forced_choice_tells_the_listeners() => WithEngine(host =>
    {
        var heard = new List<string>();
        Localiser.LanguageChanged += () => heard.Add(Localiser.Current);

        // English is already current here, so this call is silent. The first German is heard, the
        // repeat is not, the forced one is, and the refused Klingon changes nothing: two calls in
        // all.
        Localiser.Select("English");
        Localiser.Select("German");
        Localiser.Select("German");
        Localiser.Select("German", force: true);
        Assert.False(Localiser.Select("Klingon"));

        Assert.Equal(["German", "German"], heard);
        Assert.Equal("German", Localiser.Current);
        Assert.Contains(host.Lines(LogLevel.Warning), line => line.Contains("Klingon"));
    });

    [Fact]
    public void A_missing_text_falls_back_to_english_and_an_unknown_term_to_itself()
    {
        using var content = new TestContent(new Dictionary<string, string> { ["texts/a.csv"] = Sheet });
        using var data = new TempFolder();
        WithEngine(data, content.Folder, host =>
        {
            Localiser.Select("French");
            Assert.Equal("Level", Localiser.Translate("1001"));
            Localiser.Select("Portuguese");
            Assert.Equal("Nível", Localiser.Translate("1001"));

            Assert.Equal("9999", Localiser.Translate("9999"));
            // Asked twice because the warning for an unknown term may be logged only once.
            Assert.Equal("9999", Localiser.Translate("9999"));
            Assert.Single(host.Lines(LogLevel.Warning), line => line.Contains("'9999'"));
        });
    }
}
