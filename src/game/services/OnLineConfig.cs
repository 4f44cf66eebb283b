using System.Globalization;
using System.Text.Json;
using Pomelune.Engine;
using Pomelune.Engine.Scenes;

namespace Pomelune.Services;

/// <summary>
/// The remote configuration, fetched once before the component's first frame. Until a reply has been read, and
/// whenever none can be, and for any setting whose remote value the game could not use, lookups answer the built-in
/// default. Nothing waits for the fetch.
/// </summary>
public sealed class OnLineConfig : Component
{
    public const string ConfigPath = "/api/Ordano/game/config/v1/{0}/prefix";

    public string debugUrl = ServiceSettings.ConfigUrl.Value.TrimEnd('/') + ConfigPath;
    public string releaseUrl = ServiceSettings.ConfigUrl.Value.TrimEnd('/') + ConfigPath;
    public string url = "";
    public List<CommonConfigData> commonConfigDatas = [];
    public Dictionary<string, string[]>? commonConfigDataDic;
    public string ABTestKey = "ABTest";
    public string XYZGameTestKey = "XYZTest";
    public string BuyerInsertKey = "ad_interval_forBuyer";
    public string NatureInsertKey = "ad_interval_forNatural";
    public string AllInsertKey = "interstitial_ad_switch";
    public string IPInsertKey = "ShopIP";
    public bool isfress = true;

    private static string VersionCode => CurrentBundleVersion.GetBundleVersionCode().ToString(CultureInfo.InvariantCulture);

    public void InitUrl() => url = releaseUrl.Replace("{0}", SDKID.ProjectId + "/" + VersionCode, StringComparison.Ordinal);

    public async Task<bool> InitCommonConfig()
    {
        Log.Info("开始获取在线配置");
        var result = await GetCommonConfig();
        if (AnalysisCommonConfig(result))
        {
            Log.Info("获取在线配置成功！");
            LoadServerConfig();
            return true;
        }

        Log.Error("获取在线配置失败，使用本地配置！");
        LoadLocalConfig();
        return false;
    }

    public Task<string> GetCommonConfig() => NetworkController.Get(url);

    /// <summary>Reads a reply; one that is not JSON or lacks its members counts as a failed fetch.</summary>
    public bool AnalysisCommonConfig(string result)
    {
        if (result.Length == 0)
        {
            return false;
        }

        try
        {
            using var reply = JsonDocument.Parse(result);
            var root = reply.RootElement;
            var code = root.ValueKind == JsonValueKind.Object && root.TryGetProperty("code", out var found) ? Text(found) : "";
            if (code != "200")
            {
                Log.Error("配置获取失败，错误码：" + Log.Outside(code));
                return false;
            }

            commonConfigDatas = Entries(root.TryGetProperty("data", out var data) ? data : default);
            return true;
        }
        catch (Exception exception) when (exception is JsonException or InvalidOperationException)
        {
            Log.Error("配置解析失败，请检查配置格式");
            return false;
        }
    }

    /// <summary>Keeps this version's entries; of a key that comes twice the first value stands.</summary>
    public void LoadServerConfig()
    {
        commonConfigDataDic = [];
        foreach (var (key, value) in commonConfigDatas)
        {
            if (key is null || value is null)
            {
                continue;
            }

            var underscore = key.IndexOf('_');
            if ((underscore < 0 ? key : key[..underscore]) == VersionCode && !commonConfigDataDic.TryAdd(key, value.Split(',')))
            {
                Log.Warning("在线配置重复：" + Log.Outside(key));
            }
        }
    }

    public void LoadLocalConfig() => commonConfigDataDic = [];

    /// <summary>The percentages of the A and B groups, C taking the rest.</summary>
    public string[] GetABTestConfig() => Lookup(ABTestKey, ["100", "0", "0"], numbers: 2);

    public string[] GetBuyerConfig() => Lookup(BuyerInsertKey, ["1", "25", "25"], numbers: 1);

    public string[] GetNaturalConfig() => Lookup(NatureInsertKey, ["1", "25", "25"], numbers: 1);

    public string[] GetShopIPConfig() => Lookup(IPInsertKey, ["1"], numbers: 0);

    public string[] GetAllInsertConfig() => Lookup(AllInsertKey, ["1"], numbers: 1);

    protected override void OnFirstFrame()
    {
        InitUrl();
        _ = InitCommonConfig();
    }

    private static List<CommonConfigData> Entries(JsonElement data)
    {
        if (data.ValueKind != JsonValueKind.Array)
        {
            throw new InvalidOperationException("The reply's data is not a list.");
        }

        return [.. data.EnumerateArray().Select(entry => entry.ValueKind == JsonValueKind.Object
            ? new CommonConfigData(Member(entry, "configKey"), Member(entry, "configValue"))
            : throw new InvalidOperationException("An entry is not an object."))];
    }

    private static string? Member(JsonElement entry, string name) =>
        entry.TryGetProperty(name, out var value) && value.ValueKind != JsonValueKind.Null ? Text(value) : null;

    private static string Text(JsonElement value) => value.ValueKind == JsonValueKind.String ? value.GetString()! : value.GetRawText();

    /// <summary>A remote value with fewer parts than the game reads, or with a part that should be a number and is not, is not used.</summary>
    private string[] Lookup(string name, string[] fallback, int numbers)
    {
        if (commonConfigDataDic is { Count: > 0 } settings && settings.TryGetValue(VersionCode + "_" + name, out var values)
            && values.Length >= Math.Max(1, numbers) && values.Take(numbers).All(IsWhole))
        {
            return values;
        }

        return fallback;
    }

    private static bool IsWhole(string text) => int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out _);
}
