namespace Pomelune.Foundation;

/// <summary>The event id of the ads.</summary>
public enum AdsEvent
{
    /// <summary>A counter of shown ads was stored.</summary>
    广告次数变化 = 0,
}
