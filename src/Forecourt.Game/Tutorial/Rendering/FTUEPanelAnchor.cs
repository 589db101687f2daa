namespace Forecourt.Game.Tutorial.Rendering;

/// <summary>Makes a panel known to the tutorial from waking to destruction.</summary>
public sealed class FTUEPanelAnchor : Component
{
    public required string PanelId { get; init; }

    /// <summary>Its own object unless authored.</summary>
    public SceneObject? Target { get; init; }

    protected override void OnWake()
    {
        if (PanelId != "")
            UIPanelRegistry.Register(PanelId, Target ?? Owner);
    }

    protected override void OnDestroy() => UIPanelRegistry.Unregister(PanelId);
}
