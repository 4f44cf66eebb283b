using Pomelune.Engine.Localisation;
using Pomelune.Engine.Scenes;
using Pomelune.Engine.Ui;
using Pomelune.Kits.Ads;
using Pomelune.Services;
using Pomelune.Tests.Game.Screens;
using static Pomelune.Tests.Services.Play;

namespace Pomelune.Tests.Kits;

public class HouseAdTests
{
    /// <summary>The game's name, the one word that every language keeps.</summary>
    private const string Name = "Pomelune";

    private static readonly string Pictures = Path.Join(AppContext.BaseDirectory, "pictures", "ads");

    public static TheoryData<string> OtherLanguages() =>
        [.. Home.Languages.Select(pair => pair.Language).Where(language => language != Localiser.Fallback)];

    [Theory]
    [MemberData(nameof(OtherLanguages))]
    public void Every_house_ad_speaks_the_players_language_in_words_that_fit_and_the_banner_follows_a_change(string language) => WithEngine(host =>
    {
        Localiser.Select(Localiser.Fallback, remember: false);
        StartAds(host);
        AdsController.OutInitBanner();
        AdsController.ShowBanner();
        host.Wait(AdSettings.LoadSeconds.As<float>() + 0.1f);
        var banner = Scene.All<AdBanner>().Single().Node;
        var english = (Banner: Said(banner), Interstitial: Show(host, rewarded: false), Rewarded: Show(host, rewarded: true));

        // The banner stays on screen through the change, as it does under the settings.
        Localiser.Select(language, remember: false);
        host.Step();
        AssertAllChanged(english.Banner, Said(banner));
        host.SavePicture(Path.Join(Pictures, $"banner-{language}.png"));
        AssertAllChanged(english.Interstitial, Show(host, rewarded: false, $"interstitial-{language}"));
        AssertAllChanged(english.Rewarded, Show(host, rewarded: true, $"rewarded-{language}"));
        host.AssertNoExceptions();
    });

    /// <summary>Shows a full-screen ad and returns its words, a rewarded ad's at its start and once it has rewarded.</summary>
    private static List<string> Show(TestHost host, bool rewarded, string? picture = null)
    {
        if (rewarded)
        {
            AdsController.PlayRewardAd(() => { }, "换装解锁");
        }
        else
        {
            AdsController.PlayNullInsertAd("返回弹窗插屏");
        }

        host.Wait(AdSheet.InterstitialCloseDelay + 0.1f);
        var words = Said(Sheet.Node);
        if (picture is not null)
        {
            host.SavePicture(Path.Join(Pictures, picture + ".png"));
        }

        if (rewarded)
        {
            host.Wait(AdSheet.RewardSeconds);
            words.Add(Sheet.Countdown!.Value);
        }

        CloseAd(host);

        // The playing flag clears and the unit loads again.
        host.Wait(AdSettings.LoadSeconds.As<float>() + 0.1f);
        return words;
    }

    private static List<string> Said(Node ad)
    {
        var texts = ad.All<Text>().Where(text => text.Node.ActiveInScene && text.Value.Length > 0).ToList();
        Assert.All(texts, text => Assert.True(text.Fits, $"'{text.Value}' overflows {text.Node.Path}."));
        return [.. texts.Select(text => text.Value)];
    }

    private static void AssertAllChanged(List<string> english, List<string> translated)
    {
        Assert.Equal(english.Count, translated.Count);
        Assert.All(english.Zip(translated).Where(pair => pair.First != Name), pair => Assert.NotEqual(pair.First, pair.Second));
    }
}
