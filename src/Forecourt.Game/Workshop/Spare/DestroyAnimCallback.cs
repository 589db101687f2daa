namespace Forecourt.Game.Workshop.Spare;

/// <summary>Lets a cue of an animation destroy its object.</summary>
public sealed class DestroyAnimCallback : Component
{
    public void AnimationCallbackDestroy() => Owner.Destroy();
}
