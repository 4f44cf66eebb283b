/*
 * Binds one marker's scene nodes, labels it with a translated term and switches two overlay nodes
 * to show its state. UiOneDress.Init builds the markers, SetStep drives their states, and
 * UiOneDress.UpdateText refreshes their labels when the language changes.
 */
using System.Globalization;
using Pomelune.Engine.Localisation;
using Pomelune.Engine.Scenes;
using Pomelune.Engine.Ui;
using Pomelune.Foundation.Ui;

namespace Pomelune.Screens;

public sealed partial class UiOneDress
{
    /// <summary>One marker of the step bar: done, current or still to come.</summary>
    public sealed class StepItem : UiItemBase
    {
        public const int Done = 0;
        public const int Current = 1;
        public const int ToCome = 2;

        public Image Icon;
        public Node choose;
        public Node geticon;
        public Text defaulttext;
        public Text choosetext;

        private readonly string term;

        public StepItem(Node trans, int term)
        {
            Init(trans);
            Icon = trans.Get<Image>("ChooseIcon");
            choose = trans.Child("Choose");
            geticon = trans.Child("geticon");
            defaulttext = trans.Get<Text>("defaulttext");
            choosetext = trans.Get<Text>("Choose/Text");
            this.term = term.ToString(CultureInfo.InvariantCulture);
            // Comes last because it reads the term and both text fields set above.
            UpdateText();
        }

        /// <summary>
        /// Writes both labels, since choosetext sits under Choose and shows only while that node is
        /// active.
        /// </summary>
        public void UpdateText() => defaulttext.Value = choosetext.Value = Localiser.Translate(term);

        /// <summary>
        /// At step 2 of six, markers 0 and 1 get Done, 2 gets Current and 3 to 5 get ToCome.
        /// </summary>
        public void SetType(int type)
        {
            // Each case sets both nodes, so any state can follow any other; an unknown type
            // changes nothing.
            switch (type)
            {
                case Done:
                    choose.Active = false;
                    geticon.Active = true;
                    break;
                case Current:
                    geticon.Active = false;
                    choose.Active = true;
                    break;
                case ToCome:
                    choose.Active = false;
                    geticon.Active = false;
                    break;
            }
        }
    }
}
