using Forecourt.Game.Workshop.Sprays;

namespace Forecourt.Game.Workshop.Foam;

/// <summary>The axis of a blob's mesh that points out of the surface.</summary>
public enum MeshFaceAxis { Up, Forward, Right }

/// <summary>How a blob sits on a surface.</summary>
public sealed record FoamLook
{
    public float NormalOffset { get; init; } = 0.005f;
    public (float Min, float Max) ScaleRange { get; init; } = (0.04f, 0.1f);

    /// <summary>At 0 or less, blobs appear at their full size.</summary>
    public float ScaleInSpeed { get; init; } = 12;

    public MeshFaceAxis MeshFaceAxis { get; init; }
    public bool RandomYRotation { get; init; } = true;
    public float RandomTilt { get; init; } = 8;
    public Vector3 RotationOffset { get; init; }

    internal float DrawScale() => Dice.Range(ScaleRange.Min, ScaleRange.Max);

    internal Quaternion BuildSurfaceRotation(Vector3 normal, Vector3 reference)
    {
        Vector3 along = Surfaces.Tangent(normal, reference);
        Quaternion rotation = MeshFaceAxis switch
        {
            MeshFaceAxis.Forward => Quaternion.Facing(normal, Vector3.Cross(normal, along)),
            MeshFaceAxis.Right => Quaternion.Facing(along, normal) * Quaternion.FromYaw(-90),
            _ => Quaternion.Facing(along, normal),
        };
        if (RandomYRotation)
            rotation = Quaternion.Around(normal, Dice.Range(0f, 360f)) * rotation;
        if (RandomTilt > 0)
            rotation = Quaternion.Around(Vector3.Cross(normal, Dice.Direction), Dice.Range(-RandomTilt, RandomTilt)) * rotation;
        return rotation * Quaternion.FromEuler(RotationOffset);
    }
}

/// <summary>How blobs slide down sloping panels.</summary>
public sealed record FoamFlow
{
    public bool Enabled { get; init; } = true;
    public float StartDelay { get; init; } = 0.25f;
    public float Acceleration { get; init; } = 0.35f;
    public float MaxSpeed { get; init; } = 0.05f;
    public float Drag { get; init; } = 2;

    /// <summary>In degrees either way.</summary>
    public float DirectionNoise { get; init; } = 12;

    /// <summary>Nothing slides where the normal is at least this near to upright.</summary>
    public float FlatSurfaceThreshold { get; init; } = 0.85f;

    /// <summary>The farthest that a blob slides.</summary>
    public float StopDistance { get; init; } = 0.28f;
}

/// <summary>How foam drops to the floor.</summary>
public sealed record FoamDripping
{
    /// <summary>That a sprayed blob also sheds a drip.</summary>
    public float Chance { get; init; } = 0.05f;

    public float GroundY { get; init; }
    public float FallSpeed { get; init; } = 2;

    /// <summary>How many times larger it is on the ground than when it fell.</summary>
    public float FallGrowth { get; init; } = 1.8f;

    public (float Min, float Max) ScaleMultiplier { get; init; } = (0.4f, 0.7f);
    public float ForwardDrift { get; init; } = 0.06f;
    public float LandPunchMultiplier { get; init; } = 1.5f;
    public float LandSettleSpeed { get; init; } = 7;
    public float GroundLifetime { get; init; } = 5;
}

/// <summary>How the rest of a car is covered when the foam stage ends.</summary>
public sealed record FoamWrapping
{
    public float ScaleBoost { get; init; } = 1.2f;
    public int RaysPerFrame { get; init; } = 150;
    public int BlobsPerFrame { get; init; } = 20;
}
