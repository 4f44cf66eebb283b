using Pomelune.Engine.Skeletons;

namespace Pomelune.Builder.Figures;

/// <summary>An attachment before it has a place in an atlas: figure-space vertices and the pixels of one picture.</summary>
/// <param name="Texels">Each vertex's place in <paramref name="Picture"/>, in its pixels.</param>
/// <param name="Rigid">The bone of a rigid region, whose vertices are then relative to it; -1 for a weighted mesh.</param>
public sealed record MeshPiece(string Slot, SlotPicture Picture, Vector2[] Vertices, Vector2[] Texels, ushort[] Triangles, BoneWeight[] Weights, int Rigid);
