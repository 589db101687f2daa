namespace Forecourt.Engine.Cameras;

/// <summary>A point of view that the <see cref="CameraBrain"/> may take: its object's pose and a lens.</summary>
public sealed class VirtualCamera : Component
{
    private int _placedInFrame = int.MinValue;

    /// <summary>Those that are running.</summary>
    public static ListView<VirtualCamera> All => new(GameLoop.Current.Visuals.VirtualCameras);

    /// <summary>The running camera with the highest priority is live.</summary>
    public int Priority
    {
        get;
        set
        {
            HasClaim |= value > field;
            field = value;
        }
    }

    public Lens Lens { get; set; } = Lens.Standard;

    public CameraFollow? Follow { get; init; }

    public SceneObject? LookAt { get; set; }

    /// <summary>From the object looked at to the point looked at, along the world's axes.</summary>
    public Vector3 LookAtOffset { get; init; }

    /// <summary>Off for a camera that something else turns, whatever <see cref="LookAt"/> says.</summary>
    public bool Aims { get; init; } = true;

    /// <summary>Raised or activated since the brain last chose, which wins it a tie.</summary>
    internal bool HasClaim { get; set; }

    internal void Place()
    {
        if (_placedInFrame == Time.Frame)
            return;

        Follow?.Move(Owner, snap: _placedInFrame != Time.Frame - 1);
        if (Aims && LookAt.Exists())
            Owner.LookAt(AimedAt(LookAt.Position + LookAtOffset + (Follow?.CameIn ?? Vector3.Zero)));
        _placedInFrame = Time.Frame;
    }

    /// <summary>The point looked at, turned about the camera by what its follow aims off it, at the same pitch.</summary>
    private Vector3 AimedAt(Vector3 point) => Follow is { AimTurn: not 0 } follow
        ? Owner.Position + Quaternion.FromYaw(follow.AimTurn) * (point - Owner.Position)
        : point;

    protected override void OnEnable()
    {
        HasClaim = true;
        GameLoop.Current.Visuals.VirtualCameras.Add(this);
    }

    protected override void OnDisable() => GameLoop.Current.Visuals.VirtualCameras.Remove(this);
}
