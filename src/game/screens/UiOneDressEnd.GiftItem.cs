using Pomelune.Engine.Scenes;
using Pomelune.Foundation.Ui;

namespace Pomelune.Screens;

public sealed partial class UiOneDressEnd
{
    /// <summary>A gift mark on the cheering bar, which pays its diamonds once when the bar passes it.</summary>
    public sealed class GiftItem : UiItemBase
    {
        public Node giftitem;
        public Node heartitem;
        public int nub;
        public bool isget;

        public GiftItem(Node trans)
        {
            Init(trans);
            giftitem = trans.Child("gitget");
            heartitem = trans.Child("heartget");
        }

        /// <summary>Type 0 is still to win; any other is won. An amount of -1 keeps the one the mark has.</summary>
        public void SetType(int type, int m_nub)
        {
            if (m_nub != -1)
            {
                nub = m_nub;
            }

            isget = type != 0;
            giftitem.Active = isget;
            heartitem.Active = isget;
        }
    }
}
