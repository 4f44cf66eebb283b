using System.Globalization;

namespace Pomelune.Engine.Hosting;

/// <summary>
/// The one seam to the machine. The engine asks the host for these; the host in turn pushes events into
/// <see cref="Ui.Input"/>, drives the <see cref="Runtime"/> and pulls the audio mix.
/// </summary>
public interface IHost
{
    int ScreenWidth { get; }

    int ScreenHeight { get; }

    /// <summary>The local date and time, with its offset from UTC.</summary>
    DateTimeOffset Now { get; }

    Random Random { get; }

    /// <summary>The user's language and region.</summary>
    CultureInfo Locale { get; }

    /// <summary>The private, writable folder: saves, preferences, photos, reports and logs.</summary>
    string DataFolder { get; }

    /// <summary>The read-only folder that ships with the game: bundles and built-in resources.</summary>
    string ContentFolder { get; }

    string Clipboard { get; set; }

    /// <summary>Whether the machine has a network to reach.</summary>
    bool NetworkAvailable => System.Net.NetworkInformation.NetworkInterface.GetIsNetworkAvailable();

    /// <summary>A setting as the user gave it, or null for its default.</summary>
    string? ReadSetting(string key);

    /// <summary>Hands a URL to the system's handler.</summary>
    void OpenUrl(string url);

    /// <summary>Starts text entry for a field at that place on the screen, or ends it when given null.</summary>
    void SetTextEntry(Rect? field);

    /// <summary>Called from any thread.</summary>
    void WriteLog(LogLevel level, string message);
}
