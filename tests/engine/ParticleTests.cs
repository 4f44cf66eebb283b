/*
 * Checks the life of particles by count and their look by pixel. Each test builds emitters through
 * Emitter, which hangs them on one shared canvas, then moves time with host.Step, where a frame is
 * a sixtieth of a second. Pictures come from ScreenCapture, with the canvas centre at pixel (540,
 * 960). ColourTolerance absorbs small rounding differences in the colours.
 */
using Pomelune.Engine;
using Pomelune.Engine.Drawing;
using Pomelune.Engine.Particles;
using Pomelune.Engine.Scenes;
using Pomelune.Engine.Ui;

namespace Pomelune.Tests.Engine;

public class ParticleTests
{
    [Fact]
    public void A_burst_lives_its_lifetime_and_a_stream_flows_for_its_cycle_up_to_the_capacity() => WithEngine(host =>
    {
        var burst = Emitter(new ParticleEmitter { Burst = 10, Lifetime = new Vector2(0.5f) });
        var stream = Emitter(new ParticleEmitter { Rate = 60, Lifetime = new Vector2(2), Capacity = 45 });
        var looping = Emitter(new ParticleEmitter { Burst = 3, Lifetime = new Vector2(0.2f), Duration = 0.5f, Loop = true });
        // Bursts appear as soon as the emitter is added, while a stream needs time to pass.
        Assert.Equal((10, 0, 3), (burst.Count, stream.Count, looping.Count));

        host.Step(29);
        Assert.Equal((10, 29), (burst.Count, stream.Count));
        host.Step(1);
        // At 30 frames, 0.5 seconds, the burst has died and the looping emitter has started its
        // second cycle with 3 new particles. The burst still counts as playing because its own
        // cycle has not ended.
        Assert.Equal((0, 30, 3), (burst.Count, stream.Count, looping.Count));
        Assert.True(burst.IsPlaying);

        host.Step(30);
        Assert.Equal(45, stream.Count);
        Assert.False(burst.IsPlaying);
        Assert.False(stream.Emitting);
        host.Step(120);
        // After 3 seconds the stream's last particles have outlived their 2 seconds, and the loop
        // has just begun another 0.5 second cycle.
        Assert.Equal((0, 3), (stream.Count, looping.Count));

        looping.Stop();
        // Stop lets living particles finish: 12 frames are their 0.2 seconds.
        host.Step(12);
        Assert.False(looping.IsPlaying);
    });

    [Fact]
    public void Particles_fly_fall_and_change_colour_where_they_are_drawn_and_replay_when_shown_again() => WithEngine(host =>
    {
        var thrown = Emitter(new ParticleEmitter
        {
            Burst = 1,
            Lifetime = new Vector2(2),
            Speed = new Vector2(120),
            Direction = 0,
            Spread = 0,
            StartSize = new Vector2(24),
            Gravity = 120,
            Colors = [new Color(1, 0, 0), new Color(0, 0, 1)],
        });

        host.Step(60);
        var picture = ScreenCapture.Take();
        // After one second the particle is 120 to the right. Gravity is added to the speed before
        // each move, so the fall is 120 / 3600 * (1 + ... + 60) = 61, not 60. Half of its life is
        // over, hence the even mix of red and blue.
        Assert.Equal(new Color(0.5f, 0, 0.5f), picture.GetPixel(540 + 120, 960 + 61), new ColourTolerance(0.04f));
        Assert.Equal(Color.Black, picture.GetPixel(540, 960));

        thrown.Node.Active = false;
        Assert.Equal(0, thrown.Count);
        thrown.Node.Active = true;
        Assert.Equal(1, thrown.Count);
        Assert.Equal(new Color(1, 0, 0), ScreenCapture.Take().GetPixel(540, 960), new ColourTolerance(0.04f));
    });

    [Fact]
    public void A_burst_of_sprites_draws_in_draw_order_under_what_follows_it() => WithEngine(host =>
    {
        var white = new Sprite(Texture.FromPixels(2, 2, [.. Enumerable.Repeat((byte)255, 16)]));
        var emitter = Emitter(new ParticleEmitter { Sprite = white, Burst = 8, Speed = new Vector2(0), StartSize = new Vector2(40), Colors = [new Color(0, 1, 0)] });
        // Added after the emitter under the same parent, so it must draw on top. It reaches 10
        // pixels from the centre and the particles 20, which leaves green at 15 and black at 25.
        var cover = new Node("cover", emitter.Node.Parent) { Size = new Vector2(20) }.Add<Image>();
        cover.Color = new Color(1, 0, 1);

        var picture = ScreenCapture.Take();

        Assert.Equal(new Color(1, 0, 1), picture.GetPixel(540, 960));
        Assert.Equal(new Color(0, 1, 0), picture.GetPixel(540 + 15, 960 + 15), new ColourTolerance(0.04f));
        Assert.Equal(Color.Black, picture.GetPixel(540 + 25, 960));
    });

    private static ParticleEmitter Emitter(ParticleEmitter emitter)
    {
        var canvas = Scene.Find("canvas") ?? new Node("canvas").Add<Canvas>().Node;
        return new Node("emitter", canvas).Add(emitter);
    }

    private sealed class ColourTolerance(float tolerance) : IEqualityComparer<Color>
    {
        public bool Equals(Color a, Color b) =>
            Math.Abs(a.R - b.R) <= tolerance && Math.Abs(a.G - b.G) <= tolerance && Math.Abs(a.B - b.B) <= tolerance && Math.Abs(a.A - b.A) <= tolerance;

        /// <summary>
        /// Colours within tolerance count as equal and so must share a hash; a constant is the
        /// simplest way to keep that.
        /// </summary>
        public int GetHashCode(Color color) => 0;
    }
}
