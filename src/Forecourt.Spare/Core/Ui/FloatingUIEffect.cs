/*
 * OnWake stores the resting place and hides the pop-up, and each Play starts again from there.
 * When the sequence ends, the object is back at rest and invisible, ready for the next Play.
 */
namespace Forecourt.Spare.Core.Ui;

/// <summary>A pop-up that rises and fades. Its object has a group.</summary>
public sealed class FloatingUIEffect : Component
{
    private UiGroup _canvasGroup = null!;
    private Vector2 _restPosition;
    private Tween? _sequence;

    public float MoveDistance { get; init; } = 80;
    public float Duration { get; init; } = 1;
    public Ease Ease { get; init; } = Ease.OutQuad;
    public float FadeDelay { get; init; } = 0.3f;

    private UiRect Rect => (UiRect)Owner;

    public void Play()
    {
        // Stopped before the reset, or the old sequence would go on moving it.
        _sequence?.Stop();
        Rest(alpha: 1);
        // By default the fade waits 0.3 seconds and lasts 0.7, so it ends with the rise.
        _sequence = Tween.Sequence(this)
            .Then(Tween.AnchoredPosition(Rect, _restPosition + new Vector2(0, MoveDistance), Duration).Eased(Ease))
            .With(Tween.Alpha(_canvasGroup, 0, MathF.Max(Duration - FadeDelay, 0.01f)).Eased(Ease).Delayed(FadeDelay))
            .OnComplete(() => Rest(alpha: 0));
    }

    protected override void OnWake()
    {
        (_canvasGroup, _restPosition) = (Owner.Get<UiGroup>(), Rect.AnchoredPosition);
        Rest(alpha: 0);
    }

    private void Rest(float alpha) => (Rect.AnchoredPosition, _canvasGroup.Alpha) = (_restPosition, alpha);
}
