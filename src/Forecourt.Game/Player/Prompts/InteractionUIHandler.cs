/*
 * Gives game code one registered service for the toast, the action panel and the crosshair. Calls
 * that show or hide a toast go through UnlockedToast, which is null while a lock runs. Hints and
 * hides are dropped then, but a message is kept in _afterHold until OnUpdate finds the lock over
 * and shows it. Action prompts, the crosshair colour and ActiveToastObject ignore the lock.
 */
using Forecourt.Game.Core.Services;
using Forecourt.Game.Player.Interaction;

namespace Forecourt.Game.Player.Prompts;

public sealed class InteractionUIHandler : Component, IInteractionUIHandler
{
    private float _toastLockedUntil;

    /// <summary>A message that came while the toast was held, to follow it: dropped, it was never seen at all.</summary>
    private (string Text, ToastType Type, float? Seconds)? _afterHold;

    public required Image Crosshair { get; init; }
    public required ToastView Tooltip { get; init; }
    public required ActionPanel ActionPanel { get; init; }

    private ToastView? UnlockedToast => Time.UnscaledNow < _toastLockedUntil ? null : Tooltip;

    public void ShowToast(string text, ToastType toastType) => Show(text, toastType, null);

    public void ShowToast(string text, ToastType toastType, float seconds) => Show(text, toastType, seconds);

    public void HideToast() => UnlockedToast?.HideTooltip();

    public string? ToastUp => _afterHold?.Text ?? Tooltip.ToastUp;

    public void HideTooltipInstantly() => UnlockedToast?.HideTooltipInstantly();

    public void ShowHint(string text, ToastType toastType) => UnlockedToast?.ShowHint(text, toastType);

    public void HideHint(bool instantly) => UnlockedToast?.HideHint(instantly);

    /// <summary>
    /// Each call replaces the end time, even with an earlier one: 5 seconds asked for at time 10
    /// hold until 15, and 1 second asked for at 11 brings that back to 12.
    /// </summary>
    public void LockToast(float duration) => _toastLockedUntil = Time.UnscaledNow + duration;

    public void ActiveToastObject() => Tooltip.ActiveToastObject();

    public void ShowActionPrompt(ActionButtonState state, InteractionType iconType) =>
        ActionPanel.ChangeActionButtonAppearance(state, iconType);

    public void SetCrosshairColor(Color color) => Crosshair.Color = color;

    protected override void OnWake() => ServiceLocator.Register<IInteractionUIHandler>(this);

    protected override void OnUpdate()
    {
        // The pattern does not match null, so this runs only when a message was kept.
        if (_afterHold is var (text, type, seconds) && UnlockedToast is not null)
        {
            _afterHold = null;
            Show(text, type, seconds);
        }
    }

    private void Show(string text, ToastType type, float? seconds)
    {
        // A newer message overwrites the kept one, so only the last of a lock is shown.
        if (UnlockedToast is not { } toast)
            _afterHold = (text, type, seconds);
        else if (seconds is { } shownFor)
            toast.ShowTooltip(text, type, shownFor);
        else
            toast.ShowTooltip(text, type);
    }
}
