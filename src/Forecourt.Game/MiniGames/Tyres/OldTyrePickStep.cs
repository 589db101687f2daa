using Forecourt.Game.MiniGames.Framework;
using Forecourt.Game.Player.Effects;

namespace Forecourt.Game.MiniGames.Tyres;

/// <summary>The player may walk again, and the wheel on the floor dissolves.</summary>
public sealed class OldTyrePickStep : MiniGameSteps
{
    public static event Action<SceneObject>? OnOldTyrePickStarted;

    /// <summary>The old wheel is gone.</summary>
    public static event Action? OnTyrePicked;

    public required TyreRemovalStep TyreRemovalStep { get; init; }
    public float DissolveDuration { get; init; } = 1.2f;

    public override void StartStep()
    {
        SceneObject tyre = TyreRemovalStep.TyreRoot;
        MiniGameHandler.ReturnControl();
        OnOldTyrePickStarted?.Invoke(tyre);
        List<Renderer> renderers = tyre.FindAllInChildren<Renderer>(includeInactive: true);
        if (renderers.Count == 0)
        {
            // Nothing shows that could fade, so the player is not kept waiting for it.
            tyre.Active = false;
            Picked();
            return;
        }

        Run(Dissolve.FadeOut(renderers, DissolveDuration, () =>
        {
            tyre.Destroy();
            Picked();
        }));
    }

    private void Picked()
    {
        OnTyrePicked?.Invoke();
        EndStep();
    }
}
