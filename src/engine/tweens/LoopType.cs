namespace Pomelune.Engine.Tweens;

/// <summary>What a looping tween does at the end of each cycle.</summary>
public enum LoopType
{
    /// <summary>Jumps back to where it started.</summary>
    Restart,

    /// <summary>Plays the cycle backwards, so that two cycles go there and back.</summary>
    Yoyo,
}
