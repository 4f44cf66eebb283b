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

    public override void Init(Node obj)
    {
        base.Init(obj);
        obj.Get<Text>("card/title").Value = Localiser.Translate(TermTitle);
        obj.Get<Text>("card/tip").Value = Localiser.Translate(TermTip);
    }

    public override void Show()
    {
        base.Show();
        SetPanelFirst();
    }
}
