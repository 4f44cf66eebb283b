/*
 * Builds asset paths at compile time from two private roots, a name and, for templates,
 * Template.Extension. A template's path is complete and can go straight to Loader, while a folder
 * or prefix is only the start of one. A wrong path shows up only at run time: LoadAsset throws,
 * TryLoadAsset logs and gives null, and LoadAwaiterAsset may never call back. The constant's name
 * and the asset's name often differ, so search for the text as well before renaming either.
 */
using Pomelune.Engine.Scenes;

namespace Pomelune.Assets;

/// <summary>The asset paths of templates, and the folders and prefixes to which callers add a name and an extension.</summary>
public static class AssetsPath
{
    /// <summary>
    /// Both roots end in a slash, so names are appended without one.
    /// </summary>
    private const string Prefabs = "Assets/Vestaro/Prefabs/";
    private const string Pictures = "Assets/Vestaro/DynamicAssets/Ui/";

    // Screens.
    public const string UiNewMainPanel = Prefabs + "UiNewMain" + Template.Extension;
    public const string UiOneDress = Prefabs + "UiOneDress" + Template.Extension;
    public const string UiOneDressEnd = Prefabs + "UiOneDressEnd" + Template.Extension;
    public const string UiCutPanel = Prefabs + "UiCutPanel" + Template.Extension;
    public const string UiGift = Prefabs + "UiGift" + Template.Extension;
    public const string UiDoubleDress = Prefabs + "UiDoubleDress" + Template.Extension;
    public const string UiChooseCase = Prefabs + "UiChooseCase" + Template.Extension;
    public const string UiDressPanel = Prefabs + "UiDressPanel" + Template.Extension;
    public const string UiPhoto = Prefabs + "UiPhoto" + Template.Extension;
    public const string UiHead = Prefabs + "UiHead" + Template.Extension;
    public const string UiGoodDes = Prefabs + "UiGoodDes" + Template.Extension;
    public const string UiSetting = Prefabs + "UiSetting" + Template.Extension;
    /// <summary>
    /// The asset is UiTip, without the constant's "Panel".
    /// </summary>
    public const string UiTipPanel = Prefabs + "UiTip" + Template.Extension;
    public const string UiCommBg = Prefabs + "UiCommBg" + Template.Extension;
    public const string UiLoading = Prefabs + "UiLoading" + Template.Extension;
    public const string UiGuideMask = Prefabs + "UiGuideMask" + Template.Extension;
    public const string NetWorkPanel = Prefabs + "NetWorkPanel" + Template.Extension;
    public const string UiChooseStep = Prefabs + "UiChooseStep" + Template.Extension;
    public const string UiGetCoin = Prefabs + "UiGetCoin" + Template.Extension;
    public const string UiLive = Prefabs + "UiLive" + Template.Extension;
    public const string UiLivePrize = Prefabs + "UiLivePrize" + Template.Extension;
    public const string UiPrizeShow = Prefabs + "UiPrizeShow" + Template.Extension;
    public const string UiSpeakToast = Prefabs + "UiSpeakToast" + Template.Extension;
    public const string UiBubble = Prefabs + "UiBubble" + Template.Extension;

    // Widgets.
    public const string SoundHelperPath = Prefabs + "SoundHelper" + Template.Extension;
    public const string ToastTip = Prefabs + "ToastTip" + Template.Extension;
    /// <summary>
    /// The same path as ToastTip under a second name, so a change to that one reaches both.
    /// </summary>
    public const string UiToastTip = ToastTip;
    public const string DressItem = Prefabs + "DressItem" + Template.Extension;
    /// <summary>
    /// The asset is called just "border".
    /// </summary>
    public const string roleborder = Prefabs + "border" + Template.Extension;

    // Effects.
    public const string StarPar = Prefabs + "Par/StarPar" + Template.Extension;
    public const string YunPar = Prefabs + "Par/YunPar" + Template.Extension;
    /// <summary>
    /// The asset's name ends in "Prefab", unlike its neighbours.
    /// </summary>
    public const string FlashStarPar = Prefabs + "Par/FlashStarPrefab" + Template.Extension;
    public const string BigYunPar = Prefabs + "Par/BigYun" + Template.Extension;
    public const string HeartPar = Prefabs + "Par/HeartPar" + Template.Extension;
    public const string MergePar = Prefabs + "Par/MergePar" + Template.Extension;
    public const string CoinAni = Prefabs + "Par/CoinAni" + Template.Extension;
    /// <summary>
    /// Lies outside the Prefabs root, so its folder is written out, and a change of that root does
    /// not move it.
    /// </summary>
    public const string effect_huanzhuang = "Assets/Vestaro/PrizePar/Prefab/effect_huanzhuang" + Template.Extension;

    // Folders and prefixes.
    public const string SpinePath = "Assets/Vestaro/DynamicAssets/spine/";
    /// <summary>
    /// A prefix and not a folder: the caller's text follows "head" directly, so "7" leads to
    /// "headicon/head7" and then the extension.
    /// </summary>
    public const string HeadSmItemPath = Pictures + "headicon/head";
    public const string CaseSmItemPath = Pictures + "choosecase/";
    /// <summary>
    /// The folder's spelling differs from the constant's, and the path has to keep it.
    /// </summary>
    public const string DressiconPath = Pictures + "dresssuolve/";
    /// <summary>
    /// Read at run time, unlike the constants around it, so it cannot stand in a case label, an
    /// attribute or another constant.
    /// </summary>
    public static readonly string SoundPath = "Assets/Vestaro/Sound/";

    // Reserved: nothing loads these, and the game ships nothing under them.
    public const string UiMainPanel = Prefabs + "UiMain" + Template.Extension;
    /// <summary>
    /// A complete template path, like the others here down to EffectAni; the entries from
    /// DressItemPath on are folders that end in a slash.
    /// </summary>
    public const string UiMap = Prefabs + "UiMap" + Template.Extension;
    public const string TypeItem = Prefabs + "TypeItem" + Template.Extension;
    public const string UiLiveBgin = Prefabs + "UiLiveBgin" + Template.Extension;
    public const string UiRoad = Prefabs + "UiRoad" + Template.Extension;
    public const string UiLiveEnd = Prefabs + "UiLiveEnd" + Template.Extension;
    public const string BackImageItem = Prefabs + "BackImageItem" + Template.Extension;
    /// <summary>
    /// Ends in "Path" but names one template, extension included.
    /// </summary>
    public const string GameEndParPath = Prefabs + "Par/GameEndPar" + Template.Extension;
    public const string EffectAni = Prefabs + "Par/EffectAni" + Template.Extension;
    /// <summary>
    /// A folder of pictures, not to be confused with DressItem, which is a template.
    /// </summary>
    public const string DressItemPath = Pictures + "dress/";
    public const string LiveSmItemPath = Pictures + "live/";
    public const string CityBigMapPath = Pictures + "citymap/";
    public const string CityMapSmaItemPath = Pictures + "citymapitem/";
    public const string MapSmallPath = Pictures + "map/";
    public const string CitySmaItemPath = Pictures + "city/";
    public const string PoseItemPath = Pictures + "pose/";
    public const string RoadItemPath = Pictures + "road/";
    public const string PrizeItemPath = Pictures + "prize/";
    public const string DressTypePath = Pictures + "dresstype/";
    public const string IconPath = Pictures + "icon/";
}
