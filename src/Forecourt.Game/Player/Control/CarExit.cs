using Forecourt.Game.Core.Stage;
using Forecourt.Game.Player.Driving;

namespace Forecourt.Game.Player.Control;

/// <summary>Finds where the driver can stand on getting out.</summary>
public static class CarExit
{
    private const float BodyRadius = 0.32f;
    private const float ChestHeight = 0.9f;

    // Clear of the longest car's ends.
    private const float BeyondTheEnds = 3.2f;

    // The driver gets out facing the car's way. A spot with a wall this close ahead, such as a doorway beside a car
    // whose nose is at the jamb, leaves them in a nook that only walking backwards leads out of.
    private const float RoomAhead = 1.2f;

    private static readonly LayerMask Walls = LayerMask.Of(Layers.Default, Layers.Building);
    private static readonly LayerMask Solids = LayerMask.Of(Layers.Default, Layers.Building, Layers.Car);

    /// <summary>
    /// The car's exit point or, when that is blocked, the nearest free spot round the car, preferring one with room to
    /// walk on ahead; at worst, its roof.
    /// </summary>
    public static Vector3 SpotBeside(DrivloVehicleController vehicle)
    {
        SceneObject car = vehicle.Owner;
        Vector3 door = car.PointToLocal(vehicle.DriverExitPoint.Position);
        Vector3 ahead = Quaternion.FromYaw(vehicle.DriverExitPoint.Euler.Y) * Vector3.Forward;
        ReadOnlySpan<Vector3> spots =
        [
            door, door with { Z = 1.6f }, door with { Z = -1.6f },
            door with { X = -door.X }, new(-door.X, door.Y, 1.6f), new(-door.X, door.Y, -1.6f),
            new(0, door.Y, BeyondTheEnds), new(0, door.Y, -BeyondTheEnds),
        ];

        Vector3? cornered = null;
        foreach (Vector3 spot in spots)
        {
            Vector3 feet = car.PointToWorld(spot), chest = feet + Vector3.Up * ChestHeight;
            bool reachable = !Probe.Line(car.Position, chest, out _, Walls, Triggers.Ignore);
            if (!reachable || Probe.AnyInSphere(chest, BodyRadius, Solids, Triggers.Ignore))
                continue;

            if (!Probe.Sphere(chest, BodyRadius, ahead, out _, RoomAhead, Solids, Triggers.Ignore))
                return feet;

            cornered ??= feet;
        }

        return cornered ?? car.Position + Vector3.Up * ChestHeight;
    }
}
