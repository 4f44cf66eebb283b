using Pomelune.Assets;
using Pomelune.Foundation.Ui;

namespace Pomelune.Screens;

/// <summary>The live-stream screen: a stage with nothing on it yet. Each opening is a fresh instance.</summary>
public sealed class UiLive : UiScreen<UiLive>, IUiScreen
{
    public static string LoadPath => AssetsPath.UiLive;
}
