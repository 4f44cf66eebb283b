/*
 * Runs one tab's mark and tap: a tap on an unselected tab marks it and has the panel refill the
 * grid, which in turn clears the other tabs' marks through SetClick(false). The panel must set
 * Typeid before that refill, because the refill reads the slot from it.
 */
using Pomelune.Engine.Scenes;
using Pomelune.Engine.Ui;
using Pomelune.Foundation.Ui;
using Pomelune.Services;

namespace Pomelune.Screens;

public sealed partial class UiDressPanel
{
    /// <summary>One tab of the panel: the garment slot that it lists, with its selected look.</summary>
    public sealed class TypeItem(UiDressPanel panel) : UiItemBase
    {
        public Node clickbg = null!;
        public int Typeid;
        /// <summary>
        /// Position in the panel's typeItems, from 0; SetShow gives the tab at 3 slot 2 + 3 = 5.
        /// </summary>
        public int listindex;
        public bool isclick;
        public Button ClickSelf = null!;

        public override void Init(Node obj)
        {
            base.Init(obj);
            clickbg = obj.Child("Clickbg");
            ClickSelf = obj.Wire(OnClickSelf);
        }

        public void SetItem(int typeid) => Typeid = typeid;

        /// <summary>Selecting a tab asks for the tab interstitial.</summary>
        public void SetClick(bool choose)
        {
            isclick = choose;
            if (choose)
            {
                FitmentADData.Instance.PlayRandomInterAD(TabPlacement);
            }

            clickbg.Active = choose;
        }

        public void OnClickSelf()
        {
            if (isclick)
            {
                return;
            }

            SetClick(true);
            panel.ChangeTypeIndex(listindex);
        }
    }
}
