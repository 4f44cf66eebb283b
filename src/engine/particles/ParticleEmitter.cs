using Pomelune.Engine.Drawing;
using Pomelune.Engine.Scenes;
using Pomelune.Engine.Ui;
using SkiaSharp;

namespace Pomelune.Engine.Particles;

/// <summary>
/// Sprites thrown out of the node's rectangle that fly, fall, turn, grow and change colour until they die, drawn in
/// its place among the UI. It plays whenever it starts running, so showing an effect's node plays the effect again.
/// Ranges are two numbers, low and high, or one for both. Particles live in the node's space and move with it.
/// </summary>
public sealed partial class ParticleEmitter : Graphic
{
    private static int emitters;

    // A generator of each emitter's own, so that which effects happen to show never moves the game's own draws.
#pragma warning disable RS0030
    private readonly Random random = new(++emitters);
#pragma warning restore RS0030
    private Particle[] particles = [];
    private SKRect[] cells = [];
    private SKRotationScaleMatrix[] places = [];
    private SKColor[] tints = [];
    private float cycleTime;
    private float owed;

    /// <summary>Drawn at each particle; without one a particle is a round dot with a soft rim.</summary>
    [Authored] public Sprite? Sprite { get; set; }

    /// <summary>Particles thrown at the start of each cycle.</summary>
    [Authored] public int Burst { get; set; }

    /// <summary>Particles a second through each cycle.</summary>
    [Authored] public float Rate { get; set; }

    /// <summary>The length of a cycle, in seconds.</summary>
    [Authored] public float Duration { get; set; } = 1;

    /// <summary>Whether cycles follow one another until it is stopped.</summary>
    [Authored] public bool Loop { get; set; }

    /// <summary>Seconds that a particle lives.</summary>
    [Authored] public Vector2 Lifetime { get; set; } = Vector2.One;

    /// <summary>Canvas units a second.</summary>
    [Authored] public Vector2 Speed { get; set; } = new(100);

    /// <summary>Degrees, anticlockwise from the right, in which particles leave.</summary>
    [Authored] public float Direction { get; set; } = 90;

    /// <summary>Degrees around <see cref="Direction"/> that particles spread over; 360 throws them every way.</summary>
    [Authored] public float Spread { get; set; } = 360;

    /// <summary>The width of a new particle, in canvas units.</summary>
    [Authored] public Vector2 StartSize { get; set; } = new(40);

    /// <summary>What the size is multiplied by at the end of a particle's life.</summary>
    [Authored] public float EndSize { get; set; } = 1;

    /// <summary>Degrees, anticlockwise.</summary>
    [Authored] public Vector2 StartRotation { get; set; }

    /// <summary>Degrees a second, anticlockwise.</summary>
    [Authored] public Vector2 Spin { get; set; }

    /// <summary>Canvas units a second squared, downwards.</summary>
    [Authored] public float Gravity { get; set; }

    /// <summary>The share of its speed that a particle loses in a second.</summary>
    [Authored] public float Drag { get; set; }

    /// <summary>Colours over a particle's life, evenly spaced from birth to death, times the graphic's colour.</summary>
    [Authored] public Color[] Colors { get; set; } = [Color.White];

    /// <summary>Colours of which each particle takes one at random for its life, times <see cref="Colors"/>: confetti.</summary>
    [Authored] public Color[] Tints { get; set; } = [Color.White];

    /// <summary>Adds its light to what lies behind, for sparkles and glows.</summary>
    [Authored] public bool Additive { get; set; }

    /// <summary>The most that live at once; more are not thrown.</summary>
    [Authored] public int Capacity { get; set; } = 64;

    /// <summary>Whether it is still throwing particles.</summary>
    public bool Emitting { get; private set; }

    /// <summary>Live particles.</summary>
    public int Count { get; private set; }

    /// <summary>Whether anything is left to see or to come.</summary>
    public bool IsPlaying => Emitting || Count > 0;

    /// <summary>Starts over: no particles, and a new first cycle that throws its burst in this frame.</summary>
    public void Play()
    {
        Clear();
        (Emitting, cycleTime, owed) = (true, 0, 0);
        Emit(Burst);
    }

    /// <summary>Throws no more; those alive live out their lives.</summary>
    public void Stop() => Emitting = false;

    public void Clear()
    {
        Array.Clear(particles);
        Count = 0;
    }

    /// <summary>Throws that many at once, as far as <see cref="Capacity"/> allows.</summary>
    private void Emit(int count)
    {
        if (particles.Length != Capacity)
        {
            Allocate();
        }

        for (var i = 0; i < particles.Length && count > 0; i++)
        {
            if (!particles[i].Alive)
            {
                particles[i] = Spawn();
                Count++;
                count--;
            }
        }
    }

    protected override void OnEnable() => Play();

    protected override void OnDisable() => Clear();

    protected override void OnAnimate()
    {
        Move(Clock.Delta);
        if (Emitting)
        {
            Throw(Clock.Delta);
        }
    }

    private float Between(Vector2 range) => range.X + (range.Y - range.X) * random.NextSingle();

    private void Allocate()
    {
        var count = Math.Max(0, Capacity);
        (particles, cells, places, tints) = (new Particle[count], new SKRect[count], new SKRotationScaleMatrix[count], new SKColor[count]);
        Count = 0;
    }

    private Particle Spawn()
    {
        var rect = Node.Rect;
        var heading = float.DegreesToRadians(Direction + Spread * (random.NextSingle() - 0.5f));
        return new Particle
        {
            Position = rect.Min + rect.Size * new Vector2(random.NextSingle(), random.NextSingle()),
            Velocity = new Vector2(MathF.Cos(heading), MathF.Sin(heading)) * Between(Speed),
            Life = Math.Max(Between(Lifetime), Clock.Delta),
            Size = Between(StartSize),
            Rotation = Between(StartRotation),
            Spin = Between(Spin),
            Tint = Tints.Length == 0 ? Color.White : Tints[random.Next(Tints.Length)],
        };
    }

    private void Throw(float seconds)
    {
        cycleTime += seconds;
        if (cycleTime + 1e-4f >= Duration)
        {
            if (!Loop)
            {
                Emitting = false;
                return;
            }

            cycleTime = 0;
            Emit(Burst);
        }

        owed += Rate * seconds;
        var whole = (int)owed;
        owed -= whole;
        Emit(whole);
    }

    private void Move(float seconds)
    {
        var keep = Math.Max(0, 1 - Drag * seconds);
        for (var i = 0; i < particles.Length; i++)
        {
            ref var particle = ref particles[i];
            if (!particle.Alive)
            {
                continue;
            }

            particle.Age += seconds;
            if (!particle.Alive)
            {
                Count--;
                continue;
            }

            particle.Velocity = particle.Velocity * keep - new Vector2(0, Gravity * seconds);
            particle.Position += particle.Velocity * seconds;
            particle.Rotation += particle.Spin * seconds;
        }
    }
}
