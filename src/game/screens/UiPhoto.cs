using System.Collections;
using System.Globalization;
using Pomelune.Assets;
using Pomelune.Engine;
using Pomelune.Engine.Localisation;
using Pomelune.Engine.Scenes;
using Pomelune.Engine.Tweens;
using Pomelune.Engine.Ui;
using Pomelune.Foundation.Ui;
using Pomelune.Model;
using Pomelune.Services;
using Pomelune.Tables;

namespace Pomelune.Screens;

/// <summary>
/// The album: the photos of the levels the player has ended, four to a page. An entry shows the main character in the
/// garments of its level, and can be deleted or taken as the main character's saved outfit. Each opening is a fresh
/// instance on the first page.
/// </summary>
public sealed partial class UiPhoto : UiScreen<UiPhoto>, IUiScreen
{
    public const string TermDelete = "1007";
    public const string TermSave = "1008";
    public const string DeleteClick = "删除角色";
    public const string SaveClick = "设为主角";
    public const string ButtonPlacement = "相册按钮点击";
    public const int PageSize = 4;
    public const float PopSeconds = 0.3f;

    /// <summary>The <c>Constant</c> row of the poses the entry's character may strike.</summary>
    public const int PosesRow = 29;

    public const float PeopleScale = 0.65f;
    public static readonly Vector2 PeopleAt = new(0, -433);
    private const char Separator = '_';

    public Button Bt_Left = null!;
    public Button Bt_Right = null!;
    public Button Bt_Close = null!;
    public int CurChooseIndex;
    public List<PhotoItem> photoItems = [];
    public Text PageText = null!;
    public Node peopleroot = null!;
    public Node listroot = null!;
    public SpinePeoPleItem? PeopleOwn;
    public Button Bt_peopleback = null!;
    public Button Bt_peopledelete = null!;
    public Button Bt_peoplesave = null!;
    public Text[] LocalText = [];
    public Node aniroot = null!;
    public int CurClickPhotoIndex;

    private Routine? paging;

    public static string LoadPath => AssetsPath.UiPhoto;

    public override void Init(Node obj)
    {
        base.Init(obj);
        aniroot = obj.Child("AniRoot");
        listroot = aniroot.Child("ListRoot");
        peopleroot = aniroot.Child("CenterRoot");
        Bt_Left = listroot.Wire("Bt_Left", ClickLeft);
        Bt_Right = listroot.Wire("Bt_Right", ClickRight);
        Bt_Close = listroot.Wire("Bt_Close", ClickClose);
        PageText = listroot.Get<Text>("nubtext");
        Bt_peopleback = peopleroot.Wire("Bt_Close", ClickPoepeback);
        Bt_peopledelete = peopleroot.Wire("Bt_Delete", ClickPeopledelete);
        Bt_peoplesave = peopleroot.Wire("Bt_Save", ClickPoeplesave);
        LocalText = [aniroot.Get<Text>("Head/HeadText"), peopleroot.Get<Text>("Bt_Delete/value"), peopleroot.Get<Text>("Bt_Save/value")];
        for (var i = 0; i < PageSize; i++)
        {
            var item = new PhotoItem(this);
            item.Init(listroot.Child($"Item{i}"));
            photoItems.Add(item);
        }
    }

    public void SetShow()
    {
        Show();
        ClearPage();
        aniroot.SetScale(0);
        aniroot.ScaleTo(1, PopSeconds).OnComplete(StartPage);
        LocalText[0].Value = Localiser.Translate(UiNewMain.TermAlbum);
        LocalText[1].Value = Localiser.Translate(TermDelete);
        LocalText[2].Value = Localiser.Translate(TermSave);
        listroot.Active = true;
        peopleroot.Active = false;
    }

    /// <summary>The number of pages: at least one, even for an empty album.</summary>
    public static int PageCount => Math.Max(1, (PlayerData.SavePhotoStr.Count - 1) / PageSize + 1);

    /// <summary>
    /// Fills the current page, one cell a frame. A page past the last that has entries, as after deleting a last
    /// page's only entry, shows that last page instead.
    /// </summary>
    public IEnumerator SetPage()
    {
        ClearPage();
        CurChooseIndex = Math.Min(CurChooseIndex, PageCount - 1);
        var first = CurChooseIndex * PageSize;
        var position = 0;
        var cell = 0;
        foreach (var level in PlayerData.SavePhotoStr.Keys.ToList())
        {
            yield return null;
            if (position == first)
            {
                photoItems[cell].SetItem(level, false);
                first++;
                cell++;
            }

            position++;
            if (cell == PageSize)
            {
                break;
            }
        }

        var paged = PlayerData.SavePhotoStr.Count > PageSize;
        if (paged)
        {
            PageText.Value = string.Create(CultureInfo.InvariantCulture, $"{CurChooseIndex + 1}/{PageCount}");
        }

        PageText.Node.Active = Bt_Left.Node.Active = Bt_Right.Node.Active = paged;
    }

    public void ClickRight()
    {
        CurChooseIndex = CurChooseIndex + 1 >= PageCount ? 0 : CurChooseIndex + 1;
        StartPage();
    }

    public void ClickLeft()
    {
        CurChooseIndex = CurChooseIndex == 0 ? PageCount - 1 : CurChooseIndex - 1;
        StartPage();
    }

    public void ClickClose() => aniroot.ScaleTo(0, PopSeconds).OnComplete(Hide);

    /// <summary>Shows one entry: the album's character in the garments of that level, striking a random pose.</summary>
    public void SetPhotoIndex(int index)
    {
        listroot.Active = false;
        peopleroot.Active = true;
        CurClickPhotoIndex = index;
        var people = int.Parse(GlobalExcelData.constantExcelData.GetParam1(ConstantId.AlbumPeople) ?? "", CultureInfo.InvariantCulture);
        if (PeopleOwn is null)
        {
            PeopleOwn = new SpinePeoPleItem(peopleroot.Child("peopleroot"), GlobalExcelData.peopleExcelData.GetBody(people));
            PeopleOwn._obj.LocalPosition = PeopleAt;
            PeopleOwn.SetScale(PeopleScale, false, 0);
        }

        PeopleOwn.InitData(people, -1);
        PeopleOwn.DressBody();
        PeopleOwn.Show();
        foreach (var garment in Ids(PlayerData.SavePhotoStr.GetValueOrDefault(index, "")))
        {
            PeopleOwn.TakeOn(garment, true);
        }

        var poses = Ids(GlobalExcelData.constantExcelData.GetParam1(PosesRow) ?? "");
        if (poses.Length > 0)
        {
            PeopleOwn.SetAnimation(poses[Rng.Range(0, poses.Length)], true);
        }
    }

    public void ClickPoepeback()
    {
        listroot.Active = true;
        peopleroot.Active = false;
    }

    /// <summary>Forgets the entry; its photo file stays, to be written over when the level is played again.</summary>
    public void ClickPeopledelete()
    {
        AnalyticsControllerClient.AnalyticsUiClick(DeleteClick);
        FitmentADData.Instance.PlayRandomInterAD(ButtonPlacement);
        PlayerData.SavePhotoStr.Remove(CurClickPhotoIndex);
        StartPage();
        listroot.Active = true;
        peopleroot.Active = false;
    }

    public void ClickPoeplesave()
    {
        AnalyticsControllerClient.AnalyticsUiClick(SaveClick);
        FitmentADData.Instance.PlayRandomInterAD(ButtonPlacement);
        if (PeopleOwn is not null)
        {
            DressData.Instance.SaveDressBody(PeopleOwn);
        }

        UiNewMain.Ins.UpdatePeople();
        Hide();
    }

    /// <summary>An empty text gives no ids.</summary>
    private static int[] Ids(string list) =>
        [.. list.Split(Separator, StringSplitOptions.RemoveEmptyEntries).Select(id => int.Parse(id, CultureInfo.InvariantCulture))];

    private void ClearPage()
    {
        Bt_Left.Node.Active = Bt_Right.Node.Active = PageText.Node.Active = false;
        photoItems.ForEach(item => item.Hide());
    }

    /// <summary>Starts filling the page afresh, stopping a fill under way, so that quick paging never mixes two pages.</summary>
    private void StartPage()
    {
        paging?.Stop();
        paging = StartRoutine(SetPage());
    }
}
