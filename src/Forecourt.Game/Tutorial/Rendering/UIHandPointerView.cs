using Forecourt.Game.Tutorial.Definitions;

namespace Forecourt.Game.Tutorial.Rendering;

/// <summary>A hand that taps on a control or slides across it.</summary>
public sealed class UIHandPointerView : UiComponent
{
    private Routine? _slideRoutine;
    private (Vector2 From, Vector2 To)? _swipe;

    /// <summary>Plays the tap.</summary>
    public required Animator Animator { get; init; }

    public float SlideFromX { get; init; } = -80;
    public float SlideToX { get; init; } = 80;
    public float SlideDuration { get; init; } = 0.7f;
    public float SlidePauseDuration { get; init; } = 0.25f;

    /// <summary>The offset counts from the middle of the target.</summary>
    public void AttachTo(UiRect target, Vector2 offset, HandPointerAnimation animation)
    {
        Vector2 left = offset + new Vector2(SlideFromX, 0), right = offset + new Vector2(SlideToX, 0);
        _swipe = animation switch
        {
            HandPointerAnimation.Slide => (left, right),
            HandPointerAnimation.SlideReverse => (right, left),
            _ => null,
        };
        target.AddChild(Rect);
        Rect.AnchoredPosition = _swipe?.From ?? TapPoint(target, offset);
        Animator.Enabled = _swipe is null;
        if (IsRunning)
            StartSwiping();
    }

    // On a wide button the hand taps towards its right end, which leaves the button's word in view.
    private static Vector2 TapPoint(UiRect target, Vector2 offset) =>
        target.Size.X > 2 * target.Size.Y ? offset + new Vector2((target.Size.X - target.Size.Y) / 2, 0) : offset;

    // The control may be switched off and on again, which ends the routine.
    protected override void OnEnable() => StartSwiping();

    private void StartSwiping()
    {
        if (_swipe is var (from, to))
            Restart(ref _slideRoutine, Swipe(from, to));
    }

    private IEnumerator<Wait> Swipe(Vector2 from, Vector2 to)
    {
        while (true)
        {
            yield return Wait.Over(SlideDuration, t => Rect.AnchoredPosition = Lerp(from, to, t * t * (3 - 2 * t)));
            yield return Wait.Seconds(SlidePauseDuration);
        }
    }
}
