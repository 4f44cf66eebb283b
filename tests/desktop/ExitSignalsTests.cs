using System.Diagnostics;
using System.Threading;
using Pomelune.Desktop;

namespace Pomelune.Tests.Desktop;

/// <summary>Signals that would end the process at once instead ask the frame loop to quit, which saves first.</summary>
public class ExitSignalsTests
{
    /// <summary>Sent to the test process itself: a signal that is not taken ends the whole run here.</summary>
    [Theory]
    [InlineData("HUP")]
    [InlineData("QUIT")]
    [InlineData("TERM")]
    public void A_closed_terminal_or_a_quit_asks_the_game_to_save_and_quit(string signal)
    {
        using var signals = new ExitSignals();
        using (var kill = Process.Start("kill", [$"-{signal}", Environment.ProcessId.ToString(System.Globalization.CultureInfo.InvariantCulture)])!)
        {
            kill.WaitForExit();
            Assert.Equal(0, kill.ExitCode);
        }

        var asked = Stopwatch.StartNew();
        while (!signals.Requested && asked.Elapsed < TimeSpan.FromSeconds(10))
        {
            Thread.Sleep(10);
        }

        Assert.True(signals.Requested, $"SIG{signal} did not ask the game to quit.");
    }
}
