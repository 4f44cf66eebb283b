using Pomelune.Engine.Drawing;

namespace Pomelune.Engine.Skeletons;

/// <summary>
/// Textured triangles that a slot can show. With weights it is a mesh whose vertices are in the bind pose, and fits any
/// skeleton with the same bones; without, it is a rigid region whose vertices are relative to the bone of its slot.
/// </summary>
/// <param name="Texels">Each vertex's place in the atlas, in pixels.</param>
public sealed record Attachment(string Name, Texture Atlas, Vector2[] Vertices, Vector2[] Texels, ushort[] Triangles, BoneWeight[] Weights)
{
    public override string ToString() => Name;
}
