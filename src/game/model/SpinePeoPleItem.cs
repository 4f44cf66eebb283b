using Pomelune.Assets;
using Pomelune.Engine;
using Pomelune.Engine.Drawing;
using Pomelune.Engine.Scenes;
using Pomelune.Engine.Skeletons;
using Pomelune.Foundation;
using Pomelune.Foundation.Ui;
using Pomelune.Tables;
using Pomelune.Tables.Generated;

namespace Pomelune.Model;

/// <summary>
/// The dressable character: one animated skeleton among the UI, dressed garment by garment. A garment is a skeleton of
/// its own whose setup pose holds only the garment's attachments, in slots named like the character's; wearing it copies
/// those into the character's slots, and taking it off clears them. Five garment ids are skin colours, which tint the
/// body slots instead. What the character wears is kept in its outfit map, which screens may fill before they dress it.
/// </summary>
public sealed partial class SpinePeoPleItem : UiItemBase
{
    private static readonly Vector2 BadgeAt = new(0, 1550);
    private static readonly Vector2 GlowAt = new(0, 226);
    private const float GlowScale = 120;

    public Node trans;
    public Material? mat;
    public SkeletonData playerData;
    public Skeleton _Skeleton;
    public SkeletonView _SkeletonGraphic;

    /// <summary>The <c>MoveAnime</c> row the character returns to; -1 before the first.</summary>
    public int defaultAnimationid = -1;

    /// <summary>The <c>People</c> row the character was last made from.</summary>
    public int roleid;

    public SpineItemData? spineData;

    /// <summary>The change-of-dress glow, inactive at rest.</summary>
    public Node effectpar;

    /// <summary>The name badge above the head, hidden at first.</summary>
    public RoleItem CurRoleItem;

    public bool isguanghuanplay;
    public Color outColor = Color.White;
    public Dictionary<string, Slot> m_Slot = [];
    public Dictionary<string, Attachment?> slotUnload = [];
    public string[] dress = ["dress_armR_down", "dress_armR_up", "dress_armL_up", "dress_armL_down"];
    public string[] lsts_body = ["lsts_armR_up", "lsts_armR_down", "lsts_armL_up", "lsts_armL_down"];
    public Dictionary<string, ClashEquipExcelItem>? ClashTable;

    private List<Slot>? bodySlots;

    /// <summary>Makes the character with body skeleton <paramref name="id"/> under <paramref name="trans"/>; the caller places and shows it.</summary>
    public SpinePeoPleItem(Node trans, int id)
    {
        this.trans = trans;
        var manager = UiManager._instance;
        playerData = manager.LoadSpine(id) ?? throw new InvalidOperationException($"Skeleton {id} is not a skeleton.");
        var material = EaseUse.LoadMat(AssetsPath.SpinePath + id + "/");
        material?.Shader = Material.FindShader(SkeletonView.ShaderName);
        _SkeletonGraphic = SkeletonView.Create(playerData, trans, material);
        Init(_SkeletonGraphic.Node);
        _obj.Name = id.ToString(System.Globalization.CultureInfo.InvariantCulture);
        _Skeleton = _SkeletonGraphic.Skeleton;
        mat = _SkeletonGraphic.Material;

        CurRoleItem = new RoleItem(manager.LoadItem(AssetsPath.roleborder, _obj));
        CurRoleItem._obj.LocalPosition = BadgeAt;
        CurRoleItem.Hide();

        effectpar = manager.LoadItem(AssetsPath.effect_huanzhuang, _obj);
        effectpar.SetScale(GlowScale);
        effectpar.LocalPosition = GlowAt;
        effectpar.Active = false;
    }

    /// <summary>The body slots: those the base body shows in its setup pose, then the hands. Skin colours tint them and clearing leaves them.</summary>
    public List<Slot> BodySlots => bodySlots ??= FindBodySlots();

    /// <summary>Takes a character row's outfit into the map and starts its default animation, without dressing the skeleton.</summary>
    public void InitData(int peopleID, int defaultaniid)
    {
        spineData ??= new SpineItemData();
        roleid = peopleID;
        var row = People(peopleID);
        spineData.dressStr = row.InitialDressUp;
        spineData.InitBodyData();
        SetAnimation(defaultaniid == -1 ? row.DefaultMoveAnine : defaultaniid, true);
    }

    /// <summary>Clears all garments and wears those of the map in its order; the map is not changed.</summary>
    public void DressBody()
    {
        ClearAllSlot();
        foreach (var garment in GetSpineDressData().Values)
        {
            if (garment != OutfitString.Empty)
            {
                WearOnForDress(garment);
            }
        }
    }

    /// <summary>Dresses the character in a character row's outfit and plays that row's animation once.</summary>
    public void DressBody(int suitID)
    {
        var row = People(suitID);
        spineData ??= new SpineItemData();
        spineData.InitBodyData(row.InitialDressUp);
        DressBody();
        SetAnimation(row.DefaultMoveAnine, false);
    }

    public Dictionary<int, int> GetSpineDressData() => (spineData ??= new SpineItemData()).GetDressBodyDataDic();

    private static PeopleExcelItem People(int id) =>
        GlobalExcelData.peopleExcelData.GetPeopleExcelItem(id) ?? throw new ArgumentException($"There is no character {id}.", nameof(id));

    private List<Slot> FindBodySlots()
    {
        var body = UiManager._instance.LoadSpine(DressAssetsPath.DefaultSpineID);
        var names = (body?.Slots ?? []).Where((slot, index) => body!.SetupAttachment(index) is not null).Select(slot => slot.Name).Concat(HandSlots);
        return [.. names.Select(GetSlot).OfType<Slot>()];
    }
}
