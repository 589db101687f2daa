using Forecourt.Content.Art.Cars;
using Forecourt.Content.Sounds;
using Forecourt.Content.Templates.Player;
using Forecourt.Game.Core.Stage;
using Forecourt.Game.Player.Driving;

namespace Forecourt.Content.Templates.Cars;

/// <summary>Makes a car drivable. All of it is switched off until the player gets in.</summary>
internal static class CarDriving
{
    // The cameras keep in front of solids, coming in over the roof, with room for the near plane above it.
    private const float RoofClearance = 0.45f;

    // Not the unseen tops of walls, which the cameras look over: a fence behind the car, drawn 2 m high, brought the
    // camera in over the roof as if it were 6 m. What is drawn beyond without a solid of its own has room of its own.
    private static readonly LayerMask Solids =
        LayerMask.Of(Layers.Default, Layers.Building, Layers.Ground, Layers.Car, Layers.WalkerOnly, Layers.CameraOnly);

    // Posts, poles and the keep-offs round balloons and signs, which the cameras may look past when they are slender.
    private static readonly LayerMask LookedPast = LayerMask.Of(Layers.Default, Layers.WalkerOnly);

    // Of those, the ones that a standing car's camera keeps out of the middle of the view: the posts of signs, lamps
    // and the strings of balloons.
    private static readonly LayerMask KeptOutOfView = LookedPast;

    // What a standing car's camera comes in front of rather than see the car's lower body through it: a fence and the
    // boards along it, which it looked over while the car moved. Not other cars, nor the ground; nor a building's wall,
    // for which the close camera takes over.
    private static readonly LayerMask KeptOutOfSight = Solids.Without(Layers.Car, Layers.Ground, Layers.Building);

    // What hangs over the car that the cameras go back beneath: the trees' boughs, not a canopy or a parasol.
    private static readonly LayerMask Boughs = LayerMask.Of(Layers.Default);

    // The chase camera rises over a parasol or a board behind the car, but comes in for a wall or a bay's side.
    private const float LiftOverLow = 1.2f;

    private static readonly Curve Pull = new((0, 1), (0.5f, 0.8f), (0.85f, 0.4f), (1, 0));
    private static readonly Curve Steering = new((-1, 0.25f), (-0.15f, 1), (0.15f, 1), (0.5f, 0.4f), (1, 0.17f));
    private static readonly Curve SideGrip = new((0, 0), (0.04f, 1), (0.3f, 1), (1, 0.8f));

    public static void Fit(CarRig car)
    {
        DrivloVehicleController controller = car.Root.Add(Controller(car));
        VirtualCamera chase = controller.VirtualWorldCamera;
        chase.Owner.Add(new VehicleCameraLookController { VCam = chase, Sensitivity = 30 });

        var input = new InputManagerQdx { Car = controller };
        AudioSystem sound = EngineSound(car.Root);
        controller.Companions.AddRange(
            input,
            new GearSystem { Car = controller, AudioSystem = sound },
            new CustomBodyFriction { Car = controller, BodyCollider = car.Box, LowerBodyFriction = 0.05f },
            new CollisionSpark { Spark = DrivingEffects.Spark, CollisionSfx = CarSounds.Crashes },
            new CameraCollisionManager
            {
                CarTarget = car.Root,
                CloseCam = controller.VehicleCloseCamera,
                ObstructionMask = LayerMask.Of(Layers.Building),
            },
            sound,
            Wayfinding.AroundCar());

        foreach (Component companion in controller.Companions)
            car.Root.Add(companion).Enabled = false;
    }

    private static DrivloVehicleController Controller(CarRig car) => new()
    {
        Enabled = false,
        VirtualWorldCamera = Camera(
            car, "World camera", new(0, 2.2f, -6.4f), FollowBinding.Trailing, damping: 0.1f, liftOver: LiftOverLow),

        // High enough to see the painted box on both sides of the car and its far line over the roof, and under the
        // doors' lintel: from 2 m the car hid the box, and players in a bay could not tell where the car stood in it.
        VehicleBayCamera = Camera(car, "Bay camera", new(0, 2.8f, -5), FollowBinding.HeadingLocked, damping: 0.15f),
        VehicleCloseCamera = Camera(car, "Close camera", CloseBehind(car), FollowBinding.HeadingLocked, damping: 0.04f),
        DriverExitPoint = car.Root.AddChild("Driver's exit", new(-1.6f, -0.68f, 0.3f)),

        BoxCollider = car.Box,
        EnableScaleY = 0.9f,
        DisableScaleY = CarRig.ParkedBoxHeight,
        VehicleBody = car.Model.Body,
        CenterOfMassAir = car.Root.AddChild("Centre of mass in the air"),

        Wheels = [.. car.Model.Corners.Select(corner => corner.Pivot)],
        HardPoints = [.. car.Model.Corners.Select(corner => corner.HardPoint)],
        WheelRadius = car.Model.WheelRadius,

        // Stiffness grows with the square of the drop to the hubs, so that every model settles at the same height.
        SpringForce = 138_800 * Square(CarModel.RideHeight - car.Model.WheelRadius),
        SpringDamper = 1500,

        AccelerationCurve = Pull,
        TurnCurve = Steering,
        SideFrictionCurve = SideGrip,
        ForwardFrictionCurve = Curve.Constant(1),

        WheelSkid = DrivingEffects.WheelSkid,
        SkidMarkController = DrivingEffects.Skidmarks,
        SkidmarkWidth = 0.22f,
    };

    // Far enough behind the tail to see which way the car points, and the near plane clear of the longest.
    private static Vector3 CloseBehind(CarRig car) => new(0, 1.9f, -(car.Model.Length / 2 + 1.5f));

    private static VirtualCamera Camera(
        CarRig car, string name, Vector3 offset, FollowBinding binding, float damping, float liftOver = 0) =>
        car.Root.AddChild(name, offset).Add(new VirtualCamera
        {
            Follow = new CameraFollow
            {
                Target = car.Root,
                Offset = offset,
                Binding = binding,
                Damping = damping,
                Obstacles = Solids,
                LookedPast = LookedPast,
                KeptOutOfView = KeptOutOfView,
                KeptOutOfSight = KeptOutOfSight,
                PivotHeight = car.Model.RoofHeight + RoofClearance,
                LiftOver = liftOver,
                PassedUnder = Boughs,

                // While it trails, a little into the bend beyond the nose, so that the road round it shows early.
                AimLead = 0.05f,
            },
            LookAt = car.Root,

            // The further back, the lower it aims, which keeps the tail clear of the speedometer.
            LookAtOffset = Vector3.Up * (1.3f + offset.Z * 0.15f),
        });

    private static AudioSystem EngineSound(SceneObject car)
    {
        SceneObject sounds = car.AddChild("Sounds");
        return new AudioSystem
        {
            EngineSound = sounds.Add(new Speaker { Clip = CarSounds.Engine, Loops = true, Volume = AudioSystem.CoastingVolume }),
            GearSound = sounds.Add(new Speaker { Clip = CarSounds.GearChange }),
            MinPitch = 0.8f,
            MaxPitch = 2,
        };
    }
}
