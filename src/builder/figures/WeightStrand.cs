namespace Pomelune.Builder.Figures;

/// <summary>A chain of bones from top to bottom that a weight field blends along, placed at <paramref name="X"/> across the figure.</summary>
/// <param name="Along">The direction in which the chain runs; straight down unless a limb says otherwise.</param>
public sealed record WeightStrand(float X, Vector2 Along, int[] Bones);
