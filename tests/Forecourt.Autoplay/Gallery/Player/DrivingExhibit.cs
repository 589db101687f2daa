/*
 * Drives the car with simulated keys through a lap, a drift and a crash, and then gets out. PutAt
 * starts each part from a fixed place, so that one part's outcome does not shift the next.
 * DriveALap steers by SteerFor, which sets the keys anew each time it is polled, while Drift and
 * Crash hold keys until the car reaches a certain state. Each part lets go of its keys before the
 * next begins.
 */
using Forecourt.Autoplay.Harness;
using Forecourt.Autoplay.Skills;
using Forecourt.Autoplay.Staging;
using Forecourt.Content.Art.Cars;
using Forecourt.Content.Art.Site.Grounds;
using Forecourt.Content.Art.Site.Kit;
using Forecourt.Content.Scenes;
using Forecourt.Content.Scenes.Site;
using Forecourt.Game.Player.Driving;

namespace Forecourt.Autoplay.Gallery.Player;

/// <summary>The first car, driven by the keys: round the ring road, into a drift, into the fence, and out on foot.</summary>
public sealed class DrivingExhibit : IExhibit
{
    public string Name => "player-driving";
    public bool HasBackdrop => false;

    public void Show(Playtest play)
    {
        PlayerScene player = PlayerStage.Load(root =>
        {
            root.AddChild(Scenery.Build());
            EconomyScene.Build(root);
            VehicleScene.Build(root);
        });
        play.Seconds(0.5f);
        DrivloVehicleController car = Scene.Find<DrivloVehicleController>()!;
        PutAt(play, player, car, RoadPlan.Line[0]);
        play.Shot("1-seated");

        DriveALap(play, car);
        PutAt(play, player, car, new(new(-24, 0, -9.5f), 90));
        Drift(play, car);
        PutAt(play, player, car, new(new(-10, 0, -16), 295));
        Crash(play, car.Owner);

        play.Press(Key.E);
        play.Seconds(1);
        play.Expect(player.Control.IsCharacterController && !car.Enabled);
        play.Shot("7-on-foot");
    }

    /// <summary>
    /// Raises the place to the ride height, seats the player again and leaves 1.5 seconds for the
    /// car and the camera to settle.
    /// </summary>
    private static void PutAt(Playtest play, PlayerScene player, DrivloVehicleController car, Placement place)
    {
        car.Owner.PlacedAt(place.AtHeight(CarModel.RideHeight));
        player.Control.SwitchToVehicle(car);
        play.Seconds(1.5f);
    }

    private static void DriveALap(Playtest play, DrivloVehicleController car)
    {
        // The car stands at point 0, so the aim begins a few points ahead of it.
        for (int next = 4; next < RoadPlan.Line.Count; next++)
        {
            Vector3 aim = RoadPlan.Line[next].Position;
            // A point counts as reached from 9 away, so the car turns towards the next one early
            // instead of having to hit each exactly. The limit of 5 seconds applies to each point,
            // not to the lap.
            play.Until(() => SteerFor(play, car, aim) < 9, withinSeconds: 5);
            if (next is 16 or 60)
                play.Shot($"2-lap-{next}");
        }

        // SteerFor leaves the keys as its last call set them, so they are let go here.
        Array.ForEach([Key.W, Key.A, Key.D], play.Release);
    }

    /// <summary>Sets the keys for one frame, and returns the distance left.</summary>
    private static float SteerFor(Playtest play, DrivloVehicleController car, Vector3 aim)
    {
        // The aim as the car sees it, without height: negative X is to the left. An aim 2 to the
        // left and 20 ahead holds A, lets go of D and returns about 20.1. Within 0.4 of straight
        // ahead neither key is held, which keeps the car from weaving.
        Vector3 ahead = car.Owner.PointToLocal(aim).Flat;
        play.SetKey(Key.W, car.SpeedKph < 50);
        play.SetKey(Key.A, ahead.X < -0.4f);
        play.SetKey(Key.D, ahead.X > 0.4f);
        return ahead.Length();
    }

    private static void Drift(Playtest play, DrivloVehicleController car)
    {
        play.Hold(Key.W);
        play.Until(() => car.SpeedKph > 50);
        play.Release(Key.W);
        play.Hold(Key.A);
        play.Hold(Key.Space);
        // Asks for speed as well as angle, so that the picture shows a car still sliding and not
        // one that has stopped askew.
        play.Until(() => car.DriftAngle > 25 && car.Body.Velocity.Length() > 3, withinSeconds: 2);
        play.Shot("3-drift");
        play.Until(() => car.Body.IsKinematic || car.SpeedKph < 1);
        play.Release(Key.A);
        play.Seconds(2);
        play.Release(Key.Space);

        // Turns the view by many small mouse movements, 1200 units in all, as a hand would.
        for (int frame = 0; frame < 30; frame++)
            play.Look(new(40, 0));
        play.Shot("4-looking-back");
    }

    private static void Crash(Playtest play, SceneObject car)
    {
        play.Hold(Key.W);
        // The sparks are the sign of the impact, so no spot on the fence has to be known in
        // advance.
        play.Until(() => Scene.Roots.Any(root => root.Name == "Sparks"), withinSeconds: 10);
        play.Release(Key.W);
        play.Seconds(0.15f);
        // Eye and target are given in the car's own space, so the picture is framed alike however
        // the crash has turned the car.
        play.View(eye: car.PointToWorld(new(5, 2, 1.5f)), target: car.PointToWorld(new(0, 0, 1.5f)));
        play.Shot("5-crash");
        play.EndView();
        play.Press(Key.S, seconds: 1.5f);
        play.Shot("6-reversing");
    }
}
