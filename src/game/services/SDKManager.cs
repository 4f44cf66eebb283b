using Pomelune.Engine;
using Pomelune.Engine.Scenes;
using Pomelune.Kits.Analytics;
using Pomelune.Kits.Crashes;
using Pomelune.Model;
using Pomelune.Tables;

namespace Pomelune.Services;

/// <summary>Starts the services before the first scene, in a fixed order and without waiting for any of them.</summary>
public static class SDKManager
{
    /// <summary>The engine's start-up hook, run once per process.</summary>
    public static void InitSDK()
    {
        GlobalExcelData.LoadConfigDataTable();
        InitSDKID();
        InitBugly();
        InitJVQ();
        InitAppsFlyer();
        InitFireBase();
        InitTradPlusAds();
        InitOnLineConfig();
    }

    public static void InitSDKID()
    {
        Log.Info("初始化SDKID");
        SDKID.InitIDs();
    }

    public static void InitBugly()
    {
        Log.Info("初始化Bugly");
        CrashReports.ConfigDebugMode(false);
        CrashReports.EnableExceptionHandler();
    }

    public static void InitJVQ()
    {
        Log.Info("初始化JVQ");
        JVQController.Init();
    }

    public static void InitAppsFlyer()
    {
        Log.Info("初始化AppsFlyer");
        new Node("AFManager").Add<AFManager>();
    }

    public static void InitFireBase()
    {
        Log.Info("初始化FireBase");
        AnalyticsKit.SetAnalyticsCollectionEnabled(true);
    }

    /// <summary>Also run when the native side sends its start message; the ads start only once.</summary>
    public static void InitTradPlusAds()
    {
        Log.Info("初始化TradPlusAds");
        if (NativeController.CanInitAds())
        {
            AdsController.Init();
        }
    }

    public static void InitOnLineConfig()
    {
        Log.Info("初始化OnLineConfig");
        PlayerData._OnLineConfig = new Node("OnLineConfig").Add<OnLineConfig>();
    }
}
