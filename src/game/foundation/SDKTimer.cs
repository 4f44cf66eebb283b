using Pomelune.Foundation;

namespace QOSDK;

/// <summary>The ad adapter's timers, which share no task or tag with the game's.</summary>
public sealed class SDKTimer : TimerService<SDKTimer>;
