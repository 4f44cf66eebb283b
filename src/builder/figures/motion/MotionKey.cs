namespace Pomelune.Builder.Figures.Motion;

/// <summary>A whole pose at a moment: every channel that it does not name is at rest.</summary>
/// <param name="Ease">How the motion from the key before arrives here.</param>
public sealed record MotionKey(float At, Dictionary<int, float> Values, string Ease);
