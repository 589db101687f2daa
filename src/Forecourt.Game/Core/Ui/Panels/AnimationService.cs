namespace Forecourt.Game.Core.Ui.Panels;

/// <summary>Plays tween entries side by side.</summary>
public static class AnimationService
{
    /// <summary>Calls back once, when the last entry has finished; never, if one of them is cut off.</summary>
    public static void PlayAnimations(IReadOnlyList<AnimationData> animations, Action? onAllComplete, bool skipAnimations)
    {
        int running = animations.Count;
        if (running == 0)
            onAllComplete?.Invoke();

        foreach (AnimationData animation in animations)
        {
            animation.SkipAnimation = skipAnimations;
            animation.ApplyTween(() =>
            {
                if (--running == 0)
                    onAllComplete?.Invoke();
            });
        }
    }
}
