using Forecourt.Game.MiniGames.Tyres;
using Forecourt.Game.Player.Holding;

namespace Forecourt.Game.MiniGames.Parts;

/// <summary>A tyre to carry: a worn one ends loose in the bin, a new one stays on the hub.</summary>
public sealed class TyrePartInteract : VehiclePartInteract
{
    /// <summary>For worn tyres only.</summary>
    public static event Action<bool>? OnTyrePartHovered;

    public static event Action<bool>? OnNewTyrePartHovered;
    public static event Action? OnNewTyrePicked;

    /// <summary>What a car records of a new tyre bolted onto it, and draws it by from then on.</summary>
    public string? TyreTypeId { get; init; }

    private Action<bool>? Hovered => PartIsBroken ? OnTyrePartHovered : OnNewTyrePartHovered;

    /// <summary>
    /// A new tyre stays lit only while a hub waits for one and the hands are free to take it: with one already carried,
    /// the glow asked for a pick that the full hands refused.
    /// </summary>
    protected override bool IsWanted => PartIsBroken || (TyrePlacementStep.AnyWaiting && !Hands.HasHoldable);

    public override void OnHoverEnter()
    {
        base.OnHoverEnter();
        Hovered?.Invoke(true);
    }

    public override void OnHoverExit()
    {
        base.OnHoverExit();
        Hovered?.Invoke(false);
    }

    public override void OnPicked(IPlayerHoldController holdController)
    {
        base.OnPicked(holdController);
        if (!PartIsBroken)
            OnNewTyrePicked?.Invoke();
    }

    public override void Placement(SceneObject target)
    {
        if (PartIsBroken)
        {
            base.Placement(target);
            return;
        }

        Mount(target, Vector3.Zero, Quaternion.Identity);

        // The rack has one size, and the hub is scaled to its car's wheels.
        Tween.Scale(Owner, 1, JumpMoveSpeed);
    }
}
