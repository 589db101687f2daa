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
    // About as far as the removal sends the old tyre from its hub.
    private const float OldTyreReach = 2;

    // What the tutorial tells of each errand, told the same way once it is over.
    private const string PickUpOldTyre = "Pick up the old tyre and bin it (E).";
    public const string BinOldTyre = "Walk to the bin and dump the tyre", FetchNewTyre = "Get a new Tyre from the rack";
    public const string FitNewTyre = "Place the tyre on the car";

    // Round a tyre or the hub, what has to be seen of it.
    private static readonly Vector3 AroundPoint = new(0.4f);

    private ScreenEdgeIndicator? _pointer;
    private SceneObject? _rack, _bin, _way, _errand;
    private List<Renderer> _rackParts = [], _binParts = [];
    private Sprite? _icon;
    private VehiclePartInteract? _oldTyre;
    private bool _isWaiting;

    public static event Action? OnNewTyrePlacementStarted;
    public static event Action? OnNewTyrePlaced;

    public required TyreReplacementHandler TyreReplacementHandler { get; init; }
    public required TyrePlacementInteraction Hologram { get; init; }

    /// <summary>
    /// Points the way, while it is out of sight, in the tutorial's order: to the old tyre left on the floor, with it to the
    /// bin, with empty hands to the rack, and back to the hub with a new tyre. The rack and the bin are those on the
    /// wheel's own side, and may be out of sight behind the player. Each errand is told as it begins. The tutorial shows
    /// its own way while it runs.
    /// </summary>
    public Template<ScreenEdgeIndicator>? WayPointer { get; init; }

    /// <summary>
    /// The pointer's badge on the way to the bin, in place of its own tyre: with a tyre in it, the badge that led to the
    /// bin was taken for the wheel, and players went back to the hub with the old tyre in hand.
    /// </summary>
    public Sprite? BinIcon { get; init; }

    /// <summary>Shown on the floor beside the wheel while the new tyre is carried to it.</summary>
    public SceneObject? WorkSpot { get; init; }

    public ScreenEdgeIndicator? Pointer => _pointer;

    /// <summary>
    /// What a player waited on by a hub has to see next, in the tutorial too, the old tyre, the bin, the rack or the hub:
    /// the whole of the rack or the bin, which stand tall beside the car. Seen round the point at the rack's front alone,
    /// its upper shelves stood behind the card at the top left and the Repairs bar, which stayed as they were.
    /// </summary>
    public static Bounds? ErrandBox
    {
        get
        {
            foreach (TyrePlacementStep step in Scene.FindAll<TyrePlacementStep>())
            {
                if (step._errand is { } errand)
                    return Whole(errand, errand == step._rack ? step._rackParts : errand == step._bin ? step._binParts : []);
            }

            return null;
        }
    }

    /// <summary>Whether a hub anywhere is waiting for a new tyre.</summary>
    public static bool AnyWaiting => Scene.FindAll<TyrePlacementStep>().Any(step => step._isWaiting);

    public override void StartStep()
    {
        Hologram.Initialize(Placed, TyreReplacementHandler.TyreLiftPos, TyreReplacementHandler.TyreLiftRot);
        SceneObject? rack = Scene.FindAll<TyreShopInventory>().MinBy(rack => Vector3.Distance(rack.Owner.Position, Owner.Position))?.Owner;

        // Its front at about the height of the eye, where the tutorial's arrow leads too. At its foot against the wall, the
        // point lay under the view from in front of it, and the arrow went on pointing at the floor past a rack in plain view.
        _rack = rack?.FindInChildren<WheelSideAnchor>()?.Owner ?? rack;
        SceneObject? bin = Scene.FindAll<DisposeInteraction>().MinBy(bin => Vector3.Distance(bin.Owner.Position, Owner.Position))?.Owner;
        _bin = bin?.FindInChildren<WheelSideAnchor>()?.Owner ?? bin;
        (_rackParts, _binParts) = (rack?.FindAllInChildren<Renderer>() ?? [], bin?.FindAllInChildren<Renderer>() ?? []);

        // The worn one left where this wheel came off, just before this step.
        _oldTyre = Scene.Find<WornTyreSupply>()?.Tyres is [.., var worn]
            && Vector3.Distance(worn.Owner.Position, Owner.Position) < OldTyreReach ? worn : null;
        DisposeInteraction.OnBinInteracted += OldTyreBinned;
        (_way, _isWaiting) = (null, true);
        _pointer ??= WayPointer?.Spawn(Owner);
        _icon ??= _pointer?.IconImage?.Sprite;
        OnNewTyrePlacementStarted?.Invoke();
    }

    public override void EndStep()
    {
        DisposeInteraction.OnBinInteracted -= OldTyreBinned;
        (_isWaiting, _errand) = (false, null);
        _pointer?.Owner.Active = false;
        WorkSpot?.Active = false;
        OnNewTyrePlaced?.Invoke();
        MiniGameHandler.TakeControl();
        base.EndStep();
    }

    private void Placed(VehiclePartInteract tyre)
    {
        TyreReplacementHandler.Fit(tyre);
        EndStep();
    }

    protected override void OnDisable()
    {
        DisposeInteraction.OnBinInteracted -= OldTyreBinned;
        WorkSpot?.Active = false;
    }

    protected override void OnUpdate()
    {
        _errand = !_isWaiting ? null
            : VehiclePartInteract.Carried(PartType.Tyre, broken: false) is not null ? Hologram.Owner
            : VehiclePartInteract.Carried(PartType.Tyre, broken: true) is not null ? _bin
            : ServiceLocator.Get<IPlayerHoldController>().HasHoldable ? null
            : _oldTyre.OrNull()?.Owner ?? _rack;
        SceneObject? way = FTUEBootstrap.Instance?.CurrentStep is null ? _errand : null;
        if (way != _way && way is not null)
            TutorialToast.Show(way == Hologram.Owner ? FitNewTyre : way == _bin ? BinOldTyre : way == _rack ? FetchNewTyre : PickUpOldTyre);
        _way = way;
        WorkSpot?.Active = _errand is not null && _errand == Hologram.Owner;

        if (_pointer is null)
            return;
        _pointer.Target = way;
        _pointer.Owner.Active = way is not null;
        if (_pointer.IconImage is { } badge && BinIcon is not null)
            badge.Sprite = way == _bin ? BinIcon : _icon;
    }

    private static Bounds Whole(SceneObject errand, List<Renderer> parts)
    {
        Bounds box = Bounds.Around(errand.Position, AroundPoint);
        foreach (Renderer part in parts)
        {
            if (part.Enabled && part.Owner.IsActive)
                box = box.Including(part.Bounds);
        }

        return box;
    }

    // Once one is in the bin the old tyre is done with, whichever it was.
    private void OldTyreBinned() => _oldTyre = null;
}
