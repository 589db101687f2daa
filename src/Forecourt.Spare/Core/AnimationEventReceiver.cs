namespace Forecourt.Spare.Core;

/// <summary>Lets an animation switch its own animator off, so that the object keeps its pose.</summary>
public sealed class AnimationEventReceiver : Component
{
    public void DisableAnimator() => Owner.Find<Animator>()?.Enabled = false;
}
