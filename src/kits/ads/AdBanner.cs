using Pomelune.Engine.Localisation;
using Pomelune.Engine.Scenes;
using Pomelune.Engine.Ui;

namespace Pomelune.Kits.Ads;

/// <summary>A house banner at the bottom of the window, which the player can close.</summary>
public sealed class AdBanner : Component
{
    private AdUnit? unit;

    [Authored] public Button? CloseButton { get; set; }

    [Authored] public Button? Body { get; set; }

    public string Unit => unit?.Id ?? "";

    /// <summary>Closes the banner as its close button does.</summary>
    public void Close()
    {
        if (unit is { } closed)
        {
            unit = null;
            Mediation.BannerClosed(closed);
        }
    }

    internal void Begin(AdUnit shown)
    {
        unit = shown;
        CloseButton?.Clicked += Close;
        Body?.Clicked += () => Mediation.Banner.OnClicked(shown.Id, Mediation.Info(shown.Id, AdKind.Banner));
        Localiser.LanguageChanged += Translate;
        Translate();
    }

    protected override void OnDestroy() => Localiser.LanguageChanged -= Translate;

    private void Translate() => TermLabels.Fill(Node, AdWords.Banner);
}
