using System.Diagnostics;
using System.Threading;

namespace Pomelune.Tests.Services;

/// <summary>Steps the game while real time passes, for work that waits on the network or on another thread.</summary>
public static class RealTime
{
    public static void StepUntil(TestHost host, Func<bool> condition, float seconds = 10)
    {
        var clock = Stopwatch.StartNew();
        while (!condition())
        {
            Assert.True(clock.Elapsed.TotalSeconds < seconds, $"Still waiting after {seconds} s of real time.");
            host.Step();
            Thread.Sleep(1);
        }
    }
}
