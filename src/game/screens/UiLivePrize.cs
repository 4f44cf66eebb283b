using System.Globalization;
using Pomelune.Assets;
using Pomelune.Engine;
using Pomelune.Engine.Scenes;
using Pomelune.Foundation.Ui;

namespace Pomelune.Screens;

/// <summary>The gift pop-ups of a live stream: up to four gifts that fly across the screen from the right and fade. The instance is kept.</summary>
public sealed partial class UiLivePrize : UiScreen<UiLivePrize>, IUiScreen
{
    public const int PopupCount = 4;

    /// <summary>The prize of a draw that no group of the pool takes.</summary>
    public const int NoPrize = 0;

    private const string ItemPath = "AnchorsRoot/SpeakItem";
    private const int Percent = 100;

    public List<SpeaKItem> SpeaKItems = [];

    public static string LoadPath => AssetsPath.UiLivePrize;

    static bool IUiScreen.DestroyedWhenHidden => false;

    public override void Init(Node obj)
    {
        base.Init(obj);
        for (var i = 0; i < PopupCount; i++)
        {
            var item = new SpeaKItem();
            item.Init(obj.Child(ItemPath + i.ToString(CultureInfo.InvariantCulture)));
            SpeaKItems.Add(item);
        }
    }

    /// <summary>Sends a gift from <paramref name="peoplename"/>, drawn from <paramref name="prizepool"/>.</summary>
    public void SetShow(string peoplename, string prizepool)
    {
        PlayItemAni(peoplename, Draw(prizepool, Rng.Range(0, Percent)));
        Show();
        SetPanelFirst();
    }

    /// <summary>Plays the first free pop-up; with all four in flight the gift is dropped.</summary>
    public void PlayItemAni(string peoplename, int prizeid) =>
        SpeaKItems.FirstOrDefault(item => !item.isuse)?.SetPlay(peoplename, prizeid);

    public override void Hide()
    {
        UiPrizeShow.Ins.Hide();
        base.Hide();
    }

    /// <summary>The prize of a pool of "id_weight" groups joined by "&amp;" for a draw from 0 to 99.</summary>
    public static int Draw(string prizepool, int draw)
    {
        foreach (var group in prizepool.Split('&'))
        {
            var parts = group.Split('_');
            if (parts.Length < 2 || !int.TryParse(parts[0], CultureInfo.InvariantCulture, out var id)
                || !int.TryParse(parts[1], CultureInfo.InvariantCulture, out var weight))
            {
                continue;
            }

            if (draw < weight)
            {
                return id;
            }

            draw -= weight;
        }

        return NoPrize;
    }
}
