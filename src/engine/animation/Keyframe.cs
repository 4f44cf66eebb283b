using Pomelune.Engine.Tweens;

namespace Pomelune.Engine.Animation;

/// <summary>A value at a time of a clip, and the ease by which the value before it turns into it.</summary>
public readonly record struct Keyframe(float Time, Vector2 Value, Ease Ease);
