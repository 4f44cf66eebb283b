using Pomelune.Engine;
using Pomelune.Engine.Scenes;
using Pomelune.Foundation.Ui;

namespace Pomelune.Screens;

public sealed partial class ClickPar
{
    /// <summary>One pooled particle effect, shown for a number of seconds at a place and then free again.</summary>
    public sealed class ClickParItem : UiItemBase, IPooled
    {
        public ClickParItem(Node obj, int scale)
        {
            Init(obj);
            obj.SetScale(scale);
            Hide();
        }

        public bool isuse { get; set; }

        /// <summary>
        /// Plays the effect at <paramref name="pos"/>, a screen point (<see cref="ScreenPoint"/>), a world position
        /// (<see cref="WorldPoint"/>) or a local position, raised by <paramref name="yoffset"/>; a busy item does nothing.
        /// </summary>
        public void SetPlay(Vector2 pos, int postype, float yoffset, float seconds)
        {
            if (isuse)
            {
                return;
            }

            isuse = true;
            switch (postype)
            {
                case ScreenPoint:
                    _obj.WorldPosition = Camera.Main.ScreenToWorld(pos);
                    break;
                case WorldPoint:
                    _obj.WorldPosition = pos;
                    break;
                default:
                    _obj.LocalPosition = pos;
                    break;
            }

            _obj.LocalPosition += new Vector2(0, yoffset);
            Show();
            SetPanelFirst();
            Ins.After(seconds, Free);
        }

        private void Free()
        {
            isuse = false;
            Hide();
        }
    }
}
