namespace Forecourt.Game.Tutorial.Anchors;

/// <summary>A world anchor that goes, each frame, to whatever a step should point at just then.</summary>
public abstract class MovingAnchor : Component
{
    public required string AnchorId { get; init; }

    protected override void OnEnable()
    {
        WorldAnchorRegistry.Register(AnchorId, Owner);
        Follow();
    }

    protected override void OnDisable() => WorldAnchorRegistry.Unregister(AnchorId);

    // Before the arrows and the edge pin, which take their places in the late update.
    protected override void OnUpdate() => Follow();

    protected abstract void Follow();
}
