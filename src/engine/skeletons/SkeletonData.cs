/*
 * Holds what live skeletons share and carries it to and from a binary asset. Write and Read mirror
 * each other: the atlas, then bones, slots, attachments and animations. No field names mark the
 * values, so a change to one method needs the same change in the other. Each list goes as a count
 * followed by its items' fields, and each array of plain values as a byte length followed by its
 * raw memory.
 */
using System.Runtime.InteropServices;
using Pomelune.Engine.Assets;
using Pomelune.Engine.Drawing;

namespace Pomelune.Engine.Skeletons;

/// <summary>A skeleton's bones, slots, pictures and animations, shared by all its instances.</summary>
public sealed class SkeletonData : Asset
{
    public List<BoneData> Bones { get; init; } = [];

    /// <summary>From back to front.</summary>
    public List<SlotData> Slots { get; init; } = [];

    public Skin DefaultSkin { get; } = new();
    public List<SkeletonAnimation> Animations { get; } = [];

    /// <summary>The pictures of all attachments. It lives as long as any skeleton shows one of them.</summary>
    public Texture Atlas { get; init; } = new();

    /// <summary>
    /// The first match wins and case counts. Track.Play turns a null into an exception.
    /// </summary>
    public SkeletonAnimation? FindAnimation(string name) => Animations.Find(animation => animation.Name == name);

    /// <summary>What a slot shows in the setup pose; null also for an empty entry.</summary>
    public Attachment? SetupAttachment(int slot) => Slots[slot].AttachmentName is { } name ? DefaultSkin.GetAttachment(slot, name) : null;

    protected internal override void Write(BinaryWriter writer)
    {
        Atlas.Write(writer);
        WriteEach(writer, Bones, bone => [bone.Name, bone.Parent, bone.Position.X, bone.Position.Y]);
        // A null attachment name goes as empty text, and Read turns empty text back into null.
        WriteEach(writer, Slots, slot => [slot.Name, slot.Bone, slot.AttachmentName ?? "", slot.Tinted, slot.Hidden]);
        // The name half of the key is left out, because Skin.Add rebuilds it from the attachment's
        // own name.
        WriteEach(writer, DefaultSkin.Entries, entry =>
            [entry.Key.Slot, entry.Value.Name, Bytes(entry.Value.Vertices), Bytes(entry.Value.Texels), Bytes(entry.Value.Triangles), Bytes(entry.Value.Weights)]);
        WriteEach(writer, Animations, animation => [animation.Name, animation.Duration, animation.Fade, animation.Timelines]);
    }

    /// <summary>
    /// Adds to the lists, so it expects a fresh instance: a second call would double the bones, and
    /// Skin.Add throws on a repeated key.
    /// </summary>
    protected internal override void Read(AssetReader reader)
    {
        Atlas.Read(reader);
        // Arguments are evaluated from left to right, so their order here is the order of the
        // fields in the file.
        Bones.AddRange(ReadEach(reader, () => new BoneData(reader.ReadString(), reader.ReadInt32(), new(reader.ReadSingle(), reader.ReadSingle()))));
        Slots.AddRange(ReadEach(reader, () =>
            new SlotData(reader.ReadString(), reader.ReadInt32(), reader.ReadString() is { Length: > 0 } name ? name : null, reader.ReadBoolean(), reader.ReadBoolean())));
        foreach (var (slot, attachment) in ReadEach(reader, () => (reader.ReadInt32(), ReadAttachment(reader))))
        {
            DefaultSkin.Add(slot, attachment);
        }

        Animations.AddRange(ReadEach(reader, () => new SkeletonAnimation(
            reader.ReadString(),
            reader.ReadSingle(),
            reader.ReadSingle(),
            ReadEach(reader, () => new Timeline(reader.ReadInt32(), ReadArray<float>(reader), ReadArray<float>(reader))))));
    }

    protected override void Release() => Atlas.Unload();

    private static byte[] Bytes<T>(T[] items) where T : unmanaged => MemoryMarshal.AsBytes(items.AsSpan()).ToArray();

    /// <summary>
    /// The stored length counts bytes, not items: three ushort corners are stored as length 6 and
    /// come back as three items.
    /// </summary>
    private static T[] ReadArray<T>(AssetReader reader) where T : unmanaged => MemoryMarshal.Cast<byte, T>(reader.ReadSegment(reader.ReadInt32()).AsSpan()).ToArray();

    /// <summary>
    /// The spread runs the reads at once and in order; a lazy sequence would leave the reader short
    /// of where the next field begins.
    /// </summary>
    private static T[] ReadEach<T>(AssetReader reader, Func<T> read) => [.. Enumerable.Range(0, reader.ReadInt32()).Select(_ => read())];

    /// <summary>
    /// Picks the encoding by each field's runtime type. A new type of field needs its own case,
    /// since an unmatched one writes nothing and shifts all that is read after it.
    /// </summary>
    private static void WriteEach<T>(BinaryWriter writer, IReadOnlyCollection<T> items, Func<T, object[]> fields)
    {
        writer.Write(items.Count);
        foreach (var field in items.SelectMany(fields))
        {
            switch (field)
            {
                case string text: writer.Write(text); break;
                case int number: writer.Write(number); break;
                case float number: writer.Write(number); break;
                case bool flag: writer.Write(flag); break;
                case Timeline[] timelines: WriteEach(writer, timelines, line => [line.Channel, Bytes(line.Times), Bytes(line.Values)]); break;
                case byte[] bytes: writer.Write(bytes.Length); writer.Write(bytes); break;
            }
        }
    }

    private Attachment ReadAttachment(AssetReader reader) =>
        new(reader.ReadString(), Atlas, ReadArray<Vector2>(reader), ReadArray<Vector2>(reader), ReadArray<ushort>(reader), ReadArray<BoneWeight>(reader));
}
