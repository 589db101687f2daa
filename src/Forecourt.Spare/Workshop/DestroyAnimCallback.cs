using System.Diagnostics.CodeAnalysis;

namespace Forecourt.Spare.Workshop;

/// <summary>Lets a cue of an animation destroy its object.</summary>
public sealed class DestroyAnimCallback : Component
{
    [SuppressMessage("Naming", "CA1707", Justification = "Effect animations are authored with cues of this name.")]
    public void AnimationCallback_Destroy() => Owner.Destroy();
}
