using Forecourt.Game.Core.Stage;
using Forecourt.Game.Player.Driving;

namespace Forecourt.Game.Player.Control;

/// <summary>Finds where the driver can stand on getting out.</summary>
public static class CarExit
{
    private const float BodyRadius = 0.32f;
    private const float ChestHeight = 0.9f;

    // Ground no higher than a step above the car's floor is stood on; anything higher is something's top.
    private const float StepUp = 0.3f;

    // Clear of the longest car's ends.
    private const float BeyondTheEnds = 3.2f;

    // The driver gets out facing the car's way. A spot with a wall this close ahead, such as a doorway beside a car
    // whose nose is at the jamb, leaves them in a nook that only walking backwards leads out of.
    private const float RoomAhead = 1.2f;

    // Knee, chest and head: one sphere at the chest missed a planter, or the bar along a hedge's foot, and the player
    // was pushed up onto it.
    private static readonly float[] BodyHeights = [0.4f, ChestHeight, 1.4f];

    private static readonly LayerMask Walls = LayerMask.Of(Layers.Default, Layers.Building);
    private static readonly LayerMask Solids = LayerMask.Of(Layers.Default, Layers.Building, Layers.Car, Layers.WalkerOnly);
    private static readonly LayerMask Underfoot = LayerMask.Of(Layers.Ground, Layers.Default, Layers.Building, Layers.Car);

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
            if (OnTheGround(car.PointToWorld(spot)) is not { } feet)
                continue;

            Vector3 chest = feet + Vector3.Up * ChestHeight;
            bool reachable = !Probe.Line(car.Position, chest, out _, Walls, Triggers.Ignore);
            if (!reachable || !HasRoom(feet))
                continue;

            if (!Probe.Sphere(chest, BodyRadius, ahead, out _, RoomAhead, Solids, Triggers.Ignore))
                return feet;

            cornered ??= feet;
        }

        return cornered ?? car.Position + Vector3.Up * ChestHeight;
    }

    /// <summary>The floor under the spot, unless what is there is the top of something; the spot itself over nothing.</summary>
    private static Vector3? OnTheGround(Vector3 spot)
    {
        Vector3 above = spot + Vector3.Up * (ChestHeight + BodyRadius);
        if (!Probe.Ray(above, Vector3.Down, out Hit ground, ChestHeight + BodyRadius + StepUp, Underfoot, Triggers.Ignore))
            return spot;

        return ground.Point.Y <= spot.Y + StepUp ? ground.Point : null;
    }

    /// <summary>Whether a body standing on these feet is clear of everything solid.</summary>
    public static bool HasRoom(Vector3 feet)
    {
        foreach (float height in BodyHeights)
        {
            if (Probe.AnyInSphere(feet + Vector3.Up * height, BodyRadius, Solids, Triggers.Ignore))
                return false;
        }

        return true;
    }
}
