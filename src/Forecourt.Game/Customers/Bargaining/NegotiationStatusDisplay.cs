/*
 * Shows how an offer stands as a badge over a button, with one animation routine per status.
 * ShowWaiting, ShowAccepted, ShowRejected and Hide go through SetStatus, which records the status,
 * stops the running routine, restores the resting pose and starts the next routine. OnWake takes
 * that pose from the owner, and the routines scale and shift relative to it, so the badge needs
 * its place and size before it wakes.
 */
using Forecourt.Game.Customers.Feedback;

namespace Forecourt.Game.Customers.Bargaining;

/// <summary>Stands in for the deal button: it pulses while waiting, flashes for a yes and shakes for a no.</summary>
public sealed class NegotiationStatusDisplay : UiComponent
{
    /// <summary>
    /// ShakeRate is in radians a second: over the default 0.4 seconds it gives 50 * 0.4 = 20
    /// radians, a little more than three swings.
    /// </summary>
    private const float SmallScale = 0.8f, ShakeRate = 50;

    private UiGroup _canvasGroup = null!;
    private Vector3 _originalScale;
    private Vector2 _originalPosition;
    private Routine? _currentAnimation;

    public enum Status { Hidden, Waiting, Accepted, Rejected }

    public required Image BackgroundImage { get; set; }
    public required Label StatusText { get; set; }
    public string WaitingText { get; init; } = "WAITING";
    public string AcceptedText { get; init; } = "OFFER ACCEPTED";
    public string RejectedText { get; init; } = "OFFER REJECTED";
    public Color WaitingColor { get; set; } = new(0.5f, 0.5f, 0.5f);
    public Color AcceptedColor { get; set; } = new(0.2f, 0.8f, 0.2f);
    public Color RejectedColor { get; set; } = new(0.9f, 0.2f, 0.2f);
    public float FadeInDuration { get; init; } = 0.2f;
    public float FadeOutDuration { get; init; } = 0.15f;
    public float PulseMinScale { get; init; } = 0.97f;
    public float PulseMaxScale { get; init; } = 1.03f;
    public float PulseDuration { get; init; } = 0.8f;
    public float ShakeIntensity { get; init; } = 15;
    public float ShakeDuration { get; init; } = 0.4f;
    public float CelebrationScale { get; init; } = 1.2f;
    public float CelebrationDuration { get; init; } = 0.4f;

    /// <summary>
    /// Changes as soon as a status is set, so it already reads Hidden while the badge is still
    /// fading out.
    /// </summary>
    public Status CurrentStatus { get; private set; }

    /// <summary>Makes a plain, hidden badge that covers a button.</summary>
    public static NegotiationStatusDisplay CreateAtButtonPosition(UiRect buttonRect, SceneObject parent)
    {
        // Anchors, position and sibling index are copied unconverted, so they fit the button only
        // if parent is also the button's parent. The badge starts inactive and appears with the
        // first status other than Hidden.
        UiRect rect = parent.AddChild(new UiRect("NegotiationStatus") { Active = false, IgnoresLayout = true });
        (rect.AnchorMin, rect.AnchorMax, rect.Pivot) = (buttonRect.AnchorMin, buttonRect.AnchorMax, buttonRect.Pivot);
        (rect.SizeDelta, rect.AnchoredPosition) = (buttonRect.SizeDelta, buttonRect.AnchoredPosition);
        rect.SiblingIndex = buttonRect.SiblingIndex + 1;

        var text = new Label { Color = Color.White, FontSize = 36, Weight = FontWeight.Bold, Alignment = Anchor.Centre };
        NegotiationStatusDisplay badge = rect.Add(new NegotiationStatusDisplay
        {
            BackgroundImage = rect.Add(new Image { TakesHits = false }),
            StatusText = rect.AddChild(new UiRect("StatusText").Stretch()).Add(text),
        });
        (badge.BackgroundImage.Color, text.Text) = (badge.WaitingColor, badge.WaitingText);
        return badge;
    }

    public void Initialize(Image backgroundImage, Label statusText) =>
        (BackgroundImage, StatusText) = (backgroundImage, statusText);

    public void ShowWaiting() => SetStatus(Status.Waiting);

    public void ShowAccepted() => SetStatus(Status.Accepted);

    public void ShowRejected() => SetStatus(Status.Rejected);

    public void Hide() => SetStatus(Status.Hidden);

    public void SetStatus(Status status)
    {
        CurrentStatus = status;
        // Hidden leaves an active owner on, because Vanish has to play before it switches the
        // owner off. An owner that is already off stays off, and only CurrentStatus changes.
        Owner.Active = status != Status.Hidden || Owner.IsActive;
        if (!Owner.IsActive)
            return;

        // A stopped routine leaves scale, offset and alpha where they were, perhaps halfway
        // through a shake, so the pose is reset before the next one starts.
        _currentAnimation?.Stop();
        (Owner.LocalScale, Rect.AnchoredPosition, _canvasGroup.Alpha) = (_originalScale, _originalPosition, 1);
        _currentAnimation = Run(status switch
        {
            Status.Waiting => PopInAndPulse(),
            Status.Accepted => Celebrate(),
            Status.Rejected => Shake(),
            _ => Vanish(),
        });
    }

    protected override void OnWake()
    {
        _canvasGroup = Owner.Find<UiGroup>() ?? Owner.Add(new UiGroup());
        (_originalScale, _originalPosition) = (Owner.LocalScale, Rect.AnchoredPosition);
    }

    private IEnumerator<Wait> PopInAndPulse()
    {
        (StatusText.Text, BackgroundImage.Color) = (WaitingText, WaitingColor);
        yield return Wait.Over(FadeInDuration, t => Show(alpha: t, scale: Lerp(SmallScale, 1, Ease.OutBack.At(t))));
        while (true)
        {
            // Each half starts from the scale reached so far: 1 to 1.03 in 0.4 seconds, then 1.03
            // to 0.97, and so on until SetStatus stops the routine.
            yield return ScaleTo(PulseMaxScale, PulseDuration / 2, Ease.InOutSine);
            yield return ScaleTo(PulseMinScale, PulseDuration / 2, Ease.InOutSine);
        }
    }

    private IEnumerator<Wait> Celebrate()
    {
        StatusText.Text = AcceptedText;
        Show(alpha: 1, CelebrationScale);
        yield return Wait.Over(CelebrationDuration / 2, t => BackgroundImage.Color = Lerp(Color.White, AcceptedColor, t));
        // Flourish clamps the eased share to 1, so OutBack's overshoot is cut off and the badge
        // doesn't dip below its resting size.
        yield return ScaleTo(1, CelebrationDuration / 2, Ease.OutBack);
    }

    private IEnumerator<Wait> Shake()
    {
        (StatusText.Text, BackgroundImage.Color) = (RejectedText, RejectedColor);
        // The swing shrinks with 1 - t, so it ends exactly at rest. With the defaults, the offset
        // halfway is sin(10) * 15 * 0.5, or about -4.
        yield return Wait.Over(ShakeDuration, t => Rect.AnchoredPosition =
            _originalPosition + Vector2.UnitX * MathF.Sin(t * ShakeDuration * ShakeRate) * ShakeIntensity * (1 - t));
    }

    private IEnumerator<Wait> Vanish()
    {
        yield return Wait.Over(FadeOutDuration, t => Show(alpha: 1 - t, scale: Lerp(1, SmallScale, t)));
        Show(alpha: 1, scale: 1);
        Owner.Active = false;
    }

    private Wait ScaleTo(float factor, float seconds, Ease ease) =>
        Wait.Through(Flourish.Scale(Owner, Owner.LocalScale, _originalScale * factor, seconds, ease));

    private void Show(float alpha, float scale) => (_canvasGroup.Alpha, Owner.LocalScale) = (alpha, _originalScale * scale);
}
