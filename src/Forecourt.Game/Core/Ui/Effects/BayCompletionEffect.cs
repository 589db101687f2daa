/*
 * Plays a short animation in which an icon and the name of the finished work give way to a value
 * line. Waking notes the resting place and hides every part by its alpha. Play resets whatever was
 * running, then starts two independent tweens: a sequence for the fades and one for the upward
 * drift. The sequence ends by calling Hide, which leaves things ready for the next call.
 */
namespace Forecourt.Game.Core.Ui.Effects;

public enum BayCompletionType { Clean, Mechanical, Repair }

/// <summary>Names the work that was just finished, turns into the value line, and floats away. Its object has a group.</summary>
public sealed class BayCompletionEffect : Component
{
    private UiGroup _canvasGroup = null!;
    private Vector2 _restPosition;
    private Tween? _sequence;
    private Tween? _floatTween;

    public required Image LabelIcon { get; init; }
    public required Image ValueIcon { get; init; }
    public required Label LabelTextClean { get; init; }
    public required Label LabelTextMechanic { get; init; }
    public required Label LabelTextRepair { get; init; }
    public required Label ValueText { get; init; }

    /// <summary>What each line stands on, faded in and out with it: the work's name, and the value line.</summary>
    public required Image LabelGround { get; init; }

    public required Image ValueGround { get; init; }
    public float PopInDuration { get; init; } = 0.3f;
    public float CrossfadeDuration { get; init; } = 0.35f;
    public float HoldDuration { get; init; } = 1.2f;
    public float FadeOutDuration { get; init; } = 0.5f;
    public float FloatStartDistance { get; init; }
    public float FloatEndDistance { get; init; } = 60;
    public float FloatSpeed { get; init; } = 40;
    public Ease FloatEase { get; init; } = Ease.OutQuad;

    private UiRect Rect => (UiRect)Owner;
    private UiVisual[] Parts =>
        [LabelIcon, ValueIcon, LabelTextClean, LabelTextMechanic, LabelTextRepair, ValueText, LabelGround, ValueGround];

    public void Play(BayCompletionType bayType)
    {
        // The old sequence must stop before the reset, or its tweens would go on writing to the
        // parts that the new run uses.
        _sequence?.Stop();
        Hide();
        Label label = bayType switch
        {
            BayCompletionType.Repair => LabelTextRepair,
            BayCompletionType.Mechanical => LabelTextMechanic,
            _ => LabelTextClean,
        };

        // The icon is opaque from the start but has no size, so it appears by growing, while the
        // label and its ground fade in.
        _canvasGroup.Alpha = LabelIcon.Alpha = 1;
        Rect.AnchoredPosition = Raised(FloatStartDistance);
        // Distance over speed: with the defaults, 60 / 40 = 1.5 seconds. The sequence takes 0.3 +
        // 0.35 + 1.2 + 0.5 = 2.35 seconds, so the drift ends during the hold. The floor of 0.1
        // keeps a zero speed from dividing by zero.
        float floatSeconds = (FloatEndDistance - FloatStartDistance) / MathF.Max(FloatSpeed, 0.1f);
        _floatTween = Tween.AnchoredPosition(Rect, Raised(FloatEndDistance), floatSeconds).Eased(FloatEase);
        _sequence = Tween.Sequence(this)
            .Then(Tween.Scale(LabelIcon.Owner, 1, PopInDuration).Eased(Ease.OutBack))
            .With(Tween.Alpha(label, 1, PopInDuration))
            .With(Tween.Alpha(LabelGround, 1, PopInDuration))
            .Then(Tween.Alpha(label, 0, CrossfadeDuration))
            .With(Tween.Alpha(LabelGround, 0, CrossfadeDuration))
            .With(Tween.Alpha(LabelIcon, 0, CrossfadeDuration))
            .With(Tween.Alpha(ValueIcon, 1, CrossfadeDuration))
            .With(Tween.Alpha(ValueText, 1, CrossfadeDuration))
            .With(Tween.Alpha(ValueGround, 1, CrossfadeDuration))
            .Pause(HoldDuration)
            .Then(Tween.Alpha(_canvasGroup, 0, FadeOutDuration))
            .OnComplete(Hide);
    }

    protected override void OnWake()
    {
        (_canvasGroup, _restPosition) = (Owner.Get<UiGroup>(), Rect.AnchoredPosition);
        // The parts stay active from here on, and only their alpha decides what is seen.
        foreach (UiVisual part in Parts)
            part.Owner.Active = true;
        // Must follow the reading of the rest position and the group, both of which Hide uses.
        Hide();
    }

    /// <summary>
    /// Measured from the resting place and not from the current position, so repeated plays do not
    /// creep upwards.
    /// </summary>
    private Vector2 Raised(float distance) => _restPosition + new Vector2(0, distance);

    private void Hide()
    {
        // The drift is not part of the sequence, so it has to be stopped by itself before the
        // position is put back.
        _floatTween?.Stop();
        (_canvasGroup.Alpha, Rect.AnchoredPosition, LabelIcon.Owner.LocalScale) = (0, _restPosition, Vector3.Zero);
        foreach (UiVisual part in Parts)
            part.Alpha = 0;
    }
}
