/*
 * Plays the tumble on the old wheel and ends the step when the whole sequence has completed,
 * wobble included.
 */
using Forecourt.Game.Core.Sound;
using Forecourt.Game.MiniGames.Framework;

namespace Forecourt.Game.MiniGames.Tyres;

/// <summary>The old tyre tumbles off the hub.</summary>
public sealed class TyreRemovalStep : MiniGameSteps
{
    public required SceneObject TyreRoot { get; init; }
    public ParticleEmitter? TyreDropParticles { get; init; }
    public TyreTumble Tumble { get; init; } = new();

    public override void StartStep()
    {
        Tumble.Play(TyreRoot, onHop: () => TyreDropParticles?.Play()).OnComplete(EndStep);
        // Starts along with the tumble, not at its landing.
        if (Tumble.Wobbles)
            SoundType.TyreFall.Play(HapticForce.Medium);
    }
}
