/*
 * Animates a button's scale and tint from pointer events. Press, release and hover set two flags,
 * and these decide which size the button goes to next. OnWake records the resting scale and
 * colour, from which every target is worked out, so repeated animations don't add up. OnEnable
 * returns to that resting look.
 */
namespace Forecourt.Game.Customers.Feedback;

/// <summary>Makes a button swell under the pointer, shrink when pressed and spring back, also while time stands still.</summary>
public sealed class UIButtonAnimator : Component, IPressListener, IHoverListener
{
    private const float PulseScale = 1.1f, PulseOutSeconds = 0.1f, PulseBackSeconds = 0.15f, BounceOutShare = 0.6f;

    private Button? _button;
    private Image? _buttonImage;
    private Color _originalColor;
    private Vector3 _originalScale;
    private bool _isPressed, _isHovered;
    private Routine? _scaling, _tinting;

    public float PressScale { get; init; } = 0.92f;
    public float PressDuration { get; init; } = 0.08f;
    public float ReleaseDuration { get; init; } = 0.15f;
    public bool EnableHoverGlow { get; init; } = true;
    public float HoverScale { get; init; } = 1.03f;
    public float HoverBrightness { get; init; } = 1.15f;
    public float HoverDuration { get; init; } = 0.12f;
    public bool EnableBouncyRelease { get; init; } = true;
    public float BounceOvershoot { get; init; } = 1.08f;

    /// <summary>
    /// An owner without a Button counts as unlocked.
    /// </summary>
    private bool IsLocked => _button is { Interactable: false };

    public void OnPress(PointerEvent pointer)
    {
        if (IsLocked)
            return;
        _isPressed = true;
        Restart(ref _scaling, ScaleTo(PressScale, PressDuration, Ease.InCubic));
    }

    public void OnRelease(PointerEvent pointer)
    {
        // A press refused by a locked button never set the flag, so its release does nothing. A
        // button locked during the press still springs back.
        if (!_isPressed)
            return;
        _isPressed = false;
        if (!Owner.IsActive)
            return;

        // With the defaults, a hovered button rests at 1.03: it swells to 1.03 * 1.08, about 1.11,
        // in 0.09 seconds and returns in 0.06.
        float rest = _isHovered ? HoverScale : 1;
        if (EnableBouncyRelease)
            Run(Swell(rest * BounceOvershoot, ReleaseDuration * BounceOutShare, rest, ReleaseDuration * (1 - BounceOutShare)));
        else
            Restart(ref _scaling, ScaleTo(rest, ReleaseDuration));
    }

    public void OnEnter(PointerEvent pointer)
    {
        if (!IsLocked)
            Hover(true);
    }

    /// <summary>
    /// Has no lock check, unlike OnEnter, so a button that is locked under the pointer still loses
    /// its hover look.
    /// </summary>
    public void OnExit(PointerEvent pointer) => Hover(false);

    public void PlayPulse()
    {
        Owner.LocalScale = _originalScale;
        Run(Swell(PulseScale, PulseOutSeconds, 1, PulseBackSeconds));
    }

    protected override void OnWake()
    {
        (_button, _buttonImage) = (Owner.Find<Button>(), Owner.Find<Image>());
        (_originalScale, _originalColor) = (Owner.LocalScale, _buttonImage?.Color ?? Color.White);
    }

    protected override void OnEnable()
    {
        // Switching off may have cut an animation short or hidden the pointer's exit, so look and
        // flags start afresh.
        Owner.LocalScale = _originalScale;
        _buttonImage?.Color = _originalColor;
        _isPressed = _isHovered = false;
    }

    private void Hover(bool hovered)
    {
        _isHovered = hovered;
        if (!Owner.IsActive)
            return;
        // A held button keeps its pressed size. The flag is already set, and OnRelease picks the
        // resting size from it.
        if (!_isPressed)
            Restart(ref _scaling, ScaleTo(hovered ? HoverScale : 1, HoverDuration));
        if (!EnableHoverGlow || _buttonImage is not { } image)
            return;

        // Unclamped blending from zero multiplies each channel, alpha included: at 1.15 a channel
        // of 0.6 becomes 0.69, and at 1 the original returns.
        Color from = image.Color, to = Color.LerpUnclamped(new(0, 0, 0, 0), _originalColor, hovered ? HoverBrightness : 1);
        Restart(ref _tinting, Flourish.Blend(HoverDuration, share => image.Color = Lerp(from, to, share), unscaled: true));
    }

    private IEnumerator<Wait> ScaleTo(float factor, float seconds, Ease ease = Ease.OutCubic) =>
        Flourish.Scale(Owner, Owner.LocalScale, _originalScale * factor, seconds, ease, unscaled: true);

    private IEnumerator<Wait> Swell(float peak, float outSeconds, float rest, float backSeconds)
    {
        yield return Wait.Through(ScaleTo(peak, outSeconds));
        // Created only after the first movement has ended, so it starts from the scale reached
        // there.
        yield return Wait.Through(ScaleTo(rest, backSeconds));
    }
}
