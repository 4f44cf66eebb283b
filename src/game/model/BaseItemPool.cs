using Pomelune.Engine.Scenes;

namespace Pomelune.Model;

/// <summary>A queue of idle list items, first in first out, that are parked under one node and handed out under another.</summary>
public class BaseItemPool
{
    public const int DefaultMaxCount = 100;

    public Queue<object> m_queue = new();
    public int m_maxCount = DefaultMaxCount;
    public Template? m_template;
    public Node? m_trans;
    public string m_poolName = "";
    public int m_defaultMaxCount;
    public Node? poolTf;

    public BaseItemPool(string poolName) => Init(poolName);

    public Template? template
    {
        get => m_template;
        set => m_template = value;
    }

    public int maxCount
    {
        set => m_maxCount = value;
    }

    public virtual void Init(string poolName) => m_poolName = poolName;

    /// <summary>Sets the parent of items in use, once.</summary>
    public void setMtrans(Node tf) => m_trans ??= tf;

    public void setPoolTf(Node tf) => poolTf = tf;

    public virtual void Destroy() => m_queue.Clear();
}
