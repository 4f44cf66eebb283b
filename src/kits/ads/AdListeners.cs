namespace Pomelune.Kits.Ads;

/// <summary>
/// The callbacks of one kind of unit. Each gets the unit id and the kit's information map; failures get an error map
/// too. A rewarded unit's reward always comes before its close.
/// </summary>
public sealed class AdListeners
{
    public event Action<string, Dictionary<string, object>>? Loaded;

    public event Action<string, Dictionary<string, object>>? LoadFailed;

    public event Action<string, Dictionary<string, object>>? Impression;

    public event Action<string, Dictionary<string, object>, Dictionary<string, object>>? ShowFailed;

    public event Action<string, Dictionary<string, object>>? Clicked;

    public event Action<string, Dictionary<string, object>>? Rewarded;

    public event Action<string, Dictionary<string, object>>? Closed;

    internal void OnLoaded(string unit, Dictionary<string, object> info) => Loaded?.Invoke(unit, info);

    internal void OnLoadFailed(string unit, Dictionary<string, object> error) => LoadFailed?.Invoke(unit, error);

    internal void OnImpression(string unit, Dictionary<string, object> info) => Impression?.Invoke(unit, info);

    internal void OnShowFailed(string unit, Dictionary<string, object> info, Dictionary<string, object> error) =>
        ShowFailed?.Invoke(unit, info, error);

    internal void OnClicked(string unit, Dictionary<string, object> info) => Clicked?.Invoke(unit, info);

    internal void OnRewarded(string unit, Dictionary<string, object> info) => Rewarded?.Invoke(unit, info);

    internal void OnClosed(string unit, Dictionary<string, object> info) => Closed?.Invoke(unit, info);
}
