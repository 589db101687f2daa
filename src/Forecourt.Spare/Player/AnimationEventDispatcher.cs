namespace Forecourt.Spare.Player;

/// <summary>Lets four moments of an animation clip set off whatever is wired to them.</summary>
public sealed class AnimationEventDispatcher : Component
{
    public Signal OnAnimationEvent1 { get; } = new();
    public Signal OnAnimationEvent2 { get; } = new();
    public Signal OnAnimationEvent3 { get; } = new();
    public Signal OnAnimationEvent4 { get; } = new();

    public void Dispatch1() => OnAnimationEvent1.Raise();

    public void Dispatch2() => OnAnimationEvent2.Raise();

    public void Dispatch3() => OnAnimationEvent3.Raise();

    public void Dispatch4() => OnAnimationEvent4.Raise();
}
