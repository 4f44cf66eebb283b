/*
 * Lets GameOnlyTime run in LiveMode and then in NoMode, to check where the seconds are counted and
 * that they are kept afterwards.
 */
using Pomelune.Model;

namespace Pomelune.Tests.Model;

public class GameOnlyTimeTests
{
    [Fact]
    public void Only_the_current_mode_counts_its_seconds_and_no_mode_stops_counting_without_clearing() => WithEngine(host =>
    {
        Stage.Open();
        host.Wait(0.25f);
        GameOnlyTime._instance.gametypeid = GameOnlyTime.LiveMode;

        host.Wait(3.5f);

        // A range, because 3.5 s can take in three or four counted seconds, depending on when the
        // mode was set.
        Assert.InRange(PlayerData.GameTime[GameOnlyTime.LiveMode], 3, 4);
        Assert.Equal(PlayerData.GameTime[GameOnlyTime.LiveMode], PlayerData.GameTime.Sum());
        var counted = PlayerData.GameTime[GameOnlyTime.LiveMode];

        GameOnlyTime._instance.ChangeGameTypeId(GameOnlyTime.NoMode);
        host.Wait(2);
        Assert.Equal(counted, PlayerData.GameTime.Sum());
        Assert.Equal(-1, PlayerData.DressTime);
    });
}
