namespace Pomelune.Builder.Figures.Motion;

/// <summary>An animation as written: keyed poses, and the layers laid over them, on channels of the skeleton's pose.</summary>
/// <param name="Layers">Each adds its part to the pose at a time: waves, blinks, hand poses.</param>
public sealed record MotionSource(string Name, float Duration, bool Loop, float Fade, List<MotionKey> Keys, List<Action<float, float[]>> Layers);
