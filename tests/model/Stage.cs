using Pomelune.Engine.Scenes;
using Pomelune.Engine.Ui;
using Pomelune.Foundation.Ui;
using Pomelune.Model;
using Pomelune.Tables;
using QO;

namespace Pomelune.Tests.Model;

/// <summary>What the dress-up model needs of the game's scene: the tables, the open save store, the play-time counter
/// and the screen canvas with its top panel. The entry object stays out, so that no loading screen starts.</summary>
public static class Stage
{
    public static UiManager Open()
    {
        GlobalExcelData.LoadConfigDataTable();
        LocalDataManager.Instance.init();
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
