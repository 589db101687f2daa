namespace Forecourt.Content.Art.Particles;

/// <summary>The game's particle effects. Each is a fresh draft that waits to be played, unless it says otherwise.</summary>
public static partial class Effects
{
    private const float MarkerHeight = 0.45f;

    private static Gradient Embers { get; } =
        new((0, Color.Hex(0xfffbe0)), (0.35f, Palette.Yellow), (0.75f, Color.Hex(0xff7a1e)), (1, Color.Hex(0xd03a10, 0)));

    private static Curve Twinkle { get; } = new((0, 0), (0.15f, 1), (0.4f, 0.55f), (0.6f, 0.9f), (1, 0)) { Eased = true };

    /// <summary>One burst, in all directions.</summary>
    public static ParticleEmitter Sparks() => Draft("Sparks", new()
    {
        Material = ParticleLooks.Dot,
        Form = ParticleForm.Stretched,
        Burst = 70,
        Duration = 0.1f,
        Shape = EmitterShapes.Ball(0.08f),
        Speed = (2, 7),
        Gravity = 9,
        Drag = 1.5f,
        Lifetime = (0.3f, 0.7f),
        Size = (0.02f, 0.045f),
        TrailSeconds = 0.05f,
        ColorOverLife = Embers,
    }, Flash(Palette.Yellow, size: 1.2f, seconds: 0.15f));

    /// <summary>A small blue crackle, for a close-up.</summary>
    public static ParticleEmitter Crackle() => Draft("Crackle", new()
    {
        Material = ParticleLooks.Dot,
        Form = ParticleForm.Stretched,
        Burst = 36,
        Duration = 0.1f,
        Shape = EmitterShapes.Ball(0.01f),
        Speed = (0.4f, 1.3f),
        Gravity = 1.5f,
        Drag = 3,
        Lifetime = (0.2f, 0.45f),
        Size = (0.005f, 0.01f),
        TrailSeconds = 0.06f,
        ColorOverLife = new((0, Color.White), (0.4f, Color.Hex(0x8fdcff)), (1, Color.Hex(0x2f8df0, 0))),
    }, Flash(Color.Hex(0x8fdcff), size: 0.25f, seconds: 0.2f));

    /// <summary>The little that a dropped part stirs up.</summary>
    public static ParticleEmitter Puff() => Draft("Puff", new()
    {
        Material = ParticleLooks.Puff,
        Burst = 12,
        Duration = 0.1f,
        Shape = EmitterShapes.Ring(0.2f, rise: 0.3f),
        Speed = (0.5f, 1),
        Drag = 2.5f,
        Lifetime = (0.6f, 0.9f),
        Size = (0.2f, 0.35f),
        Spin = (-50, 50),
        SizeOverLife = new((0, 0.4f), (1, 1)),
        ColorOverLife = Gradient.Fading(Color.Hex(0xefe3cc, 0.4f), 0.2f, 0.4f),
    });

    /// <summary>Loops, and is left behind as its emitter moves.</summary>
    public static ParticleEmitter TyreSmoke() => Draft("TyreSmoke", new()
    {
        Material = ParticleLooks.Puff,
        Loops = true,
        Rate = 36,
        Shape = EmitterShapes.Ball(0.15f),
        Speed = (0.5f, 1.4f),
        Gravity = -2.4f,
        Drag = 2.2f,
        Lifetime = (0.8f, 1.4f),
        Size = (1, 1.6f),
        Spin = (-40, 40),
        SizeOverLife = new((0, 0.25f), (1, 1)),
        ColorOverLife = Gradient.Fading(Color.Hex(0xf0f0f2, 0.4f), 0.06f, 0.25f),
    });

    /// <summary>One cloud that rolls outwards along the ground from a circle.</summary>
    public static ParticleEmitter Dust(float radius = 1) => Draft("Dust", new()
    {
        Material = ParticleLooks.Puff,
        Burst = 14 + (int)(10 * radius),
        Duration = 0.1f,
        Shape = EmitterShapes.Ring(radius, rise: 0.35f),
        Speed = (1.5f, 3.2f),
        Gravity = -0.4f,
        Drag = 2.5f,
        Lifetime = (0.7f, 1.2f),
        Size = (0.7f + radius / 5, 1.2f + radius / 3),
        Spin = (-50, 50),
        SizeOverLife = new((0, 0.4f), (0.3f, 0.85f), (1, 1)),
        ColorOverLife = Gradient.Fading(Color.Hex(0xefe3cc, 0.6f), 0.05f, 0.3f),
    });

    /// <summary>One cannon shot along +Z, which flutters down for some seconds.</summary>
    public static ParticleEmitter Confetti() => Draft("Confetti", new()
    {
        Material = Materials.Unlit,
        Form = ParticleForm.TumblingMesh,
        ParticleMesh = ParticleLooks.Paper,
        Burst = 220,
        Rate = 250,
        Duration = 0.6f,
        Shape = EmitterShapes.Cone(38, 0.15f),
        Speed = (4, 14),
        Gravity = 3,
        Drag = 2.4f,
        Lifetime = (2.6f, 4),
        Size = (0.08f, 0.14f),
        Spin = (240, 720),
        Tints = [Palette.Yellow, Palette.Coral, Palette.Teal, Palette.Green, Palette.Blue, Palette.Violet, Color.White],
        SizeOverLife = new((0.85f, 1), (1, 0)),
    });

    /// <summary>Stars that twinkle once through a box, by default the size of a car.</summary>
    public static ParticleEmitter SparkleBurst(Vector3? size = null) => Draft("SparkleBurst", new()
    {
        Material = ParticleLooks.Star,
        Burst = 24,
        Rate = 70,
        Duration = 0.8f,
        Shape = EmitterShapes.Box(size ?? new(2.6f, 1.6f, 5)),
        Speed = (0.2f, 0.8f),
        Lifetime = (0.6f, 1.1f),
        Size = (0.25f, 0.65f),
        Tints = [Color.White, Color.White, Color.Hex(0xffe98a), Color.Hex(0xbdefff)],
        SizeOverLife = Twinkle,
    });

    /// <summary>
    /// Light that pulses round a parking place, X by Z. It plays by itself, in its <see cref="ParticleEmitter.StartColor"/>.
    /// </summary>
    public static ParticleEmitter MarkerRing(Vector2 size, float height = MarkerHeight) =>
        Marker("MarkerRing", ParticleLooks.Fence(size, height));

    /// <summary>
    /// One side of a <see cref="MarkerRing"/>, so that each side can take its own colour; four make the ring. They go
    /// round from the +Z side: +Z, -X, -Z, +X.
    /// </summary>
    public static ParticleEmitter MarkerSide(Vector2 size, int side) =>
        Marker("MarkerSide", ParticleLooks.FenceSide(size, MarkerHeight, side));

    private static ParticleEmitter Marker(string name, Mesh fence) => Draft(name, new()
    {
        Material = Materials.Unlit,
        Form = ParticleForm.Mesh,
        ParticleMesh = fence,
        InWorldSpace = false,
        Loops = true,
        Prewarms = true,
        PlaysOnEnable = true,
        Rate = 1.2f,
        Lifetime = 1.7f,
        SizeOverLife = new((0, 0.94f), (1, 1.04f)),
        ColorOverLife = Gradient.Fading(Color.White with { A = 0.9f }, 0.25f, 0.5f),
    });

    /// <summary>Specks that rise round a parking place, to go with its <see cref="MarkerRing"/>.</summary>
    public static ParticleEmitter MarkerMotes(Vector2 size) => Draft("MarkerMotes", new()
    {
        Material = ParticleLooks.Star,
        InWorldSpace = false,
        Loops = true,
        Prewarms = true,
        PlaysOnEnable = true,
        Rate = 14,
        Shape = EmitterShapes.Border(size),
        Speed = (0.3f, 0.7f),
        Lifetime = (1.2f, 2),
        Size = (0.1f, 0.22f),
        SizeOverLife = Twinkle,
    });

    private static ParticleEmitter Flash(Color color, float size, float seconds) => Draft("Flash", new()
    {
        Material = ParticleLooks.Glow,
        Burst = 1,
        Duration = seconds,
        Lifetime = seconds,
        Size = size,
        ColorOverLife = new((0, color), (1, color with { A = 0 })),
    });

    private static ParticleEmitter Draft(string name, ParticleEmitter emitter, ParticleEmitter? companion = null)
    {
        new SceneObject(name).Add(emitter);
        if (companion is not null)
            emitter.Owner.AddChild(companion.Owner);
        return emitter;
    }
}
