namespace Forecourt.Game.Player.Walker;

public interface IPlayerController
{
    SceneObject Transform();

    /// <summary>Turns body and view to face a target, holding the controls meanwhile.</summary>
    void RotateTowardTarget(SceneObject? target, float duration, float startDelay = 0);
}

public interface IPlayerInputData
{
    TrailheadInputs GetTrailheadInputs();
}

/// <summary>The key under which the <see cref="FirstPersonController"/> itself is found.</summary>
public interface IPlayerControllerData;
