/*
 * Checks the profiler's tree report and its guard against a second stop. ReadTicks is replaced by
 * a clock that the test moves by hand, so the times in the report are exact.
 */
using ResourceFramework;

namespace Pomelune.Tests.Assets;

public class ProfilerTests
{
    [Fact]
    public void The_report_lists_parents_before_children_and_times_only_what_was_stopped() => Isolated(() =>
    {
        var now = new long[1];
        Profiler.ReadTicks = () => now[0];
        var load = Profiler.Create("Load");
        var a = load.CreateChild("A");
        a.CreateChild("C");
        load.CreateChild("B");

        // The two runs add up to 20,000 ticks; at 10,000 ticks a millisecond that is the 2.00 in
        // the report, which rounds to 0.00 seconds.
        foreach (var ticks in (long[])[15_000, 5_000])
        {
            a.Start();
            now[0] += ticks;
            a.Stop();
        }

        // C was created before B and is printed under A before B, so the report goes depth first.
        // Counters that never ran show their name alone.
        Assert.Equal(
            "\nLoad\n|--A [Count: 2, Time: 2.00毫秒    0.00秒    0.0000分]\n|  |--C\n|--B",
            load.ToString().ReplaceLineEndings("\n"));

        load.Reset();
        Assert.Equal("\nLoad\n|--A\n|  |--C\n|--B", load.ToString().ReplaceLineEndings("\n"));
    });

    [Fact]
    public void Stopping_an_idle_counter_throws_and_changes_nothing() => Isolated(() =>
    {
        var counter = Profiler.Create("Load");
        counter.Start();
        counter.Stop();

        var error = Assert.Throws<InvalidOperationException>(counter.Stop);

        Assert.Equal("Profiler Stop error, repeat stop, name: Load", error.Message);
        Assert.Contains("Count: 1", counter.ToString());
    });
}
