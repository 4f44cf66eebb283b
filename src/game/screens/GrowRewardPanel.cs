using Pomelune.Assets;
using Pomelune.Engine.Animation;
using Pomelune.Engine.Scenes;
using Pomelune.Engine.Ui;
using Pomelune.Foundation;
using Pomelune.Foundation.Ui;
using Pomelune.Model;
using Pomelune.Tables;

namespace Pomelune.Screens;

/// <summary>The suit reward: the player's character in the new suit under a burst of light, closed by a tap anywhere.</summary>
public sealed class GrowRewardPanel : UiScreen<GrowRewardPanel>, IUiScreen
{
    public const string Sound = "get_item";
    public const string MoveSound = "SuitMove";

    /// <summary>The character that starts every new game, whose first outfit the suit is laid over.</summary>
    public const int StartPeople = 10000;

    private const int PlayerPeopleRow = 4;

    public SpinePeoPleItem? m_SpinePeoPleItem;
    public Node bodyPanel = null!;
    public Animator StartAni = null!;
    public Image? suitName;

    public static string LoadPath => DressAssetsPath.GrowRewardPanel;

    static bool IUiScreen.DestroyedWhenHidden => false;

    public override void Init(Node obj)
    {
        base.Init(obj);
        bodyPanel = obj.Child("BodyPanel");
        StartAni = obj.Get<Animator>();
        obj.Get<Button>("bg").Clicked += CloseBtnCallBack;
    }

    /// <summary>Shows the player's character dressed in suit <paramref name="suitId"/>.</summary>
    public void SetShow(int suitId)
    {
        Show();
        SetPanelFirst();
        SoundHelper.Ins.PlaySound(Sound, SoundHelper.Effect, 1);
        m_SpinePeoPleItem ??= new SpinePeoPleItem(bodyPanel, PlayerBody());
        m_SpinePeoPleItem.InitData(StartPeople, -1);
        m_SpinePeoPleItem.DressBody(suitId);
        StartAni.Enabled = true;
    }

    public void CloseBtnCallBack()
    {
        StartAni.Enabled = false;
        Hide();
    }

    /// <summary>Called by the reward animation as the suit swings in.</summary>
    public void PlaySuitMoveSound() => SoundHelper.Ins.PlaySound(MoveSound, SoundHelper.Effect, 1);

    /// <summary>Called by the reward animation; the suit itself makes no sound.</summary>
    public void PlaySuitSound()
    {
    }

    private static int PlayerBody()
    {
        var people = GlobalExcelData.constantExcelData.GetConstantExcelItem(PlayerPeopleRow)!.Param1!;
        return GlobalExcelData.peopleExcelData.GetBody(int.Parse(people, System.Globalization.CultureInfo.InvariantCulture));
    }
}
