/*
 * Checks how settings are gathered from a JSON file, environment variables and the command line,
 * and how faults in them are reported. A malformed command line or file makes the read itself
 * throw, while an unknown setting or a bad value is only reported when the first fault is asked
 * for. Which settings exist depends on the assemblies in the type catalog, so tests that look
 * settings up register those first.
 */
using System.Reflection;
using Pomelune.Desktop;
using Pomelune.Engine;

namespace Pomelune.Tests.Desktop;

public class SettingsSourceTests
{
    [Fact]
    public void The_command_line_beats_the_environment_which_beats_the_file_and_other_tools_variables_pass() => WithSettings(() =>
    {
        using var folder = new TempFolder();
        folder.Write(SettingsSource.FileName, """{ "RunMode": "Debug", "Scene": "trial", "Screen": { "Width": 720, "Height": 1280 } }""");
        // The double underscore stands for the colon of a nested key, so this sets Screen:Width.
        Environment.SetEnvironmentVariable("POMELUNE_Screen__Width", "900");
        Environment.SetEnvironmentVariable("POMELUNE_Scene", "game");
        // Shares the prefix but names no setting; it must not be reported as an unknown one.
        Environment.SetEnvironmentVariable("POMELUNE_BUILD_CACHE", folder.Path);
        try
        {
            // The key is in lower case on purpose: it must still match Screen:Height.
            var settings = SettingsSource.Read(["--Scene=trial", "--screen:height=1600"], folder.Path);

            Assert.Null(settings.FirstFault());
            // RunMode comes from the file alone, Scene from the command line over the
            // environment's "game", the width 900 from the environment over 720, and the height
            // 1600 from the command line over 1280.
            Assert.Equal(("Debug", "trial", 900, 1600), (
                settings.ValueOf(GameSettings.RunMode),
                settings.ValueOf(GameSettings.Scene),
                settings.Get<int>(Settings.ScreenWidth),
                settings.Get<int>(Settings.ScreenHeight)));
            // No source gives a version, so this is the declared fallback.
            Assert.Equal("1.0.5", settings.ValueOf(Settings.Version));
        }
        finally
        {
            // Environment variables belong to the whole process; null removes them, even after a
            // failed assertion, so that no other test reads them.
            Environment.SetEnvironmentVariable("POMELUNE_Screen__Width", null);
            Environment.SetEnvironmentVariable("POMELUNE_Scene", null);
            Environment.SetEnvironmentVariable("POMELUNE_BUILD_CACHE", null);
        }
    });

    /// <summary>
    /// In turn: text where a number belongs, an unknown nested key, a path in place of a scene
    /// name, and a value outside the accepted ones.
    /// </summary>
    [Theory]
    [InlineData("""{ "Screen": { "Width": "wide" } }""", "the setting Screen:Width cannot be 'wide'")]
    [InlineData("""{ "Screen": { "Depth": 3 } }""", "there is no setting 'Screen:Depth'")]
    [InlineData("""{ "Scene": "../scenes/game" }""", "the setting Scene cannot be '../scenes/game'")]
    [InlineData("""{ "RunMode": "Fast" }""", "the setting RunMode cannot be 'Fast'")]
    public void The_first_fault_names_the_setting_and_the_value(string file, string fault) => WithSettings(() =>
    {
        using var folder = new TempFolder();
        folder.Write(SettingsSource.FileName, file);

        Assert.StartsWith(fault, SettingsSource.Read([], folder.Path).FirstFault());
    });

    /// <summary>
    /// The first lacks the leading dashes, the second the equals sign and value.
    /// </summary>
    [Theory]
    [InlineData("Width=1")]
    [InlineData("--Scene")]
    public void A_command_line_that_is_not_key_value_pairs_is_refused(string argument)
    {
        using var folder = new TempFolder();

        var refused = Assert.Throws<StartupException>(() => SettingsSource.Read([argument], folder.Path));

        Assert.Equal((StartupException.BadUsage, true), (refused.ExitCode, refused.Message.Contains(argument, StringComparison.Ordinal)));
    }

    [Fact]
    public void A_file_that_is_not_json_is_a_fault_of_the_settings()
    {
        using var folder = new TempFolder();
        folder.Write(SettingsSource.FileName, "{ RunMode: ");

        var refused = Assert.Throws<StartupException>(() => SettingsSource.Read([], folder.Path));

        Assert.Equal(StartupException.BadUsage, refused.ExitCode);
        // The message has to fit on one line, even when it reports a parse error.
        Assert.DoesNotContain('\n', refused.Message);
    }

    [Fact]
    public void Help_names_every_setting_and_never_shows_what_a_secret_is() => WithSettings(() =>
    {
        var help = SettingsSource.Help();

        Assert.All(Settings.All, setting => Assert.Contains($"--{setting.Key}=", help));
        // Secrets with an empty fallback are left out, since every text contains the empty string
        // and the check below would fail on them.
        var secrets = Settings.All.Where(setting => setting.Secret && setting.Fallback.Length > 0).ToList();
        // Without this, the check over all secrets would pass on an empty list.
        Assert.NotEmpty(secrets);
        Assert.All(secrets, secret => Assert.DoesNotContain(secret.Fallback, help));
    });

    [Fact]
    public void The_list_of_settings_takes_in_an_assembly_added_after_it_was_first_read() => Isolated(() =>
    {
        // This also reads the list once before the assembly is added, so a list kept from that
        // first read would fail the last check.
        Assert.DoesNotContain(Settings.All, setting => setting.Key == DesktopSettings.DataFolder.Key);

        TypeCatalog.Add(typeof(SettingsSource).Assembly);

        Assert.Contains(Settings.All, setting => setting.Key == DesktopSettings.DataFolder.Key);
    });

    /// <summary>The settings that every project declares are only found once their assemblies are known.</summary>
    private static void WithSettings(Action body) => Isolated(() =>
    {
        // Must come before the body, which would otherwise find the settings of these assemblies
        // missing.
        TypeCatalog.Add([.. GameStart.Assemblies, typeof(SettingsSource).Assembly]);
        body();
    });
}
