using Forecourt.Game.Core.Stage;

namespace Forecourt.Game.Player.Control;

/// <summary>Where a walker who faces a car close by stands to see it, rather than its door.</summary>
public static class StandingBack
{
    // The walker's body, from the feet up.
    public static readonly Vector3 BodyExtents = new(0.3f, 0.85f, 0.3f);

    private static readonly LayerMask Solids = LayerMask.Of(Layers.Default, Layers.Building, Layers.Car, Layers.WalkerOnly);

    // Knee and chest: a planter's kerb or a bench between the walker and the spot stops the step.
    private static readonly float[] BodyHeights = [0.4f, 0.9f];

    // Within 60° of straight ahead, where a car close by fills the view.
    private static readonly float FacingCosine = MathF.Cos(MathF.PI / 3);

    /// <summary>Whether the nearest part of the car's box lies within the middle of the view from these feet.</summary>
    public static bool Faces(SceneObject walker, BoxCollider box, Vector3 feet)
    {
        Vector3 towards = (Nearest(box, feet) - feet).Flat;
        return towards.LengthSquared() < 1e-6f || Vector3.Dot(walker.Forward.Flat.Normalized, towards.Normalized) > FacingCosine;
    }

    /// <summary>
    /// Straight out from the side of the car's box that the feet are beside, this far clear of it, if there is room
    /// there; the feet themselves if they already stand that far off.
    /// </summary>
    public static Vector3? BackFrom(BoxCollider box, Vector3 feet, float stepBack)
    {
        Vector3 local = box.Owner.PointToLocal(feet) - box.Center, half = box.Size / 2;
        float clear = BodyExtents.X + stepBack;
        bool beside = MathF.Abs(local.X) - half.X >= MathF.Abs(local.Z) - half.Z;
        if ((beside ? MathF.Abs(local.X) - half.X : MathF.Abs(local.Z) - half.Z) >= clear)
            return feet;

        local = beside
            ? local with { X = MathF.CopySign(half.X + clear, local.X) }
            : local with { Z = MathF.CopySign(half.Z + clear, local.Z) };
        Vector3 spot = box.Owner.PointToWorld(local + box.Center) with { Y = feet.Y };
        return CarExit.HasRoom(spot) ? spot : null;
    }

    /// <summary>
    /// As far back as <see cref="BackFrom"/> finds room for, up to this far, with nothing between the feet and the spot
    /// that a walker could not cross; the feet themselves if there is no such spot.
    /// </summary>
    public static Vector3 AsFarBackAs(BoxCollider box, Vector3 feet, float stepBack)
    {
        for (float step = stepBack; step > 0.25f; step -= 0.5f)
        {
            if (BackFrom(box, feet, step) is { } spot && CanWalk(feet, spot))
                return spot;
        }

        return feet;
    }

    private static bool CanWalk(Vector3 from, Vector3 to)
    {
        Vector3 way = to - from;
        float length = way.Length();
        if (length < 1e-3f)
            return true;

        foreach (float height in BodyHeights)
        {
            if (Probe.Sphere(from + Vector3.Up * height, BodyExtents.X, way, out _, length, Solids, Triggers.Ignore))
                return false;
        }

        return true;
    }

    private static Vector3 Nearest(BoxCollider box, Vector3 feet)
    {
        Vector3 local = box.Owner.PointToLocal(feet) - box.Center, half = box.Size / 2;
        return box.Owner.PointToWorld(Vector3.Clamp(local, -half, half) + box.Center);
    }
}
