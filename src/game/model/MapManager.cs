using Pomelune.Engine.Scenes;
using Pomelune.Foundation.Ui;

namespace Pomelune.Model;

/// <summary>A map of animated skeletons, each found by its skeleton id; with two of one id the first loaded answers.</summary>
public sealed class MapManager : UiItemBase
{
    public List<MapBodyItem> mapBodyItems = [];

    public MapManager(Node ts) => Init(ts);

    public void LoadMapItem(int id) => mapBodyItems.Add(new MapBodyItem(_obj, id));

    public void SetItemPos(int id, float pos_x, float pos_y, float pos_z) => Find(id)?.SetPos(pos_x, pos_y, pos_z);

    public void SetItemAni(int id, string aniname, bool isloop, float speed) => Find(id)?.SetAniMation(aniname, isloop, speed);

    private MapBodyItem? Find(int id) => mapBodyItems.FirstOrDefault(item => item.m_id == id);
}
