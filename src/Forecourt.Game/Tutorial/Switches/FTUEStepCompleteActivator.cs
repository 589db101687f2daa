namespace Forecourt.Game.Tutorial.Switches;

/// <summary>Switches objects on and off and raises a signal when a step is complete.</summary>
public sealed class FTUEStepCompleteActivator : StepSwitch
{
    public IReadOnlyList<SceneObject?> Targets { get; init; } = [];
    public IReadOnlyList<SceneObject?> DeactivateTargets { get; init; } = [];
    public Signal OnStepComplete { get; } = new();

    public void ActivateTargets()
    {
        StopListening();
        foreach (SceneObject? target in Targets)
            target.OrNull()?.Active = true;
        foreach (SceneObject? target in DeactivateTargets)
            target.OrNull()?.Active = false;
        OnStepComplete.Raise();
    }

    protected override void Fire() => ActivateTargets();
}
