namespace Pomelune.Engine.Particles;

/// <summary>One live particle, in its emitter's node space, y up.</summary>
internal struct Particle
{
    public Vector2 Position;
    public Vector2 Velocity;
    public float Age;
    public float Life;
    public float Size;
    public float Rotation;
    public float Spin;
    public Color Tint;

    /// <summary>Ages add up a frame at a time, so a tenth of a millisecond keeps a lifetime at its whole frames.</summary>
    public readonly bool Alive => Age + 1e-4f < Life;
}
