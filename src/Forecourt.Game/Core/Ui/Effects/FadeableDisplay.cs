/*
 * Changes a group's alpha and usability over time or at once, with one routine field through which
 * an immediate change stops a running fade.
 */
namespace Forecourt.Game.Core.Ui.Effects;

/// <summary>Dims and disables one part of a panel, through the group on its object.</summary>
public sealed class FadeableDisplay : Component
{
    private Routine? _fadeRoutine;

    public float FadeDuration { get; init; } = 0.25f;
    public float FadedAlpha { get; init; } = 0.3f;

    public bool IsInteractable => Group.Interactable;
    public float CurrentAlpha => Group.Alpha;

    private UiGroup Group => Owner.Get<UiGroup>();

    public void FadeOut()
    {
        // Unusable before the dimming starts, while FadeIn gives use back only once its fade has
        // ended.
        Group.SetUsable(false);
        Restart(ref _fadeRoutine, Fade(FadedAlpha, thenUsable: false));
    }

    public void FadeIn() => Restart(ref _fadeRoutine, Fade(1, thenUsable: true));

    public void SetDisabledImmediate() => Show(FadedAlpha, usable: false);

    public void SetEnabledImmediate() => Show(1, usable: true);

    private void Show(float alpha, bool usable)
    {
        // A fade left running would overwrite this alpha, and a fade in would end by making the
        // group usable.
        _fadeRoutine?.Stop();
        Group.Alpha = alpha;
        Group.SetUsable(usable);
    }

    private IEnumerator<Wait> Fade(float to, bool thenUsable)
    {
        // From the present alpha, so a fade turned back at 0.6 goes on without a jump.
        float from = Group.Alpha;
        yield return Wait.Over(FadeDuration, t => Group.Alpha = Lerp(from, to, t));
        if (thenUsable)
            Group.SetUsable(true);
    }
}
