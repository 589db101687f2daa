using Forecourt.Game.Core.Ui.Panels;

namespace Forecourt.Game.Player.Prompts;

public readonly record struct ToastVisualInfo(Sprite IconSprite, Color OutlineColor);

/// <summary>A short message that fades in and hides itself after a moment.</summary>
public sealed class ToastView : UIPanelBaseHandler
{
    private const float ShownSeconds = 1.5f;

    private Routine? _fade;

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
        ActiveToastObject();
        ToastText.Text = message;
        if (ToastVisualInfos.TryGetValue(toastType, out ToastVisualInfo look))
            (ToastIconImg.Sprite, ToastOutlineImg.Color) = look;
        Restart(ref _fade, Fade(visible: true));
    }

    public void HideTooltip()
    {
        if (IsVisible)
            Restart(ref _fade, Fade(visible: false));
    }

    /// <summary>A fade that is under way goes on.</summary>
    public void HideTooltipInstantly() => (CanvasGroup.Alpha, ToastRt.LocalScale) = (0, Vector3.Zero);

    public void HideInstantly() => ToastRt.Active = false;

    public void ActiveToastObject() => ToastRt.Active = true;

    protected override void OnWake() => CanvasGroup.Alpha = 0;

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
            yield break;

        yield return Wait.Seconds(ShownSeconds);
        HideTooltip();
    }
}
