using Pomelune.Assets;
using Pomelune.Engine.Scenes;
using Pomelune.Engine.Ui;
using Pomelune.Foundation.Ui;

namespace Pomelune.Screens;

/// <summary>The rating dialog. Each opening is a fresh instance, which does not move itself in front.</summary>
public sealed class UiGoodDes : UiScreen<UiGoodDes>, IUiScreen
{
    private const string CloseButton = "Bt_Close";

    public static string LoadPath => AssetsPath.UiGoodDes;

    public override void Init(Node obj)
    {
        base.Init(obj);
        obj.Get<Button>(CloseButton).Clicked += Hide;
    }

    public void SetShow() => Show();
}
