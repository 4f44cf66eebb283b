/*
 * Flies one gift pop-up and keeps track of whether it is free to be used again. PlayItemAni takes
 * the first item whose isuse is false and calls SetPlay, which claims the item, resets its look
 * and starts the flight. The sequence's completion hides the item and frees it, so an item is
 * reused only after its flight has ended.
 */
using Pomelune.Engine;
using Pomelune.Engine.Scenes;
using Pomelune.Engine.Tweens;
using Pomelune.Engine.Ui;
using Pomelune.Foundation.Ui;

namespace Pomelune.Screens;

public sealed partial class UiLivePrize
{
    /// <summary>One gift pop-up, which crosses the screen from the right in five seconds and fades in the last two.</summary>
    public sealed class SpeaKItem : UiItemBase
    {
        public const float FlySeconds = 5;
        public const float FadeFrom = 3;
        /// <summary>
        /// FadeFrom plus FadeSeconds is 3 + 2 = 5, equal to FlySeconds, so fade and flight end
        /// together; change them as a set.
        /// </summary>
        public const float FadeSeconds = 2;
        public const float StartX = -6;
        public const int LowestDrop = 311;
        public const int HighestDrop = 502;

        private const float PastTheEdge = 500;

        public Text value = null!;
        public bool isuse;
        public CanvasGroup CanvasGroup = null!;

        public override void Init(Node obj)
        {
            base.Init(obj);
            value = obj.Get<Text>("Value");
            CanvasGroup = obj.Get<CanvasGroup>();
        }

        /// <summary>Shows the pop-up; the sender and the gift are not written on it.</summary>
        public void SetItem(string name, int prizeid) => Show();

        public void SetPlay(string name, int prizeid)
        {
            SetItem(name, prizeid);
            isuse = true;
            // The previous flight left the alpha at 0, so without this a reused pop-up would fly
            // unseen.
            CanvasGroup.Alpha = 1;
            // The drop is negated to place the item below its anchor: a draw of 400 gives y =
            // -400.
            _obj.AnchoredPosition = new Vector2(StartX, -Rng.Range(LowestDrop, HighestDrop));
            Sequence.Create(_obj)
                .Append(_obj.MoveAnchoredXTo(-PastTheEdge - Screen.Width, FlySeconds).SetEase(Ease.Linear))
                .Insert(FadeFrom, CanvasGroup.FadeTo(0, FadeSeconds).SetEase(Ease.Linear))
                .OnComplete(() =>
                {
                    isuse = false;
                    Hide();
                });
        }
    }
}
