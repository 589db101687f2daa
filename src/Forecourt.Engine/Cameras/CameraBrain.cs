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

    public bool IsBlending => _blended < _blendSeconds;

    internal static void DirectAll()
    {
        foreach (Camera camera in GameLoop.Current.Visuals.Cameras)
        {
            if (camera.Owner.Find<CameraBrain>() is { IsRunning: true } brain)
                brain.Direct();
        }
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
            shot = _from.Towards(shot, Smooth(0, _blendSeconds, _blended));
        Owner.SetPose(shot.Position, shot.Rotation);
        Camera.Lens = shot.Lens;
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
