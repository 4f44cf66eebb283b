using Pomelune.Engine.Scenes;
using Pomelune.Engine.Ui;
using Pomelune.Foundation.Ui;

namespace Pomelune.Model;

/// <summary>The picture of a garment button.</summary>
public sealed class ImageItem : UiItemBase
{
    public Image? icon;

    public ImageItem(Node ts)
    {
        Init(ts);
        icon = ts.Get<Image>();
    }

    /// <summary>Garment pictures come with the button's template; nothing is looked up here.</summary>
    public void SetItem(int DressId)
    {
    }

    public void Clean() => icon = null;
}
