/*
 * Checks what the game learns from the device and sends to it: vibrations, the device id,
 * language, network state and memory. Each test sets up the host it is given, through its
 * settings, locale, network flag or data folder, and then asks the native controller or the device
 * helpers, while the memory rounding is plain arithmetic and runs without an engine.
 */
using Pomelune.Engine;
using Pomelune.Engine.Bridge;
using Pomelune.Engine.Storage;
using Pomelune.Kits.Native;
using Pomelune.Services;

namespace Pomelune.Tests.Kits;

public class NativeTests
{
    [Fact]
    public void Vibrations_reach_the_helper_only_while_the_switch_is_on() => WithEngine(host =>
    {
        NativeController.PlayVibrate(VibrateType.Short);
        NativeController.PlayVibrate(VibrateType.Long);
        NativeController.PlayVibrate((VibrateType)7);
        Preferences.SetInt(AndroidNativePlatform.VibratorEnableKey, 0);
        NativeController.PlayVibrate(VibrateType.Medium);
        // The three calls made before the switch went to 0 left 30, 500 and 0 ms, the last for the
        // value 7; the Medium call after it left no line.
        Assert.Equal([30, 500, 0], QuarnCallAndroid.Vibrations.Read().Select(line => (int)line["milliseconds"]!));
    });

    [Fact]
    public void The_device_answers_truly_and_keeps_its_id() => WithEngine(host =>
    {
        JVQController.Init();
        var id = NativeController.GetDeviceId();
        Assert.Matches("^[0-9a-f]{32}$", id);
        Assert.Equal(id, JVQSDKPlug.getDeviceId());
        Assert.Equal(("reachable", "en", "United States"), (NativeController.GetNetwork(), NativeController.GetLanguage(), NativeController.GetCountry()));
        Assert.True(DeviceUtils.GetIsNetworkConnected());
        Assert.InRange(DeviceUtils.GetDeviceMemory(), 1, 4096);
        Assert.Throws<JavaException>(() => new JavaClass("com.example.Missing"));
    });

    /// <summary>A C or POSIX locale is the invariant one, whose language code "iv" is no language.</summary>
    [Theory]
    [InlineData("", "en")]
    [InlineData("de-DE", "de")]
    [InlineData("ru", "ru")]
    public void The_language_is_the_locales_and_english_without_one(string locale, string language) => WithEngine(host =>
    {
        host.Locale = System.Globalization.CultureInfo.GetCultureInfo(locale);
        Assert.Equal(language, NativeController.GetLanguage());
    });

    [Theory]
    [InlineData("folder")]
    [InlineData("unreadable")]
    public void An_id_file_that_cannot_be_used_gives_an_id_for_the_run_and_one_log_line(string fault) => WithEngine(host =>
    {
        var file = Path.Join(host.DataFolder, "device.id");
        // Either way something stands at the file's path that cannot be read as a file: a folder,
        // or a socket whose opening is refused.
        if (fault == "folder")
        {
            Directory.CreateDirectory(file);
        }
        else
        {
            Unreadable.Make(file);
        }

        JVQController.Init();
        var id = NativeController.GetDeviceId();

        Assert.Matches("^[0-9a-f]{32}$", id);
        // With no file to read back, both ways of asking must still agree for the rest of the run.
        Assert.Equal(id, JVQSDKPlug.getDeviceId());
        Assert.Single(host.Lines(LogLevel.Error), line => line.StartsWith("The device id cannot be kept", StringComparison.Ordinal));
        // Path.Exists also sees a folder, which File.Exists does not, so one check shows in both
        // cases that the blocker was left in place.
        Assert.True(Path.Exists(file));
        // A failed attempt to save must not leave a temporary file behind.
        Assert.False(File.Exists(file + ".tmp"));
    });

    /// <summary>The offline notice must never stop a game that reaches no service.</summary>
    [Theory]
    [InlineData("", false, "reachable")]
    [InlineData("", true, "reachable")]
    [InlineData("http://127.0.0.1:9", true, "reachable")]
    [InlineData("http://127.0.0.1:9", false, "notReachable")]
    public void The_device_is_offline_only_when_a_service_is_set_and_the_network_is_gone(string address, bool online, string answer) => WithEngine(host =>
    {
        // An empty address means that no service is set, and the answer is then "reachable" even
        // with the network off.
        host.Settings["Services:FeedbackUrl"] = address;
        host.NetworkAvailable = online;
        Assert.Equal(answer, NativeController.GetNetwork());
        Assert.Equal(answer == "reachable", DeviceUtils.GetIsNetworkConnected());
    });

    /// <summary>
    /// With 1024 MB to a gigabyte, 4096 is exactly 4, one megabyte more already gives 5, and 5800
    /// is about 5.7 and gives 6.
    /// </summary>
    [Theory]
    [InlineData(4096, 4)]
    [InlineData(4097, 5)]
    [InlineData(5800, 6)]
    public void Memory_is_whole_gigabytes_rounded_up(int megabytes, int gigabytes) =>
        Assert.Equal(gigabytes, DeviceUtils.ToWholeGigabytes(megabytes));
}
