namespace Forecourt.Content.Art.Cars;

/// <summary>Tells the host which parts under the bonnet cannot be seen while it is shut.</summary>
public sealed class BonnetCover : Component
{
    // A bonnet that swings back may come to rest a hair short of shut.
    private const float ShutWithinDegrees = 0.5f;

    public required Renderer[] Covered { get; init; }

    protected override void OnLateUpdate()
    {
        bool isShut = MathF.Abs(Owner.LocalRotation.W) >= MathF.Cos(Radians(ShutWithinDegrees) / 2);
        foreach (Renderer renderer in Covered)
            renderer.IsShutIn = isShut;
    }
}
