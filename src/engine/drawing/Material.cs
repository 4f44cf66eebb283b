/*
 * Pairs a drawing mode with values kept by name; only the mode is saved with the asset, the values
 * live in memory.
 */
using Pomelune.Engine.Assets;

namespace Pomelune.Engine.Drawing;

/// <summary>A <see cref="Drawing.Shader"/> and its named parameters. A parameter that was never set is zero.</summary>
public sealed class Material : Asset
{
    private readonly Dictionary<string, Vector4> parameters = [];

    public Shader Shader { get; set; }

    /// <summary>
    /// Case matters, and an unknown name throws ArgumentException.
    /// </summary>
    public static Shader FindShader(string name) => Enum.Parse<Shader>(name);

    public float GetFloat(string name) => GetVector(name).X;

    /// <summary>
    /// Fills all four components: after setting 0.5, GetVector gives (0.5, 0.5, 0.5, 0.5).
    /// </summary>
    public void SetFloat(string name, float value) => SetVector(name, new Vector4(value));

    public Vector4 GetVector(string name) => parameters.GetValueOrDefault(name);

    public void SetVector(string name, Vector4 value) => parameters[name] = value;

    /// <summary>
    /// Stored as the enum's number, so reordering Shader's members changes what saved materials
    /// mean.
    /// </summary>
    protected internal override void Write(BinaryWriter writer) => writer.Write((byte)Shader);

    protected internal override void Read(AssetReader reader) => Shader = (Shader)reader.ReadByte();
}
