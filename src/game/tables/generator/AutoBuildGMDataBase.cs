using Pomelune.Engine.Assets;

namespace Pomelune.Tables.Generator;

/// <summary>A flag asset of the build tooling; the game neither makes nor reads one.</summary>
public sealed class AutoBuildGMDataBase : Asset
{
    public bool isGM;

    protected override void Write(BinaryWriter writer) => writer.Write(isGM);

    protected override void Read(AssetReader reader) => isGM = reader.ReadBoolean();
}
