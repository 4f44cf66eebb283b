namespace Pomelune.Engine.Assets;

/// <summary>The built-in resources: assets found by plain name, without the asset loader. They carry all that they name.</summary>
public static class BuiltIn
{
    public const string FileName = "resources.bundle";

    private static AssetBundle? bundle;

    /// <summary>Null when there is no such resource or it is of another type.</summary>
    /// <exception cref="BundleException">The resources file is missing or damaged.</exception>
    public static T? Load<T>(string name) where T : Asset
    {
        bundle ??= new AssetBundle(new BundleFile(Path.Join(Runtime.Host.ContentFolder, FileName), 0), permanent: true);
        return bundle.Load<T>(name);
    }

    /// <summary>For a resource that the build always makes.</summary>
    public static T Require<T>(string name) where T : Asset =>
        Load<T>(name) ?? throw new BundleException(FileName, $"lacks the {typeof(T).Name} '{name}'");
}
