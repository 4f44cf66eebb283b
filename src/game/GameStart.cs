using System.Reflection;
using Pomelune.Engine;
using Pomelune.Engine.Assets;
using Pomelune.Engine.Scenes;

namespace Pomelune;

/// <summary>The game's one way in, the same for the window and for tests: the services start, then the first scene.</summary>
public static class GameStart
{
    /// <summary>Where the built-in resources keep the scenes.</summary>
    public const string SceneFolder = "scenes/";

    /// <summary>The assemblies whose components, assets and settings content and the command line may name.</summary>
    public static IReadOnlyList<Assembly> Assemblies { get; } = [Assembly.Load("Pomelune.Kits"), typeof(GameStart).Assembly];

    /// <summary>Whether the built content holds the scene that the setting names.</summary>
    public static bool HasScene => BuiltIn.Load<Template>(SceneFolder + GameSettings.Scene.Value) is not null;

    /// <summary>
    /// Sets the log's filter by the run mode, starts the services, as the engine's start-up hook would, then puts the
    /// scene that the setting names into the empty scene; its objects start at once.
    /// </summary>
    /// <exception cref="BundleException">The built-in resources are missing, damaged or lack the scene.</exception>
    public static void Begin()
    {
        TypeCatalog.Add([.. Assemblies]);
        Services.GameConfig.FilterLog();
        Services.SDKManager.InitSDK();
        Scene.Load(BuiltIn.Require<Template>(SceneFolder + GameSettings.Scene.Value));
    }
}
