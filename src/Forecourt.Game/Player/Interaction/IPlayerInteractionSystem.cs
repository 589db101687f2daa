namespace Forecourt.Game.Player.Interaction;

public interface IPlayerInteractionSystem
{
    /// <summary>While true, nothing is aimed at or used.</summary>
    bool PauseInteraction { get; set; }

    /// <summary>What is aimed at, if it can be used.</summary>
    IInteractable? CurrentInteractable { get; }

    void TryInteract();

    /// <summary>Forgets the hovered object, so that the next frame hovers it afresh.</summary>
    void RefreshInteraction();

    void RefreshToast(IInteractable interactable);

    void BlockInteractionType(InteractionType type);

    void UnblockInteractionType(InteractionType type);

    void ClearAllBlockedTypes();

    void SwitchOverallInteraction(bool active, bool clearInteraction);
}
