namespace Forecourt.Engine.Cameras;

public enum FollowBinding
{
    /// <summary>Swings in behind the target as that travels, like a trailer, and stays put while it stands.</summary>
    Trailing,

    /// <summary>Turns with the target's heading.</summary>
    HeadingLocked,
}

/// <summary>Keeps a virtual camera at an offset from a target, level whatever the target's pitch and roll.</summary>
public sealed class CameraFollow
{
    private Vector3 _anchor;
    private float _heading;

    public required SceneObject Target { get; init; }
    public Vector3 Offset { get; set; }

    /// <summary>Roughly how many seconds it lags behind the target.</summary>
    public float Damping { get; init; } = 0.1f;

    public FollowBinding Binding { get; set; }

    /// <summary>Degrees round the target. A trailing camera takes it up, and it reads 0 again.</summary>
    public float OrbitAngle { get; set; }

    internal void Move(SceneObject camera, bool snap)
    {
        if (!Target.Exists())
            return;

        float heading = Target.Euler.Y, share = snap || Damping <= 0 ? 1 : 1 - MathF.Exp(-Time.Delta / Damping);
        Vector3 step = (Target.Position - _anchor) * share;
        _anchor += step;

        if (Binding == FollowBinding.Trailing)
        {
            // Going by distance, not direction, keeps it behind a target that reverses.
            if (!snap)
                share = 1 - MathF.Exp(-2 * step.Flat.Length() / MathF.Max(Offset.Flat.Length(), 1));
            _heading += OrbitAngle;
            OrbitAngle = 0;
        }

        _heading += AngleDifference(_heading, heading) * share;
        camera.Position = _anchor + Quaternion.FromYaw(_heading + OrbitAngle) * Offset;
    }
}
