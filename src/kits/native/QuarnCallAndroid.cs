using System.Text.Json.Nodes;
using Pomelune.Engine;
using Pomelune.Engine.Bridge;
using Pomelune.Engine.Hosting;
using Pomelune.Kits.Reports;

namespace Pomelune.Kits.Native;

/// <summary>The app's native helper on the desktop: what the machine really is, and a vibration that is only written down.</summary>
[JavaClass("com.quarn3d.player.QuarnCallAndroid")]
public static class QuarnCallAndroid
{
    public const string Reachable = "reachable";
    public const string NotReachable = "notReachable";

    /// <summary>The prefix of the settings that hold the addresses of the maker's services.</summary>
    public const string ServiceSettingPrefix = "Services:";

    private const string Maker = "Pomelune";

    /// <summary>Tablets are the screens wider than a phone's 9:16.</summary>
    private const float PhoneShape = 1.77f;

    public static ReportFile Vibrations { get; } = new("vibrations.jsonl");

    public static void DoVibrator(int milliseconds) => Vibrations.Append(new JsonObject { ["milliseconds"] = milliseconds });

    public static string GetDeviceManu() => Maker;

    public static string GetDeviceBoard() => System.Runtime.InteropServices.RuntimeInformation.OSArchitecture.ToString();

    public static string GetPhoneBrand() => "Desktop";

    public static string GetPhoneModel() => DeviceIdentity.Model;

    public static string GetBuildVersion() => Environment.OSVersion.VersionString;

    public static bool IsTablet() => (float)Runtime.Host.ScreenHeight / Runtime.Host.ScreenWidth < PhoneShape;

    /// <summary>A game that needs no service never hears that it is offline, so the offline notice cannot block it.</summary>
    public static string GetNetwork() => !NeedsNetwork() || DeviceIdentity.NetworkAvailable ? Reachable : NotReachable;

    public static string GetCountry() => Region()?.EnglishName ?? "";

    public static string GetProvider() => "";

    /// <summary>The locale's language; English under the invariant locale (a C or POSIX one), whose code "iv" names none.</summary>
    public static string GetLanguage() =>
        Runtime.Host.Locale.Name.Length > 0 && Runtime.Host.Locale.TwoLetterISOLanguageName is { Length: 2 } code ? code : "en";

    public static bool CanInitAds() => true;

    private static bool NeedsNetwork() =>
        Settings.All.Any(setting => setting.Key.StartsWith(ServiceSettingPrefix, StringComparison.Ordinal) && setting.Value.Length > 0);

    private static System.Globalization.RegionInfo? Region()
    {
        try
        {
            return Runtime.Host.Locale.Name.Length == 0 ? null : new System.Globalization.RegionInfo(Runtime.Host.Locale.Name);
        }
        catch (ArgumentException)
        {
            return null;
        }
    }
}
