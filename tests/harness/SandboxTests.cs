using System.Diagnostics;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using System.Threading;
using Pomelune.Tests.Game.Screens;
using Xunit.Sdk;

namespace Pomelune.Tests.Harness;

public class SandboxTests
{
    /// <summary>How long a finished game may take to go, at most.</summary>
    private static readonly TimeSpan Unloads = TimeSpan.FromSeconds(10);

    [Fact]
    public void A_body_that_assigns_to_a_local_it_captured_fails_and_the_local_outside_keeps_its_value()
    {
        var reached = false;
        var failure = Assert.Throws<FailException>(() => Isolated(() => reached = true));

        Assert.Contains("'reached'", failure.Message);
        Assert.False(reached);

        // Through a lambda that the game calls back, as a wait's condition.
        var frames = 0;
        failure = Assert.Throws<FailException>(() => WithEngine(host => host.WaitUntil(() => ++frames > 2)));
        Assert.Contains("'frames'", failure.Message);
        Assert.Equal(0, frames);
    }

    [Fact]
    public void A_body_hands_results_out_through_a_collection_of_the_framework()
    {
        var seen = new List<string>();
        WithEngine(host => seen.Add(host.DataFolder));

        Assert.NotEmpty(Assert.Single(seen));
    }

    /// <summary>
    /// While another game plays on, as in the suite, where tests run side by side: no cache of the framework that two
    /// games share may hold the one that has ended.
    /// </summary>
    [Fact]
    public void A_game_that_has_reached_the_home_screen_goes_once_its_test_has_ended_while_another_plays()
    {
        WithEngine(host => Home.Reach(host));
        var first = Unloading.ContextOf($"{typeof(SandboxTests).FullName}.{nameof(A_game_that_has_reached_the_home_screen_goes_once_its_test_has_ended_while_another_plays)}");

        var gone = new List<bool>();
        WithEngine(host =>
        {
            Home.Reach(host);
            gone.Add(Goes(first));
        });

        Assert.True(gone.Single(), $"The first game is still loaded {Unloads.TotalSeconds} s after its test ended.");
    }

    private static bool Goes(WeakReference context)
    {
        for (var waiting = Stopwatch.StartNew(); context.IsAlive && waiting.Elapsed < Unloads;)
        {
            GC.Collect();
            GC.WaitForPendingFinalizers();
            Thread.Sleep(100);

            // The framework's JSON keeps the accessors it made for a game's types until a second after their last use,
            // and lets them go only when it makes more: in the suite, other tests do; here, options with a resolver of
            // their own, which learn the type afresh.
            _ = JsonSerializer.Serialize(new { waiting.ElapsedMilliseconds }, FreshJson());
        }

        return !context.IsAlive;
    }

    private static JsonSerializerOptions FreshJson() => new() { TypeInfoResolver = new DefaultJsonTypeInfoResolver() };
}
