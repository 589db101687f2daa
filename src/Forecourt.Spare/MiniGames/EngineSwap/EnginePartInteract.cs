/*
 * Swings an engine's two pipes between a mounted pose of zero local rotation and an authored
 * detached pose. OnWake sets the starting pose at once and hooks DetachPipes to PlacementAction.
 * Placement mounts the engine on its target, and the pipes swing back only when that motion
 * completes.
 */
using Forecourt.Game.MiniGames.Parts;

namespace Forecourt.Spare.MiniGames.EngineSwap;

/// <summary>An engine to carry, whose pipes swing away while it is out of the car.</summary>
public sealed class EnginePartInteract : VehiclePartInteract
{
    private const float PipeSeconds = 0.35f;

    public required SceneObject RightEnginePipes { get; init; }
    public required SceneObject LeftEnginePipes { get; init; }
    public required ParticleEmitter EnginePipeParticles { get; init; }

    /// <summary>The detached pose.</summary>
    public required Vector3 RightEnginePipeRotation { get; init; }

    public required Vector3 LeftEnginePipeRotation { get; init; }

    public override void Placement(SceneObject target) =>
        Mount(target, target.LocalPosition, target.LocalRotation).OnComplete(AttachPipes);

    public void DetachPipes() => SwingPipes(RightEnginePipeRotation, LeftEnginePipeRotation);

    public void AttachPipes() => SwingPipes(Vector3.Zero, Vector3.Zero);

    protected override void OnWake()
    {
        // The highlight flag tells the starting state: true gives the mounted pose, false the
        // detached one. The pose is set directly, so no swing or particles play on waking.
        bool mounted = KeepHighlightingUntilPicked;
        RightEnginePipes.LocalEuler = mounted ? Vector3.Zero : RightEnginePipeRotation;
        LeftEnginePipes.LocalEuler = mounted ? Vector3.Zero : LeftEnginePipeRotation;
        PlacementAction += DetachPipes;
        base.OnWake();
    }

    private void SwingPipes(Vector3 right, Vector3 left)
    {
        Tween.LocalRotation(RightEnginePipes, right, PipeSeconds);
        Tween.LocalRotation(LeftEnginePipes, left, PipeSeconds);
        EnginePipeParticles.Play();
    }
}
