using Forecourt.Game.Core.Events;
using Forecourt.Game.Workshop.Detailing;
using Forecourt.Game.Workshop.Tools;

namespace Forecourt.Game.Tutorial.Listeners.Bays;

/// <summary>Reports the aim on one gun's dock, and the first taking of that gun.</summary>
public abstract class GunPickListener(DetailingToolCategory category) : TutorialListener
{
    private bool _fired;

    public GameEventId? HoverEvent { get; init; }
    public GameEventId? PickedEvent { get; init; }

    protected override void Listen()
    {
        ToolDockHandler.OnHoverChanged += OnHoverChanged;
        ToolDockHandler.OnToolPicked += OnPicked;
    }

    protected override void StopListening()
    {
        ToolDockHandler.OnHoverChanged -= OnHoverChanged;
        ToolDockHandler.OnToolPicked -= OnPicked;
    }

    protected override bool HasHappened(GameEventId awaited) => awaited == PickedEvent && _fired;

    private bool HoldsGun(ToolDockHandler dock) => dock.DetailingTool.DetailingToolDatum?.Category == category;

    private void OnHoverChanged(ToolDockHandler dock, bool isHovering)
    {
        if (HoldsGun(dock))
            HoverEvent.Publish(isHovering);
    }

    private void OnPicked(ToolDockHandler dock)
    {
        if (_fired || !HoldsGun(dock))
            return;

        _fired = true;
        PickedEvent.Publish();
    }
}

public sealed class FoamGunPickListener() : GunPickListener(DetailingToolCategory.Foam);

public sealed class WashGunPickListener() : GunPickListener(DetailingToolCategory.Wash);
