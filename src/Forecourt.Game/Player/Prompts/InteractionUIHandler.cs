using Forecourt.Game.Core.Services;
using Forecourt.Game.Player.Interaction;

namespace Forecourt.Game.Player.Prompts;

public sealed class InteractionUIHandler : Component, IInteractionUIHandler
{
    private float _toastLockedUntil;

    /// <summary>A message that came while the toast was held, to follow it: dropped, it was never seen at all.</summary>
    private (string Text, ToastType Type)? _afterHold;

    public required Image Crosshair { get; init; }
    public required ToastView Tooltip { get; init; }
    public required ActionPanel ActionPanel { get; init; }

    private ToastView? UnlockedToast => Time.UnscaledNow < _toastLockedUntil ? null : Tooltip;

    public void ShowToast(string text, ToastType toastType)
    {
        if (UnlockedToast is { } toast)
            toast.ShowTooltip(text, toastType);
        else
            _afterHold = (text, toastType);
    }

    public void ShowToast(string text, ToastType toastType, float seconds) => UnlockedToast?.ShowTooltip(text, toastType, seconds);

    public void HideToast() => UnlockedToast?.HideTooltip();

    public void HideTooltipInstantly() => UnlockedToast?.HideTooltipInstantly();

    public void ShowHint(string text, ToastType toastType) => UnlockedToast?.ShowHint(text, toastType);

    public void HideHint(bool instantly) => UnlockedToast?.HideHint(instantly);

    public void LockToast(float duration) => _toastLockedUntil = Time.UnscaledNow + duration;

    public void ActiveToastObject() => Tooltip.ActiveToastObject();

    public void ShowActionPrompt(ActionButtonState state, InteractionType iconType) =>
        ActionPanel.ChangeActionButtonAppearance(state, iconType);

    public void SetCrosshairColor(Color color) => Crosshair.Color = color;

    protected override void OnWake() => ServiceLocator.Register<IInteractionUIHandler>(this);

    protected override void OnUpdate()
    {
        if (_afterHold is var (text, type) && UnlockedToast is { } toast)
        {
            _afterHold = null;
            toast.ShowTooltip(text, type);
        }
    }
}
