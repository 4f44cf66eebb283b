namespace Pomelune.Engine.Tweens;

/// <summary>How a tween spreads its change over its duration. Every ease starts at 0 and ends at exactly 1.</summary>
public enum Ease
{
    /// <summary>Fast at first, slowing to a stop; what a tween uses unless told otherwise.</summary>
    OutQuad,
    Linear,
    InSine,
    InCubic,
    InOutQuart,

    /// <summary>Overshoots a little and settles back, for things that pop.</summary>
    OutBack,
}
