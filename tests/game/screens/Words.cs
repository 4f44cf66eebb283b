using Pomelune.Engine.Assets;
using Pomelune.Engine.Localisation;
using Pomelune.Engine.Scenes;
using Pomelune.Engine.Ui;
using Pomelune.Screens;

namespace Pomelune.Tests.Game.Screens;

/// <summary>Changes the language as a player does, in the settings, and finds the words on screen that did not follow.</summary>
public static class Words
{
    /// <summary>Taps the settings' right arrow until <paramref name="language"/> is current.</summary>
    public static void SwitchTo(TestHost host, UiSetting settings, string language)
    {
        for (var taps = 0; Localiser.Current != language; taps++)
        {
            Assert.True(taps < Localiser.Languages.Count, $"The arrows never reach {language}.");
            host.Tap(settings.Bt_LaRight.Node);
        }

        host.Step();
    }

    /// <summary>
    /// The visible texts that still read as a term's text in <paramref name="before"/>, where the current language has
    /// another, with the path of each.
    /// </summary>
    public static List<string> Untranslated(string before)
    {
        var table = BuiltIn.Require<TermTable>(Localiser.ResourceName);
        var old = table.IndexOf(before);
        var oldTexts = table.Terms
            .Where(term => table.Text(term, old) is { } text && text != Localiser.Translate(term))
            .ToLookup(term => table.Text(term, old)!);
        return [.. Scene.Nodes
            .Select(node => node.TryGet<Text>())
            .OfType<Text>()
            .Where(text => text.Node.ActiveInScene && oldTexts.Contains(text.Value))
            .Select(text => $"{text.Node.Path} '{text.Value}'")];
    }
}
