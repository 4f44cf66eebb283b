using System.Runtime.CompilerServices;
using Pomelune.Engine.Skeletons;

namespace Pomelune.Builder.Figures.Motion;

/// <summary>Where each named value of a bone or a slot lies in a skeleton's pose, and how mirroring changes it.</summary>
public static class Channels
{
    public static readonly int BoneWidth = Unsafe.SizeOf<BonePose>() / sizeof(float);
    public static readonly int SlotWidth = Unsafe.SizeOf<SlotPose>() / sizeof(float);

    /// <summary>Offsets within a bone: shift x and y, turn, growth x and y, stretch.</summary>
    public static readonly string[] BoneNames = ["x", "y", "turn", "growX", "growY", "stretch"];

    public const int Turn = 2;

    /// <summary>Offsets within a slot: what is taken from red, green, blue and alpha, and the switch that shows or hides it.</summary>
    public const int Fading = 3;
    public const int Switch = 4;

    public static int Bone(int bone, int offset) => (bone * BoneWidth) + offset;

    public static int Slot(Rig rig, int slot, int offset) => (rig.Bones.Count * BoneWidth) + (slot * SlotWidth) + offset;

    public static int Count(Rig rig) => (rig.Bones.Count * BoneWidth) + (rig.Slots.Count * SlotWidth);

    /// <summary>Turning and sideways motion change sign in a mirror image.</summary>
    public static bool FlipsInMirror(string channel) => channel is "x" or "turn";
}
