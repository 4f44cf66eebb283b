/*
 * Holds a skeleton's pose in one float array, bones first and slots after them. Bones and Slots
 * are views of that array, so a write through either changes Values, and blending needs no
 * knowledge of the fields. Place turns the bone part into matrices.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Pomelune.Engine.Skeletons;

/// <summary>All that an animation can change, as one row of numbers so that poses blend and add.</summary>
public sealed class Pose(int bones, int slots)
{
    /// <summary>
    /// Counted in floats: Shift 2, Turn 1, Growth 2 and Stretch 1 make 6, so with 10 bones the
    /// slots start at index 60.
    /// </summary>
    private static readonly int BoneWidth = Unsafe.SizeOf<BonePose>() / sizeof(float);
    private static readonly int SlotWidth = Unsafe.SizeOf<SlotPose>() / sizeof(float);

    public float[] Values { get; } = new float[bones * BoneWidth + slots * SlotWidth];
    public Span<BonePose> Bones => MemoryMarshal.Cast<float, BonePose>(Values.AsSpan(0, bones * BoneWidth));
    public Span<SlotPose> Slots => MemoryMarshal.Cast<float, SlotPose>(Values.AsSpan(bones * BoneWidth));

    public Pose Copy()
    {
        var copy = new Pose(bones, slots);
        Values.CopyTo(copy.Values, 0);
        return copy;
    }

    public void BlendTowards(Pose other, float share)
    {
        for (var i = 0; i < Values.Length; i++)
        {
            // A share of 0 keeps this pose and 1 gives the other, which must have at least as many
            // values.
            Values[i] = float.Lerp(Values[i], other.Values[i], share);
        }
    }

    /// <summary>Works out each bone's matrix from its own space to the skeleton's.</summary>
    public void Place(IReadOnlyList<BoneData> data, Span<Matrix3x2> world)
    {
        var poses = Bones;
        for (var i = 0; i < poses.Length; i++)
        {
            var (bone, pose) = (data[i], poses[i]);
            var local = Matrix3x2.CreateScale(Vector2.One + pose.Growth) * Matrix3x2.CreateRotation(float.DegreesToRadians(pose.Turn));
            // The parent's Stretch moves the joint only: a child 10 below its parent lands at 15
            // when Stretch is 0.5.
            var offset = bone.Parent < 0 ? bone.Position : (bone.Position - data[bone.Parent].Position) * new Vector2(1, 1 + poses[bone.Parent].Stretch);
            local.Translation = offset + pose.Shift;
            // Parents come earlier in the list, so the parent's matrix is already final here.
            world[i] = bone.Parent < 0 ? local : local * world[bone.Parent];
        }
    }
}
