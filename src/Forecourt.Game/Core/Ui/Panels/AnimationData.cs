/*
 * Describes the single tweens that make up a panel's opening or closing. ApplyTween holds the
 * shared course: it may put the target at its start value, then has the subclass begin its tween,
 * and adds easing, delay, time scale and the callback. A subclass supplies only the start value
 * and the tween for one kind of target. AnimationService sets SkipAnimation just before it calls
 * ApplyTween, and counts the callbacks to learn when the group is done.
 */
namespace Forecourt.Game.Core.Ui.Panels;

/// <summary>One tween of a panel's opening or closing. The entries of a group must have different targets.</summary>
public abstract class AnimationData
{
    public float Duration { get; init; }
    public float StartDelay { get; init; }

    /// <summary>Jumps to the entry's start value first, unless the animation is skipped.</summary>
    public bool UseStartValue { get; init; }

    public bool UseUnscaledTime { get; init; }
    public Ease Ease { get; init; }

    /// <summary>Set by every play of its group.</summary>
    public bool SkipAnimation { get; set; }

    public void ApplyTween(Action? onComplete)
    {
        // The start value is set at once and not after StartDelay, so the target waits out the
        // delay in its start look.
        if (UseStartValue && !SkipAnimation)
            ShowStartValue();
        // A skipped entry still runs as a tween of zero seconds, so the end value and the callback
        // come by the same route as in a played one.
        Begin(SkipAnimation ? 0 : Duration).Eased(Ease).Delayed(StartDelay).Unscaled(UseUnscaledTime).OnComplete(onComplete);
    }

    protected abstract void ShowStartValue();

    protected abstract Tween Begin(float seconds);
}

public sealed class CanvasGroupFadeAnimation : AnimationData
{
    public required UiGroup CanvasGroup { get; init; }
    public float StartAlpha { get; init; }
    public float EndAlpha { get; init; }

    protected override void ShowStartValue() => CanvasGroup.Alpha = StartAlpha;

    protected override Tween Begin(float seconds)
    {
        CanvasGroup.Owner.Active = CanvasGroup.Enabled = true;
        // Opening and closing tween the same group, so the older tween has to go or both would
        // write Alpha. A tween stopped here does not call back, which is why two entries of one
        // group must not share a target: the group would never complete.
        Tween.StopAll(CanvasGroup);
        return Tween.Alpha(CanvasGroup, EndAlpha, seconds);
    }
}

/// <summary>Unlike the other entries, it runs alongside whatever else tweens its target.</summary>
public sealed class ImageFadeAnimation : AnimationData
{
    public required Image Image { get; init; }
    public float StartAlpha { get; init; }
    public float EndAlpha { get; init; }

    protected override void ShowStartValue() => Image.Alpha = StartAlpha;

    protected override Tween Begin(float seconds)
    {
        Image.Owner.Active = Image.Enabled = true;
        return Tween.Alpha(Image, EndAlpha, seconds);
    }
}

public sealed class MoveAnimation : AnimationData
{
    public required UiRect Target { get; init; }
    public Vector2 StartPos { get; init; }
    public Vector2 EndPos { get; init; }

    protected override void ShowStartValue() => Target.AnchoredPosition = StartPos;

    protected override Tween Begin(float seconds)
    {
        Target.Active = true;
        Tween.StopAll(Target);
        return Tween.AnchoredPosition(Target, EndPos, seconds);
    }
}

public sealed class ScaleAnimation : AnimationData
{
    public required SceneObject Target { get; init; }
    public Vector3 StartScale { get; init; }
    public Vector3 EndScale { get; init; }

    protected override void ShowStartValue() => Target.LocalScale = StartScale;

    protected override Tween Begin(float seconds)
    {
        Target.Active = true;
        Tween.StopAll(Target);
        return Tween.Scale(Target, EndScale, seconds);
    }
}
