using System.Text;
using Pomelune.Engine;
using Pomelune.Engine.Localisation;
using Pomelune.Engine.Scenes;
using Pomelune.Engine.Tweens;
using Pomelune.Engine.Ui;
using Pomelune.Foundation.Ui;
using Pomelune.Tables;

namespace Pomelune.Screens;

public sealed partial class UiSpeakToast
{
    /// <summary>One chat line: a viewer's name and message, which enters, rises a step a tick and fades out at the top.</summary>
    public sealed class SpeaKItem : UiItemBase
    {
        /// <summary>The characters of a message line before it breaks.</summary>
        public const int LineLength = 28;

        public const float StepSeconds = 0.8f;
        public const float EnteredX = -269;
        public const float StepHeight = 135;
        public const float RestY = 45;

        private const float RestGap = 800;
        private const float RestingBelowX = -300;
        private const float FadingAboveY = 199;

        public Text value = null!;
        public Text head = null!;
        public bool isuse;
        public string peoplename = "";
        public CanvasGroup CanvasGroup = null!;
        public Node ItemSize = null!;
        public SizeFitter ContentSizeFitter = null!;
        public RowLayout HorizontalLayoutGroup = null!;

        public override void Init(Node obj)
        {
            base.Init(obj);
            value = obj.Get<Text>("Value");
            head = obj.Get<Text>("Name");
            CanvasGroup = obj.Get<CanvasGroup>();
            ItemSize = obj;
            ContentSizeFitter = obj.Get<SizeFitter>();
            HorizontalLayoutGroup = obj.Get<RowLayout>();
        }

        /// <summary>Puts the line off screen at the left, opaque and free.</summary>
        public void SetDefault()
        {
            Tween.Kill(_obj);
            _obj.LocalPosition = new Vector2(-RestGap - ItemSize.Size.X, RestY);
            CanvasGroup.Alpha = 1;
            isuse = false;
        }

        /// <summary>Fills the line with the message of term <paramref name="lanid"/> from a random viewer.</summary>
        public void SetItem(string lanid)
        {
            isuse = true;
            var names = GlobalExcelData.randomNameExcelData.items ?? [];
            peoplename = names.Length == 0 ? "" : names[Rng.Range(0, names.Length)].Name ?? "";
            head.Value = peoplename + ":";
            value.Value = Broken(Localiser.Translate(lanid));
            HorizontalLayoutGroup.Rebuild();
        }

        /// <summary>Moves the line on by one tick: in from the left, or up a step, fading out from the top step.</summary>
        public void SpeakAni()
        {
            var at = _obj.LocalPosition;
            if (at.X < RestingBelowX)
            {
                _obj.MoveXTo(EnteredX, StepSeconds);
                return;
            }

            _obj.MoveYTo(at.Y + StepHeight, StepSeconds);
            if (at.Y > FadingAboveY)
            {
                CanvasGroup.Alpha = 1;
                CanvasGroup.FadeTo(0, StepSeconds).OnComplete(SetDefault);
            }
        }

        /// <summary>Breaks a message before every index that is a multiple of the line length, counting the breaks too.</summary>
        public static string Broken(string text)
        {
            var broken = new StringBuilder(text);
            for (var i = LineLength; i < broken.Length; i += LineLength)
            {
                broken.Insert(i, '\n');
            }

            return broken.ToString();
        }
    }
}
