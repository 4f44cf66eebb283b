using Pomelune.Engine;
using Pomelune.Engine.Localisation;
using Pomelune.Engine.Scenes;
using Pomelune.Engine.Ui;
using Pomelune.Kits.Ads;
using Pomelune.Kits.Store;
using Pomelune.Services;
using Pomelune.Tests.Game.Screens;
using static Pomelune.Tests.Services.Play;

namespace Pomelune.Tests.Kits;

public class HouseAdTests
{
    /// <summary>The game's name, the one word that every language keeps.</summary>
    private const string Name = "Pomelune";

    /// <summary>The least room between an ad's mark and the edges of its badge.</summary>
    private const float MarkMargin = 20;

    /// <summary>The least room between a play button's word and either end of the button, which is round there.</summary>
    private const float PillEnd = 60;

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
        var english = (Banner: Said(banner), Interstitial: Show(host, rewarded: false, $"interstitial-{Localiser.Fallback}"), Rewarded: Show(host, rewarded: true));

        // The banner stays on screen through the change, as it does under the settings.
        Localiser.Select(language, remember: false);
        host.Step();
        AssertAllChanged(english.Banner, Said(banner));
        host.SavePicture(Path.Join(Pictures, $"banner-{language}.png"));
        AssertAllChanged(english.Interstitial, Show(host, rewarded: false, $"interstitial-{language}"));
        AssertAllChanged(english.Rewarded, Show(host, rewarded: true, $"rewarded-{language}"));
        host.AssertNoExceptions();
    });

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_play_button_of_a_full_screen_house_ad_opens_the_games_store_page_in_front_of_the_ad(bool rewarded) => WithEngine(host =>
    {
        StartAds(host);
        Start(rewarded);
        host.Wait(AdSheet.InterstitialCloseDelay + 0.1f);
        var ad = Sheet;
        host.Tap(ad.Cta!.Node);
        host.Step();
        var page = StoreSheet.Showing;
        Assert.NotNull(page);
        Assert.Equal(Settings.Identifier.Value, page.AppId);
        Assert.Contains(host.Lines(LogLevel.Info), line => line.Contains(rewarded ? "视频广告被点击" : "插屏广告被点击", StringComparison.Ordinal));
        Assert.True(host.CanTap(page.CloseButton!.Node), "The store page is not in front of the ad.");

        // Back from the store, the ad is still there to be closed.
        host.Tap(page.CloseButton.Node);
        host.Step();
        Assert.Null(StoreSheet.Showing);
        Assert.Same(ad, Mediation.Showing);
        host.Wait(AdSheet.RewardSeconds);
        CloseAd(host);
        Assert.Null(Mediation.Showing);
        Assert.Empty(host.OpenedUrls);
        host.AssertNoExceptions();
    });

    private static void Start(bool rewarded)
    {
        if (rewarded)
        {
            AdsController.PlayRewardAd(() => { }, "换装解锁");
        }
        else
        {
            AdsController.PlayNullInsertAd("返回弹窗插屏");
        }
    }

    /// <summary>Shows a full-screen ad and returns its words, a rewarded ad's at its start and once it has rewarded.</summary>
    private static List<string> Show(TestHost host, bool rewarded, string? picture = null)
    {
        Start(rewarded);
        host.Wait(AdSheet.InterstitialCloseDelay + 0.1f);
        var words = Said(Sheet.Node);
        AssertTitleStandsClear(Sheet.Node);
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
        AssertWordsKeepOffTheEdges(ad);
        return [.. texts.Select(text => text.Value)];
    }

    /// <summary>
    /// The mark's badge leaves room on either side of its word, which is far longer than "Ad" in most languages, and
    /// the play button's word keeps off the button's round ends.
    /// </summary>
    private static void AssertWordsKeepOffTheEdges(Node ad)
    {
        foreach (var (holder, margin) in new[] { ("mark", MarkMargin), ("play", PillEnd) })
        {
            if (ad.All<Text>().SingleOrDefault(text => text.Node.Name == "label" && text.Node.Parent!.Name == holder) is { } label)
            {
                var (word, room) = (label.Extent.X, label.Node.Parent!.Size.X);
                Assert.True(word + 2 * margin <= room, $"'{label.Value}' ({word:0} units) reaches the edges of its {room:0}-unit {holder}.");
            }
        }
    }

    /// <summary>The title's line, its outline and drop included, ends before the tagline's first line begins.</summary>
    private static void AssertTitleStandsClear(Node ad)
    {
        var (title, tagline) = (ad.Get<Text>("card/title"), ad.Get<Text>("card/tagline"));
        var unit = title.Node.ToWorld(Vector2.UnitY).Y - title.Node.ToWorld(Vector2.Zero).Y;
        var titleBottom = LinesTop(title) - (title.Extent.Y + title.Outline + title.Drop) * unit;
        var gap = (titleBottom - LinesTop(tagline)) / unit;
        Assert.True(gap >= 0, $"'{title.Value}' runs {-gap:0} units into '{tagline.Value}'.");
    }

    /// <summary>The world height of the top of a text's lines, where its alignment puts them in its rectangle.</summary>
    private static float LinesTop(Text text)
    {
        var (rect, lines) = (text.Node.Rect, text.Extent.Y);
        var top = text.Vertical switch
        {
            Align.Start => rect.Max.Y,
            Align.End => rect.Y + lines,
            _ => rect.Centre.Y + lines / 2,
        };
        return text.Node.ToWorld(new Vector2(0, top)).Y;
    }

    private static void AssertAllChanged(List<string> english, List<string> translated)
    {
        Assert.Equal(english.Count, translated.Count);
        Assert.All(english.Zip(translated).Where(pair => pair.First != Name), pair => Assert.NotEqual(pair.First, pair.Second));
    }
}
