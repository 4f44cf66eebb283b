/*
 * Shows one garment of an offer and reports the player's tap on it to the UiOneDress screen. The
 * constructor binds the widgets, SetItem fills the bubble for an offer, and SetClickAni plays the
 * outcome once a pick is made.
 */
using System.Globalization;
using Pomelune.Assets;
using Pomelune.Engine.Scenes;
using Pomelune.Engine.Tweens;
using Pomelune.Engine.Ui;
using Pomelune.Foundation.Ui;

namespace Pomelune.Screens;

public sealed partial class UiOneDress
{
    /// <summary>A garment offered in a bubble that the player taps to pick it.</summary>
    public sealed class ChooseDressItem : UiItemBase
    {
        private const float ShrinkSeconds = 0.5f;

        public Image bubble;
        public Button button;
        public Image dress;
        public int dressid;
        public bool isleft;

        public ChooseDressItem(Node trans)
        {
            Init(trans);
            bubble = trans.Get<Image>();
            button = trans.Wire(Click);
            dress = trans.Get<Image>("dress");
        }

        public void SetItem(int m_dressid, bool m_isleft)
        {
            (dressid, isleft) = (m_dressid, m_isleft);
            dress.Sprite = UiManager._instance.LoadSprite(LoadPath, AssetsPath.DressiconPath + dressid.ToString(CultureInfo.InvariantCulture));
            // Undoes what SetClickAni left from the last offer: a hidden bubble or a scale of 0.
            bubble.Enabled = true;
            _obj.SetScale(1);
        }

        public void SetClickAni(bool ischoose)
        {
            // The picked garment loses only its bubble image and stays in view, while the other
            // shrinks away whole.
            if (ischoose)
            {
                bubble.Enabled = false;
            }
            else
            {
                _obj.ScaleTo(0, ShrinkSeconds);
            }
        }

        private void Click()
        {
            // With no screen instance the tap does nothing.
            if (_ins is { } screen)
            {
                screen.AddChooseDress(dressid);
                screen.SetNextStep(isleft);
            }
        }
    }
}
