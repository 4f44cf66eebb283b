using System.Collections;
using System.Globalization;
using Pomelune.Engine;
using Pomelune.Engine.Localisation;
using Pomelune.Engine.Scenes;
using Pomelune.Engine.Tweens;
using Pomelune.Engine.Ui;
using Pomelune.Foundation.Ui;
using Pomelune.Model;

namespace Pomelune.Screens;

public sealed partial class UiBubble
{
    /// <summary>One speech bubble: a line with a pointer on its left or right, which pops up, stays a while and pops away.</summary>
    public sealed class BubbleItem : UiItemBase
    {
        public const float PopSeconds = 0.2f;

        /// <summary>The pointer type that shows the left pointer; any other shows the right one.</summary>
        public const int LeftPointer = 0;

        public Node leftar = null!;
        public Node rightar = null!;
        public Text txt_value = null!;
        public bool isuse;

        public override void Init(Node obj)
        {
            base.Init(obj);
            leftar = obj.Child("Leftar");
            rightar = obj.Child("RightAr");
            txt_value = obj.Get<Text>("Text_Value");
        }

        /// <summary>
        /// Shows the line of <paramref name="key"/> at <paramref name="pos"/> for <paramref name="time"/> seconds. The
        /// reset runs on the play-time counter, so that hiding the bubble screen does not stop it.
        /// </summary>
        public void SetShow(int key, Vector2 pos, int artype, float time)
        {
            Show();
            _obj.LocalPosition = pos;
            isuse = true;
            txt_value.Value = Localiser.Translate(key.ToString(CultureInfo.InvariantCulture));
            leftar.Active = artype == LeftPointer;
            rightar.Active = artype != LeftPointer;
            _obj.SetScale(0);
            _obj.ScaleTo(1, PopSeconds).SetEase(Ease.InCubic);
            if (_obj.Parent?.ActiveInScene == true)
            {
                GameOnlyTime._instance.StartRoutine(Reset(time));
            }
        }

        private IEnumerator Reset(float time)
        {
            yield return Wait.Seconds(time);
            if (!_obj.IsAlive())
            {
                yield break;
            }

            _obj.ScaleTo(0, PopSeconds).SetEase(Ease.InCubic);
            isuse = false;
            Hide();
        }
    }
}
