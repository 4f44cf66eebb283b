namespace Pomelune.Builder.Figures;

/// <summary>A place in the rig's draw order, owned by one category of the wardrobe (or by the body).</summary>
/// <param name="Bind">A bone, for a rigid picture, or a weight field, for a mesh.</param>
/// <param name="Lower">The slot that takes what a drawing puts past the joint of <paramref name="At"/>.</param>
/// <param name="Hidden">Shown only while an animation shows it.</param>
public sealed record RigSlot(string Name, string Category, string Bind, bool Tinted, bool Hidden, string? Lower, string? At);
