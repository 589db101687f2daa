using Forecourt.Game.Player.Control;

namespace Forecourt.Game.Player.Driving;

/// <summary>Swings the chase camera round the car with the look controls.</summary>
public sealed class VehicleCameraLookController : Component, ILookInputReceiver
{
    public required VirtualCamera VCam { get; init; }

    /// <summary>Degrees a second for each unit of look.</summary>
    public float Sensitivity { get; init; } = 120;

    public bool InvertX { get; init; }

    public void ApplyLook(Vector2 delta) => VCam.Follow?.OrbitAngle += (InvertX ? -delta.X : delta.X) * Sensitivity * Time.Delta;
}
