using Pomelune.Assets;
using Pomelune.Engine.Scenes;
using Pomelune.Engine.Ui;
using Pomelune.Foundation.Ui;
using Pomelune.Model;
using Pomelune.Tables;

namespace Pomelune.Screens;

public sealed partial class UiDressPanel
{
    /// <summary>One cell of the garment grid: the garment's icon, its ad badge while locked and the frame while worn.</summary>
    public sealed class DressItem(UiDressPanel panel) : UiItemBase
    {
        public Node adicon = null!;
        public Node clickbg = null!;
        public Image dress = null!;
        public int m_dressid;
        public int m_slotid;
        public bool isuse;
        public Button ClickSelf = null!;

        /// <summary>Whether the garment still waits for its ad: it is not ad-unlocked and the table locks it.</summary>
        public bool IsLocked => !PlayerData.getdress.ContainsKey(m_dressid) && GlobalExcelData.dressUpExcelData.GetUnlockType(m_dressid) != 0;

        public override void Init(Node obj)
        {
            base.Init(obj);
            adicon = obj.Child("ad");
            clickbg = obj.Child("Select");
            dress = obj.Get<Image>("icon");
            ClickSelf = obj.Wire(OnClickSelf);
        }

        public void SetItem(int dressid, int slotid)
        {
            Show();
            (m_dressid, m_slotid) = (dressid, slotid);
            dress.Sprite = UiManager._instance.LoadSprite(LoadPath, AssetsPath.DressiconPath + dressid);
            adicon.Active = IsLocked;
        }

        public void SetClick(bool choose)
        {
            isuse = choose;
            clickbg.Active = choose;
        }

        public void OnClickSelf() => panel.ClickDress(this);
    }
}
