/*
 * Puts house ads on a canvas node that is made on first use, and runs delayed work for them.
 * Mediation queues its load waits through After, and OnFrame runs each entry once its real frame
 * has come. Present and PlaceBanner instantiate a built-in template under this node and hand it
 * the unit. A stage made after the old one was destroyed starts with an empty waiting list.
 */
using Pomelune.Engine;
using Pomelune.Engine.Assets;
using Pomelune.Engine.Scenes;
using Pomelune.Engine.Ui;

namespace Pomelune.Kits.Ads;

/// <summary>The kit's own canvas in front of the game, and its clock, which runs on while an ad pauses the game.</summary>
internal sealed class AdStage : Component
{
    public const string InterstitialTemplate = "KitInterstitial";
    public const string RewardedTemplate = "KitRewarded";
    public const string BannerTemplate = "KitBanner";

    /// <summary>In front of every screen of the game.</summary>
    private const int CanvasOrder = 1000;

    private static AdStage? instance;
    private readonly List<(long Due, Action Work)> waiting = [];

    public static AdStage Instance => instance is { Destroyed: false } ? instance : instance = Make();

    public override bool RunsWhilePaused => true;

    /// <summary>
    /// Due is an absolute frame: if FramesIn gives 30 at real frame 100, the work is due at 130.
    /// </summary>
    public void After(float seconds, Action work) => waiting.Add((Clock.RealFrame + Clock.FramesIn(seconds), work));

    public AdSheet Present(AdUnit unit)
    {
        var template = BuiltIn.Require<Template>(unit.Kind == AdKind.Rewarded ? RewardedTemplate : InterstitialTemplate);
        var sheet = template.Instantiate(Node).Get<AdSheet>();
        sheet.Begin(unit);
        return sheet;
    }

    public void PlaceBanner(AdUnit unit)
    {
        // A hidden banner is reused; only a missing or destroyed one is built.
        if (unit.Banner is not { Destroyed: false })
        {
            unit.Banner = BuiltIn.Require<Template>(BannerTemplate).Instantiate(Node);
            unit.Banner.Get<AdBanner>().Begin(unit);
        }

        unit.Banner.Active = true;
        unit.Banner.SiblingIndex = 0;
    }

    protected override void OnFrame()
    {
        for (var i = 0; i < waiting.Count;)
        {
            if (waiting[i].Due <= Clock.RealFrame)
            {
                var work = waiting[i].Work;
                // Removal comes before the call, so work may queue more through After; i stays, as
                // the next entry has moved into its place.
                waiting.RemoveAt(i);
                Log.Guard(work);
            }
            else
            {
                i++;
            }
        }
    }

    private static AdStage Make()
    {
        var node = new Node("AdKit");
        node.Add(new Canvas { Order = CanvasOrder });
        return node.Add<AdStage>();
    }
}
