namespace Pomelune.Foundation;

/// <summary>The game's delayed and repeating callbacks.</summary>
public sealed class Timer : TimerService<Timer>;
