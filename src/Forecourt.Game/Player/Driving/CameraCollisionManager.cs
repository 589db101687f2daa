using Forecourt.Game.Player.Views;

namespace Forecourt.Game.Player.Driving;

/// <summary>Brings in the car's close camera while scenery hides the car from its usual one.</summary>
public sealed class CameraCollisionManager : Component
{
    private CameraBrain? _brain;
    private float _blockTimer, _unblockTimer;

    public required SceneObject CarTarget { get; init; }
    public required VirtualCamera CloseCam { get; init; }
    public required LayerMask ObstructionMask { get; init; }
    public float SphereRadius { get; init; } = 0.3f;
    public float SwitchDelay { get; init; } = 0.15f;
    public float UnblockDelay { get; init; } = 0.2f;
    public Vector3 TargetOffset { get; init; } = new(0, 0.8f, 0);

    public bool IsBlocked { get; private set; }

    public void ActivateCloseCam() => (IsBlocked, CloseCam.Priority) = (true, CameraPriorities.CloseBehindCar);

    public void DeactivateCloseCam() => (IsBlocked, CloseCam.Priority) = (false, CameraPriorities.Off);

    protected override void OnEnable() => _brain = Camera.Main?.Owner.Find<CameraBrain>();

    protected override void OnLateUpdate()
    {
        if (!_brain.Exists() || UsualCamera(_brain) is not { } camera)
            return;

        // From where the camera stands: one that keeps itself clear of scenery has come in front of it, and sees the
        // car. Looked at from where it would be, a wall behind the car brought in the close camera, which stood lower
        // and nearer still, just over the roof.
        Vector3 origin = CarTarget.Position + TargetOffset, sight = camera.Owner.Position - origin;
        bool hidden = Probe.Sphere(origin, SphereRadius, sight, out _, sight.Length(), ObstructionMask, Triggers.Ignore);
        (_blockTimer, _unblockTimer) = hidden ? (_blockTimer + Time.Delta, 0f) : (0f, _unblockTimer + Time.Delta);

        if (hidden && !IsBlocked && _blockTimer >= SwitchDelay)
            ActivateCloseCam();
        else if (!hidden && IsBlocked && _unblockTimer >= UnblockDelay)
            DeactivateCloseCam();

        // The mouse swings the usual camera, which goes on moving while the close one has the screen. Held at its
        // swing, the close one turns with the mouse too, where it had stood still and the view then jumped round as the
        // usual one came back.
        if (camera.Follow is { } usual && CloseCam.Follow is { } close)
            close.OrbitAngle = usual.Swung;
    }

    private VirtualCamera? UsualCamera(CameraBrain brain)
    {
        if (brain.Live.Exists() && brain.Live != CloseCam)
            return brain.Live;

        VirtualCamera? best = null;
        foreach (VirtualCamera camera in VirtualCamera.All)
        {
            if (camera != CloseCam && (best is null || camera.Priority > best.Priority))
                best = camera;
        }

        return best;
    }
}
