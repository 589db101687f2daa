using Forecourt.Game.Core.Services;
using Forecourt.Game.Core.Sound;
using Forecourt.Game.Core.Stage;
using Forecourt.Game.Player.Effects;
using Forecourt.Game.Player.Holding;
using Forecourt.Game.Player.Interaction;
using Forecourt.Game.Player.Prompts;
using Forecourt.Game.Player.Views;

namespace Forecourt.Game.MiniGames.Parts;

public enum PartType { Engine, Tyre }

/// <summary>A part that can be picked up, thrown, and sent in a short arc to where it belongs.</summary>
public class VehiclePartInteract : BaseInteractive, IHoldable
{
    private const float SlideSeconds = 0.2f, ThrowElevation = 45;

    // A part left lit after a hover is drawn with a thinner line than the one under the crosshair: on the rack, with
    // several lit alike, the player could not tell which of them E would take, or that it would take none.
    private const float KeptOutlineShare = 0.4f;

    private float _hoverOutlineWidth;

    private Collider _collider = null!;
    private Body _rigidbody = null!;
    private bool _isPicked;

    public required PartType PartType { get; init; }
    public HoldableType HoldableType { get; init; } = HoldableType.Parts;
    public Vector3 PlayerHandPos { get; init; }
    public Vector3 PlayerHandRot { get; init; }

    /// <summary>Its visible pieces, which are drawn over the world while it is carried.</summary>
    public required IReadOnlyList<SceneObject> ArtPieces { get; init; }

    public float ThrowForce { get; init; } = 7.5f;

    /// <summary>In seconds, for a pick and for a placement.</summary>
    public required float JumpMoveSpeed { get; init; }

    public bool JumpPickMovement { get; init; }
    public bool PartIsBroken { get; init; }
    public bool KeepHighlightingUntilPicked { get; set; }

    /// <summary>Runs at the next pick only.</summary>
    public Action? KeepHighlightingUntilPickAction { get; set; }

    public Action? PlacementAction { get; set; }

    public bool SetCollider { set => _collider.Enabled = value; }

    public override bool CanInteract => base.CanInteract && !Hands.HasHoldable;

    /// <summary>Whether its lasting outline still asks for it to be taken.</summary>
    protected virtual bool IsWanted => true;

    protected static IPlayerHoldController Hands => ServiceLocator.Get<IPlayerHoldController>();

    /// <summary>The part of this kind and condition that the player is carrying, if any.</summary>
    public static VehiclePartInteract? Carried(PartType type, bool broken) =>
        Hands.CurrentHoldable is VehiclePartInteract { HoldableType: HoldableType.Parts } part
        && part.PartType == type && part.PartIsBroken == broken
            ? part
            : null;

    public override void OnHoverEnter()
    {
        base.OnHoverEnter();
        Outline?.Width = _hoverOutlineWidth;
        if (CanInteract)
            UpdateToast(ToastType.Info, KeepHighlightingUntilPicked ? "Interact to Remove Part" : "Interact to Pick Part", false);
        else
            UpdateToast(ToastType.Warning, "Can not Pick Part", false);
    }

    public override void OnHoverExit()
    {
        if (KeepHighlightingUntilPicked && !_isPicked && IsWanted)
        {
            SwitchOutlineColor(OutlineType.Green);
            Outline?.Width = _hoverOutlineWidth * KeptOutlineShare;
        }
        else
            base.OnHoverExit();
    }

    public override void OnInteract()
    {
        if (!CanInteract)
            return;

        Hands.Pick(this);
        if (PartType == PartType.Tyre)
            SoundType.TyrePick.Play();

        RefreshInteraction();
    }

    public virtual void OnPicked(IPlayerHoldController holdController)
    {
        KeepHighlightingUntilPicked = false;
        KeepHighlightingUntilPickAction?.Invoke();
        KeepHighlightingUntilPickAction = null;

        SetHeld(true);
        SetLoose(false);
        MoveUnder(holdController.HoldPoint);
        if (JumpPickMovement)
        {
            JumpTo(PlayerHandPos, Quaternion.FromEuler(PlayerHandRot));
            return;
        }

        Tween.LocalPosition(Owner, PlayerHandPos, SlideSeconds);
        Tween.LocalRotation(Owner, PlayerHandRot, SlideSeconds);
    }

    public void OnDropped()
    {
        SetHeld(false);
        MoveUnder(null);
        SetLoose(true);
        SceneObject eye = ServiceLocator.Get<ICameraManager>().MainCam.Owner;
        _rigidbody.AddImpulse(Quaternion.Around(eye.Right, -ThrowElevation) * eye.Forward * ThrowForce);
    }

    /// <summary>Jumps to the target's own local pose, counted from the target, and falls from there.</summary>
    public virtual void Placement(SceneObject target)
    {
        LeaveHandFor(target);
        SetCollider = false;
        JumpTo(target.LocalPosition, target.LocalRotation).OnComplete(() =>
        {
            Owner.SetParent(null);
            SetLoose(true);
            PlacementAction?.Invoke();
        });
    }

    protected override void OnWake()
    {
        (_collider, _rigidbody) = (Owner.Get<Collider>(), Owner.Get<Body>());
        base.OnWake();
        _hoverOutlineWidth = Outline?.Width ?? 0;
    }

    /// <summary>Jumps to a pose under the target and stays there.</summary>
    protected Tween Mount(SceneObject target, Vector3 position, Quaternion rotation)
    {
        LeaveHandFor(target);
        _rigidbody.IsKinematic = true;
        SetCollider = true;
        return JumpTo(position, rotation).OnComplete(() => PlacementAction?.Invoke());
    }

    private void LeaveHandFor(SceneObject target)
    {
        SetHeld(false);
        Hands.ReleaseWithoutDrop();
        MoveUnder(target);
    }

    private void SetHeld(bool held)
    {
        _isPicked = held;
        ServiceLocator.Get<IActionPanel>().EnableThrowAction = held;
        foreach (SceneObject piece in ArtPieces)
            piece.Layer = held ? Layers.Held : Layers.Default;
    }

    private void SetLoose(bool loose)
    {
        SetCollider = loose;
        _rigidbody.Locks = loose ? BodyLocks.None : BodyLocks.All;
        _rigidbody.IsKinematic = !loose;
    }

    private void MoveUnder(SceneObject? parent)
    {
        Owner.SetParent(parent);
        Tween.StopAll(Owner);
    }

    private Tween JumpTo(Vector3 position, Quaternion rotation)
    {
        Tween.LocalRotation(Owner, rotation, JumpMoveSpeed);
        return ArcJump.JumpToTarget(Owner, position, JumpMoveSpeed);
    }
}
