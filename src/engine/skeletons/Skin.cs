namespace Pomelune.Engine.Skeletons;

/// <summary>A skeleton's attachments by slot index and name.</summary>
public sealed class Skin
{
    internal Dictionary<(int Slot, string Name), Attachment> Entries { get; } = [];

    public Attachment? GetAttachment(int slot, string name) => Entries.GetValueOrDefault((slot, name));

    public void Add(int slot, Attachment attachment) => Entries.Add((slot, attachment.Name), attachment);
}
