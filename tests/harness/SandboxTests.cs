using Xunit.Sdk;

namespace Pomelune.Tests.Harness;

public class SandboxTests
{
    /// <summary>Both on its own and through a lambda that the game calls back, as a wait's condition.</summary>
    [Fact]
    public void A_body_that_assigns_to_a_local_it_captured_fails_and_the_local_outside_keeps_its_value()
    {
        var reached = false;
        var failure = Assert.Throws<FailException>(() => Isolated(() => reached = true));
        Assert.Contains("'reached'", failure.Message);
        Assert.False(reached);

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
}
