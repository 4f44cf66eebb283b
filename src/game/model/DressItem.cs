/*
 * Binds one reusable button to a garment and keeps its mark and its taps in step with what the
 * main character wears. InitItem comes first, since it finds the child groups and the button that
 * the other methods use. A tap either plays a rewarded ad, whose callback Unlock repeats the tap,
 * or flips isClick and puts the garment on or takes it off. The change then goes through
 * DressData, which calls OnSelete on its listed buttons so that they read the real outfit again.
 */
using Pomelune.Engine;
using Pomelune.Engine.Scenes;
using Pomelune.Engine.Tweens;
using Pomelune.Engine.Ui;
using Pomelune.Foundation;
using Pomelune.Foundation.Ui;
using Pomelune.Services;
using Pomelune.Tables;
using Pomelune.Tables.Generated;

namespace Pomelune.Model;

/// <summary>
/// One garment button of a garment list: it pops in after the buttons before it, marks the garment the main character
/// wears, and behind an ad badge unlocks the garment for a rewarded ad before it dresses her.
/// </summary>
public sealed class DressItem : UiItemBase
{
    public const string ClickSound = "change_dressup";
    public const string AdPlacement = "换装激励广告";
    public const string UnlockGame = "换装";

    /// <summary>The chance in per cent that a skin colour makes the character strike a pose.</summary>
    public const int ColourActionChance = 20;

    public const float PictureScale = 0.55f;
    public const float PopSeconds = 0.02f;

    private const int Shown = 1;

    public Node? trans;
    public ImageItem? imageItem;
    public Image? bg;
    public CanvasGroup check = null!;
    public CanvasGroup ad = null!;
    public CanvasGroup diamond = null!;
    public CanvasGroup spr = null!;
    public CanvasGroup levelBan = null!;
    public Button clickBtn = null!;
    public int index = -1;
    public int id = -1;
    public bool isClick;
    public DressUpExcelItem? dressData;

    public void InitItem(Node ts, int dressID, int PosIndex)
    {
        Init(ts);
        (index, trans, id) = (PosIndex, ts, dressID);
        Show();
        imageItem = new ImageItem(ts.Child("spr"));
        clickBtn = ts.Get<Button>();
        bg = ts.Get<Image>("bg");
        check = ts.Get<CanvasGroup>("check");
        ad = ts.Get<CanvasGroup>("ad");
        diamond = ts.Get<CanvasGroup>("diamond");
        spr = ts.Get<CanvasGroup>("spr");
        levelBan = ts.Get<CanvasGroup>("levelBan");
        InitData();
        // InitActive reads the row without a null check, so an id that is not in the garment table
        // must skip it.
        if (dressData is not null)
        {
            InitActive();
        }

        PlayStartAni();
    }

    public void InitData()
    {
        dressData = GlobalExcelData.dressUpExcelData.GetDressUpExcelItem(id);
        levelBan.Alpha = 0;
        spr.Node.SetScale(PictureScale);
    }

    public void InitActive() =>
        _obj.Active = dressData!.Show == Shown || SingleTon<DressData>.Instance.GetUnlockID(id);

    public void InitIP()
    {
        if (dressData is not null)
        {
            InitActive();
        }
    }

    public void PlayStartAni()
    {
        if (!_obj.Active)
        {
            return;
        }

        _obj.SetScale(0);
        // The wait grows by 0.02 s per list place: index 5 starts after 0.1 s, just as index 4
        // finishes.
        _obj.ScaleTo(1, PopSeconds).SetDelay(index * PopSeconds).SetEase(Ease.InOutQuart);
    }

    // Taps on a button that the pool later reuses must reach it as it is then, so the handler is wired once.
    public void InitDefaultSpr() => clickBtn.Clicked += OnClick;

    public void InitGM()
    {
        _obj.Active = true;
        levelBan.Alpha = ad.Alpha = diamond.Alpha = 0;
    }

    public void OnClick()
    {
        SoundHelper.Ins.PlaySound(ClickSound, SoundHelper.Effect, 1);
        // Returning before the flip leaves isClick untouched while the ad runs; Unlock calls this
        // method again, and that pass does the dressing.
        if (ad.Alpha == 1)
        {
            AdsController.PlayRewardAd(Unlock, AdPlacement);
            return;
        }

        isClick = !isClick;
        ClickDressCallBack();
    }

    public void ClickDressCallBack()
    {
        var character = DressData.GetSpine();
        if (isClick)
        {
            character?.TakeOn(id, true);
        }
        else
        {
            character?.TakeOffForDress(id);
        }

        // Dressing can displace the garment worn in the same slot, so the listed buttons recheck
        // themselves instead of trusting their own isClick.
        SingleTon<DressData>.Instance.UpdateDressItemSelect();
    }

    public void ClickColorCallBack()
    {
        DressTools.PlayBodyAction(ColourActionChance);
        DressData.GetSpine()?.SetColorData(id);
        SingleTon<DressData>.Instance.UpdateDressItemSelect();
    }

    public void OnSelete()
    {
        // Worn means that the garment's own slot holds exactly this id; without a table row, a
        // character or an entry for that slot, the button is unmarked.
        var worn = dressData is not null && DressData.GetSpine() is { } character
            && character.GetSpineDressData().TryGetValue(dressData.SlotID, out var garment) && garment == id;
        isClick = worn;
        check.Alpha = worn ? 1 : 0;
        InitAD();
    }

    public void InitAD()
    {
        diamond.Alpha = 0;
        // An unlocked garment loses its ad badge; for a locked one the badge's alpha stays as it
        // was.
        if (SingleTon<DressData>.Instance.GetUnlockID(id))
        {
            ad.Alpha = 0;
        }
    }

    public void OpenShopPanel()
    {
    }

    public void Clean()
    {
        // A pop-in still pending would otherwise go on scaling a button that already waits in the
        // pool.
        Tween.Kill(_obj);
        imageItem?.Clean();
        imageItem = null;
        _obj.Active = false;
        dressData = null;
        isClick = false;
    }

    public void DeleteObj()
    {
        Clean();
        _obj.Destroy();
    }

    private void Unlock()
    {
        AnalyticsControllerClient.AnalyticsUnlockDress(0, UnlockGame, 1, dressData?.SlotID ?? 0, id);
        // The badge must be cleared before OnClick runs, or that call would ask for another ad
        // instead of dressing her.
        ad.Alpha = 0;
        SingleTon<DressData>.Instance.PutUnlockID(id);
        OnClick();
    }
}
