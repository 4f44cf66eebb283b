using System.Diagnostics;
using System.Globalization;
using System.Text;

namespace ResourceFramework;

/// <summary>A tree of named counters, each adding up the time between its <see cref="Start"/> and <see cref="Stop"/> calls.</summary>
public sealed class Profiler(string name, int level = 0)
{
    private const long Idle = -1;

    // The profiler measures how long loads really take; nothing in play reads it.
#pragma warning disable RS0030
    private static readonly Stopwatch ms_Stopwatch = Stopwatch.StartNew();
#pragma warning restore RS0030
    private static readonly StringBuilder ms_StringBuilder = new();
    private static readonly Stack<Profiler> ms_Stack = new();

    private readonly List<Profiler> m_children = [];
    private readonly string m_Name = name;
    private readonly int m_Level = level;
    private long m_Timestamp = Idle;
    private long m_Time;
    private int m_Count;

    /// <summary>The shared stopwatch's ticks, ten million a second; a test may turn the clock by hand.</summary>
#pragma warning disable RS0030
    internal static Func<long> ReadTicks { get; set; } = () => ms_Stopwatch.Elapsed.Ticks;
#pragma warning restore RS0030

    private static long Ticks => ReadTicks();

    public static Profiler Create(string name) => new(name);

    public Profiler CreateChild(string name)
    {
        var child = new Profiler(name, m_Level + 1);
        m_children.Add(child);
        return child;
    }

    /// <summary>Clears this counter and all below it.</summary>
    public void Reset()
    {
        (m_Count, m_Timestamp, m_Time) = (0, Idle, 0);
        m_children.ForEach(child => child.Reset());
    }

    public void Start() => m_Timestamp = Ticks;

    public void Restart()
    {
        Reset();
        Start();
    }

    public void Stop()
    {
        if (m_Timestamp == Idle)
        {
            throw new InvalidOperationException($"Profiler Stop error, repeat stop, name: {m_Name}");
        }

        m_Count++;
        m_Time += Ticks - m_Timestamp;
        m_Timestamp = Idle;
    }

    /// <summary>The report: a line for each counter, parents before their children.</summary>
    public override string ToString()
    {
        ms_StringBuilder.Clear();
        ms_Stack.Clear();
        ms_Stack.Push(this);
        while (ms_Stack.TryPop(out var counter))
        {
            counter.Format(ms_StringBuilder);
            for (var i = counter.m_children.Count - 1; i >= 0; i--)
            {
                ms_Stack.Push(counter.m_children[i]);
            }
        }

        return ms_StringBuilder.ToString();
    }

    private void Format(StringBuilder report)
    {
        report.AppendLine();
        for (var level = 1; level <= m_Level; level++)
        {
            report.Append(level < m_Level ? "|  " : "|--");
        }

        report.Append(m_Name);
        if (m_Count > 0)
        {
            float ticks = m_Time;
            report.Append(
                CultureInfo.InvariantCulture,
                $" [Count: {m_Count}, Time: {ticks / 1e4f:F2}毫秒    {ticks / 1e7f:F2}秒    {ticks / 6e8f:F4}分]");
        }
    }
}
