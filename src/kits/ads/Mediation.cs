using System.Globalization;
using Pomelune.Engine;

namespace Pomelune.Kits.Ads;

/// <summary>
/// The ad network's stand-in: house ads drawn in the window. Units load after a short wait, full-screen units pause
/// the game while they show, banners sit at the bottom, and a unit loads again after each show. Impressions go to
/// <see cref="GlobalImpression"/> on a worker thread, as a real network's do; the other callbacks come on the main thread.
/// </summary>
public static class Mediation
{
    public const string NetworkName = "Pomelune House";

    private static readonly Dictionary<string, AdUnit> Units = [];

    public static AdListeners Rewarded { get; } = new();

    public static AdListeners Interstitial { get; } = new();

    public static AdListeners Banner { get; } = new();

    /// <summary>Every paid impression, on a worker thread.</summary>
    public static event Action<Dictionary<string, object>>? GlobalImpression;

    /// <summary>The targeting that the game asked for.</summary>
    public static IReadOnlyDictionary<string, string> Targeting { get; private set; } = new Dictionary<string, string>();

    /// <summary>Units whose next loads fail, as when the network has nothing to offer.</summary>
    public static HashSet<string> FailingLoads { get; } = [];

    /// <summary>Units whose next shows fail after they loaded.</summary>
    public static HashSet<string> FailingShows { get; } = [];

    /// <summary>The full-screen ad on show, if any.</summary>
    public static AdSheet? Showing { get; internal set; }

    public static void LoadRewarded(string unit) => Load(Unit(unit, AdKind.Rewarded));

    public static void LoadInterstitial(string unit) => Load(Unit(unit, AdKind.Interstitial));

    public static void LoadBanner(string unit, BannerOptions options)
    {
        var banner = Unit(unit, AdKind.Banner);
        banner.Options = options;
        Load(banner);
    }

    public static bool IsReady(string unit) => Units.TryGetValue(unit, out var found) && found.Ready;

    public static void SetCustomMap(Dictionary<string, string> map) => Targeting = new Dictionary<string, string>(map);

    /// <summary>Shows a loaded full-screen unit; an unknown, unloaded or failing one reports a failed show instead.</summary>
    public static void Show(string unit)
    {
        var found = Units.GetValueOrDefault(unit);
        if (found is not { Ready: true, Kind: not AdKind.Banner } || Showing is not null || FailingShows.Contains(unit))
        {
            var kind = found?.Kind ?? AdKind.Interstitial;
            Listeners(kind).OnShowFailed(unit, Info(unit, kind), Error(found is { Ready: true } ? "the ad could not be shown" : "no ad is loaded"));
            Reload(found);
            return;
        }

        found.Ready = false;
        Showing = AdStage.Instance.Present(found);
        Impress(found);
    }

    /// <summary>Puts a loaded banner at the bottom of the window.</summary>
    public static void DisplayBanner(string unit)
    {
        if (Units.GetValueOrDefault(unit) is not { Ready: true, Kind: AdKind.Banner } banner)
        {
            return;
        }

        var shown = banner.Banner is { Destroyed: false, Active: true };
        AdStage.Instance.PlaceBanner(banner);
        if (!shown)
        {
            Impress(banner);
        }
    }

    public static void HideBanner(string unit) => Units.GetValueOrDefault(unit)?.Banner?.Active = false;

    /// <summary>Takes the banner away; it must be loaded again before it can show.</summary>
    public static void DestroyBanner(string unit)
    {
        if (Units.GetValueOrDefault(unit) is { Kind: AdKind.Banner } banner)
        {
            banner.Banner?.Destroy();
            (banner.Banner, banner.Ready) = (null, false);
        }
    }

    internal static AdListeners Listeners(AdKind kind) => kind switch
    {
        AdKind.Rewarded => Rewarded,
        AdKind.Interstitial => Interstitial,
        _ => Banner,
    };

    internal static Dictionary<string, object> Info(string unit, AdKind kind) => new()
    {
        ["tpAdUnitId"] = unit,
        ["adType"] = kind.ToString(),
        ["adSourceName"] = NetworkName,
        ["ecpm"] = AdSettings.Ecpm.Value,
        ["isBiddingNetwork"] = false,
        ["currency"] = "USD",
    };

    /// <summary>Called by a full-screen sheet when the player closes it.</summary>
    internal static void Closed(AdUnit unit, bool rewarded)
    {
        Showing = null;
        var listeners = Listeners(unit.Kind);
        if (rewarded)
        {
            listeners.OnRewarded(unit.Id, Info(unit.Id, unit.Kind));
        }

        listeners.OnClosed(unit.Id, Info(unit.Id, unit.Kind));
        Reload(unit);
    }

    internal static void BannerClosed(AdUnit unit)
    {
        DestroyBanner(unit.Id);
        Banner.OnClosed(unit.Id, Info(unit.Id, AdKind.Banner));
    }

    private static AdUnit Unit(string id, AdKind kind)
    {
        if (!Units.TryGetValue(id, out var unit))
        {
            Units[id] = unit = new AdUnit(id, kind);
        }

        return unit;
    }

    private static void Load(AdUnit unit)
    {
        if (unit.Loading || unit.Ready)
        {
            return;
        }

        unit.Loading = true;
        AdStage.Instance.After(AdSettings.LoadSeconds.As<float>(), () => FinishLoad(unit));
    }

    private static void FinishLoad(AdUnit unit)
    {
        unit.Loading = false;
        if (FailingLoads.Contains(unit.Id))
        {
            Listeners(unit.Kind).OnLoadFailed(unit.Id, Error("no fill"));
            return;
        }

        unit.Ready = true;
        Listeners(unit.Kind).OnLoaded(unit.Id, Info(unit.Id, unit.Kind));
    }

    private static void Reload(AdUnit? unit)
    {
        if (unit is { Kind: not AdKind.Banner })
        {
            unit.Ready = false;
            Load(unit);
        }
    }

    private static void Impress(AdUnit unit)
    {
        Listeners(unit.Kind).OnImpression(unit.Id, Info(unit.Id, unit.Kind));
        var info = Info(unit.Id, unit.Kind);
        var listeners = GlobalImpression;
        if (listeners is not null)
        {
            _ = Task.Run(() => Log.Guard(() => listeners(info)));
        }
    }

    private static Dictionary<string, object> Error(string message) => new()
    {
        ["code"] = 1001.ToString(CultureInfo.InvariantCulture),
        ["msg"] = message,
    };
}
