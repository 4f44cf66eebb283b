using System.Collections;
using System.Globalization;
using Pomelune.Assets;
using Pomelune.Engine;
using Pomelune.Engine.Scenes;
using Pomelune.Foundation;
using Pomelune.Foundation.Ui;
using Pomelune.Tables;

namespace Pomelune.Screens;

/// <summary>
/// The audience chat of a live stream: four lines that enter at the bottom one a second, rise and fade, each coming
/// back with a new message from a random viewer; some messages bring a gift pop-up. The instance is kept and reused.
/// </summary>
public sealed partial class UiSpeakToast : UiScreen<UiSpeakToast>, IUiScreen
{
    public const int LineCount = 4;

    /// <summary>How many ticks one opening of the feed runs at most.</summary>
    public const int Ticks = 9999;

    /// <summary>Seconds per tick while the feed is open.</summary>
    public const float TickSeconds = 1;

    private const string ItemPath = "AnchorsRoot/SpeakItem";
    private const int Percent = 100;

    public int UiId;
    public float costtime = 0.8f;
    public List<SpeaKItem> SpeaKItems = [];

    public static string LoadPath => AssetsPath.UiSpeakToast;

    static bool IUiScreen.DestroyedWhenHidden => false;

    public override void Init(Node obj)
    {
        base.Init(obj);
        for (var i = 0; i < LineCount; i++)
        {
            var item = new SpeaKItem();
            item.Init(obj.Child(ItemPath + i.ToString(CultureInfo.InvariantCulture)));
            item.SetDefault();
            SpeaKItems.Add(item);
        }
    }

    /// <summary>Starts the feed of the messages of <c>Comment</c> row <paramref name="talkid"/>.</summary>
    public void SetShow(int talkid)
    {
        Show();
        SetPanelFirst();
        SpeaKItems.ForEach(item => item.SetDefault());
        UiId = 0;
        StartRoutine(Feed(talkid));
        costtime = TickSeconds;
    }

    public override void Hide()
    {
        UiLivePrize.Ins.Hide();
        base.Hide();
    }

    private IEnumerator Feed(int talkid)
    {
        yield return null;
        var row = GlobalExcelData.commentExcelData.GetCommentExcelItem(talkid);
        if (row is null)
        {
            Log.Warning($"There is no comment set {talkid}.");
            yield break;
        }

        var keys = (row.LanguageList ?? "").Split('_');
        for (var tick = 0; tick < Ticks; tick++)
        {
            for (var i = 0; i < LineCount && i <= UiId; i++)
            {
                Speak(SpeaKItems[i], keys, row.Chance, row.GiftPool);
            }

            yield return Wait.Seconds(costtime);
            if (UiId < LineCount)
            {
                UiId++;
            }

            EventCenter.Broadcast(DressEnumType.AddFans);
        }
    }

    private static void Speak(SpeaKItem item, string[] keys, int chance, string? giftPool)
    {
        item.SpeakAni();
        if (item.isuse)
        {
            return;
        }

        item.SetItem(keys[Rng.Range(0, keys.Length)]);
        if (Rng.Range(0, Percent) < chance)
        {
            UiLivePrize.Ins.SetShow(item.peoplename, giftPool ?? "");
        }
    }
}
