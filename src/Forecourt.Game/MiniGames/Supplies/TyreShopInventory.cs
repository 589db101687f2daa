using Forecourt.Game.MiniGames.Parts;
using Forecourt.Game.MiniGames.Tyres;

namespace Forecourt.Game.MiniGames.Supplies;

/// <summary>The tyre rack. When its last tyre is taken, a full set appears where the first set stood.</summary>
public sealed class TyreShopInventory : Component
{
    private readonly List<(Vector3 Position, Quaternion Rotation)> _slots = [];
    private readonly List<VehiclePartInteract> _active = [];
    private readonly Dictionary<VehiclePartInteract, BoxCollider> _aims = [];

    public required Template<VehiclePartInteract> TyrePrefab { get; init; }

    /// <summary>
    /// The size of the aim's target round each tyre while it is on the rack, as wide and as high as its place there. The
    /// tyres stand a hand apart, and a crosshair between two of them, one lit from an earlier look, took neither.
    /// </summary>
    public Vector3 SlotAim { get; init; }

    /// <summary>Those that are still on the rack.</summary>
    public IReadOnlyList<VehiclePartInteract> Tyres => _active;

    /// <summary>For developers: throws away what is on the rack, and fills it afresh.</summary>
    public void DebugForceRespawn() => RespawnAll();

    protected override void OnStart()
    {
        InitializeFromChildren();
        TyrePlacementStep.OnNewTyrePlaced += DimWhenNoneWanted;
    }

    protected override void OnDestroy() => TyrePlacementStep.OnNewTyrePlaced -= DimWhenNoneWanted;

    // A tyre hovered on the way to the one taken stays lit for the hub; once the hub has its tyre, that means nothing.
    private void DimWhenNoneWanted()
    {
        if (TyrePlacementStep.AnyWaiting)
            return;

        foreach (VehiclePartInteract tyre in _active)
            tyre.SwitchOutLine(false);
    }

    private void InitializeFromChildren()
    {
        foreach (VehiclePartInteract tyre in Owner.FindAllInChildren<VehiclePartInteract>(includeInactive: true))
        {
            _slots.Add((tyre.Owner.Position, tyre.Owner.Rotation));
            RegisterTyre(tyre);
        }

        Log.Info($"[TyreShopInventory] Initialized — {_active.Count} tyre(s) on rack.");
    }

    private void RespawnAll()
    {
        foreach (VehiclePartInteract tyre in _active)
            tyre.OrNull()?.Owner.Destroy();

        _active.Clear();
        _aims.Clear();
        foreach (var (position, rotation) in _slots)
            RegisterTyre(TyrePrefab.Spawn(position, rotation));

        Log.Info($"[TyreShopInventory] Rack refilled — {_active.Count} tyre(s) spawned.");
    }

    private void RegisterTyre(VehiclePartInteract tyre)
    {
        _active.Add(tyre);
        tyre.KeepHighlightingUntilPickAction = () => OnTyrePicked(tyre);
        if (SlotAim != Vector3.Zero)
            _aims[tyre] = tyre.Owner.Add(new BoxCollider { Size = SlotAim, IsTrigger = true });
    }

    private void OnTyrePicked(VehiclePartInteract tyre)
    {
        _active.Remove(tyre);

        // Carried, it is aimed through.
        if (_aims.Remove(tyre, out BoxCollider? aim))
            aim.Destroy();

        // Those passed over on the way to it cannot be taken while it is carried.
        foreach (VehiclePartInteract other in _active)
            other.SwitchOutLine(false);
        Log.Info($"[TyreShopInventory] Tyre picked — {_active.Count} remaining on rack.");
        if (_active.Count > 0)
            return;

        Log.Info("[TyreShopInventory] Rack empty — respawning full set.");
        RespawnAll();
    }
}
