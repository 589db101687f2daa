/*
 * Drives the hint for using a gun on the car, and reports when its stage of the work is complete.
 * Pointing the held gun at the car publishes true, and the same kind of gun becoming valid
 * publishes false. The foam and wash classes each add the completion event of their own stage to
 * the subscriptions of the base.
 */
using Forecourt.Game.Core.Events;
using Forecourt.Game.Core.Services;
using Forecourt.Game.Player.Holding;
using Forecourt.Game.Player.Prompts;
using Forecourt.Game.Tutorial.Flow;
using Forecourt.Game.Workshop.Detailing;
using Forecourt.Game.Workshop.Rigs;
using Forecourt.Game.Workshop.Tools;

namespace Forecourt.Game.Tutorial.Listeners.Bays;

/// <summary>Reports one gun being pointed at the car, until it starts to work, and the end of its stage.</summary>
public abstract class SprayingListener(DetailingToolCategory category) : GunListener(category)
{
    /// <summary>
    /// True from the moment the hint goes up until the gun starts to work; it keeps
    /// OnValidToolChanged from withdrawing a hint that was not given.
    /// </summary>
    private bool _hoverActive;

    public GameEventId? HoverEvent { get; init; }
    public GameEventId? CompleteEvent { get; init; }

    protected override void Listen()
    {
        VehicleInteract.OnCarHoverChanged += OnCarHovered;
        DetailingToolHandler.OnValidToolChanged += OnValidToolChanged;
    }

    protected override void StopListening()
    {
        VehicleInteract.OnCarHoverChanged -= OnCarHovered;
        DetailingToolHandler.OnValidToolChanged -= OnValidToolChanged;
        _hoverActive = false;
    }

    protected virtual void OnStageComplete() => CompleteEvent.Publish();

    private void OnCarHovered(bool isHovering)
    {
        // Looking away (isHovering false) is ignored, so the hint stays up until the gun works.
        // The assignment inside the call sets the flag and publishes the same value.
        if (isHovering && IsGun(ServiceLocator.Find<IPlayerHoldController>()?.CurrentHoldable))
            HoverEvent.Publish(_hoverActive = true);
    }

    private void OnValidToolChanged(DetailingToolHandler tool, bool isValid)
    {
        if (isValid && _hoverActive && IsGun(tool))
            HoverEvent.Publish(_hoverActive = false);
    }
}

public sealed class FoamCarListener() : SprayingListener(DetailingToolCategory.Foam)
{
    protected override void Listen()
    {
        base.Listen();
        CarPaintProgress.OnFoamComplete += OnStageComplete;
    }

    protected override void StopListening()
    {
        base.StopListening();
        CarPaintProgress.OnFoamComplete -= OnStageComplete;
    }
}

public sealed class WashCarListener() : SprayingListener(DetailingToolCategory.Wash)
{
    protected override void Listen()
    {
        base.Listen();
        // OnStageComplete is virtual, so this subscribes the override below, which adds the toast
        // to the event.
        CarPaintProgress.OnWashComplete += OnStageComplete;
    }

    protected override void StopListening()
    {
        base.StopListening();
        CarPaintProgress.OnWashComplete -= OnStageComplete;
    }

    protected override void OnStageComplete()
    {
        base.OnStageComplete();
        TutorialToast.Hold("Your car is Clean and ready to be sold.", ToastType.Message);
    }
}
