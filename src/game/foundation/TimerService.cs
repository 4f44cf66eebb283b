using System.Collections;
using Pomelune.Engine;
using Pomelune.Engine.Scenes;

namespace Pomelune.Foundation;

/// <summary>
/// Delayed and repeating callbacks on the game clock, run once a frame in the order in which they were set. Each
/// subclass is a service with tasks, tags and a node of its own. A callback that fails is logged and the others go on.
/// </summary>
public abstract partial class TimerService<TSelf> : Component where TSelf : TimerService<TSelf>, new()
{
    private static readonly List<TimerTask> m_activeTaskCls = [];
    private static readonly Queue<TimerTask> m_freeTaskCls = new();
    private static readonly HashSet<Action> lateChannel = [];
    private static int m_tagCount = 1000;
    private static bool m_inited;

    /// <summary>The next task that the pass looks at. Removals keep it in place, so that no task is skipped.</summary>
    private static int m_cursor;

    /// <summary>Runs <paramref name="func"/> that many times, or endlessly for 0 or less, and returns the timer's tag.</summary>
    public static int SetInterval(float interval, Action func, bool immediate = false, int times = 0)
    {
        var task = GetFreeTimerTask();
        var tag = ++m_tagCount;
        (task.tag, task.life, task.func, task.count) = (tag, interval, func, times);
        task.Reset();
        Init();
        if (immediate)
        {
            task.count--;
            func?.Invoke();
            if (task.count == 0)
            {
                task.Destory();
                return tag;
            }
        }

        m_activeTaskCls.Add(task);
        return tag;
    }

    public static int SetTimeout(float delay, Action func) => SetInterval(delay, func, immediate: false, times: 1);

    /// <summary>Runs <paramref name="func"/> at the next pass, once however often it is asked for until then.</summary>
    public static void CallerLate(Action func)
    {
        if (lateChannel.Add(func))
        {
            SetTimeout(0, func);
        }
    }

    public static TimerTask? GetTimer(int tag) => m_activeTaskCls.Find(task => task.tag == tag)?.Clone();

    public static TimerTask? GetTimer(Action func) => m_activeTaskCls.Find(task => task.func == func)?.Clone();

    public static void ClearTimer(int tag) => Clear(task => task.tag == tag);

    public static void ClearTimer(Action func) => Clear(task => task.func == func);

    /// <summary>Clears the timers of every object of the target's class, and those of its nested classes and closures.</summary>
    public static void ClearTimer(object target)
    {
        var name = target.GetType().FullName;
        Clear(task => task.func?.Target is { } owner && owner.GetType().FullName!.Split('+')[0] == name);
    }

    public static void ClearTimers() => Clear(_ => true);

    protected override void OnCreate() => StartRoutine(TimeElapse());

    private static void Init()
    {
        if (!m_inited)
        {
            m_inited = true;
            new Node($"{typeof(TSelf).Name}Node").Add<TSelf>();
        }
    }

    private static TimerTask GetFreeTimerTask() => m_freeTaskCls.TryDequeue(out var task) ? task : new TimerTask();

    private static IEnumerator TimeElapse()
    {
        while (true)
        {
            var now = Clock.Time;
            for (m_cursor = 0; m_cursor < m_activeTaskCls.Count;)
            {
                var index = m_cursor++;
                if (m_activeTaskCls[index].expirationTime <= now)
                {
                    Run(index);
                }
            }

            yield return null;
        }
    }

    private static void Run(int index)
    {
        var task = m_activeTaskCls[index];
        var func = task.func;
        task.Reset();
        if (task.count-- == 1)
        {
            RemoveAt(index);
        }

        Log.Guard(func);
    }

    private static void Clear(Predicate<TimerTask> matches)
    {
        for (var i = m_activeTaskCls.Count - 1; i >= 0; i--)
        {
            if (matches(m_activeTaskCls[i]))
            {
                RemoveAt(i);
            }
        }
    }

    private static void RemoveAt(int index)
    {
        var task = m_activeTaskCls[index];
        m_activeTaskCls.RemoveAt(index);
        m_cursor -= index < m_cursor ? 1 : 0;
        lateChannel.Remove(task.func!);
        task.Destory();
    }
}
