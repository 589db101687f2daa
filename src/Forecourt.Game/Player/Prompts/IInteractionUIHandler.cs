using Forecourt.Game.Player.Interaction;

namespace Forecourt.Game.Player.Prompts;

public enum ToastType { Message, Warning, Info }

/// <summary>The rings of the action button.</summary>
public enum ActionButtonState { None, Interactable, NotInteractable }

/// <summary>The one way to the crosshair, the toast and the action button's look.</summary>
public interface IInteractionUIHandler
{
    void ShowToast(string text, ToastType toastType);

    /// <summary>A message that is up for this long, as one that takes a while to read.</summary>
    void ShowToast(string text, ToastType toastType, float seconds);

    void HideToast();

    /// <summary>What is up or waiting to come up, a message or a hint; none when the toast is away.</summary>
    string? ToastUp { get; }

    void ShowActionPrompt(ActionButtonState state, InteractionType iconType);

    void SetCrosshairColor(Color color);

    void ActiveToastObject();

    void HideTooltipInstantly();

    /// <summary>Tells what is under the crosshair. It never cuts short a message that is up, and follows it instead.</summary>
    void ShowHint(string text, ToastType toastType);

    /// <summary>Takes away what <see cref="ShowHint"/> put up, and leaves a message alone.</summary>
    void HideHint(bool instantly);

    /// <summary>
    /// Keeps the toast from being replaced or hidden for some real seconds. It still fades by itself; the last message
    /// that came meanwhile follows it.
    /// </summary>
    void LockToast(float duration);
}
