namespace Forecourt.Game.Tutorial.Anchors;

/// <summary>Makes its rectangle a UI anchor while it is enabled.</summary>
public sealed class UIAnchorRegistrar : Component
{
    public string AnchorId { get; init; } = "joystick";

    protected override void OnEnable() => UIAnchorRegistry.Register(AnchorId, (UiRect)Owner);

    protected override void OnDisable() => UIAnchorRegistry.Unregister(AnchorId);
}
