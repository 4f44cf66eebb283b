/*
 * Shows one level's picture in a frame and can make it flash. SetCase chooses the sprite and
 * leaves the border hidden, and ScaleAni brings the border back for the flash.
 */
using System.Globalization;
using Pomelune.Assets;
using Pomelune.Engine;
using Pomelune.Engine.Scenes;
using Pomelune.Engine.Tweens;
using Pomelune.Engine.Ui;
using Pomelune.Foundation.Ui;
using Pomelune.Tables;

namespace Pomelune.Screens;

public sealed partial class UiChooseCase
{
    /// <summary>A level's icon with a border that flashes when the level is chosen.</summary>
    public sealed class MapItem : UiItemBase
    {
        private const int Pictures = 8;
        private const float FlashSeconds = 0.2f;
        private const int Flashes = 4;
        private const float FlashScale = 1.1f;

        public Image icon;
        public Image border;

        public MapItem(Node trans)
        {
            Init(trans);
            icon = trans.Get<Image>();
            border = trans.Get<Image>("Border");
        }

        public void SetCase(int Case)
        {
            // A level with no row or no Img gets a random picture from 1 to 8, so two calls for
            // such a level can differ.
            var picture = GlobalExcelData.pKLevelExcelData.GetPKLevelExcelItem(Case)?.Img ?? Rng.Range(1, Pictures + 1);
            icon.Sprite = UiManager._instance.LoadSprite(LoadPath, AssetsPath.CaseSmItemPath + picture.ToString(CultureInfo.InvariantCulture));
            border.Node.Active = false;
        }

        public void SetScale(float s) => _obj.SetScale(s);

        public void ScaleAni()
        {
            // Keeps neighbouring items from covering this one while it grows.
            _obj.BringToFront();
            border.Node.Active = true;
            border.Color = Color.White;
            // Both tweens share duration and loop count, so fade and growth stay in step.
            border.FadeTo(0, FlashSeconds).SetLoops(Flashes, LoopType.Yoyo);
            _obj.ScaleTo(FlashScale, FlashSeconds).SetLoops(Flashes, LoopType.Yoyo);
        }
    }
}
