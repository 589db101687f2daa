namespace Forecourt.Game.Workshop.Sprays;

/// <summary>While enabled, keeps an effect on the surface in the middle of the view.</summary>
public sealed class SurfaceFollowerMover : Component
{
    private int _noHitFrames;

    /// <summary>Its own object unless set.</summary>
    public SceneObject Target { get => field ?? Owner; init; }

    /// <summary>The main camera unless set.</summary>
    public Camera? Cam { get; init; }

    public required LayerMask HitLayers { get; init; }
    public float MaxDistance { get; init; } = 10;
    public float SphereCastRadius { get; init; } = 0.06f;
    public float NormalOffset { get; init; } = 0.01f;

    /// <summary>At 0 or less it snaps.</summary>
    public float PositionLerpSpeed { get; init; } = 30;

    /// <inheritdoc cref="PositionLerpSpeed"/>
    public float RotationLerpSpeed { get; init; } = 30;

    public bool RotateToSurfaceNormal { get; init; } = true;
    public bool RotateToFaceCamera { get; init; }
    public SurfaceOffsets RotationOffsets { get; init; } = new();
    public Vector3 ExtraRotationOffsetEuler { get; init; }

    /// <summary>How far ahead it looks back from, for a surface that the camera is already touching.</summary>
    public float ClipCheckDistance { get; init; } = 0.5f;

    public int NoHitFramesToStop { get; init; } = 3;
    public bool KeepLastPositionOnNoHit { get; init; } = true;
    public bool DisableTargetOnNoHit { get; init; }
    public bool HasValidHit { get; private set; }

    /// <summary>The target's local place at rest.</summary>
    public Vector3 InternalPosition { get; private set; }

    /// <summary>The target's local Euler angles at rest.</summary>
    public Vector3 InternalRotation { get; private set; }

    // Taken once: at a quick second press the target is still on its way back.
    protected override void OnWake() => (InternalPosition, InternalRotation) = (Target.LocalPosition, Target.LocalEuler);

    protected override void OnUpdate()
    {
        if ((Cam ?? Camera.Main)?.Owner is not { } eye)
            return;

        var sight = new Ray(eye.Position, eye.Forward);
        if (Surfaces.Cast(sight, SphereCastRadius, MaxDistance, HitLayers, out Hit hit)
            || Probe.Ray(sight.At(ClipCheckDistance), -sight.Direction, out hit, 1.5f * ClipCheckDistance, HitLayers))
        {
            (_noHitFrames, HasValidHit) = (0, true);
            Target.Active |= DisableTargetOnNoHit;
            Follow(hit, eye);
        }
        else if (++_noHitFrames >= NoHitFramesToStop)
        {
            Target.Active &= !DisableTargetOnNoHit;
            HasValidHit &= KeepLastPositionOnNoHit;
        }
    }

    private static float ShareAt(float speed) => speed > 0 ? 1 - MathF.Exp(-speed * Time.Delta) : 1;

    private void Follow(Hit hit, SceneObject eye)
    {
        Vector3 position = hit.Point + hit.Normal * NormalOffset;
        Target.Position = Lerp(Target.Position, position, ShareAt(PositionLerpSpeed));
        if (!RotateToSurfaceNormal && !RotateToFaceCamera)
            return;

        Quaternion facing = RotateToSurfaceNormal
            ? Surfaces.Facing(hit.Normal, eye.Up, eye.Right)
            : Quaternion.Facing(position - eye.Position, eye.Up);
        Quaternion rotation = facing * RotationOffsets.For(hit.Normal) * Quaternion.FromEuler(ExtraRotationOffsetEuler);
        Target.Rotation = Slerp(Target.Rotation, rotation, ShareAt(RotationLerpSpeed));
    }
}
