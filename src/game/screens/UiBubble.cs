using System.Globalization;
using Pomelune.Assets;
using Pomelune.Engine;
using Pomelune.Engine.Scenes;
using Pomelune.Engine.Tweens;
using Pomelune.Engine.Ui;
using Pomelune.Foundation;
using Pomelune.Foundation.Ui;
using Pomelune.Model;
using Pomelune.Tables;

namespace Pomelune.Screens;

/// <summary>
/// The overlay of speech bubbles: three plain ones, three for the computer opponent and one guide bubble, plus a white
/// camera flash. Lines come from the chat table, whose text keys also name the sounds played with them. It is made once
/// and only deactivated.
/// </summary>
public sealed partial class UiBubble : UiScreen<UiBubble>, IUiScreen
{
    public const int PlainBubble = 0;
    public const int OpponentBubble = 1;
    public const string GuideSound = "555";
    public const string FlashSound = "photo";
    public const float FlashSeconds = 0.1f;
    private const int BubbleCount = 3;
    private const char Separator = '_';

    /// <summary>Chat lines give their time in tenths of a second.</summary>
    private const float TenthsPerSecond = 10;

    public BubbleItem[] bubbleItems = [];
    public BubbleItem[] AibbbleItems = [];
    public BubbleItem GuideItem = null!;
    public Image CutAni = null!;
    public Node checkpos = null!;
    public int[] offsetpeoplex = [195, -195, 195, -195];
    public int[] offsetpeopley = [700, 700, 500, 500];

    public static string LoadPath => AssetsPath.UiBubble;

    static bool IUiScreen.DestroyedWhenHidden => false;

    public override void Init(Node obj)
    {
        base.Init(obj);
        bubbleItems = [.. Enumerable.Range(0, BubbleCount).Select(i => Item($"BubbleItem{i}"))];
        AibbbleItems = [.. Enumerable.Range(0, BubbleCount).Select(i => Item($"BubbleItemAi{i}"))];
        GuideItem = Item("GuideBubbleItem");
        CutAni = obj.Get<Image>("CutAni");
        CutAni.Color = Color.White with { A = 0 };
        CutAni.Node.Active = false;
        checkpos = obj.Child("checkpos");
    }

    /// <summary>Shows a plain (type 0), opponent (1) or guide bubble; when none of that kind is free it only comes to the front.</summary>
    public void PlayBubble(int key, Vector2 pos, int artype, float time, float rotate, int type)
    {
        Show();
        if (type is PlainBubble or OpponentBubble)
        {
            var free = (type == PlainBubble ? bubbleItems : AibbbleItems).FirstOrDefault(item => !item.isuse);
            if (free is not null)
            {
                free.SetShow(key, pos, artype, time);
                free._obj.Rotation = rotate;
            }
        }
        else if (!GuideItem.isuse)
        {
            SoundHelper.Ins.PlaySound(GuideSound, SoundHelper.Effect, 1);
            GuideItem._obj.Rotation = rotate;
            GuideItem.SetShow(key, pos, artype, time);
        }

        SetPanelFirst();
    }

    /// <summary>The guide bubble of a chat line, where the line puts it.</summary>
    public void PlayGuideBubble(int speakid)
    {
        var parts = Line(speakid);
        PlayGuideBubble(parts, new Vector2(Int(parts, 3), Int(parts, 4)));
    }

    /// <summary>The guide bubble of a chat line, at a given position.</summary>
    public void PlayGuideBubble(int speakid, Vector2 vec) => PlayGuideBubble(Line(speakid), vec);

    /// <summary>A bubble beside a character, or where the chat line puts it when its mode is 0.</summary>
    public void PlayBubbleByPoeple(int speakid, SpinePeoPleItem spinePeoPleItem, int m_type, int offsettype)
    {
        var parts = Line(speakid);
        var key = Int(parts, 1);
        SoundHelper.Ins.PlaySound(parts[1], SoundHelper.Effect, 1);
        var time = Int(parts, 2) / TenthsPerSecond;
        if (Int(parts, 0) != 0)
        {
            checkpos.WorldPosition = spinePeoPleItem._obj.WorldPosition;
            var artype = Int(parts, 3);
            var i = 3 - (artype == 0 ? 1 : 0) - (offsettype == 0 ? 2 : 0);
            var at = checkpos.LocalPosition + new Vector2(offsetpeoplex[i], offsetpeopley[i]);
            PlayBubble(key, at, artype, time, 0, m_type);
        }
        else
        {
            var at = new Vector2(Float(parts, 3), Float(parts, 4));
            PlayBubble(key, at, Int(parts, 5), time, Int(parts, 6), m_type);
        }
    }

    /// <summary>The camera flash: white in and out in a fifth of a second, then <paramref name="callback"/>.</summary>
    public void PlayCutAni(Action? callback)
    {
        SoundHelper.Ins.PlaySound(FlashSound, SoundHelper.Effect, 1);
        SetPanelFirst();
        CutAni.Node.Active = true;
        Sequence.Create(CutAni)
            .Append(CutAni.ColorTo(Color.White, FlashSeconds).SetEase(Ease.Linear))
            .Append(CutAni.ColorTo(Color.White with { A = 0 }, FlashSeconds).SetEase(Ease.Linear))
            .AppendCallback(() =>
            {
                CutAni.Node.Active = false;
                callback?.Invoke();
            });
        Show();
    }

    /// <summary>Hides the screen and every bubble at once; the bubbles' pending resets still run later, to no effect.</summary>
    public override void Hide()
    {
        base.Hide();
        StopRoutines();
        foreach (var item in bubbleItems.Concat(AibbbleItems).Append(GuideItem))
        {
            item.isuse = false;
            item.Hide();
        }
    }

    private static string[] Line(int speakid) => (GlobalExcelData.chatExcelData.GetLanguage(speakid) ?? "").Split(Separator);

    private static int Int(string[] parts, int index) => int.Parse(parts[index], CultureInfo.InvariantCulture);

    private static float Float(string[] parts, int index) => float.Parse(parts[index], CultureInfo.InvariantCulture);

    private BubbleItem Item(string path)
    {
        var item = new BubbleItem();
        item.Init(_obj.Child(path));
        item.Hide();
        return item;
    }

    private void PlayGuideBubble(string[] parts, Vector2 at)
    {
        Show();
        SetPanelFirst();
        SoundHelper.Ins.PlaySound(parts[1], SoundHelper.Effect, 1);
        GuideItem.SetShow(Int(parts, 1), at, Int(parts, 5), Int(parts, 2) / TenthsPerSecond);
    }
}
