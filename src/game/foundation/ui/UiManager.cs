using Pomelune.Assets;
using Pomelune.Engine;
using Pomelune.Engine.Assets;
using Pomelune.Engine.Drawing;
using Pomelune.Engine.Scenes;
using Pomelune.Engine.Skeletons;
using Pomelune.Engine.Ui;

namespace Pomelune.Foundation.Ui;

/// <summary>
/// The screen manager, on the root of the screen canvas. It builds each screen from its template once and keeps it by
/// path, and keeps the sprites and skeletons that screens ask for, because every load closes its bundle at the end of
/// the frame and would otherwise open it again.
/// </summary>
public sealed partial class UiManager : Component
{
    /// <summary>The canvas above the screens, where the loading panel goes.</summary>
    public const string UpCanvas = "UpCanvas";

    /// <summary>The canvas in front of everything, the ads' own canvas too, where the offline notice goes.</summary>
    public const string NoticeCanvas = "NoticeCanvas";

    private const string SkeletonFile = "/magic_SkeletonData.asset";
    private const string GrayMaterialPath = "Assets/Vestaro/effect/uigray/UIGray.mat";
    private const string PictureExtension = ".png";

    /// <summary>Screens taller than this for their width are phones; 1.77 rather than 16:9, so that 16:9 is a phone.</summary>
    private const float PhoneRatio = 1.77f;

    private Material? grayMaterial;

    /// <summary>The live manager, set when its node is created.</summary>
    public static UiManager _instance { get; private set; } = null!;

    /// <summary>Whether the device counts as a tablet; true until the test has run.</summary>
    public bool IsPad { get; private set; } = true;

    /// <summary>Which way the canvas follows the screen on a phone.</summary>
    [Authored] public MatchMode matchMode { get; set; }

    /// <summary>Where toasts appear.</summary>
    [Authored] public Node? UpPanel { get; set; }

    /// <summary>The full-screen input blocker.</summary>
    [Authored] public Node? NotClick { get; set; }

    /// <summary>The screen instances by template path.</summary>
    public Dictionary<string, Node> PanelDic { get; private set; } = [];

    /// <summary>Sprites by path without extension; one that could not be loaded is kept as null.</summary>
    public Dictionary<string, Sprite?> SpDic { get; } = [];

    /// <summary>Skeleton data by skeleton id.</summary>
    public Dictionary<int, SkeletonData?> SpineDic { get; } = [];

    /// <summary>
    /// The screen built from a template, made once and kept by path. With <paramref name="isresouce"/> the template is a
    /// built-in resource named by <paramref name="path"/>, and each call makes a new instance that is not kept.
    /// </summary>
    public Node LoadUi(string path, bool isresouce) => LoadUnder(Node, path, isresouce);

    /// <summary>As <see cref="LoadUi"/>, on the canvas above the screens.</summary>
    public Node LoadUpUi(string path, bool isresouce) => LoadOn(UpCanvas, path, isresouce);

    /// <summary>As <see cref="LoadUi"/>, on the scene's root canvas of that name.</summary>
    public Node LoadOn(string canvas, string path, bool isresouce) =>
        LoadUnder(Scene.Find(canvas) ?? throw new InvalidOperationException($"The scene has no '{canvas}'."), path, isresouce);

    /// <summary>Destroys and forgets the instance kept for a template path; one that is not kept throws.</summary>
    public void UnLoadPanel(string panelkey)
    {
        PanelDic[panelkey].Destroy();
        PanelDic.Remove(panelkey);
    }

    /// <summary>The sprite at <paramref name="spname"/> plus ".png", kept by name; <paramref name="panelkey"/> plays no part.</summary>
    public Sprite? LoadSprite(string panelkey, string spname)
    {
        if (!SpDic.TryGetValue(spname, out var sprite))
        {
            SpDic[spname] = sprite = Loader.TryLoadAsset<Sprite>(spname + PictureExtension);
        }

        return sprite;
    }

    public SkeletonData? LoadSpine(int id)
    {
        if (!SpineDic.TryGetValue(id, out var data))
        {
            SpineDic[id] = data = Loader.LoadAsset<SkeletonData>($"{AssetsPath.SpinePath}{id}{SkeletonFile}");
        }

        return data;
    }

    /// <summary>Empties the sprite and skeleton caches, so that their assets can be freed.</summary>
    public void CleanSpAndSpine()
    {
        SpDic.Clear();
        SpineDic.Clear();
    }

    /// <summary>A new instance of a template under a parent, or under the manager; it is not kept.</summary>
    public Node LoadItem(string path, Node? parent) => Place(Template(path).Instantiate(parent ?? Node));

    /// <summary>A new instance made at the scene's root and then moved under a parent, keeping its place in the world.</summary>
    public Node Load3dItem(string path, Node? parent)
    {
        var clone = Template(path).Instantiate();
        if (parent is not null)
        {
            clone.SetParent(parent, keepWorldPlacement: true);
        }

        return Place(clone);
    }

    public Material? GetUIGray() => grayMaterial.IsAlive() ? grayMaterial : grayMaterial = Loader.LoadAsset<Material>(GrayMaterialPath);

    public void ShowNotClick(bool isshow) => NotClick?.Active = isshow;

    /// <summary>Decides whether the device is a tablet and how the canvas follows the screen.</summary>
    public void PadMode()
    {
        var canvas = Node.TryGet<Canvas>() ?? throw new InvalidOperationException($"{Node.Path} has no {nameof(Canvas)}.");
        IsPad = (float)Screen.Height / Screen.Width < PhoneRatio;
        canvas.Match = IsPad || matchMode == MatchMode.Horizontal ? 1 : 0;
    }

    protected override void OnCreate()
    {
        _instance = this;
        PanelDic = [];
        PadMode();
        ShowNotClick(false);
    }

    private static Template Template(string path) =>
        Loader.LoadAsset<Template>(path) ?? throw new InvalidOperationException($"'{path}' is not a template.");

    private static Node Place(Node clone)
    {
        clone.LocalPosition = Vector2.Zero;
        clone.Scale = Vector2.One;
        return clone;
    }

    private Node LoadUnder(Node parent, string path, bool isresouce)
    {
        if (PanelDic.TryGetValue(path, out var cached))
        {
            return cached;
        }

        var template = isresouce ? BuiltIn.Load<Template>(path) ?? throw new InvalidOperationException($"There is no built-in '{path}'.") : Template(path);
        var clone = Place(template.Instantiate(parent));
        if (!isresouce)
        {
            PanelDic[path] = clone;
        }

        return clone;
    }
}
