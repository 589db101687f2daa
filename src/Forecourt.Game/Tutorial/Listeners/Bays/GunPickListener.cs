/*
 * Filters the tool docks' static events down to one gun category, which the two sealed classes at
 * the end supply. Aiming is passed on as it changes, while taking the gun is published once and
 * remembered for a step that awaits it later.
 */
using Forecourt.Game.Core.Events;
using Forecourt.Game.Workshop.Detailing;
using Forecourt.Game.Workshop.Tools;

namespace Forecourt.Game.Tutorial.Listeners.Bays;

/// <summary>Reports the aim on one gun's dock, and the first taking of that gun.</summary>
public abstract class GunPickListener(DetailingToolCategory category) : GunListener(category)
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

    /// <summary>
    /// Only the taking is remembered; a past aim is no answer, because the player may have looked
    /// away since.
    /// </summary>
    protected override bool HasHappened(GameEventId awaited) => awaited == PickedEvent && _fired;

    private void OnHoverChanged(ToolDockHandler dock, bool isHovering)
    {
        if (IsGun(dock.DetailingTool))
            HoverEvent.Publish(isHovering);
    }

    private void OnPicked(ToolDockHandler dock)
    {
        // Taking another tool leaves the flag alone, so the right gun still counts afterwards.
        if (_fired || !IsGun(dock.DetailingTool))
            return;

        _fired = true;
        PickedEvent.Publish();
    }
}

public sealed class FoamGunPickListener() : GunPickListener(DetailingToolCategory.Foam);

public sealed class WashGunPickListener() : GunPickListener(DetailingToolCategory.Wash);
