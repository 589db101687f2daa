/*
 * Puts every car model through one continuous drive at three frame rates, and checks separately
 * that driving allocates no managed memory. The stages share `_car` and must run in their order:
 * the kerb and the turn start where the stage before stopped, while the speed run and both wall
 * runs go back to a fixed pose through LineUp. Stages move the car through Drive, which holds keys
 * until a condition is met and records the worst tilt, judged once at the end.
 */
using Forecourt.Content.Art.Cars;
using Forecourt.Content.Data;
using Forecourt.Game.Core.Stage;
using Forecourt.Game.Player.Driving;

namespace Forecourt.Tests.Content.Templates.Cars;

/// <summary>Every model, driven by the keys on the real physics, at slow, usual and fast frame rates.</summary>
public sealed class RoadTests : GameTest
{
    private DrivloVehicleController _car = null!;
    /// <summary>
    /// Sampled only inside Drive, so settling and the plain waits between stages don't count
    /// towards it.
    /// </summary>
    private float _worstTilt;

    public static IEnumerable<object[]> Runs =>
        from model in GameData.Models from rate in (int[])[20, 60, 144] select new object[] { model.Id, rate };

    private Vector3 Position => _car.Body.Position;
    /// <summary>
    /// Signed along the car's own nose: below zero means it is rolling backwards, which the braking
    /// stage waits for.
    /// </summary>
    private float Speed => _car.LocalVehicleVelocity.Z;
    private float Tilt => _car.Owner.Up.AngleTo(Vector3.Up);

    [Theory]
    [MemberData(nameof(Runs))]
    public void It_rests_drives_brakes_turns_drifts_climbs_a_kerb_and_survives_a_wall(string model, int framesPerSecond)
    {
        FrameTime = 1f / framesPerSecond;
        Blocks.Ground();
        _car = TestCars.Spawn(model, new(0, CarModel.RideHeight, -500));

        RestsOnItsBoxAndOnItsSprings();
        ClimbsAKerb();
        TurnsTightlyAtWalkingPace();
        ReachesItsSpeedAndBrakes();
        DriftsUnderTheHandbrake();
        IsStoppedByAThinWall(slant: 0);
        IsStoppedByAThinWall(slant: 50);

        Assert.InRange(_worstTilt, 0, 20);
    }

    private void RestsOnItsBoxAndOnItsSprings()
    {
        // Freed from kinematic, the body has to rest on its collider before control is taken. Once
        // driven and standing still it must be kinematic again, which is the sign Stop waits for.
        _car.Body.IsKinematic = false;
        Seconds(1);
        AssertLevelAt(CarModel.RideHeight);

        _car.EnableControl();
        Seconds(1);
        AssertLevelAt(CarModel.RideHeight);
        Assert.True(_car.Body.IsKinematic);
    }

    private void ClimbsAKerb()
    {
        // The slab is 40 m long and centred 23 m ahead, so its edge is 3 m from the car and its
        // top 0.12 m up. Driving 12 m leaves the car well on it, with some 31 m left to stop in.
        BoxCollider pavement = Blocks.Box(Position.Flat + new Vector3(0, 0.06f, 23), new(10, 0.12f, 40), Layers.Ground);
        float start = Position.Z;

        Drive(() => Position.Z > start + 12, Key.W);
        Stop();

        AssertLevelAt(CarModel.RideHeight + 0.12f);
        pavement.Owner.DestroyNow();
        Seconds(1);
    }

    /// <summary>
    /// Throttle up to 2 m/s and coasting down to 1.5 m/s alternate with D held, until the nose is
    /// within about 8 degrees of straight back. Half a circle moves the car sideways by its
    /// diameter, so 8 m across means a radius of 4 m.
    /// </summary>
    private void TurnsTightlyAtWalkingPace()
    {
        float start = Position.X;
        while (_car.Owner.Forward.Z > -0.99f)
        {
            Drive(() => Speed > 2, Key.W, Key.D);
            Drive(() => Speed < 1.5f, Key.D);
        }

        Assert.InRange((Position.X - start) / 2, 3, 5.5f);
        Stop();
    }

    private void ReachesItsSpeedAndBrakes()
    {
        LineUp();
        Drive(() => Speed > 0.97f * _car.MaxSpeed, Key.W);
        Assert.Equal(6, _car.Owner.Get<GearSystem>().CurrentGear);
        Assert.InRange(Position.X, -0.5f, 0.5f);

        float from = Position.Z, speed = Speed;
        Drive(() => Speed < 0, Key.S);
        // The limit is v²/2a, the distance needed if braking were only as strong as the throttle:
        // from 20 m/s at 10 m/s² that is 20 m.
        Assert.InRange(Position.Z - from, 0, Square(speed) / (2 * _car.Acceleration));
        Stop();
    }

    private void DriftsUnderTheHandbrake()
    {
        Drive(() => Speed > 15, Key.W);
        // One second of steering under power must stay below 12 degrees of drift, so that the 20
        // degrees waited for next can be put down to the handbrake. The speed condition there
        // makes sure the car is still moving when smoke and marks are checked.
        float until = Time.Now + 1;
        Drive(() => Time.Now > until, Key.W, Key.A);
        Assert.InRange(_car.DriftAngle, 0, 12);

        Drive(() => _car.DriftAngle > 20 && Speed > 3, Key.A, Key.Space);
        Assert.Contains(_car.Owner.FindAllInChildren<TireSmoke>(), tyre => tyre.Smoke.IsPlaying);
        Assert.NotNull(Scene.Find<Skidmarks>()!.Owner.Find<Renderer>()?.Mesh);
        Stop();
    }

    private void IsStoppedByAThinWall(float slant)
    {
        LineUp();
        Drive(() => Speed > 0.97f * _car.MaxSpeed, Key.W);
        // The wall is only 0.1 m thick. At 20 frames a second a car doing 15 m/s covers 0.75 m a
        // frame, so it could step right over the wall if only its place at each frame were tested.
        SceneObject wall =
            Blocks.Box(Position.Flat + new Vector3(0, 0.9f, 20), new(400, 1.8f, 0.1f), euler: new(0, slant, 0)).Owner;

        // A particle emitter on a root object is taken as the sign of the crash; the throttle then
        // pushes on for two more seconds. The side is judged in the wall's own space, so the same
        // check holds for the slanted wall.
        Drive(() => Scene.Roots.Any(root => root.Find<ParticleEmitter>() is not null), Key.W);
        float until = Time.Now + 2;
        Drive(() => Time.Now > until, Key.W);
        Stop();

        Assert.True(wall.PointToLocal(Position).Z < -0.8f);
        AssertLevelAt(CarModel.RideHeight);
        wall.DestroyNow();
    }

    private void LineUp()
    {
        _car.DisableControl();
        _car.Owner.SetPose(new(0, CarModel.RideHeight, -500), Quaternion.Identity);
        _car.EnableControl();
    }

    private void Stop() => Drive(() => _car.Body.IsKinematic, Key.Space);

    /// <summary>
    /// The tilt is noted before the condition is asked, so the last frame counts too. No frame runs
    /// between these key-ups and the next call's key-downs, so a key used in both is not let go for
    /// a whole frame.
    /// </summary>
    private void Drive(Func<bool> until, params Key[] keys)
    {
        Array.ForEach(keys, key => Loop.Input.Post(InputEvent.KeyDown(key)));
        Until(() =>
        {
            _worstTilt = MathF.Max(_worstTilt, Tilt);
            return until();
        });
        Array.ForEach(keys, key => Loop.Input.Post(InputEvent.KeyUp(key)));
    }

    private void AssertLevelAt(float height)
    {
        // The 0.03 m tolerance is a quarter of the kerb's height, so resting on the ground can't
        // pass for resting on the pavement.
        Assert.Equal(height, Position.Y, 0.03f);
        Assert.InRange(Tilt, 0, 1);
    }

    [Fact]
    public void Pushing_against_a_wall_allocates_nothing()
    {
        Blocks.Ground();
        Blocks.Box(new(0, 1, -495), new(20, 2, 0.2f), Layers.Building);
        _car = TestCars.Spawn("sedan_1", new(0, CarModel.RideHeight, -500));
        _car.EnableControl();
        Loop.Input.Post(InputEvent.KeyDown(Key.W));
        Seconds(5);

        // The five seconds before this bring the car up to the wall, 5 m ahead, so only steady
        // pushing is measured. The counter covers this thread alone and does not fall when garbage
        // is collected.
        long before = GC.GetAllocatedBytesForCurrentThread();
        Seconds(2);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    // The first skid of a car used to make its marks' mesh, 70 KB, in the middle of a drive.
    [Fact]
    public void Driving_off_and_a_first_skid_allocate_nothing()
    {
        Blocks.Ground();
        _car = TestCars.Spawn("sedan_1", new(0, CarModel.RideHeight, -500));
        _car.EnableControl();
        Loop.Input.Post(InputEvent.KeyDown(Key.W));
        Seconds(1);

        // Up through the gears, and then round under the handbrake. The keys' posting is not the game's.
        long allocated = Allocated(seconds: 2);
        Assert.InRange(_car.Owner.Get<GearSystem>().CurrentGear, 3, 7);
        Loop.Input.Post(InputEvent.KeyDown(Key.A));
        Loop.Input.Post(InputEvent.KeyDown(Key.Space));
        allocated += Allocated(seconds: 1.5f);

        Assert.Equal(0, allocated);
        // The marks and the smoke prove that a skid took place in the measured time; without them
        // a car that never slid would pass with zero bytes.
        Assert.NotNull(Scene.Find<Skidmarks>()!.Owner.Get<Renderer>().Mesh);
        Assert.Contains(_car.Owner.FindAllInChildren<TireSmoke>(), tyre => tyre.Smoke.Count > 0);

        long Allocated(float seconds)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            Seconds(seconds);
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }
    }
}
