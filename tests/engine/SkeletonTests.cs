/*
 * Drives a one-bone skeleton through a track in hand-picked time steps and checks the pose against
 * the count of completions. The steps go straight to the track, so no engine runs here. A counter
 * belongs to one entry, not to the clip's name, which is what the last part relies on.
 */
using Pomelune.Engine.Skeletons;

namespace Pomelune.Tests.Engine;

public class SkeletonTests
{
    [Fact]
    public void A_track_completes_once_or_every_loop_fades_smoothly_and_forgets_a_replaced_entry()
    {
        var skeleton = new Skeleton(Rig());
        var track = new Track(skeleton);
        var turn = () => skeleton.Pose.Values[0];

        Counted(track.Play("rise", loop: false), out var rises);
        Advance(track, 0.5f);
        Assert.Equal(5, turn(), 3);
        // The first step ends the clip at one second; the other two show that it holds 10 and does
        // not complete again.
        Advance(track, 0.5f, 0.5f, 0.5f);
        Assert.Equal((1, 10f), (rises(), turn()));

        Counted(track.Play("spin", loop: true), out var spins);
        Assert.Equal(10, turn(), 3);
        // Halfway through the half-second fade the bone stands midway between the 10 it came from
        // and the 20 of spin.
        Advance(track, 0.25f);
        Assert.Equal(15, turn(), 3);
        // These steps bring spin to 1.5 seconds, three loops of 0.5.
        Advance(track, 0.25f, 0.5f, 0.5f);
        Assert.Equal((3, 20f), (spins(), turn()));

        track.Play("rise", loop: false);
        Advance(track, 0.5f, 0.5f, 0.5f);
        Assert.Equal((1, 3), (rises(), spins()));
    }

    private static void Advance(Track track, params float[] steps)
    {
        foreach (var seconds in steps)
        {
            track.Advance(seconds);
        }
    }

    private static void Counted(TrackEntry entry, out Func<int> count)
    {
        var completions = 0;
        entry.Completed += _ => completions++;
        count = () => completions;
    }

    /// <summary>One bone that "rise" turns from 0 to 10 over a second, and that "spin" holds at 20, fading in over half a second.</summary>
    private static SkeletonData Rig()
    {
        var data = new SkeletonData { Bones = [new BoneData("root", -1, Vector2.Zero)] };
        data.Animations.Add(new SkeletonAnimation("rise", 1, 0, [new Timeline(0, [0, 1], [0, 10])]));
        data.Animations.Add(new SkeletonAnimation("spin", 0.5f, 0.5f, [new Timeline(0, [0, 0.5f], [20, 20])]));
        return data;
    }
}
