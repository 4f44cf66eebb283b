using Pomelune.Assets;
using Pomelune.Engine.Localisation;
using Pomelune.Engine.Scenes;
using Pomelune.Engine.Ui;
using Pomelune.Foundation.Ui;

namespace Pomelune.Screens;

/// <summary>The notice that covers every screen while the device is offline; it is made once and only shown and hidden.</summary>
public sealed class NetWorkPanel : UiScreen<NetWorkPanel>, IUiScreen
{
    public static string LoadPath => AssetsPath.NetWorkPanel;

    public const string TermTitle = "1041";
    public const string TermTip = "1042";

    static bool IUiScreen.DestroyedWhenHidden => false;

    /// <summary>In front of the ads too, so that the banner neither hides the notice nor takes a tap past it.</summary>
    static string? IUiScreen.Canvas => UiManager.NoticeCanvas;

    private Text title = null!;
    private Text tip = null!;

    public override void Init(Node obj)
    {
        base.Init(obj);
        title = obj.Get<Text>("card/title");
        tip = obj.Get<Text>("card/tip");
    }

    /// <summary>Comes to the front in the language of the moment: the notice outlives any change of language.</summary>
    public override void Show()
    {
        title.Value = Localiser.Translate(TermTitle);
        tip.Value = Localiser.Translate(TermTip);
        base.Show();
        SetPanelFirst();
    }
}
