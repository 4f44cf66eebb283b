using Pomelune.Engine.Scenes;
using Pomelune.Engine.Ui;
using Pomelune.Foundation.Ui;
using Pomelune.Model;
using Pomelune.Screens;
using Pomelune.Tables;
using QO;

namespace Pomelune.Tests.Model;

/// <summary>What stands in the game's scene when the dress-up model runs: the tables, the open save store, the entry
/// object's stand-in, the play-time counter and the screen canvas with its top panel.</summary>
public static class Stage
{
    public static UiManager Open()
    {
        GlobalExcelData.LoadConfigDataTable();
        LocalDataManager.Instance.init();
        EntryObject.Stand();
        new Node(nameof(GameOnlyTime)).Add<GameOnlyTime>();
        var root = new Node("UiRoot");
        root.Add<Canvas>();
        var manager = root.Add<UiManager>();
        var top = new Node(UiManager.UpCanvas);
        top.Add(new Canvas { Order = 1 });
        manager.UpPanel = new Node("UpPanel", top);
        return manager;
    }

    /// <summary>A stage, then the profile and dress state loaded as at the end of the loading screen.</summary>
    public static UiManager Loaded()
    {
        var manager = Open();
        PlayerData.Init();
        return manager;
    }
}
