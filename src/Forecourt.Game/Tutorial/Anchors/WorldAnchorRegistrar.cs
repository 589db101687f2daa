namespace Forecourt.Game.Tutorial.Anchors;

/// <summary>Makes its object a world anchor while it is enabled.</summary>
public sealed class WorldAnchorRegistrar : Component
{
    public required string AnchorId { get; init; }

    protected override void OnEnable() => WorldAnchorRegistry.Register(AnchorId, Owner);

    protected override void OnDisable() => WorldAnchorRegistry.Unregister(AnchorId);
}
