using Forecourt.Game.Core.Services;
using Forecourt.Game.Core.Ui.LevelUp;
using Forecourt.Game.Core.Ui.Panels;

namespace Forecourt.Game.Player.Prompts;

public readonly record struct ToastVisualInfo(Sprite IconSprite, Color OutlineColor);

/// <summary>
/// A short message that fades in and hides itself after a moment. While a new level's card is up, the message waits for
/// it to be collected, for the toast would lie across what the card unlocks.
/// </summary>
public sealed class ToastView : UIPanelBaseHandler
{
    private const float ShownSeconds = 1.5f;

    private Routine? _fade;
    private ToastType _type;
    private (string Text, ToastType Type)? _waiting;

    /// <summary>The box.</summary>
    public required UiRect ToastRt { get; init; }

    public required Label ToastText { get; init; }
    public required UiGroup CanvasGroup { get; init; }
    public required Image ToastIconImg { get; init; }
    public required Image ToastOutlineImg { get; init; }
    public required IReadOnlyDictionary<ToastType, ToastVisualInfo> ToastVisualInfos { get; init; }
    public float FadeDuration { get; init; } = 0.25f;
    public float VisibleScale { get; init; } = 1;
    public float HiddenScale { get; init; } = 0.9f;

    /// <summary>From the start of a fade-in to the start of a fade-out.</summary>
    public bool IsVisible { get; private set; }

    public void ShowTooltip(string message, ToastType toastType)
    {
        if (IsLevelUpShowing)
        {
            _waiting = (message, toastType);
            return;
        }

        _type = toastType;
        ActiveToastObject();
        ToastText.Text = message;
        if (ToastVisualInfos.TryGetValue(toastType, out ToastVisualInfo look))
            (ToastIconImg.Sprite, ToastOutlineImg.Color) = look;
        Restart(ref _fade, Fade(visible: true));
    }

    public void HideTooltip()
    {
        _waiting = null;
        if (IsVisible)
            Restart(ref _fade, Fade(visible: false));
    }

    /// <summary>A fade that is under way goes on.</summary>
    public void HideTooltipInstantly() => (CanvasGroup.Alpha, ToastRt.LocalScale) = (0, Vector3.Zero);

    public void HideInstantly() => ToastRt.Active = false;

    public void ActiveToastObject() => ToastRt.Active = true;

    // Faded out, it leaves the screen, so that nothing in the world keeps out of the way of a box that is not there.
    protected override void OnWake() => (CanvasGroup.Alpha, ToastRt.Active) = (0, false);

    protected override void OnUpdate()
    {
        if (IsLevelUpShowing && IsVisible)
        {
            _fade?.Stop();
            (IsVisible, _waiting) = (false, (ToastText.Text, _type));
            HideTooltipInstantly();
        }
        else if (!IsLevelUpShowing && _waiting is var (text, type))
        {
            _waiting = null;
            ShowTooltip(text, type);
        }
    }

    private static bool IsLevelUpShowing => ServiceLocator.Find<LevelUpPanelUI>() is { IsPanelActive: true };

    private IEnumerator<Wait> Fade(bool visible)
    {
        IsVisible = visible;
        var (alpha, scale) = (CanvasGroup.Alpha, ToastRt.LocalScale);
        yield return Wait.Over(FadeDuration, t =>
        {
            CanvasGroup.Alpha = Lerp(alpha, visible ? 1 : 0, t);
            ToastRt.LocalScale = Lerp(scale, new Vector3(visible ? VisibleScale : HiddenScale), t);
        });

        if (!visible)
        {
            ToastRt.Active = false;
            yield break;
        }

        yield return Wait.Seconds(ShownSeconds);
        HideTooltip();
    }
}
