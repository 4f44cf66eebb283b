using System.Globalization;
using System.Reflection;
using Pomelune.Assets;
using Pomelune.Engine;
using Pomelune.Engine.Drawing;
using Pomelune.Engine.Hosting;
using Pomelune.Engine.Tweens;
using Pomelune.Engine.Ui;
using Pomelune.Foundation;
using Pomelune.Kits.Store;
using Pomelune.Model;
using Pomelune.Screens;

namespace QO;

/// <summary>Platform utilities: links, the store page, the rating dialog, and a few small helpers.</summary>
public sealed partial class Tools : SingleTon<Tools>
{
    private const string StorePage = "market://details?id=";
    private const string GrayMaterialPath = "Assets/Dress/DynamicAssets/Shader/UIGray.mat";
    private const string IdfaTimesKey = "IDFAtimes";
    private const string RaycastResultsField = "m_RaycastResults";

    private Material? grayMaterial;

    /// <summary>What the interval tween changes; it only marks time.</summary>
    private float repeatValue;

    /// <summary>Nothing reads or writes it.</summary>
    public bool isInit { get; set; }

    public static void CopyString(string str) => Runtime.Host.Clipboard = str;

    /// <summary>The text as a number in the device's culture, or the default, with a line in the log, when it is none.</summary>
    public static float StringToFloat(float defaultValue, string stringValue)
    {
        if (float.TryParse(stringValue, NumberStyles.Float | NumberStyles.AllowThousands, CultureInfo.CurrentCulture, out var value))
        {
            return value;
        }

        Pomelune.Engine.Log.Error("类型格式错误 " + stringValue);
        return defaultValue;
    }

    /// <summary>Empties the list of hits that a raycaster keeps, when it has one by that name.</summary>
    public static void ClearRaycastResults(object? gRaycaster)
    {
        var field = gRaycaster?.GetType().GetField(RaycastResultsField, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public);
        if (field?.GetValue(gRaycaster) is List<Graphic> results)
        {
            results.Clear();
        }
    }

    /// <summary>The whole text of a file that ships with the game, or the empty text, with a line in the log, when it cannot be read.</summary>
    public static string GetTextForStreamingAssets(string path)
    {
        try
        {
            return Device.ReadShippedText(path);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Pomelune.Engine.Log.Error("error : " + path);
            return "";
        }
    }

    public static string GetUTCTime() => TimeUtils.GetUTCTime();

    /// <summary>Always false; it reads how often the advertising identifier was asked for, and ignores it.</summary>
    public static bool checkIDFA()
    {
        _ = EaseUse.GetGlobleData(IdfaTimesKey, 0);
        return false;
    }

    public static bool CheckIphone() => false;

    public static float GetAniEndPos(float endPos, float value) => endPos;

    public static void OpenRealNamePanel()
    {
    }

    public static void Log(params object[] args)
    {
    }

    public static void BannerAdaptation(object rect, Vector2 pos)
    {
    }

    /// <summary>Opens the rating dialog and marks it as shown in the profile; it opens even when it was shown before.</summary>
    public void openPraise()
    {
        PlayerData.isshowgooddes = true;
        UiGoodDes.Ins.SetShow();
    }

    /// <summary>Opens a link as the phone does: the store's links in the store, the rest with the system's handler.</summary>
    public void OpenURL(string url) => Links.Open(url);

    /// <summary>The app's own store page, whatever the argument.</summary>
    public void OpenAppStore(string appStoreAppID) => OpenURL(StorePage + Settings.Identifier.Value);

    /// <summary>
    /// Runs <paramref name="repeatAction"/> every <paramref name="intervalTime"/> seconds, <paramref name="repeatCount"/>
    /// times (and once at once when <paramref name="isTrigger"/>), then <paramref name="endAction"/> right after the last.
    /// </summary>
    public Tween RepeatInterval(bool isTrigger, int repeatCount, float intervalTime, Action? repeatAction, Action? endAction)
    {
        if (isTrigger)
        {
            repeatAction?.Invoke();
        }

        return Tween.To(0f, 0f, intervalTime, value => repeatValue = value).SetLoops(repeatCount).OnStepComplete(() =>
        {
            repeatAction?.Invoke();
            if (--repeatCount <= 0)
            {
                endAction?.Invoke();
            }
        });
    }

    public Material? GetUIGray() => grayMaterial ??= Loader.LoadAsset<Material>(GrayMaterialPath);
}
