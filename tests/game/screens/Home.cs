using Pomelune.Engine.Audio;
using Pomelune.Engine.Scenes;
using Pomelune.Screens;

namespace Pomelune.Tests.Game.Screens;

/// <summary>Plays the game's start as a player sees it: the loading bar, the cloud, and the home screen.</summary>
public static class Home
{
    /// <summary>The bar's five seconds and the cloud's cover.</summary>
    public const float SecondsToHome = 6.4f;

    public static UiNewMain? Screen => Scene.All<UiNewMain>().SingleOrDefault();

    public static bool CloudBusy => ClickPar.Ins.CBigYunItem?.isuse == true;

    /// <summary>Starts the game and waits until the home screen is up and the cloud has gone.</summary>
    public static UiNewMain Reach(TestHost host)
    {
        GameStart.Begin();
        host.WaitUntil(() => Screen is not null, SecondsToHome + 1);
        host.WaitUntil(() => !CloudBusy, 3);
        return Screen!;
    }

    /// <summary>The game's six languages, each with a phone locale that starts a fresh profile in it.</summary>
    public static readonly (string Language, string Locale)[] Languages =
    [
        ("German", "de-DE"), ("English", "en-GB"), ("Spanish", "es-ES"),
        ("French", "fr-FR"), ("Portuguese", "pt-PT"), ("Russian", "ru-RU"),
    ];

    /// <summary>The sizes that every screen is looked at: a phone, a tall phone and a tablet.</summary>
    public static readonly (int Width, int Height)[] Sizes = [(1080, 1920), (1080, 2400), (1536, 2048)];

    /// <summary>Every size with every language.</summary>
    public static TheoryData<int, int, string> SizesAndLanguages()
    {
        var cases = new TheoryData<int, int, string>();
        foreach (var (width, height) in Sizes)
        {
            foreach (var (language, _) in Languages)
            {
                cases.Add(width, height, language);
            }
        }

        return cases;
    }

    /// <summary>
    /// Sets the phone to a language before the game starts, so that every screen, the ones behind a dialog too, is
    /// made in it from the first frame, as a player of that language sees them.
    /// </summary>
    public static void Speak(TestHost host, string language) =>
        host.Locale = System.Globalization.CultureInfo.GetCultureInfo(Languages.Single(pair => pair.Language == language).Locale);

    /// <summary>The names of the clips that start playing from now on.</summary>
    public static List<string> Heard()
    {
        var heard = new List<string>();
        Mixer.Started += source => heard.Add(source.Clip?.Name ?? "");
        return heard;
    }
}
