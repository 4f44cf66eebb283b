using Pomelune.Engine;
using Pomelune.Engine.Scenes;
using Pomelune.Engine.Ui;
using Pomelune.Foundation.Ui;
using Pomelune.Model;

namespace Pomelune.Screens;

public sealed partial class UiPhoto
{
    /// <summary>One cell of an album page: the photo of a level, which opens the level's entry when tapped.</summary>
    public sealed class PhotoItem(UiPhoto album) : UiItemBase
    {
        public Image Icon = null!;
        public Button Bt_Show = null!;
        public Node newicon = null!;
        public int CurIndex;

        public override void Init(Node obj)
        {
            base.Init(obj);
            Icon = obj.Get<Image>("icon");
            Bt_Show = obj.Wire("icon", ClickNextShow);
            newicon = obj.Child("new");
        }

        public void SetItem(int index, bool isnew)
        {
            CurIndex = index;
            Icon.Sprite = GardenTool.GetSpriteForPath(GardenTool.GetLevelSaveSprite(index));

            // A lost photo leaves the frame's empty place showing, and the frame can still be tapped.
            Icon.Color = Icon.Sprite is null ? Color.Clear : Color.White;
            newicon.Active = isnew;
            Show();
        }

        public void ClickNextShow() => album.SetPhotoIndex(CurIndex);
    }
}
