using Forecourt.Content.Art.Site.Kit;

namespace Forecourt.Content.Art.Particles;

// Sprays loop, fire along +Z and reach three to four metres.
public static partial class Effects
{
    private static readonly Color Water = Color.Hex(0xcdeeff);

    public static ParticleEmitter FoamSpray() => Draft("FoamSpray", new()
    {
        Material = ParticleLooks.Suds,
        Loops = true,
        Rate = 650,
        Shape = EmitterShapes.Cone(7, 0.01f),
        Speed = (7, 10),
        Drag = 1.6f,
        Gravity = 2.5f,
        Lifetime = (0.35f, 0.55f),
        Size = (0.03f, 0.11f),
        SizeOverLife = new((0, 0.15f), (0.45f, 0.8f), (1, 1)),
        ColorOverLife = Gradient.Fading(Color.White, 0.01f, 0.75f),
    }, Mist(Color.White with { A = 0.3f }, degrees: 7, speed: 8));

    public static ParticleEmitter WaterJet() => Draft("WaterJet", new()
    {
        Material = ParticleLooks.Dot,
        Form = ParticleForm.Stretched,
        Loops = true,
        Rate = 700,
        Shape = EmitterShapes.Cone(3.5f, 0.004f),
        Speed = (13, 17),
        Gravity = 3,
        Lifetime = (0.18f, 0.28f),
        Size = (0.015f, 0.04f),
        SizeOverLife = new((0, 0.4f), (1, 1)),
        Tints = [Color.White, Water, Color.Hex(0x8fd2ff)],
        ColorOverLife = Gradient.Fading(Color.White with { A = 0.75f }, 0.01f, 0.7f),
    }, Mist(Water with { A = 0.22f }, degrees: 5, speed: 11));

    /// <summary>Drops thrown back from where a jet lands. +Z points away from the surface.</summary>
    public static ParticleEmitter Splash() => Draft("Splash", new()
    {
        Material = ParticleLooks.Dot,
        Form = ParticleForm.Stretched,
        Loops = true,
        Rate = 260,
        Shape = EmitterShapes.Cone(85, 0.1f),
        Speed = (1, 3.2f),
        Gravity = 9,
        Lifetime = (0.25f, 0.55f),
        Size = (0.012f, 0.035f),
        Tints = [Color.White, Water],
        ColorOverLife = Gradient.Fading(Color.White with { A = 0.85f }, 0.02f, 0.6f),
    }, Mist(Water with { A = 0.2f }, degrees: 80, speed: 1.2f));

    /// <summary>Its <see cref="ParticleEmitter.StartColor"/> is the paint.</summary>
    public static ParticleEmitter PaintMist() => Draft("PaintMist", new()
    {
        Material = ParticleLooks.Puff,
        Loops = true,
        Rate = 420,
        Shape = EmitterShapes.Cone(8),
        Speed = (7, 11),
        Drag = 2.2f,
        Lifetime = (0.35f, 0.55f),
        Size = (0.4f, 0.7f),
        Spin = (-90, 90),
        SizeOverLife = new((0, 0.04f), (0.3f, 0.55f), (1, 1)),
        ColorOverLife = new((0, Color.White with { A = 0.25f }), (0.25f, Color.White with { A = 0.03f }), (1, Color.White with { A = 0 })),
    });

    /// <summary>The rust gun's stream of grit and sparks.</summary>
    public static ParticleEmitter GritBlast() => Draft("GritBlast", new()
    {
        Material = ParticleLooks.Dot,
        Form = ParticleForm.Stretched,
        Loops = true,
        Rate = 320,
        Shape = EmitterShapes.Cone(6, 0.005f),
        Speed = (9, 14),
        Gravity = 4,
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
