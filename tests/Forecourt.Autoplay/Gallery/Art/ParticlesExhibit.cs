/*
 * Photographs particle effects one at a time, first from the eye height of a player and then from
 * further off. Fire does the work for each: it places the effect, lets it run, checks that it
 * shows something, takes the picture and removes it.
 */
using Forecourt.Autoplay.Harness;
using Forecourt.Content.Art;
using Forecourt.Content.Art.Particles;

namespace Forecourt.Autoplay.Gallery.Art;

/// <summary>Every particle effect: the sprays as the player sees them, the rest from a few steps away.</summary>
public sealed class ParticlesExhibit : IExhibit
{
    private static readonly Vector2 ParkingPlace = new(3, 5.6f);

    public string Name => "art-particles";

    public void Show(Playtest play)
    {
        // Made ahead of the others because it needs a colour before it is fired.
        ParticleEmitter paint = Effects.PaintMist();
        paint.StartColor = Palette.Coral;
        play.View(eye: new(0, 1.6f, 0), target: new(0, 0.7f, 3), fov: 60);
        foreach (ParticleEmitter spray in new[] { Effects.FoamSpray(), Effects.WaterJet(), Effects.GritBlast(), paint })
            Fire(play, spray, new(0.3f, 1.2f, 0.7f), new(-0.3f, -0.5f, 2.3f), seconds: 1);
        // Thrown back towards the camera, unlike the sprays, which point away from it.
        Fire(play, Effects.Splash(), new(0, 0.7f, 2.5f), -Vector3.Forward, seconds: 1);

        play.View(eye: new(4, 2.4f, -5.5f), target: new(0, 1, 0), fov: 50);
        // The seconds choose the moment that is photographed, so they have to fall while particles
        // are still in the air.
        Fire(play, Effects.Sparks(), Vector3.Up, Vector3.Forward, seconds: 0.12f);
        Fire(play, Effects.TyreSmoke(), Vector3.Up * 0.2f, Vector3.Forward, seconds: 1.5f);
        Fire(play, Effects.Dust(), Vector3.Up * 0.2f, Vector3.Forward, seconds: 0.4f);
        Fire(play, Effects.Confetti(), Vector3.Zero, new(0, 1, 0.2f), seconds: 1.3f);
        Fire(play, Effects.SparkleBurst(), Vector3.Up, Vector3.Forward, seconds: 0.6f);

        ParticleEmitter marker = Effects.MarkerRing(ParkingPlace);
        marker.StartColor = Palette.Green;
        // As a child of the ring, the motes are placed, shown and destroyed along with it.
        marker.Owner.AddChild(Effects.MarkerMotes(ParkingPlace).Owner);
        Fire(play, marker, Vector3.Zero, Vector3.Forward, seconds: 1);
    }

    private static void Fire(Playtest play, ParticleEmitter effect, Vector3 from, Vector3 towards, float seconds)
    {
        effect.Owner.SetPose(from, Quaternion.Facing(towards));
        Scene.Add(effect.Owner);
        effect.Play();
        play.Seconds(seconds);
        // An effect with no live particles would give an empty picture, so that fails here
        // instead.
        play.Expect(effect.Count > 0);
        play.Shot(effect.Owner.Name);
        effect.Owner.Destroy();
    }
}
