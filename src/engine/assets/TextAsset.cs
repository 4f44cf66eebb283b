/*
 * Holds a file's bytes unchanged and decodes them as UTF-8 anew at each request for text.
 */
using System.Text;

namespace Pomelune.Engine.Assets;

/// <summary>Raw bytes.</summary>
public sealed class TextAsset : Asset
{
    public byte[] Bytes { get; set; } = [];

    public string Text => Encoding.UTF8.GetString(Bytes);

    protected internal override void Write(BinaryWriter writer) => writer.Write(Bytes);

    /// <summary>
    /// No length is stored, so the whole entry is the content.
    /// </summary>
    protected internal override void Read(AssetReader reader) => Bytes = reader.ReadBytes((int)reader.BaseStream.Length);
}
