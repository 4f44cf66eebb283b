using System.Collections;
using Pomelune.Engine.Animation;
using Pomelune.Engine.Scenes;
using Pomelune.Engine.Ui;
using Pomelune.Foundation.Ui;

namespace Pomelune.Screens;

public sealed partial class ClickPar
{
    /// <summary>
    /// The cloud transition: it covers the screen in 1.2 s, lets the old screen go for the new one, clears the caches
    /// while nothing shows, and uncovers. Its waits run on the entry object, so the screen that asked may be destroyed.
    /// </summary>
    public sealed class BigYunItem : UiItemBase
    {
        public const float Scale = 1.4361702f;
        public const float CoverSeconds = 1.2f;
        public const float UncoverSeconds = 1.5f;

        public const string CoverAnimation = "guochang";
        public const string UncoverAnimation = "guochang2";

        public Image bg;

        /// <summary>The clouds themselves, which play the two halves of the transition.</summary>
        public Animator loadspine;

        public BigYunItem(Node obj)
        {
            Init(obj);
            obj.SetScale(Scale);
            bg = obj.Get<Image>("bg");
            loadspine = obj.Get<Animator>("loadspine");
            Hide();
        }

        /// <summary>Busy from the start of a transition until it has uncovered.</summary>
        public bool isuse { get; private set; }

        public void SetPlay(Action? centre, Action? end)
        {
            if (isuse)
            {
                return;
            }

            isuse = true;
            Show();
            loadspine.Play(CoverAnimation);
            GameMain._instance!.StartRoutine(Cover(centre, end));
        }

        private IEnumerator Cover(Action? centre, Action? end)
        {
            yield return Wait.Seconds(CoverSeconds);
            centre?.Invoke();
            UiManager._instance.CleanSpAndSpine();
            GameMain._instance!.PlayUnLoadAs(() => Uncover(end));
        }

        private void Uncover(Action? end)
        {
            loadspine.Play(UncoverAnimation);
            GameMain._instance!.StartRoutine(Finish(end));
        }

        private IEnumerator Finish(Action? end)
        {
            yield return Wait.Seconds(UncoverSeconds);
            end?.Invoke();
            isuse = false;
            Hide();
        }
    }
}
