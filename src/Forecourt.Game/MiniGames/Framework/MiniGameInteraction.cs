using Forecourt.Game.Core.Services;
using Forecourt.Game.Core.Sound;
using Forecourt.Game.Player.Holding;
using Forecourt.Game.Player.Interaction;

namespace Forecourt.Game.MiniGames.Framework;

/// <summary>The tap target on a game's root: it starts the game, or says why not.</summary>
public sealed class MiniGameInteraction : BaseInteractive
{
    /// <summary>True for any game that can be started, a wheel's too; false whenever a hover ends.</summary>
    public static event Action<bool>? OnEngineHovered;

    /// <summary>The tutorial keeps the wheels shut until the spark plugs are done.</summary>
    public static bool TyreInteractionGated { get; set; }

    public override bool CanInteract => base.CanInteract && Game.IsMiniGameActive && !IsGated;

    private IMiniGameHandler Game => field ??= Owner.Get<IMiniGameHandler>();
    private bool IsGated => TyreInteractionGated && Game.MiniGameType.IsTyreType;

    private string? Obstacle =>
        ServiceLocator.Get<IPlayerHoldController>().HasHoldable ? "Drop Tool To Interact"
        : Game.MiniGameManager.IsAnyGameStarted ? "Complete Previous Task"
        : null;

    public override void OnHoverEnter()
    {
        if (CanInteract)
        {
            OnEngineHovered?.Invoke(true);
            if (Obstacle is { } obstacle)
                ShowRefusal(obstacle);
            else
                ShowOffer($"Tap to start {Game.MiniGameType}");
        }
        else if (IsGated)
        {
            ShowRefusal("Fix engine first");
        }
    }

    public override void OnHoverExit()
    {
        OnEngineHovered?.Invoke(false);
        base.OnHoverExit();
    }

    public override void OnInteract()
    {
        if (!CanInteract || Obstacle is not null)
            return;

        SoundType.MiniGameInteraction.Play();
        Game.StartGame();
        RefreshInteraction();
    }
}
