using System.Reflection;
using Pomelune.Assets;
using Pomelune.Engine;
using Pomelune.Engine.Assets;
using Pomelune.Engine.Hosting;
using Pomelune.Engine.Storage;
using ResourceFramework;
using static SDL.SDL3;

namespace Pomelune.Desktop;

/// <summary>
/// Starts the game in a window. Whatever keeps it from starting is told in one line on standard error, with a
/// non-zero exit code; a closed window, Ctrl-C and SIGTERM all end it with 0, after the game has saved.
/// </summary>
public static class Program
{
    public const string Name = "pomelune";

    /// <summary>Beside the program, where the build puts the built content.</summary>
    public const string ContentFolderName = "data";

    private const string BundleFolder = "AssetBundle";

    public static int Main(string[] args)
    {
        NativeHeap.Limit();
        TypeCatalog.Add([.. GameStart.Assemblies, Assembly.GetExecutingAssembly()]);
        if (args.Any(arg => arg is "--help" or "-h" or "-?"))
        {
            Console.WriteLine(SettingsSource.Help());
            return 0;
        }

        try
        {
            return Play(args);
        }
        catch (StartupException failure)
        {
            Console.Error.WriteLine($"{Name}: {failure.Message}");
            return failure.ExitCode;
        }
    }

    private static int Play(string[] args)
    {
        var settings = SettingsSource.Read(args, AppContext.BaseDirectory);
        if (settings.FirstFault() is { } fault)
        {
            throw new StartupException(fault, StartupException.BadUsage);
        }

        var content = Path.Join(AppContext.BaseDirectory, ContentFolderName);
        RequireContent(content);
        var dataFolder = MakeDataFolder(settings.ValueOf(DesktopSettings.DataFolder));
        using var instance = InstanceLock.Take(dataFolder);
        using var log = OpenLog(dataFolder);
        var host = new WindowHost(settings, dataFolder, content, log);
        Runtime.Start(host);
        // Before the first line: a Release run's log holds errors only, from its start.
        Services.GameConfig.FilterLog();
        AppDomain.CurrentDomain.UnhandledException += (_, thrown) =>
            Log.Exception(thrown.ExceptionObject as Exception ?? new InvalidOperationException($"{thrown.ExceptionObject}"));
        RequireScene();
        try
        {
            return Show(host);
        }
        catch (UnusableFileException unusable)
        {
            // Nothing is saved on the way out: a fresh start would write over the file that could not be read.
            Log.Error(unusable.Message);
            throw new StartupException($"{unusable.Message}; make it readable or move it out of the data folder, then start again");
        }
        catch (Exception failure) when (failure is not StartupException)
        {
            Log.Exception(failure);
            // The focus loss is when the game saves; give it that chance before the process ends.
            Log.Guard(() => Runtime.SetFocus(false));
            Runtime.Stop();
            return StartupException.Failed;
        }
    }

    private static int Show(WindowHost host)
    {
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        SDL_SetHint(SDL_HINT_APP_NAME, GameWindow.Title);
        using var signals = new ExitSignals();
        try
        {
            using var window = GameWindow.Open(new Vector2(host.ScreenWidth, host.ScreenHeight));
            host.Window = window;
            AppIcon.Apply(window);
            using var audio = AudioOutput.Open();
            Runtime.Run(GameStart.Begin);
            new WindowLoop(window, signals).Run();
            host.Window = null;
            return 0;
        }
        finally
        {
            SDL_Quit();
        }
    }

    private static void RequireContent(string content)
    {
        string[] needed = [BuiltIn.FileName, Path.Join(BundleFolder, Loader.Platform, ResourceManager.MANIFEST_BUNDLE)];
        if (needed.FirstOrDefault(file => !File.Exists(Path.Join(content, file))) is { } missing)
        {
            throw new StartupException($"the game's content is missing ({Path.Join(content, missing)}); build or publish the game again");
        }
    }

    private static void RequireScene()
    {
        try
        {
            if (!GameStart.HasScene)
            {
                throw new StartupException($"the game's content has no scene '{GameSettings.Scene.Value}'");
            }
        }
        catch (BundleException damaged)
        {
            throw new StartupException($"the game's content is damaged: {damaged.Message}");
        }
    }

    private static string MakeDataFolder(string folder)
    {
        try
        {
            return Directory.CreateDirectory(Path.GetFullPath(folder)).FullName;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            throw new StartupException($"the data folder {folder} cannot be made: {failure.Message}");
        }
    }

    private static LogFile OpenLog(string dataFolder)
    {
        try
        {
            return new LogFile(dataFolder);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            throw new StartupException($"the log cannot be written in {dataFolder}: {failure.Message}");
        }
    }
}
