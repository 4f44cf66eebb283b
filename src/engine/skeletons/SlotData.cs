namespace Pomelune.Engine.Skeletons;

/// <summary>A place in the draw order that shows one attachment.</summary>
/// <param name="AttachmentName">What the setup pose shows, or null. A name that the skin lacks shows nothing.</param>
/// <param name="Tinted">Whether the slot's colour applies; the base layer stays white on every skin tone.</param>
/// <param name="Hidden">Drawn only while an animation shows it, like closed eyes.</param>
public sealed record SlotData(string Name, int Bone, string? AttachmentName, bool Tinted = true, bool Hidden = false);
