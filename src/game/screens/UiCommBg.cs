using Pomelune.Assets;
using Pomelune.Engine.Scenes;
using Pomelune.Engine.Ui;
using Pomelune.Foundation.Ui;

namespace Pomelune.Screens;

/// <summary>The backdrop behind every screen: one of three places, made once and never hidden.</summary>
public sealed class UiCommBg : UiScreen<UiCommBg>, IUiScreen
{
    /// <summary>The boutique that the main screen stands in.</summary>
    public const int Boutique = 1;

    private static readonly string[] Backgrounds = ["bg0", "bg1", "bg2"];

    public Image[] bgsp = [];

    public static string LoadPath => AssetsPath.UiCommBg;

    static bool IUiScreen.DestroyedWhenHidden => false;

    public override void Init(Node obj)
    {
        base.Init(obj);
        bgsp = [.. Backgrounds.Select(name => obj.Get<Image>(name))];
    }

    public void SetShow() => Show();

    /// <summary>Shows background <paramref name="type"/> alone; a number that names none leaves all three hidden.</summary>
    public void SetItem(int type)
    {
        for (var i = 0; i < bgsp.Length; i++)
        {
            bgsp[i].Node.Active = i == type;
        }
    }
}
