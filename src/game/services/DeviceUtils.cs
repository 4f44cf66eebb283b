/*
 * Gathers device facts from the native bridge, the screen and the version, and posts them with the
 * player's feedback as one signed JSON request. GetDeviceData collects the facts into the block
 * that UploadDeviceInfo places under "device". UploadDeviceInfo then fixes one time and one body
 * text, signs both and hands them to NetworkController with the caller's callback. No answer is
 * cached here, so a new upload asks the bridge again.
 */
using Pomelune.Engine;
using Pomelune.Engine.Hosting;
using Pomelune.Foundation;

namespace Pomelune.Services;

/// <summary>Device information over the native bridge, and the feedback request.</summary>
public static class DeviceUtils
{
    public const string SubmitPath = "/api/Ordano/event/v1/submit";
    public const string ProjectChannel = "Google";
    public const int DeviceType = 2;

    /// <summary>The memory in whole gigabytes, rounded up: 5,800 MB gives 6.</summary>
    public static int GetDeviceMemory() => ToWholeGigabytes(DeviceIdentity.SystemMemoryMegabytes);

    /// <summary>
    /// Any part of a gigabyte counts as a whole one: 4,096 MB gives 4, but 4,097 MB gives 5.
    /// </summary>
    public static int ToWholeGigabytes(int megabytes) => (int)MathF.Ceiling(megabytes * (1f / 1024));

    /// <summary>Only the exact answer "notReachable" means offline.</summary>
    public static bool GetIsNetworkConnected() => NativeController.GetNetwork() != "notReachable";

    public static string? GetDeviceId() => NativeController.GetDeviceId();

    public static bool GetIsTablet() => NativeController.GetIsTablet();

    public static string GetDeviceManu() => NativeController.GetDeviceManu();

    public static string GetDeviceBoard() => NativeController.GetDeviceBoard();

    public static string GetDeviceBrand() => NativeController.GetDeviceBrand();

    public static string GetDeviceModel() => NativeController.GetDeviceModel();

    public static string GetCountry() => NativeController.GetCountry();

    public static string GetProvider() => NativeController.GetProvider();

    public static string GetNetwork() => NativeController.GetNetwork();

    public static string GetSystemLanguage() => NativeController.GetLanguage();

    public static int GetDeviceType() => DeviceType;

    public static string GetProjectChannelSource() => ProjectChannel;

    /// <summary>The device block of the feedback body, in its fixed key order.</summary>
    public static Dictionary<string, object?> GetDeviceData() => new()
    {
        ["deviceType"] = DeviceType,
        ["deviceManu"] = NativeController.GetDeviceManu(),
        ["deviceBoard"] = NativeController.GetDeviceBoard(),
        ["deviceBrand"] = NativeController.GetDeviceBrand(),
        ["deviceModel"] = NativeController.GetDeviceModel(),
        ["height"] = Screen.Height,
        ["width"] = Screen.Width,
        ["buildVersion"] = CurrentBundleVersion.version,
        ["network"] = GetIsNetworkConnected() ? 1 : -1,
        ["mem"] = GetDeviceMemory(),
        ["country"] = NativeController.GetCountry(),
        ["language"] = NativeController.GetLanguage(),
        ["provider"] = NativeController.GetProvider(),
    };

    /// <summary>Builds, signs and posts the feedback. The sign is the MD5 of key, device, time and body joined by ":".</summary>
    public static void UploadDeviceInfo(int toggleType, string emailText, string dialogText, NetworkCompleteCallback completeCallback)
    {
        // Only Release posts to the live service; any other run mode uses the test address.
        var service = GameConfig.Instance.runMode == RunMode.Release ? ServiceSettings.FeedbackUrl : ServiceSettings.FeedbackTestUrl;
        var deviceNum = NativeController.GetDeviceId();
        // The ordinal sort fixes the outer order as device, deviceNum, eventInfo, projectId. The
        // kind follows "1-", so toggle type 2 is sent as "1-2".
        var body = JsonText.Write(new SortedDictionary<string, object?>(StringComparer.Ordinal)
        {
            ["device"] = GetDeviceData(),
            ["deviceNum"] = deviceNum,
            ["eventInfo"] = new Dictionary<string, object?>
            {
                ["projectChannel"] = ProjectChannel,
                ["projectVersion"] = CurrentBundleVersion.version,
                ["type"] = "1-" + toggleType.ToString(System.Globalization.CultureInfo.InvariantCulture),
                ["email"] = emailText,
                ["content"] = dialogText,
            },
            ["projectId"] = SDKID.ProjectId,
        });
        // Read once, because the same text goes into the sign, the requestTime header and the
        // query; separate readings could differ.
        var time = TimeUtils.GetUTCTime();
        // Signs the exact body text that is posted, so the body must not be changed or written
        // again after this step. A null device id counts as empty text here, which leaves two
        // colons side by side.
        var sign = MD5Utils.GetMD5Hash(SDKID.ProjectId + ":" + (deviceNum ?? "") + ":" + time + ":" + body);
        var headers = new Dictionary<string, string> { ["apiSign"] = sign, ["requestTime"] = time };
        // SubmitPath starts with a slash, so trailing slashes are cut from the configured address
        // to avoid a double one.
        var address = service.Value.TrimEnd('/') + SubmitPath + "?requestTime=" + time;
        NetworkController.PostRequest(address, body, headers, completeCallback);
    }
}
