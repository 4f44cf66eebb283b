/*
 * Checks how a pacer turns clock readings into whole fixed steps, carrying the remainder between
 * calls and capping a backlog.
 */
using Pomelune.Desktop;

namespace Pomelune.Tests.Desktop;

public class FramePacerTests
{
    private static readonly TimeSpan Step = TimeSpan.FromMilliseconds(10);

    [Fact]
    public void Steps_follow_the_clock_and_keep_what_is_left_of_a_step()
    {
        var pacer = new FramePacer(Step, mostStepsAtOnce: 4);

        // The first reading only sets the starting point, so 1000 ms on the clock yields no steps.
        Assert.Equal(0, pacer.Due(TimeSpan.FromMilliseconds(1000)));
        Assert.Equal(1, pacer.Due(TimeSpan.FromMilliseconds(1015)));
        Assert.Equal(TimeSpan.FromMilliseconds(5), pacer.UntilNext);
        // The 5 ms left over and 5 new ones make one step.
        Assert.Equal(1, pacer.Due(TimeSpan.FromMilliseconds(1020)));
        Assert.Equal(3, pacer.Due(TimeSpan.FromMilliseconds(1050)));
    }

    [Fact]
    public void After_a_stall_it_catches_up_a_few_steps_and_lets_the_rest_go()
    {
        var pacer = new FramePacer(Step, mostStepsAtOnce: 4);
        pacer.Due(TimeSpan.Zero);

        // 2003 ms is 200 steps and 3 ms: the cap grants 4, the other 196 are dropped, and the 3 ms
        // stay, leaving 7 to wait.
        Assert.Equal(4, pacer.Due(TimeSpan.FromMilliseconds(2003)));
        Assert.Equal(TimeSpan.FromMilliseconds(7), pacer.UntilNext);
        Assert.Equal(0, pacer.Due(TimeSpan.FromMilliseconds(2004)));
        Assert.Equal(1, pacer.Due(TimeSpan.FromMilliseconds(2010)));
    }
}
