namespace Pomelune.Engine.Skeletons;

/// <summary>The share that a bone has in moving a vertex of a weighted mesh.</summary>
public readonly record struct BoneWeight(ushort Vertex, ushort Bone, float Share);
