using System.Globalization;
using System.Text;
using Pomelune.Engine;
using Pomelune.Engine.Localisation;
using Pomelune.Engine.Scenes;
using Pomelune.Engine.Ui;
using Pomelune.Kits.Store;

namespace Pomelune.Kits.Ads;

/// <summary>
/// A full-screen house ad. It takes the focus and pauses the game while it shows. An interstitial can be closed after
/// a second; a rewarded ad counts down and rewards at the end, and closing it before then gives nothing.
/// </summary>
public sealed class AdSheet : Component
{
    public const float InterstitialCloseDelay = 1;
    public const float RewardSeconds = 3;

    private IDisposable? interruption;
    private AdUnit? unit;
    private long startFrame;
    private (string Text, CompositeFormat Format)? wait;

    [Authored] public Button? CloseButton { get; set; }

    [Authored] public Text? Countdown { get; set; }

    /// <summary>The ad's call to action, which reports a click.</summary>
    [Authored] public Button? Cta { get; set; }

    public bool Rewarding => unit?.Kind == AdKind.Rewarded;

    public bool Earned { get; private set; }

    public string Unit => unit?.Id ?? "";

    public override bool RunsWhilePaused => true;

    private float Seconds => (float)(Clock.RealFrame - startFrame) / Clock.StepsPerSecond;

    /// <summary>Closes the ad as its close button does.</summary>
    public void Close()
    {
        if (unit is null || Destroyed)
        {
            return;
        }

        var closed = unit;
        unit = null;
        interruption?.Dispose();
        Node.Destroy();
        Mediation.Closed(closed, Earned);
    }

    internal void Begin(AdUnit shown)
    {
        unit = shown;
        startFrame = Clock.RealFrame;
        interruption = Runtime.Interrupt();
        CloseButton?.Clicked += Close;
        Cta?.Clicked += () =>
        {
            Mediation.Listeners(shown.Kind).OnClicked(shown.Id, Mediation.Info(shown.Id, shown.Kind));
            OpenAdvertisedPage();
        };
        TermLabels.Fill(Node, Rewarding ? AdWords.Rewarded : AdWords.Interstitial);
        Refresh();
    }

    /// <summary>
    /// As an ad's button does on a phone, the call to action opens the advertised app's page in the store, in front of
    /// the ad, which stays behind it. A house ad advertises the game itself.
    /// </summary>
    private static void OpenAdvertisedPage() => Links.Open(Links.StorePrefix + Settings.Identifier.Value);

    protected override void OnFrame() => Refresh();

    protected override void OnDestroy() => interruption?.Dispose();

    private void Refresh()
    {
        if (unit is null)
        {
            return;
        }

        if (Rewarding)
        {
            Earned |= Seconds >= RewardSeconds;
            Countdown?.Value = Earned
                ? Localiser.Translate(AdWords.EarnedTerm)
                : string.Format(CultureInfo.InvariantCulture, WaitFormat(), (int)MathF.Ceiling(RewardSeconds - Seconds));
        }
        else
        {
            CloseButton?.Node.Active = Seconds >= InterstitialCloseDelay;
        }
    }

    /// <summary>The countdown's text in the player's language, parsed again only when the language changes.</summary>
    private CompositeFormat WaitFormat()
    {
        var text = Localiser.Translate(AdWords.WaitTerm);
        if (wait?.Text != text)
        {
            wait = (text, CompositeFormat.Parse(text));
        }

        return wait.Value.Format;
    }
}
