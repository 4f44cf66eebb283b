namespace Pomelune.Engine.Tweens;

/// <summary>A tween or a callback of a sequence, at its place in frames from the sequence's start.</summary>
internal struct SequenceEntry
{
    public double At;
    public TweenCore? Tween;
    public Action? Callback;
    public bool Done;
}
