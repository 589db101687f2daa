/*
 * Tries three toys in turn in one scene: the ball, the tube and the turning camera. What the ball
 * and the pump spawn is wrapped by Passing, whose DestroyAnimCallback serves both to remove an
 * effect and to let the script find and count it. Each part therefore waits until those callbacks
 * are gone before the next begins.
 */
using Forecourt.Autoplay.Harness;
using Forecourt.Content.Art.Particles;
using Forecourt.Spare.Workshop;

namespace Forecourt.Autoplay.Gallery.Workshop.Spare;

/// <summary>The spare water toys: a thrown ball, a tube fired at a click, and a camera turned by dragging.</summary>
public sealed class WaterExhibit : IExhibit
{
    public string Name => "workshop-spare-water";

    public void Show(Playtest play)
    {
        Scene.Add("Floor").Add(new BoxCollider { Center = Vector3.Down / 2, Size = new(40, 1, 40) });
        play.View(eye: new(0, 3, -6), target: Vector3.Zero);
        ThrowBall(play);

        SceneObject pump = Scene.Add(new SceneObject("Pump") { Position = new(-2, 0.5f, 0) });
        pump.Add(
            new WaterTubeController { Update = true, CreationPoint = pump, WaterTubePrefab = () => Passing(Effects.WaterJet()) });
        play.Click(Camera.Main!.WorldToScreen(new(2, 0, 0)).AsVector2());
        play.Seconds(0.3f);
        // The clicked point lies 4 across from the pump and 0.5 below it, about 7 degrees down, so
        // the tube must stay level rather than point straight at it.
        play.Expect(Scene.Find<DestroyAnimCallback>()!.Owner.Forward.AngleTo(Vector3.Right) < 1);
        play.Shot("tube");
        play.Until(() => Scene.Find<DestroyAnimCallback>() is null, withinSeconds: 2);

        SceneObject camera = Camera.Main.Owner;
        camera.Add(new RotationCamera { MaxX = 40 });
        play.Drag(new(600, 700), new(700, 0));
        // The drag is 100 pixels across for about 10 degrees. At that rate its 700 pixels of
        // height would go far past 40, so the limit is what stops the pitch.
        play.Expect(camera.Euler is { X: >= 40 and < 45, Y: > 9 and < 11 }, "the camera to turn, and to stop at its limit");
    }

    private static void ThrowBall(Playtest play)
    {
        ParticleEmitter water = Effects.Splash();
        water.Owner.Position = new(-3, 2, 2);
        WaterBall ball = Scene.Add(water.Owner).Add(new WaterBall
        {
            WaterBallParticleSystem = water,
            SpeedCurve = new((0, 0), (1, 1)),
            Speed = 2,
            SplashPrefab = () => Passing(Effects.Splash()),
            SpillPrefab = () => Passing(Effects.FoamFlecks()),
        });
        water.Play();
        ball.Throw(Vector3.Zero);
        play.Seconds(0.8f);
        // Each effect lives for 0.95 s, longer than the 0.8 s just played, so neither can have
        // gone before it is counted.
        play.Expect(Scene.FindAll<DestroyAnimCallback>().Count == 2, "a splash and a spill");
        play.Shot("ball");
        play.Until(() => !ball.Exists() && Scene.Find<DestroyAnimCallback>() is null, withinSeconds: 2);
    }

    /// <summary>Plays for a second, then its animation destroys it.</summary>
    private static SceneObject Passing(ParticleEmitter effect)
    {
        effect.PlaysOnEnable = true;
        DestroyAnimCallback end = effect.Owner.Add(new DestroyAnimCallback());
        // The motion moves nothing and has no targets. It is there for its cue, which fires at
        // 0.95, just before the end at 1.
        var motion = new Motion(1, (_, _) => { }) { Cues = [new(0.95f, _ => end.AnimationCallback_Destroy())] };
        effect.Owner.Add(new Animator { Graph = new(new MotionState("Play", motion)), Targets = [] });
        return effect.Owner;
    }
}
