using Forecourt.Game.Player.Prompts;

namespace Forecourt.Game.Player.Interaction;

/// <summary>Picks the action button's icon, and is what the tutorial blocks by.</summary>
public enum InteractionType { Normal, Vehicle, DetailingTool, NPC }

/// <summary>Something that the player can aim at and use. It sits on the same object as its collider.</summary>
public interface IInteractable
{
    InteractionType InteractionType { get; }
    bool CanInteract { get; }

    /// <summary>While true, the aim does not take this as a new hovered object.</summary>
    bool StopInteraction { get; }

    ToastType ToastType { get; }

    /// <summary>It could be used, but not in the player's present situation.</summary>
    bool IsWrongAction { get; }

    /// <summary>Empty for no toast.</summary>
    string ToastText { get; }

    void OnHoverEnter();

    void OnHoverExit();

    /// <summary>Called even when <see cref="CanInteract"/> is false.</summary>
    void OnInteract();

    void SwitchOutLine(bool status);
}
