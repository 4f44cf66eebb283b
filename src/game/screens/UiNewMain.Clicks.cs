using Pomelune.Foundation;
using Pomelune.Model;
using Pomelune.Services;
using Pomelune.Tables;

namespace Pomelune.Screens;

public sealed partial class UiNewMain
{
    /// <summary>The placement name under which the home screen's buttons ask for an interstitial.</summary>
    public const string HomePlacement = "主页按钮点击";

    public const string LiveName = "直播";
    public const string PkName = "PK";
    public const string DressName = "换装";
    public const string AlbumName = "相册";
    public const string SettingName = "设置";

    /// <summary>The level table's game type of a live-stream level; every other type is a PK level.</summary>
    public const int LiveGameType = 1;

    /// <summary>The level screen's modes.</summary>
    public const int LiveMode = 1;
    public const int PkMode = 2;

    /// <summary>Up to this level, starting a level takes the tutorial mask away.</summary>
    private const int GuidedLevels = 2;

    public void ClickPk()
    {
        if (GlobalExcelData.pKLevelExcelData.GetGameType(PlayerData.Level) == LiveGameType)
        {
            ClickOne();
        }
        else
        {
            ClickTwo();
        }
    }

    /// <summary>A live-stream level: straight under the cloud to the level screen.</summary>
    public void ClickOne()
    {
        SingleTon<FitmentADData>.Instance.PlayRandomInterAD(HomePlacement);
        HideGuideForEarlyLevels();
        GameOnlyTime._instance.gametypeid = GameOnlyTime.LiveMode;
        AnalyticsControllerClient.AnalyticsUiClick(LiveName);
        AnalyticsControllerClient.AnalyticsDoDress(LiveName, PlayerData.Level);
        ClickPar.Ins.ShowBigYun(() => StartLevel(LiveMode), null);
    }

    /// <summary>A PK level: the match-up first, which hands over to the cloud when it has shown the opponent.</summary>
    public void ClickTwo()
    {
        HideGuideForEarlyLevels();
        SingleTon<FitmentADData>.Instance.PlayRandomInterAD(HomePlacement);
        roleItem.Hide();
        dimonditem.Hide();
        foreach (var button in Buttons)
        {
            button.Node.Active = false;
        }

        MainPoeple?.Hide();
        AnalyticsControllerClient.AnalyticsDoDress(PkName, PlayerData.Level);
        AnalyticsControllerClient.AnalyticsUiClick(PkName);
        GameOnlyTime._instance.gametypeid = GameOnlyTime.PkMode;
        UiChooseCase.Ins.SetShow(() => ClickPar.Ins.ShowBigYun(() => StartLevel(PkMode), null));
    }

    /// <summary>The free dress-up panel, on this screen's own stage; it asks for no interstitial.</summary>
    public void ClickDress()
    {
        PlayerData.DressNub++;
        AnalyticsControllerClient.AnalyticsDoDress(DressName, PlayerData.DressNub);
        ClickPar.Ins.ShowBigYun(() =>
        {
            SetOhterType(false);
            UiDressPanel.Ins.SetShow();
        }, null);
    }

    public void ClickPhoto()
    {
        SingleTon<FitmentADData>.Instance.PlayRandomInterAD(HomePlacement);
        AnalyticsControllerClient.AnalyticsUiClick(AlbumName);
        UiPhoto.Ins.SetShow();
    }

    public void ClcikSetting()
    {
        UiSetting.Ins.SetShow();
        AnalyticsControllerClient.AnalyticsUiClick(SettingName);
    }

    private static void HideGuideForEarlyLevels()
    {
        if (PlayerData.Level <= GuidedLevels)
        {
            UiGuideMask.Ins.Hide();
        }
    }

    /// <summary>The level screen replaces this one, which is destroyed.</summary>
    private void StartLevel(int mode)
    {
        SoundHelper.Ins.PlaySound(DressMusic, SoundHelper.Music, 1);
        UiOneDress.Ins.SetShow(PlayerData.Level, mode);
        Hide();
    }
}
