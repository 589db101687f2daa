namespace Forecourt.Game.Tutorial.Switches;

/// <summary>Switches objects on and off and raises a signal when a step is complete, once in a scene's life.</summary>
public sealed class FTUEStepCompleteActivator : StepSwitch
{
    // A developer's skip after the event would otherwise raise the signal again, and a cash burst would pay twice.
    private bool _activated;

    public IReadOnlyList<SceneObject?> Targets { get; init; } = [];
    public IReadOnlyList<SceneObject?> DeactivateTargets { get; init; } = [];
    public Signal OnStepComplete { get; } = new();

    public void ActivateTargets()
    {
        StopListening();
        if (_activated)
            return;

        _activated = true;
        foreach (SceneObject? target in Targets)
            target.OrNull()?.Active = true;
        foreach (SceneObject? target in DeactivateTargets)
            target.OrNull()?.Active = false;
        OnStepComplete.Raise();
    }

    protected override void Fire() => ActivateTargets();
}
