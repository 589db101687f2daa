namespace Forecourt.Content.Art.Particles;

// Sprays loop, fire along +Z and reach three to four metres. They turn with their nozzle, so as never to trail the aim.
// The foam and the water fan out to about the band they wet from a couple of steps off, so that players space their
// rows by what they see: drawn as a narrow jet, they took only the spot under the crosshair to count.
public static partial class Effects
{
    private static readonly Color Water = Color.Hex(0xcdeeff);

    public static ParticleEmitter FoamSpray() => Draft("FoamSpray", new()
    {
        Material = ParticleLooks.Suds,
        Loops = true,
        InWorldSpace = false,
        Rate = 1500,
        Shape = EmitterShapes.Cone(12, 0.02f),
        Speed = (7, 10),
        Drag = 1.6f,
        Gravity = 0.8f,
        Lifetime = (0.35f, 0.55f),
        Size = (0.02f, 0.075f),
        SizeOverLife = new((0, 0.15f), (0.45f, 0.8f), (1, 1)),
        ColorOverLife = Gradient.Fading(Color.White, 0.01f, 0.75f),
    }, Mist(Color.White with { A = 0.3f }, degrees: 12, speed: 8));

    public static ParticleEmitter WaterJet() => Draft("WaterJet", new()
    {
        Material = ParticleLooks.Dot,
        Form = ParticleForm.Stretched,
        Loops = true,
        InWorldSpace = false,
        Rate = 1400,
        Shape = EmitterShapes.Cone(8, 0.004f),
        Speed = (13, 17),
        Lifetime = (0.18f, 0.28f),
        Size = (0.012f, 0.04f),
        SizeOverLife = new((0, 0.4f), (1, 1)),
        Tints = [Color.White, Water, Color.Hex(0x8fd2ff)],
        ColorOverLife = Gradient.Fading(Color.White with { A = 0.55f }, 0.01f, 0.7f),
    }, Mist(Water with { A = 0.22f }, degrees: 9, speed: 11));

    /// <summary>Drops thrown back from where a jet lands. +Z points away from the surface.</summary>
    public static ParticleEmitter Splash() => Draft("Splash", new()
    {
        Material = ParticleLooks.Dot,
        Form = ParticleForm.Stretched,
        Loops = true,
        Rate = 620,
        TrailSeconds = 0.014f,
        Shape = EmitterShapes.Cone(88, 0.12f),
        Speed = (1, 3.2f),
        Gravity = 9,
        Lifetime = (0.25f, 0.55f),
        Size = (0.008f, 0.028f),
        Tints = [Color.White, Water],
        ColorOverLife = Gradient.Fading(Color.White with { A = 0.85f }, 0.02f, 0.6f),
    }, Mist(Water with { A = 0.2f }, degrees: 80, speed: 1.2f));

    /// <summary>Its <see cref="ParticleEmitter.StartColor"/> is the paint.</summary>
    public static ParticleEmitter PaintMist() => Draft("PaintMist", new()
    {
        Material = ParticleLooks.Puff,
        Loops = true,
        InWorldSpace = false,
        Form = ParticleForm.Stretched,
        Rate = 600,
        Shape = EmitterShapes.Cone(7),
        Speed = (7, 11),
        Drag = 2.2f,
        Lifetime = (0.35f, 0.55f),
        Size = (0.2f, 0.42f),
        Tints = [Color.White, new(2, 2, 2)],
        SizeOverLife = new((0, 0.04f), (0.3f, 0.55f), (1, 1)),
        ColorOverLife = new(
            (0, Color.White with { A = 0.6f }), (0.3f, Color.White with { A = 0.12f }), (1, Color.White with { A = 0 })),
    });

    /// <summary>The rust gun's stream of grit and sparks.</summary>
    public static ParticleEmitter GritBlast() => Draft("GritBlast", new()
    {
        Material = ParticleLooks.Dot,
        Form = ParticleForm.Stretched,
        Loops = true,
        InWorldSpace = false,
        Rate = 520,
        Shape = EmitterShapes.Cone(6, 0.005f),
        Speed = (9, 14),
        Lifetime = (0.2f, 0.34f),
        Size = (0.008f, 0.022f),
        TrailSeconds = 0.018f,
        ColorOverLife = Embers,
    }, Mist(Color.Hex(0xd9b48a, 0.25f), degrees: 6, speed: 9));

    private static ParticleEmitter Mist(Color color, float degrees, float speed) => Draft("Mist", new()
    {
        Material = ParticleLooks.Puff,
        Loops = true,
        Rate = 60,
        Shape = EmitterShapes.Cone(degrees),
        Speed = (speed * 0.8f, speed * 1.1f),
        Drag = 2,
        Lifetime = (0.4f, 0.6f),
        Size = (0.35f, 0.6f),
        Spin = (-60, 60),
        SizeOverLife = new((0, 0.08f), (1, 1)),
        ColorOverLife = Gradient.Fading(color, 0.05f, 0.4f),
    });
}
