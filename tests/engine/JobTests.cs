/*
 * Checks that a job runs its work once, however often its result is read, and throws its fault at
 * each read.
 */
using System.Threading;
using Pomelune.Engine;

namespace Pomelune.Tests.Engine;

public class JobTests
{
    [Fact]
    public void Every_caller_gets_the_one_result_and_a_fault_is_thrown_to_each_of_them()
    {
        var runs = 0;
        var job = Job.Start(() => Interlocked.Increment(ref runs));
        var failing = Job.Start<int>(() => throw new InvalidDataException("damaged"));

        // The increment returns the new count, so a second run would give 2 here.
        Assert.Equal([1, 1], [job.Result, job.Result]);
        Assert.True(job.IsDone);
        Assert.Equal(1, runs);
        // The fault arrives as its own type, not wrapped in an AggregateException.
        Assert.Equal("damaged", Assert.Throws<InvalidDataException>(() => failing.Result).Message);
        Assert.Equal("damaged", Assert.Throws<InvalidDataException>(() => failing.Result).Message);
    }
}
