namespace Forecourt.Game.Customers.Movement;

/// <summary>How a character walks and turns.</summary>
public sealed record MovementSettings
{
    public static readonly MovementSettings Default = new();

    public float MoveSpeed { get; init; } = 3.5f;

    /// <summary>In degrees a second.</summary>
    public float RotationSpeed { get; init; } = 120;

    public float StoppingDistance { get; init; } = 0.1f;
    public float Acceleration { get; init; } = 8;
    public bool SmoothRotation { get; init; } = true;

    /// <summary>The share of its speed left when its goal lies straight behind it.</summary>
    public float TurnSlowdown { get; init; } = 0.2f;
}
