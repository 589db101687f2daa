using Forecourt.Game.Core.Services;
using Forecourt.Game.MiniGames.Framework;
using Forecourt.Game.MiniGames.Parts;
using Forecourt.Game.MiniGames.Supplies;
using Forecourt.Game.Player.Guidance;
using Forecourt.Game.Player.Holding;
using Forecourt.Game.Tutorial.Anchors;
using Forecourt.Game.Tutorial.Flow;

namespace Forecourt.Game.MiniGames.Tyres;

/// <summary>Waits, for as long as it takes, for the player to bring a new tyre to the hub.</summary>
public sealed class TyrePlacementStep : MiniGameSteps
{
    private ScreenEdgeIndicator? _pointer;
    private SceneObject? _rack;
    private bool _isWaiting;

    public static event Action? OnNewTyrePlacementStarted;
    public static event Action? OnNewTyrePlaced;

    public required TyreReplacementHandler TyreReplacementHandler { get; init; }
    public required TyrePlacementInteraction Hologram { get; init; }

    /// <summary>
    /// Points the way, while it is out of sight, to the rack with empty hands and back to the hub with a new tyre: the
    /// rack is the one on the wheel's own side, and may be out of sight behind the player. The tutorial shows its own way
    /// while it runs.
    /// </summary>
    public Template<ScreenEdgeIndicator>? WayPointer { get; init; }

    public ScreenEdgeIndicator? Pointer => _pointer;

    /// <summary>Whether a hub anywhere is waiting for a new tyre.</summary>
    public static bool AnyWaiting => Scene.FindAll<TyrePlacementStep>().Any(step => step._isWaiting);

    public override void StartStep()
    {
        Hologram.Initialize(Placed, TyreReplacementHandler.TyreLiftPos, TyreReplacementHandler.TyreLiftRot);
        SceneObject? rack = Scene.FindAll<TyreShopInventory>().MinBy(rack => Vector3.Distance(rack.Owner.Position, Owner.Position))?.Owner;

        // Its front at about the height of the eye, where the tutorial's arrow leads too. At its foot against the wall, the
        // point lay under the view from in front of it, and the arrow went on pointing at the floor past a rack in plain view.
        _rack = rack?.FindInChildren<WheelSideAnchor>()?.Owner ?? rack;
        _pointer ??= WayPointer?.Spawn(Owner);
        _isWaiting = true;
        OnNewTyrePlacementStarted?.Invoke();
    }

    public override void EndStep()
    {
        _isWaiting = false;
        _pointer?.Owner.Active = false;
        OnNewTyrePlaced?.Invoke();
        MiniGameHandler.TakeControl();
        base.EndStep();
    }

    private void Placed(VehiclePartInteract tyre)
    {
        TyreReplacementHandler.Fit(tyre);
        EndStep();
    }

    protected override void OnUpdate()
    {
        if (_pointer is null)
            return;

        SceneObject? way = !_isWaiting || FTUEBootstrap.Instance?.CurrentStep is not null ? null
            : VehiclePartInteract.Carried(PartType.Tyre, broken: false) is not null ? Hologram.Owner
            : ServiceLocator.Get<IPlayerHoldController>().HasHoldable ? null
            : _rack;
        _pointer.Target = way;
        _pointer.Owner.Active = way is not null;
    }
}
