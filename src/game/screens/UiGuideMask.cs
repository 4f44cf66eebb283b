using Pomelune.Assets;
using Pomelune.Engine;
using Pomelune.Engine.Drawing;
using Pomelune.Engine.Scenes;
using Pomelune.Engine.Tweens;
using Pomelune.Engine.Ui;
using Pomelune.Foundation.Ui;

namespace Pomelune.Screens;

/// <summary>
/// The tutorial mask: it darkens the screen but for a hole over one button of the main screen, and puts a copy of that
/// button in the hole, so the one tap that the guide wants is the only one there is.
/// </summary>
public sealed class UiGuideMask : UiScreen<UiGuideMask>, IUiScreen
{
    /// <summary>The hole over the free dress-up button.</summary>
    public const int DressStep = 1;

    /// <summary>The hole over the level button.</summary>
    public const int LevelStep = 2;

    private const float HandPulseScale = 1.1f;
    private const float HandPulseSeconds = 1;
    private const float SquareHole = 1;

    public Image MaskImg = null!;

    public Material MaskMat = null!;

    public Node hands = null!;

    public List<Button> MaskBtList = [];

    /// <summary>The button that each copy stands for, in the order of <see cref="MaskBtList"/>.</summary>
    private readonly List<Button> targets = [];

    public static string LoadPath => AssetsPath.UiGuideMask;

    /// <summary>Whether the mask has been made, without making it.</summary>
    public static bool IsMade => _ins.IsAlive();

    static bool IUiScreen.DestroyedWhenHidden => false;

    public override void Init(Node obj)
    {
        base.Init(obj);
        MaskImg = obj.Get<Image>("bg");
        MaskMat = MaskImg.Material ?? throw new InvalidOperationException($"{MaskImg.Node.Path} has no material.");
        hands = obj.Child("handsicon");
        hands.ScaleTo(HandPulseScale, HandPulseSeconds).SetLoops(-1, LoopType.Yoyo);
    }

    /// <summary>Shows guide step <paramref name="GuiIndex"/>; a step that names no button shows the bare mask.</summary>
    public void SetShow(int GuiIndex)
    {
        Show();
        SetPanelFirst();

        // The hole and the lone copy in it are the whole hint; the hand keeps its pulse but stays out of sight.
        hands.Active = false;
        MaskImg.Node.Active = false;
        if (Target(GuiIndex) is not { } target)
        {
            return;
        }

        MaskImg.Node.Active = true;
        FocusOn(target.Node);
        var copy = target.Node.Clone(_obj);
        copy.WorldPosition = target.Node.WorldPosition;
        var button = copy.Get<Button>();
        button.Clicked += () => TapCopy(target);
        MaskBtList.Add(button);
        targets.Add(target);
    }

    /// <summary>Gives each copy its button's labels again, once the home screen has translated them.</summary>
    public void UpdateText()
    {
        foreach (var (copy, target) in MaskBtList.Zip(targets))
        {
            foreach (var (label, original) in copy.Node.All<Text>().Zip(target.Node.All<Text>()))
            {
                label.Value = original.Value;
            }
        }
    }

    /// <summary>Cuts the hole over <paramref name="target"/>, as large as its rectangle.</summary>
    public void FocusOn(Node target)
    {
        var centre = MaskImg.Node.ToLocal(target.WorldPosition);
        MaskMat.SetVector("_Center", new Vector4(centre.X, centre.Y, 0, 0));
        MaskMat.SetFloat("Shape", SquareHole);
        MaskMat.SetFloat("_SliderX", target.Size.X / 2);
        MaskMat.SetFloat("_SliderY", target.Size.Y / 2);
    }

    public void ClearUseBt()
    {
        MaskBtList.ForEach(button => button.Node.Destroy());
        MaskBtList.Clear();
        targets.Clear();
        hands.Active = false;
    }

    private static Button? Target(int step) => step switch
    {
        DressStep => UiNewMain.Ins.Bt_Dress,
        LevelStep => UiNewMain.Ins.Bt_Pk,
        _ => null,
    };

    private void TapCopy(Button target)
    {
        UiBubble.Ins.Hide();
        target.Click();
        ClearUseBt();
        Hide();
    }
}
