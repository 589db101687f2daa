using Forecourt.Game.Core.Services;
using Forecourt.Game.Core.Sound;
using Forecourt.Game.MiniGames.Parts;
using Forecourt.Game.Player.Holding;
using Forecourt.Game.Player.Interaction;

namespace Forecourt.Game.MiniGames.Tyres;

/// <summary>The hologram on a bare hub, which takes a new tyre. Its collider and art are off until it is initialised.</summary>
public sealed class TyrePlacementInteraction : PlacementHologram
{
    private Action<VehiclePartInteract>? _stepCallback;
    private bool _aimedAt;
    private bool? _litForTyre;

    /// <summary>True only with a new tyre in hand.</summary>
    public static event Action<bool>? OnPlacementAreaHovered;

    private static VehiclePartInteract? NewTyre => VehiclePartInteract.Carried(PartType.Tyre, broken: false);

    /// <param name="callback">Given the tyre as it leaves the hand for the hub.</param>
    public void Initialize(Action<VehiclePartInteract> callback, Vector3 position, Vector3 rotation)
    {
        (PlacementPoint.LocalPosition, PlacementPoint.LocalEuler) = (position, rotation);
        Owner.SetParent(PlacementPoint);
        (Owner.LocalPosition, Owner.LocalRotation) = (Vector3.Zero, Quaternion.Identity);
        SetCollider = Art.Active = true;
        _stepCallback = callback;
        _litForTyre = null;
    }

    public override void OnHoverEnter()
    {
        _aimedAt = true;
        if (NewTyre is not null)
        {
            ShowOffer("Interact to Place Tyre");
            OnPlacementAreaHovered?.Invoke(true);
        }
        else if (ServiceLocator.Get<IPlayerHoldController>().HasHoldable)
        {
            ShowRefusal("Pick Right Tyre To Place");
        }
        else
        {
            ShowOffer("Pick Tyre To Place");
        }

        SetHologramMaterial(IsWrongAction ? HologramType.Wrong : HologramType.Right);
    }

    public override void OnHoverExit()
    {
        OnPlacementAreaHovered?.Invoke(false);
        base.OnHoverExit();
        (_aimedAt, _litForTyre) = (false, null);
    }

    public override void OnInteract()
    {
        if (NewTyre is not { } tyre)
            return;

        OnPlacementAreaHovered?.Invoke(false);
        SetCollider = false;
        RefreshInteraction();
        tyre.Placement(PlacementPoint);
        _stepCallback?.Invoke(tyre);
        _stepCallback = null;
        SoundType.TyrePlace.Play(HapticForce.Medium);
        Art.Active = false;
    }

    /// <summary>
    /// With a new tyre in hand the ghost is lit and outlined as if aimed at, wherever it is seen from: in its pale
    /// resting look it hardly showed against the car, and players carried the tyre round the car looking for the hub.
    /// </summary>
    protected override void OnUpdate()
    {
        if (_aimedAt || !Art.Active)
            return;

        bool carrying = NewTyre is not null;
        if (carrying == _litForTyre)
            return;

        _litForTyre = carrying;
        SetHologramMaterial(carrying ? HologramType.Right : HologramType.Normal);
        EnableOutline = carrying;
        SwitchOutlineColor(OutlineType.Green);
    }
}
