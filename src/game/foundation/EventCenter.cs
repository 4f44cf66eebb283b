/*
 * Keeps one combined delegate per event id in a static table. The public overloads only fix the
 * delegate type: AddListener and RemoveListener pass on to Add and Remove, which check that type
 * before they combine or remove, and Broadcast fetches the delegate through Listeners and invokes
 * it. The first listener of an id sets its signature, which holds until the last one is removed.
 * The table keeps a listener's target alive until that listener is removed.
 */
using Pomelune.Engine;

namespace Pomelune.Foundation;

/// <summary>
/// The game's notification channel. An id is a member of any enumeration, and all listeners of one id share one
/// signature. A broadcast calls them at once, in the order in which they were added.
/// </summary>
public static class EventCenter
{
    /// <summary>
    /// Enum keys compare by type as well as value, so CommonEventName.UpdateFans and
    /// AdsEvent.广告次数变化, both 0, are separate ids. A null entry exists only inside Add, between the
    /// check and the combine.
    /// </summary>
    private static readonly Dictionary<Enum, Delegate?> m_EventTable = [];

    /// <summary>The listeners of every id together, for checks that screens give theirs back.</summary>
    internal static int ListenerCount => m_EventTable.Values.Sum(entry => entry?.GetInvocationList().Length ?? 0);

    public static void AddListener(Enum eventType, Action callBack) => Add(eventType, callBack);

    public static void AddListener<T>(Enum eventType, Action<T> callBack) => Add(eventType, callBack);

    public static void AddListener<T1, T2>(Enum eventType, Action<T1, T2> callBack) => Add(eventType, callBack);

    public static void AddListener<T1, T2, T3>(Enum eventType, Action<T1, T2, T3> callBack) => Add(eventType, callBack);

    public static void AddListener<T1, T2, T3, T4>(Enum eventType, Action<T1, T2, T3, T4> callBack) =>
        Add(eventType, callBack);

    public static void AddListener<T1, T2, T3, T4, T5>(Enum eventType, Action<T1, T2, T3, T4, T5> callBack) =>
        Add(eventType, callBack);

    public static void RemoveListener(Enum eventType, Action callBack) => Remove(eventType, callBack);

    public static void RemoveListener<T>(Enum eventType, Action<T> callBack) => Remove(eventType, callBack);

    public static void RemoveListener<T1, T2>(Enum eventType, Action<T1, T2> callBack) => Remove(eventType, callBack);

    public static void RemoveListener<T1, T2, T3>(Enum eventType, Action<T1, T2, T3> callBack) => Remove(eventType, callBack);

    public static void RemoveListener<T1, T2, T3, T4>(Enum eventType, Action<T1, T2, T3, T4> callBack) =>
        Remove(eventType, callBack);

    public static void RemoveListener<T1, T2, T3, T4, T5>(Enum eventType, Action<T1, T2, T3, T4, T5> callBack) =>
        Remove(eventType, callBack);

    public static void Broadcast(Enum eventType) => Listeners<Action>(eventType)?.Invoke();

    /// <summary>
    /// T is inferred from the argument's static type: Broadcast(id, 5) looks for Action&lt;int&gt;
    /// and throws if the listeners are Action&lt;long&gt;, so give T explicitly where the two
    /// differ.
    /// </summary>
    public static void Broadcast<T>(Enum eventType, T arg) => Listeners<Action<T>>(eventType)?.Invoke(arg);

    public static void Broadcast<T1, T2>(Enum eventType, T1 arg1, T2 arg2) =>
        Listeners<Action<T1, T2>>(eventType)?.Invoke(arg1, arg2);

    public static void Broadcast<T1, T2, T3>(Enum eventType, T1 arg1, T2 arg2, T3 arg3) =>
        Listeners<Action<T1, T2, T3>>(eventType)?.Invoke(arg1, arg2, arg3);

    public static void Broadcast<T1, T2, T3, T4>(Enum eventType, T1 arg1, T2 arg2, T3 arg3, T4 arg4) =>
        Listeners<Action<T1, T2, T3, T4>>(eventType)?.Invoke(arg1, arg2, arg3, arg4);

    public static void Broadcast<T1, T2, T3, T4, T5>(Enum eventType, T1 arg1, T2 arg2, T3 arg3, T4 arg4, T5 arg5) =>
        Listeners<Action<T1, T2, T3, T4, T5>>(eventType)?.Invoke(arg1, arg2, arg3, arg4, arg5);

    private static void Add(Enum eventType, Delegate callBack)
    {
        OnListenerAdding(eventType, callBack);
        // Combine builds a new delegate, so a broadcast already running keeps its old list, and a
        // listener added meanwhile is first called by the next one. The same callback added twice
        // is called twice.
        m_EventTable[eventType] = Delegate.Combine(m_EventTable[eventType], callBack);
    }

    private static void Remove(Enum eventType, Delegate callBack)
    {
        OnListenerRemoving(eventType, callBack);
        // Takes out the last entry with an equal target and method. A lambda written out a second
        // time does not count as equal, so keep the delegate or pass a method group; without a
        // match the list stays as it was.
        m_EventTable[eventType] = Delegate.Remove(m_EventTable[eventType], callBack);
        OnListenerRemoved(eventType);
    }

    private static TListener? Listeners<TListener>(Enum eventType) where TListener : Delegate
    {
        if (!m_EventTable.TryGetValue(eventType, out var entry))
        {
            return null;
        }

        // A cast would let a listener of a base type through, because delegates are variant.
        return entry?.GetType() == typeof(TListener)
            ? (TListener)entry
            : throw new InvalidOperationException($"广播事件错误：事件{eventType}对应的委托有不同类型");
    }

    private static void OnListenerAdding(Enum eventType, Delegate callBack)
    {
        // The null placeholder lets Add read the entry by index for a new id, and Combine accepts
        // null as an empty list.
        m_EventTable.TryAdd(eventType, null);
        if (m_EventTable[eventType] is { } entry && entry.GetType() != callBack.GetType())
        {
            throw new InvalidOperationException(
                $"尝试为事件{eventType}添加不同类型的委托，当前事件所对应委托是{entry.GetType()}，要添加的委托类型为{callBack.GetType()}");
        }
    }

    private static void OnListenerRemoving(Enum eventType, Delegate callBack)
    {
        if (!m_EventTable.TryGetValue(eventType, out var entry))
        {
            Log.Info($"移除监听错误：没有事件码{eventType}");
        }
        else if (entry is null)
        {
            Log.Info($"移除监听错误：事件{eventType}没有对应的委托");
        }
        else if (entry.GetType() != callBack.GetType())
        {
            throw new InvalidOperationException(
                $"移除监听错误：尝试为事件{eventType}移除不同类型的委托，当前委托类型为{entry.GetType()}，要移除的委托类型为{callBack.GetType()}");
        }
    }

    private static void OnListenerRemoved(Enum eventType)
    {
        if (m_EventTable[eventType] is null)
        {
            // Dropping the key makes the next broadcast do nothing, where a null entry would make
            // Listeners throw, and frees the id for another signature.
            m_EventTable.Remove(eventType);
        }
    }
}
