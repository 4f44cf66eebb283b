namespace Pomelune.Builder.Figures;

/// <summary>A joint of the rig in the bind pose, with how the cloth and skin round it bend and how it swings by itself.</summary>
/// <param name="Blend">How far to each side of the joint weights pass from the parent to this bone.</param>
/// <param name="Tip">Where the bone ends, for bones that nothing continues.</param>
/// <param name="Spring">How quickly a swinging bone settles back, in swings a second; 0 for bones that only follow.</param>
/// <param name="Hang">How much of its parent's turn a swinging bone takes back, so that it keeps hanging down.</param>
/// <param name="Follow">Bones whose turn this one takes a share of, as a skirt follows the thighs.</param>
public sealed record RigBone(
    string Name, int Parent, Vector2 Position, float Blend, Vector2? Tip, float Spring, float Hang, IReadOnlyList<(string Bone, float Share)> Follow);
