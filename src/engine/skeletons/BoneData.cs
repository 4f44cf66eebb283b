namespace Pomelune.Engine.Skeletons;

/// <summary>A joint in the bind pose, where every bone is upright. Skeleton space has y down, like the drawings and the canvas.</summary>
/// <param name="Parent">The index of an earlier bone, or -1.</param>
public sealed record BoneData(string Name, int Parent, Vector2 Position);
