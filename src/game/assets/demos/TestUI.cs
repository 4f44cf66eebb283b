using System.Numerics;
using Pomelune.Engine.Drawing;
using Pomelune.Engine.Scenes;
using Pomelune.Engine.Ui;
using ResourceFramework;

namespace Pomelune.Assets.Demos;

/// <summary>
/// The loader's test panel: its buttons step through backgrounds, bear frames and icons, and load or unload a model.
/// The pictures it shows are never given back, so each stays held for as long as the panel runs.
/// </summary>
public sealed class TestUI : Component
{
    private const string Root = "Assets/AssetBundle/";

    private static readonly Vector3 ModelTurn = new(0, 180, 0);

    private readonly string[] m_Backgrounds = [Root + "Background/Background_01.jpg", Root + "Background/Background_02.jpg"];

    private readonly string[] m_Bears = [.. Enumerable.Range(1, 8).Select(frame => $"{Root}Atlas/Bear/Bear_{frame}.png")];

    private readonly string[] m_Icons = [.. Enumerable.Range(1, 10).Select(icon => $"{Root}Icon/Icon_{icon:00}.png")];

    private readonly string m_ModelUrl = Root + "Model/GeBuLin/GeBuLin" + Template.Extension;

    private IResource? m_ModelResource;
    private int m_BackgourndIndex = -1;
    private int m_BearIndex = -1;
    private int m_IconIndex = -1;

    [Authored] public Node? m_ModelRoot { get; set; }

    [Authored] public Image? m_RawImage_Background { get; set; }

    [Authored] public Image? m_Image_Bear { get; set; }

    [Authored] public Image? m_RawImage_Icon { get; set; }

    [Authored] public Button? m_Button_Background { get; set; }

    [Authored] public Button? m_Button_Bear { get; set; }

    [Authored] public Button? m_Button_Icon { get; set; }

    [Authored] public Button? m_Button_LoadModel { get; set; }

    [Authored] public Button? m_Button_UnloadModel { get; set; }

    /// <summary>The model's clone while one is loaded.</summary>
    public Node? m_ModelGO { get; private set; }

    public void OnChangeBackground() => ShowTexture(m_RawImage_Background, Next(m_Backgrounds, ref m_BackgourndIndex));

    public void OnChangeBear()
    {
        if (Next(m_Bears, ref m_BearIndex) is { } bear && m_Image_Bear is not null)
        {
            m_Image_Bear.Sprite = bear.GetAsset<Sprite>();
            m_Image_Bear.Node.Active = true;
        }
    }

    public void OnChangeIcon() => ShowTexture(m_RawImage_Icon, Next(m_Icons, ref m_IconIndex));

    public void OnLoadModel()
    {
        if (m_ModelResource is not null)
        {
            return;
        }

        m_ModelResource = ResourceManager.instance.Load(m_ModelUrl, async: false);
        m_ModelGO = m_ModelResource.Instantiate(m_ModelRoot, instantiateInWorldSpace: false);
        if (m_ModelGO is not null)
        {
            m_ModelGO.Angles = ModelTurn;
        }
    }

    public void OnUnloadModel()
    {
        if (m_ModelResource is null)
        {
            return;
        }

        ResourceManager.instance.Unload(m_ModelResource);
        m_ModelResource = null;
        if (m_ModelGO is { Destroyed: false })
        {
            m_ModelGO.Destroy();
        }

        m_ModelGO = null;
    }

    protected override void OnCreate()
    {
        Bind(m_Button_Background, OnChangeBackground);
        Bind(m_Button_Bear, OnChangeBear);
        Bind(m_Button_Icon, OnChangeIcon);
        Bind(m_Button_LoadModel, OnLoadModel);
        Bind(m_Button_UnloadModel, OnUnloadModel);
    }

    protected override void OnFirstFrame() => (m_BackgourndIndex, m_BearIndex, m_IconIndex) = (-1, -1, -1);

    private static void Bind(Button? button, Action handler)
    {
        if (button is not null)
        {
            button.Clicked += handler;
        }
    }

    // A slot may wait hidden in the panel until its first picture comes, so that it shows no empty frame.
    private static void ShowTexture(Image? image, IResource? resource)
    {
        if (resource is not null && image is not null)
        {
            image.SetTexture(resource.GetAsset<Texture>());
            image.Node.Active = true;
        }
    }

    /// <summary>Steps the index to the next path, wrapping at the end, and loads it; null for an empty list.</summary>
    private static IResource? Next(string[] paths, ref int index)
    {
        if (paths.Length == 0)
        {
            return null;
        }

        index = (index + 1) % paths.Length;
        return ResourceManager.instance.Load(paths[index], async: false);
    }
}
