using Pomelune.Engine.Scenes;

namespace Pomelune.Builder;

/// <summary>Where the game looks for each kind of asset. A name that begins with "Assets/" is already a whole path.</summary>
public static class AssetPaths
{
    public static string Sprite(string name) => Under("Assets/Vestaro/DynamicAssets/Ui/", name, ".png");

    public static string ObjectTemplate(string name) => Under("Assets/Vestaro/Prefabs/", name, Template.Extension);

    public static string Material(string name) => Under("Assets/Vestaro/Materials/", name, ".mat");

    public static string Sound(string name) => Under("Assets/Vestaro/Sound/", name, ".mp3");

    public static string Skeleton(string id) => Under("Assets/Vestaro/DynamicAssets/spine/", id, "/magic_SkeletonData.asset");

    /// <summary>The path of an asset that a template names for a member of the given type.</summary>
    public static string Of(Type type, string name) => type.Name switch
    {
        nameof(Engine.Drawing.Sprite) or nameof(Engine.Drawing.Texture) => Sprite(name),
        nameof(Engine.Drawing.Material) => Material(name),
        nameof(Template) => ObjectTemplate(name),
        nameof(Engine.Audio.AudioClip) => Sound(name),
        _ => Skeleton(name),
    };

    private static string Under(string folder, string name, string ending) =>
        !name.StartsWith("Assets/", StringComparison.Ordinal) ? folder + name + ending : Path.HasExtension(name) ? name : name + ending;
}
