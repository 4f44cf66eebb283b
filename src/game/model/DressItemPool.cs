/*
 * Hands out garment buttons and takes them back through a queue, so that lists can be rebuilt
 * without instantiating each button anew. The first use of the pool property creates the waiting
 * node and loads the prefab. Get binds a new or waiting button to its garment and place; Remove
 * cleans it and parks it under the waiting node.
 */
using Pomelune.Assets;
using Pomelune.Engine.Scenes;
using Pomelune.Foundation;

namespace Pomelune.Model;

/// <summary>Reuses garment buttons: a removed button waits, hidden, until a list asks for one again.</summary>
public sealed class DressItemPool : SingleTon<DressItemPool>
{
    public const string PoolName = "DressItem";

    private BaseItemPool? _pool;

    public BaseItemPool pool
    {
        get
        {
            if (_pool is null)
            {
                _pool = new BaseItemPool(PoolName);
                _pool.setPoolTf(new Node("DressItemPool"));
                _pool.template = EaseUse.LoadPrefab(AssetsPath.DressItem);
            }

            return _pool;
        }
    }

    /// <summary>A button for garment <paramref name="dressid"/> at list position <paramref name="index"/>.</summary>
    public DressItem Get(int dressid, int index)
    {
        var items = pool;
        if (items.m_queue.Count == 0)
        {
            var node = items.template!.Instantiate(items.m_trans);
            node.Active = true;
            var made = new DressItem();
            made.InitItem(node, dressid, index);
            // Needs the clickBtn that InitItem finds. A reused button skips this, since a second
            // handler would flip isClick twice per tap.
            made.InitDefaultSpr();
            return made;
        }

        var item = (DressItem)items.m_queue.Dequeue();
        item.InitItem(item._obj, dressid, index);
        item._obj.SetParent(items.m_trans);
        return item;
    }

    public void Remove(DressItem item)
    {
        var items = pool;
        // A button queued twice would later be handed to two list places at once.
        if (items.m_queue.Contains(item))
        {
            return;
        }

        // The count is checked before adding, so with a limit of 10 an eleventh button still waits
        // and a twelfth is destroyed.
        if (items.m_queue.Count > items.m_maxCount)
        {
            item._obj.Destroy();
            return;
        }

        item.Clean();
        items.m_queue.Enqueue(item);
        item._obj.SetParent(items.poolTf);
        item._obj.Active = false;
    }
}
