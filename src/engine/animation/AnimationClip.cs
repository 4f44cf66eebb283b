namespace Pomelune.Engine.Animation;

/// <summary>A named state of an <see cref="Animator"/>: tracks of keys over a length of time.</summary>
/// <param name="Next">The state that follows when a clip that does not loop has played, or null to hold its last pose.</param>
public sealed record AnimationClip(string Name, float Length, bool Loop, string? Next, IReadOnlyList<KeyTrack> Tracks);
