namespace Forecourt.Game.Workshop.Sprays;

/// <summary>Spatters the view while the wash gun's water lands close by.</summary>
public sealed class ScreenWaterEffect : Component
{
    /// <summary>On an object of its own, and playing whenever that is active.</summary>
    public required ParticleEmitter DropParticle { get; init; }

    public float MaxDistance { get; init; } = 3;

    protected override void OnStart() => DropParticle.Owner.Active = false;

    protected override void OnLateUpdate() => DropParticle.Owner.Active =
        RaycastWaterStepVFX.ActiveInstance is { IsFiring: true, CurrentHitDistance: >= 0 and var distance }
        && distance <= MaxDistance;
}
