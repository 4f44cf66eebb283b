namespace Pomelune.Engine.Assets;

/// <summary>
/// Something that a bundle holds. The builder makes one and calls <see cref="Write"/>; a bundle makes an empty one with
/// the public parameterless constructor and calls <see cref="Read"/>.
/// </summary>
public abstract class Asset : IAlive
{
    /// <summary>The file name without folder and extension.</summary>
    public string Name { get; set; } = "";

    /// <summary>The asset path that it was loaded from; empty for one made in code.</summary>
    public string Path { get; internal set; } = "";

    public bool Destroyed { get; private set; }

    /// <summary>Frees the asset now, for everyone who holds it. The next load of its path decodes it again.</summary>
    public void Unload()
    {
        if (!Destroyed)
        {
            Destroyed = true;
            Release();
        }
    }

    public override string ToString() => Name;

    protected internal abstract void Write(BinaryWriter writer);

    protected internal abstract void Read(AssetReader reader);

    /// <summary>Frees pixels or samples.</summary>
    protected virtual void Release()
    {
    }
}
