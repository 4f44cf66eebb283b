/*
 * Answers the engine from the settings, the system clock and SDL, and passes its log lines to the
 * LogFile. Program hands it to Runtime.Start before a window exists and fills in Window later.
 */
using System.Globalization;
using Pomelune.Engine;
using Pomelune.Engine.Hosting;
using static SDL.SDL3;

namespace Pomelune.Desktop;

/// <summary>The machine as the engine sees it when the game runs in a window.</summary>
public sealed class WindowHost(SettingsSource settings, string dataFolder, string contentFolder, LogFile log) : IHost
{
    /// <summary>
    /// Parsed once, at construction; Program calls FirstFault before that, so a value the setting
    /// refuses has already ended the start.
    /// </summary>
    public int ScreenWidth { get; } = settings.Get<int>(Settings.ScreenWidth);

    public int ScreenHeight { get; } = settings.Get<int>(Settings.ScreenHeight);

    public DateTimeOffset Now => DateTimeOffset.Now;

    public Random Random { get; } = new();

    public CultureInfo Locale => CultureInfo.CurrentUICulture;

    public string DataFolder { get; } = dataFolder;

    public string ContentFolder { get; } = contentFolder;

    /// <summary>Set once the window is open; text entry waits for it.</summary>
    public GameWindow? Window { get; set; }

    public string Clipboard
    {
        get => SDL_GetClipboardText() ?? "";
        set => SDL_SetClipboardText(value);
    }

    /// <summary>
    /// Null when the player gave no value; unlike ValueOf, this does not fill in the setting's
    /// fallback.
    /// </summary>
    public string? ReadSetting(string key) => settings[key];

    public void OpenUrl(string url)
    {
        if (!SDL_OpenURL(url))
        {
            Log.Warning($"The system could not open {url}: {SDL_GetError()}");
        }
    }

    /// <summary>
    /// While Window is null the request is dropped, not kept for later.
    /// </summary>
    public void SetTextEntry(Rect? field) => Window?.SetTextEntry(field);

    public void WriteLog(LogLevel level, string message) => log.Write(level, message);
}
