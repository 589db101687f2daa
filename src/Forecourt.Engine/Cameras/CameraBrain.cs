namespace Forecourt.Engine.Cameras;

/// <summary>Puts a camera where the live virtual camera is, blending from one to the next.</summary>
public sealed class CameraBrain : Component
{
    private Shot _from;
    private float _blendSeconds;
    private float _blended;

    public required Camera Camera { get; init; }

    /// <summary>Read when a change of camera is seen. 0 cuts.</summary>
    public float DefaultBlendSeconds { get; set; } = 0.5f;

    public VirtualCamera? Live { get; private set; }

    /// <summary>
    /// What a blend may not pass through: on its way the camera stays where it sees the shot that it is going to, and
    /// this far from anything in between. Nothing when unset.
    /// </summary>
    public LayerMask? Obstacles { get; init; }

    public float Clearance { get; init; } = 0.2f;

    public bool IsBlending => _blended < _blendSeconds;

    /// <summary>Raised each frame once the cameras stand where the frame is drawn from.</summary>
    public static event Action? Directed;

    internal static void DirectAll()
    {
        foreach (Camera camera in GameLoop.Current.Visuals.Cameras)
        {
            if (camera.Owner.Find<CameraBrain>() is { IsRunning: true } brain)
                brain.Direct();
        }

        Directed?.Invoke();
    }

    private void Direct()
    {
        VirtualCamera? chosen = Choose();
        if (chosen is not null && chosen != Live)
        {
            _from = new(Owner.Position, Owner.Rotation, Camera.Lens);
            (_blended, _blendSeconds) = (0, Live is null ? 0 : DefaultBlendSeconds);
            Live = chosen;
        }

        _blended += Time.Delta;
        if (chosen is null)
            return;

        chosen.Place();
        var shot = new Shot(chosen.Owner.Position, chosen.Owner.Rotation, chosen.Lens);
        if (IsBlending)
        {
            Vector3 goal = shot.Position;
            shot = _from.Towards(shot, Smooth(0, _blendSeconds, _blended));
            shot = shot with { Position = InSightOf(goal, shot.Position) };
        }
        Owner.SetPose(shot.Position, shot.Rotation);
        Camera.Lens = shot.Lens;
    }

    // A straight line from the one shot to the next went through the fittings beside a car that was got into or out of.
    private Vector3 InSightOf(Vector3 goal, Vector3 at)
    {
        Vector3 back = at - goal;
        float length = back.Length();
        if (Obstacles is not { } mask || length < 1e-4f)
            return at;

        Vector3 direction = back / length;
        return Probe.Sphere(goal, Clearance, direction, out Hit hit, length, mask, Triggers.Ignore)
            ? goal + direction * hit.Distance
            : at;
    }

    private VirtualCamera? Choose()
    {
        VirtualCamera? best = Live is { IsRunning: true } ? Live : null;
        foreach (VirtualCamera camera in VirtualCamera.All)
        {
            if (best is null || camera.Priority > best.Priority || (camera.Priority == best.Priority && camera.HasClaim))
                best = camera;
            camera.HasClaim = false;

            // One that is only outranked keeps moving, so that it is in the right place when it returns.
            if (camera.Priority > 0)
                camera.Place();
        }

        return best;
    }

    private readonly record struct Shot(Vector3 Position, Quaternion Rotation, Lens Lens)
    {
        // Blending the angles one by one keeps the horizon level on the way.
        public Shot Towards(Shot to, float t) => new(
            Lerp(Position, to.Position, t),
            Quaternion.FromEuler(Turn(Rotation.Euler, to.Rotation.Euler, t)),
            to.Lens with { FieldOfView = Lerp(Lens.FieldOfView, to.Lens.FieldOfView, t) });

        private static Vector3 Turn(Vector3 from, Vector3 to, float t) =>
            from + t * new Vector3(AngleDifference(from.X, to.X), AngleDifference(from.Y, to.Y), AngleDifference(from.Z, to.Z));
    }
}
