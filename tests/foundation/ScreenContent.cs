/*
 * Builds the content folder that the screen tests load from, and the screen classes that its
 * templates name as components. Each nested screen's LoadPath points at the template that carries
 * it, so class, path and template have to change together. ScreenFrameworkTests shares one
 * instance as its class fixture and passes Folder to its engine runs; xunit disposes it after the
 * last test of that class.
 */
using Pomelune.Engine.Scenes;
using Pomelune.Foundation.Ui;

namespace Pomelune.Tests.Foundation;

/// <summary>A canvas with the screen manager, three screens of the three kinds, a built-in panel, a sprite and a skeleton.</summary>
public sealed class ScreenContent : IDisposable
{
    public const string Root = "Assets/Vestaro/Prefabs/UiRoot" + Template.Extension;
    /// <summary>
    /// Has no extension because LoadSprite is called with this form; the file itself is added below
    /// as head1.png.
    /// </summary>
    public const string Head = "Assets/Vestaro/DynamicAssets/Ui/headicon/head1";
    public const string Skeleton = "Assets/Vestaro/DynamicAssets/spine/1690101/magic_SkeletonData.asset";

    /// <summary>
    /// A file under templates shares its base name with a path under Assets/Vestaro/Prefabs, for
    /// example UiProbe.xml with ProbeScreen.LoadPath.
    /// </summary>
    private readonly TestContent content = new(
        new Dictionary<string, string>
        {
            ["templates/UiRoot.xml"] = """
                <template>
                  <Canvas />
                  <UiManager matchMode="Vertical" notClick="NotClick" />
                  <node name="NotClick" anchor="fill"><Image color="#0008" blocksTaps="true" /></node>
                </template>
                """,
            ["templates/UpCanvas.xml"] = "<template><Canvas order='1' /></template>",
            ["templates/UiProbe.xml"] = """
                <template anchor="fill">
                  <ProbeScreen />
                  <node name="flip" size="300 200"><Image /><FlipButton /></node>
                </template>
                """,
            ["templates/UiKept.xml"] = "<template anchor='fill'><KeptScreen /></template>",
            ["templates/UiTop.xml"] = "<template anchor='fill'><TopScreen /></template>",
            ["builtin/FeedBackPanel.xml"] = "<template />",
            ["materials.xml"] = "<materials><material name='Assets/Vestaro/effect/uigray/UIGray.mat' shader='Grey' /></materials>",
        },
        Head + ".png",
        Skeleton);

    public string Folder => content.Folder;

    public void Dispose() => content.Dispose();

    /// <summary>A screen that is destroyed when hidden, and counts how often it was initialised.</summary>
    public sealed class ProbeScreen : UiScreen<ProbeScreen>, IUiScreen
    {
        public static string LoadPath => "Assets/Vestaro/Prefabs/UiProbe" + Template.Extension;

        /// <summary>
        /// Starts at 0 in each new component, so 1 means that this very object was initialised
        /// once, whatever happened to an earlier one.
        /// </summary>
        public int Inits { get; private set; }

        public override void Init(Node obj)
        {
            base.Init(obj);
            Inits++;
        }

        /// <summary>
        /// Leaves the node as the last child of its parent, which the tests read as being in front.
        /// </summary>
        public void SetShow()
        {
            Show();
            SetPanelFirst();
        }
    }

    /// <summary>A screen that hiding only deactivates.</summary>
    public sealed class KeptScreen : UiScreen<KeptScreen>, IUiScreen
    {
        public static string LoadPath => "Assets/Vestaro/Prefabs/UiKept" + Template.Extension;

        /// <summary>
        /// ProbeScreen leaves this member out and is destroyed on hiding; false keeps the node,
        /// merely inactive, so Ins can return it again.
        /// </summary>
        static bool IUiScreen.DestroyedWhenHidden => false;
    }

    /// <summary>A screen on the canvas above the others.</summary>
    public sealed class TopScreen : UiScreen<TopScreen>, IUiScreen
    {
        public static string LoadPath => "Assets/Vestaro/Prefabs/UiTop" + Template.Extension;

        /// <summary>
        /// The test gives the loaded canvas node this name before it first reads TopScreen.Ins, and
        /// the screen then lands under that node.
        /// </summary>
        static string? IUiScreen.Canvas => UiManager.UpCanvas;
    }
}
