namespace Forecourt.Engine.Graphics.Particles;

/// <summary>In the world or in its emitter's space, as the emitter says.</summary>
internal struct Particle
{
    public Vector3 Position, Velocity, SpinAxis;
    public Quaternion Rotation;
    public Color Tint;
    public float Age, Lifetime, Size, Angle, Spin;
}

/// <summary>The bounds between which each particle draws a value of its own.</summary>
public readonly record struct Spread(float Min, float Max)
{
    public static implicit operator Spread(float value) => new(value, value);

    public static implicit operator Spread((float Min, float Max) bounds) => new(bounds.Min, bounds.Max);

    internal float Draw(Random random) => random.Range(Min, Max);
}

public enum ParticleForm
{
    /// <summary>A square that faces the camera.</summary>
    Billboard,

    /// <summary>A streak along its velocity.</summary>
    Stretched,

    /// <summary>A copy of <see cref="ParticleEmitter.ParticleMesh"/>, turned as its emitter was.</summary>
    Mesh,

    /// <summary>Like <see cref="Mesh"/>, spinning about an axis of its own.</summary>
    TumblingMesh,
}
