using System.Diagnostics.CodeAnalysis;
using Forecourt.Game.Core.Services;
using Forecourt.Game.Player.Control;
using Forecourt.Game.Player.Holding;
using Forecourt.Game.Player.Prompts;
using Forecourt.Game.Workshop.Tools;

namespace Forecourt.Game.Workshop.Bays;

/// <summary>
/// Holds the player on foot at a detailing bay's doorway while a gun is in hand, as its hose would. Strafing along a
/// car's side with their eyes on it, players walked on out of the open end and lost the gun again and again. A player
/// who goes on pushing at the doorway is let through, and the gun stays behind as before.
/// </summary>
public sealed class HoseReach : Component
{
    /// <summary>
    /// How long a player stands pressed up against a doorway before being let through: longer than the two or three
    /// seconds that a strafing player holds the key with their eyes on the car.
    /// </summary>
    public const float HoldSeconds = 3;

    /// <summary>What the doorway says while it holds the player: why, and how to go on without the gun.</summary>
    public const string HeldAtDoor = "Tools stay in the bay. Walk on to leave the gun here.";

    // Within this of the doors' inner faces the player counts as at the door; held, the body stands a radius short of it.
    private const float AtDoor = 0.8f, HeldShort = 0.4f;

    private float _pressed;
    private bool _letThrough, _inside;

    /// <summary>From the bay's middle to the doors' inner faces along its Z axis, and half the width of its doors.</summary>
    public required float DoorLine { get; init; }

    public required float DoorHalfWidth { get; init; }

    protected override void OnLateUpdate()
    {
        if (!IsGunInHandOnFoot(out SceneObject? walker, out Vector3 feet))
        {
            (_pressed, _letThrough, _inside) = (0, false, false);
            return;
        }

        float outward = MathF.Abs(feet.Z);
        bool inDoorway = MathF.Abs(feet.X) < DoorHalfWidth + AtDoor, atDoor = inDoorway && outward > DoorLine - AtDoor;
        if (atDoor && _pressed == 0 && !_letThrough)
            TellWhy();
        _pressed = atDoor ? _pressed + Time.Delta : 0;
        _letThrough = atDoor && (_letThrough || _pressed >= HoldSeconds);

        // Only a step from inside: a player put out of the bay by anything else is left where they are. A slow frame
        // carries a walker a metre or more, so it is the step that counts, not how far it went.
        float limit = DoorLine - HeldShort;
        if (!_letThrough && inDoorway && _inside && outward > limit)
            (walker.Position, outward) = (Owner.PointToWorld(feet with { Z = MathF.CopySign(limit, feet.Z) }), limit);
        _inside = outward <= limit;
    }

    private bool IsGunInHandOnFoot([NotNullWhen(true)] out SceneObject? walker, out Vector3 feet)
    {
        (walker, feet) = (null, default);
        if (PlayerControlManager.Instance is not { IsCharacterController: true } player
            || ServiceLocator.Find<IPlayerHoldController>()?.IsHolding<DetailingToolHandler>() != true)
            return false;

        walker = player.CharacterTransform;
        feet = Owner.PointToLocal(walker.Position);
        return true;
    }

    private static void TellWhy()
    {
        if (ServiceLocator.Find<IInteractionUIHandler>() is not { } prompts)
            return;

        // Up for the whole hold. Gone after a toast's usual second and a half, it left players backing away from the car
        // with S, eyes on it, pressing a key that did nothing for the last second and more, with no word of why.
        prompts.ShowToast(HeldAtDoor, ToastType.Warning, HoldSeconds);
        prompts.LockToast(HoldSeconds);
    }
}
