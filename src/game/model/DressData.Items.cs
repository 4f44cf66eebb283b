namespace Pomelune.Model;

public sealed partial class DressData
{
    /// <summary>The category tabs that follow the open category.</summary>
    public List<TypeItem> TypeList = [];

    /// <summary>The garment buttons that follow what the main character wears.</summary>
    public List<DressItem> TargetDressList = [];

    public void PutTypeItem(TypeItem Item) => TypeList.Add(Item);

    public void SetTypeItemShow(int index, bool isShow)
    {
        if (index < TypeList.Count)
        {
            TypeList[index].SetShow(isShow);
        }
    }

    public void UpdateTypeItem() => TypeList.ForEach(item => item.OnSelete());

    public void UpdateDressItemSelect() => TargetDressList.ForEach(item => item.OnSelete());
}
