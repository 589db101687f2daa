using Forecourt.Game.Tutorial.Definitions;

namespace Forecourt.Game.Tutorial.Rendering;

/// <summary>The card that tells the player what to do next. Author it active: it hides itself as it wakes.</summary>
public sealed class UIPopupView : Component
{
    private const float PaddingWithoutProgress = 20;
    private const float TickSeconds = 0.3f;

    private Vector2 _anchoredOrigin;
    private float _originWidth;

    public required Label InstructionText { get; init; }
    public required SceneObject ProgressRoot { get; init; }
    public required Image ProgressBarFill { get; init; }
    public required UiStack VerticleGroup { get; init; }
    public required Image StepImage { get; init; }
    public required Label CounterText { get; init; }
    public required SceneObject TickIcon { get; init; }

    /// <summary>Its width is what slides; without it the card just appears.</summary>
    public UiRect? SlideRoot { get; init; }

    public float SlideDuration { get; init; } = 0.35f;

    /// <summary>
    /// The widest its slide makes it, as a share of its full width: sliding in it overshoots before it settles, and
    /// sliding out it first swells by as much, the same curve run backwards.
    /// </summary>
    public static float SlideOvershoot { get; } = Ease.OutBack.Highest();
    public bool IsVisible { get; private set; }
    public bool IsSlidingOut { get; private set; }

    public void SlideIn()
    {
        Owner.Active = true;
        (IsVisible, IsSlidingOut) = (true, false);
        if (SlideRoot is null)
            return;

        SlideRoot.AnchoredPosition = _anchoredOrigin;
        SlideRoot.SizeDelta = SlideRoot.SizeDelta with { X = 0 };
        Slide(SlideRoot, _originWidth).Eased(Ease.OutBack);
    }

    /// <summary>A slide that begins before this one has ended replaces it, callback and all.</summary>
    public void SlideOut(Action? onComplete = null)
    {
        if (!IsVisible && !IsSlidingOut)
        {
            onComplete?.Invoke();
            return;
        }

        (IsVisible, IsSlidingOut) = (false, true);
        if (SlideRoot is null)
            Gone();
        else
            Slide(SlideRoot, 0).Eased(Ease.InBack).OnComplete(Gone);

        void Gone()
        {
            IsSlidingOut = false;
            Owner.Active = false;
            onComplete?.Invoke();
        }
    }

    public void SetMode(FTUEPopupStepType stepType)
    {
        SetProgressVisible(stepType != FTUEPopupStepType.Instant);
        CounterText.Owner.Active = stepType == FTUEPopupStepType.Counter;
    }

    public void SetInstructionText(string? text) => InstructionText.Text = text ?? "";

    public void SetStepImage(Sprite? sprite)
    {
        StepImage.Sprite = sprite;
        StepImage.Owner.Active = sprite is not null;
    }

    public void SetProgress(float normalized) => ProgressBarFill.Fill = normalized;

    /// <summary>A total of 0 hides bar and counter.</summary>
    public void SetCounterText(int current, int total)
    {
        SetMode(total > 0 ? FTUEPopupStepType.Counter : FTUEPopupStepType.Instant);
        SetProgress(total > 0 ? (float)current / total : 0);
        if (total > 0)
            CounterText.Text = $"{current} / {total}";
    }

    public void SetProgressVisible(bool visible)
    {
        ProgressRoot.Active = visible;
        VerticleGroup.Padding = VerticleGroup.Padding with { Top = visible ? 0 : PaddingWithoutProgress };
    }

    public void SetTickVisible(bool visible)
    {
        Tween.StopAll(TickIcon);
        TickIcon.LocalScale = visible ? Vector3.Zero : Vector3.One;
        TickIcon.Active = visible;
        if (visible)
            Tween.Scale(TickIcon, 1, TickSeconds).Eased(Ease.OutBack);
    }

    protected override void OnWake()
    {
        if (SlideRoot is not null)
            (_anchoredOrigin, _originWidth) = (SlideRoot.AnchoredPosition, SlideRoot.SizeDelta.X);
        Owner.Active = false;
    }

    private Tween Slide(UiRect body, float width)
    {
        Tween.StopAll(body);
        return Tween.SizeDelta(body, body.SizeDelta with { X = width }, SlideDuration);
    }
}
