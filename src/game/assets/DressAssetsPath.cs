/*
 * Keeps three kinds of constants together: complete template paths, picture folders that end in a
 * slash, and plain keys under which state is saved. Only the first two are built from the roots
 * below, which differ from those of the same name in AssetsPath.
 */
using Pomelune.Engine.Scenes;

namespace Pomelune.Assets;

/// <summary>The templates of the growth panels, the default skeleton and the save keys of the dress state.</summary>
public static class DressAssetsPath
{
    private const string Prefabs = "Assets/Dress/Prefabs/Main/";
    private const string Pictures = "Assets/Dress/Ui/";

    public const string GrowRewardPanel = Prefabs + "GrowRewardPanel" + Template.Extension;
    public const string GrowCutPanel = Prefabs + "GrowCutPanel" + Template.Extension;
    public const string LoadingPanel = Prefabs + "LoadingPanel" + Template.Extension;

    /// <summary>The skeleton whose slots are the body slots of every dressable character.</summary>
    public const int DefaultSpineID = 1690101;

    // Save keys.
    public const string MainBodyData = "MainBodyData";
    /// <summary>
    /// A saved value is found again only by the same key, so changing the text loses touch with
    /// what players have stored.
    /// </summary>
    public const string UnlockDressList = "UnlockDressList";
    public const string SavePhotoID = "SavePhotoID";
    /// <summary>
    /// The suffix is part of the key's text and differs from the constant's name.
    /// </summary>
    public const string SavePlayerAB = "SavePlayerAB_1.0.5";

    // Reserved: nothing loads or stores these.
    public const string OneLivePanel = Prefabs + "OneLivePanel" + Template.Extension;
    public const string OneLiveEndPanel = Prefabs + "OneLiveEndPanel" + Template.Extension;
    public const string LiveEndPanel = Prefabs + "LiveEndPanel" + Template.Extension;
    public const string AffirmPanel = Prefabs + "AffirmPanel" + Template.Extension;
    public const string CutPanel = Prefabs + "CutPanel" + Template.Extension;
    public const string IosPraisePanel = Prefabs + "IosPraisePanel" + Template.Extension;
    public const string TaskWindows = Prefabs + "TaskWindows" + Template.Extension;
    /// <summary>
    /// Shares its name with a folder in AssetsPath but lies under another root, so the class must
    /// be chosen with care.
    /// </summary>
    public const string PoseItemPath = Pictures + "pose/";
    public const string DressType = Pictures + "dresstype/";
    public const string DressUI = Pictures + "dress/";
    public const string CutUI = Pictures + "cut/";
    /// <summary>
    /// From here on the entries are keys again, not paths.
    /// </summary>
    public const string RandomDressADIndex = "RandomDressADIndex";
    public const string ResetDressADIndex = "ResetDressADIndex";
    public const string BackDressADIndex = "BackDressADIndex";
    public const string FirstInitDress = "FirstInitDress";
}
