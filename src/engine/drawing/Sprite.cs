using Pomelune.Engine.Assets;

namespace Pomelune.Engine.Drawing;

/// <summary>A texture with a size in canvas units, which need not be its size in pixels.</summary>
public sealed class Sprite(Texture texture) : Asset
{
    public Sprite() : this(new Texture())
    {
    }

    public Texture Texture { get; } = texture;

    /// <summary>The native size.</summary>
    public Vector2 Size { get; set; } = new(texture.Width, texture.Height);

    /// <summary>The edges that a nine-slice keeps unstretched, in units: left, top, right, bottom.</summary>
    public Vector4 Border { get; set; }

    /// <summary>For code that places the sprite by itself; an image uses its node's pivot.</summary>
    public Vector2 Pivot { get; set; } = new(0.5f);

    protected internal override void Write(BinaryWriter writer)
    {
        foreach (var value in (ReadOnlySpan<float>)[Size.X, Size.Y, Border.X, Border.Y, Border.Z, Border.W])
        {
            writer.Write(value);
        }

        Texture.Write(writer);
    }

    protected internal override void Read(AssetReader reader)
    {
        Size = new Vector2(reader.ReadSingle(), reader.ReadSingle());
        Border = new Vector4(reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle());
        Texture.Read(reader);
    }

    protected override void Release() => Texture.Unload();
}
