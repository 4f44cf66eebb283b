using System.Globalization;
using System.Text;
using Pomelune.Engine;
using Pomelune.Engine.Assets;
using Pomelune.Engine.Drawing;
using Pomelune.Engine.Hosting;
using Pomelune.Engine.Scenes;
using Pomelune.Model;
using Pomelune.Screens;
using ResourceFramework;

namespace Pomelune.Assets;

/// <summary>
/// The game's one-call load. While the entry object exists it gives its hold back at once, so the bundle closes at the
/// end of the frame and the asset lives for as long as the caller keeps it.
/// </summary>
public static class Loader
{
    /// <summary>Where in their files the catalogue and the content bundles begin.</summary>
    public const int BundleOffset = 8;

    private static readonly StringBuilder stringBuilder = new();
    private static int prefixIndex;
    private static bool initChannel;

    public static string Platform => "Android";

    /// <summary>The asset, or null when it is not a <typeparamref name="T"/>. Throws for a path that cannot be loaded.</summary>
    public static T? LoadAsset<T>(string assetName) where T : Asset
    {
        StartOnce();
        var resource = ResourceManager.instance.Load(assetName, async: false);
        if (GameMain._instance.IsAlive())
        {
            ResourceManager.instance.Unload(assetName);
        }

        return resource.GetAsset<T>();
    }

    /// <summary>As <see cref="LoadAsset{T}"/>, but an asset that cannot be loaded gives null and a line in the log.</summary>
    public static T? TryLoadAsset<T>(string assetName) where T : Asset
    {
        try
        {
            return LoadAsset<T>(assetName);
        }
        catch (Exception failure) when (failure is IOException or InvalidOperationException)
        {
            Log.Error($"'{assetName}' could not be loaded: {failure.Message}");
            return null;
        }
    }

    /// <summary>A clone of the template under the parent, with the template's own local placement.</summary>
    public static Node Instantiate(string assetName, Node? parent) =>
        (LoadAsset<Template>(assetName) ?? throw new ArgumentException($"'{assetName}' is not a template.")).Instantiate(parent);

    /// <summary>Loads a sprite over frames. For a path that the catalogue lacks, the callback is never called.</summary>
    public static void LoadAwaiterAsset(string assetName, Action<Sprite?>? callback)
    {
        StartOnce();
        if (!GameMain._instance.IsAlive() || ResourceManager.instance.ResourceBunldeDic.ContainsKey(assetName))
        {
            GameOnlyTime._instance.SetASprite(assetName, callback);
        }
    }

    /// <summary>
    /// Configures the resource manager on the first load only, even when that fails: a start that failed is not tried
    /// again, so the platform manifest that it opened stays the only one, and the loads after it fail for want of a
    /// catalogue.
    /// </summary>
    private static void StartOnce()
    {
        if (!initChannel)
        {
            initChannel = true;
            OnInit();
        }
    }

    private static void OnInit()
    {
        prefixIndex = stringBuilder.Clear().Append(CultureInfo.InvariantCulture, $"{Device.ContentFolder}/AssetBundle/{Platform}/").Length;
        ResourceManager.instance.Initialize(Platform, GetFileUrl, editor: false, BundleOffset);
    }

    private static string GetFileUrl(string bundleName)
    {
        stringBuilder.Length = prefixIndex;
        return stringBuilder.Append(bundleName).ToString();
    }
}
