using System.Globalization;
using Pomelune.Engine;
using Pomelune.Engine.Hosting;
using Pomelune.Engine.Scenes;
using ResourceFramework;

namespace Pomelune.Assets.Demos;

/// <summary>
/// What the loader demonstrations share: each points the resource manager at the demonstration bundles, which have no
/// leading bytes, and drives it itself, its step every frame and its release at the end of every frame.
/// </summary>
public abstract class LoaderDemo : Component
{
    /// <summary>The folder, inside the content output, that holds the demonstrations' own bundles by platform.</summary>
    public const string BundleRoot = "Demos/AssetBundle";

    public const string UIRootUrl = "Assets/AssetBundle/UI/UIRoot" + Template.Extension;

    public const string TestUIUrl = "Assets/AssetBundle/UI/TestUI" + Template.Extension;

    public const string CanvasName = "Canvas";

    private const ulong Offset = 0;

    public string Platform { get; private set; } = "";

    public string PrefixPath { get; private set; } = "";

    /// <summary>The platform's name as the bundles' folder and manifest know it.</summary>
    /// <exception cref="PlatformNotSupportedException">The platform has no bundles.</exception>
    public static string GetPlatform() => Device.Platform switch
    {
        DevicePlatform.WindowsPlayer or DevicePlatform.WindowsEditor => "Windows",
        DevicePlatform.IPhonePlayer => "iOS",
        DevicePlatform.AndroidPlayer => "Android",
        var other => throw new PlatformNotSupportedException(string.Format(CultureInfo.InvariantCulture, "未支持的平台:{0}", other)),
    };

    public string GetFileUrl(string bundleName) => PrefixPath + "/" + bundleName;

    /// <summary>The platform that this demonstration loads for.</summary>
    protected virtual string ChoosePlatform() => GetPlatform();

    protected override void OnCreate()
    {
        Platform = ChoosePlatform();
        PrefixPath = Path.Join(Device.ContentFolder, BundleRoot).Replace('\\', '/') + "/" + Platform;
        ResourceManager.instance.Initialize(Platform, GetFileUrl, editor: false, Offset);
    }

    protected override void OnFrame() => ResourceManager.instance.Update();

    protected override void OnFrameEnd() => ResourceManager.instance.LateUpdate();

    /// <summary>A clone of the loaded template under the scene's canvas, keeping its local placement.</summary>
    protected static Node? CloneUnderCanvas(IResource resource) =>
        resource.Instantiate(Scene.Find(CanvasName), instantiateInWorldSpace: false);
}
