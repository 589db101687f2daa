/*
 * Makes the objects that stand for skid marks, a skidding wheel and a burst of sparks. Each call
 * builds a new object, while the marks share one static material. The wheel skid comes disabled,
 * with its smoke and looping sound already wired in.
 */
using Forecourt.Content.Art.Particles;
using Forecourt.Content.Sounds;
using Forecourt.Game.Player.Driving;

namespace Forecourt.Content.Templates.Cars;

/// <summary>What hard driving leaves behind: marks, smoke and sparks.</summary>
internal static class DrivingEffects
{
    /// <summary>
    /// The tread varies only across the mark, so one row of texels holds it. Between the shoulders
    /// alpha swings from 0.7 to 1: Tread gives 0.7 at 0.25 and 1 at 0.125.
    /// </summary>
    private static readonly Material Rubber = new(Shaders.Unlit)
    {
        Name = "Skid marks",
        MainTexture = new Texture(32, 1) { HasMipmaps = true }.Fill(uv => Color.White with { A = Tread(uv.X) }),
    };

    public static Skidmarks Skidmarks() => new SceneObject("Skid marks").Add(new Skidmarks { SkidmarksMaterial = Rubber });

    public static WheelSkid WheelSkid()
    {
        var skid = new SceneObject("Wheel skid");
        ParticleEmitter smoke = Effects.TyreSmoke();
        return skid.Add(new WheelSkid
        {
            Enabled = false,
            Smoke = skid.AddChild(smoke.Owner).Add(new TireSmoke { Smoke = smoke }),
            SkidSound = skid.Add(new Speaker { Clip = CarSounds.Skid, Loops = true, SpatialBlend = 1 }),
        });
    }

    public static SceneObject Spark()
    {
        ParticleEmitter sparks = Effects.Sparks();
        // Plays once enabled and then removes itself, so the caller has nothing to clean up.
        sparks.PlaysOnEnable = sparks.DestroysWhenDone = true;
        return sparks.Owner;
    }

    /// <summary>Soft at the shoulders, with grooves between.</summary>
    private static float Tread(float across) =>
        Smooth(0, 0.12f, Min(across, 1 - across)) * (0.85f - 0.15f * Cos(across * 4 * Tau));
}
