using System.Globalization;
using Pomelune.Engine.Scenes;
using Pomelune.Engine.Tweens;
using Pomelune.Engine.Ui;
using Pomelune.Foundation.Ui;

namespace Pomelune.Screens;

/// <summary>A score badge that rises into view and shows a score on a plate whose colour ranks it.</summary>
public sealed class SorceItem : UiItemBase
{
    public const float RaisedY = 428;
    public const float MoveSeconds = 1;

    /// <summary>The plates of a low, a middle and a high score, best first.</summary>
    public const string TopPlate = Plates + "pk_img_score01";
    public const string MiddlePlate = Plates + "pk_img_score02";
    public const string LowPlate = Plates + "pk_img_score03";

    private const string Plates = "Assets/Vestaro/DynamicAssets/Ui/uiroad/";
    private const int HighestLow = 6;
    private const int HighestMiddle = 8;

    public Text txt_sorce;
    public Image ban;

    public SorceItem(Node ts)
    {
        Init(ts);
        txt_sorce = ts.Get<Text>("Text_Source");
        ban = ts.Get<Image>();
    }

    public void SetDefault() => _obj.AnchoredPosition = _obj.AnchoredPosition with { Y = 0 };

    public void PlayAni(bool ison) => _obj.MoveAnchoredYTo(ison ? RaisedY : 0, MoveSeconds);

    public void SetSource(int nub)
    {
        txt_sorce.Value = nub.ToString(CultureInfo.InvariantCulture);
        ban.Sprite = UiManager._instance.LoadSprite(Plates, nub <= HighestLow ? LowPlate : nub <= HighestMiddle ? MiddlePlate : TopPlate);
    }
}
