namespace Forecourt.Content.Art.Particles;

// What happens where a spray lands. All loop, and +Z points away from the surface.
public static partial class Effects
{
    public static ParticleEmitter FoamFlecks() => Draft("FoamFlecks", new()
    {
        Material = ParticleLooks.Suds,
        Loops = true,
        Rate = 110,
        Shape = EmitterShapes.Cone(80, 0.22f),
        Speed = (0.4f, 1.8f),
        Gravity = 5,
        Drag = 1.5f,
        Lifetime = (0.3f, 0.7f),
        Size = (0.02f, 0.06f),
        SizeOverLife = new((0.6f, 1), (1, 0)),
    });

    public static ParticleEmitter SparkShower() => Draft("SparkShower", new()
    {
        Material = ParticleLooks.Dot,
        Form = ParticleForm.Stretched,
        Loops = true,
        Rate = 260,
        Shape = EmitterShapes.Cone(88, 0.05f),
        Speed = (1.2f, 4.2f),
        Gravity = 9,
        Drag = 1.2f,
        Lifetime = (0.2f, 0.55f),
        Size = (0.008f, 0.02f),
        TrailSeconds = 0.035f,
        ColorOverLife = Embers,
    });

    /// <summary>Its <see cref="ParticleEmitter.StartColor"/> is the colour of the cloud.</summary>
    public static ParticleEmitter Overspray() => Draft("Overspray", new()
    {
        Material = ParticleLooks.Puff,
        Loops = true,
        Rate = 26,
        Shape = EmitterShapes.Cone(85, 0.15f),
        Speed = (0.5f, 1.1f),
        Drag = 2,
        Lifetime = (0.4f, 0.7f),
        Size = (0.25f, 0.45f),
        Spin = (-60, 60),
        SizeOverLife = new((0, 0.4f), (1, 1)),
        ColorOverLife = Gradient.Fading(Color.White with { A = 0.2f }, 0.1f, 0.3f),
    });

    /// <summary>Water on the lens, for a place 1 m in front of a camera. It plays whenever it is active.</summary>
    public static ParticleEmitter LensDrops() => Draft("LensDrops", new()
    {
        Material = ParticleLooks.Droplet,
        InWorldSpace = false,
        Loops = true,
        PlaysOnEnable = true,
        Rate = 24,
        Shape = EmitterShapes.Box(new(2.1f, 1.2f, 0)),
        Gravity = 0.22f,
        Lifetime = (0.6f, 1.4f),
        Size = (0.02f, 0.075f),
        SizeOverLife = new((0, 0.5f), (0.06f, 1), (1, 0.8f)),
        ColorOverLife = Gradient.Fading(Color.White, 0.02f, 0.6f),
    });
}
