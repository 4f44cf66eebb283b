using Pomelune.Builder.Figures.Motion;
using Pomelune.Engine.Skeletons;

namespace Pomelune.Builder.Figures;

/// <summary>Puts the rig's bones, a choice of its slots and the cut pieces together into skeleton data.</summary>
public static class SkeletonAssembly
{
    /// <param name="slots">The slots of the skeleton, in the rig's order.</param>
    /// <param name="named">Slots whose setup pose names an attachment, even if no piece fills it: an empty entry clears a worn slot.</param>
    public static SkeletonData Build(Rig rig, IEnumerable<RigSlot> slots, IReadOnlyList<MeshPiece> pieces, ISet<string> named, IEnumerable<SkeletonAnimation> animations)
    {
        var (texture, corners) = Atlas.Pack([.. pieces.Select(piece => piece.Picture).Distinct()]);
        var data = new SkeletonData
        {
            Atlas = texture,
            Bones = rig.BuiltBones(),
            Slots = [.. slots.Select(slot => new SlotData(slot.Name, rig.AnchorOf(slot.Bind), named.Contains(slot.Name) ? slot.Name : null, slot.Tinted, slot.Hidden))],
        };

        foreach (var piece in pieces)
        {
            var index = data.Slots.FindIndex(slot => slot.Name == piece.Slot);
            if (index < 0 || piece.Triangles.Length == 0)
            {
                continue;
            }

            var corner = corners[piece.Picture];
            var vertices = piece.Rigid >= 0 && piece.Rigid != data.Slots[index].Bone ? Weighted(piece, rig) : piece;
            data.DefaultSkin.Add(index, new Attachment(
                piece.Slot, texture, [.. vertices.Vertices.Select(vertex => vertex * rig.Scale)], [.. piece.Texels.Select(texel => texel + corner)], piece.Triangles, vertices.Weights));
        }

        data.Animations.AddRange(animations.Select(animation => Scaled(animation, rig)));
        return data;
    }

    /// <summary>Shifts are distances and shrink with the skeleton; turns, growth and stretch are the same at any size.</summary>
    private static SkeletonAnimation Scaled(SkeletonAnimation animation, Rig rig)
    {
        if (rig.Scale == 1)
        {
            return animation;
        }

        var shifts = rig.Bones.Count * Channels.BoneWidth;
        return animation with
        {
            Timelines = [.. animation.Timelines.Select(line => line.Channel < shifts && line.Channel % Channels.BoneWidth < 2
                ? line with { Values = [.. line.Values.Select(value => value * rig.Scale)] }
                : line)],
        };
    }

    /// <summary>A rigid region drawn on another bone than its slot's: the same, as a mesh held wholly by that bone.</summary>
    private static MeshPiece Weighted(MeshPiece piece, Rig rig)
    {
        var bone = rig.Bones[piece.Rigid].Position;
        return piece with
        {
            Vertices = [.. piece.Vertices.Select(vertex => vertex + bone)],
            Weights = [.. piece.Vertices.Select((_, index) => new BoneWeight((ushort)index, (ushort)piece.Rigid, 1))],
            Rigid = -1,
        };
    }
}
