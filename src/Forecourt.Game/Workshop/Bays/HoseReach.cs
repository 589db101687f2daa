using Forecourt.Game.Core.Services;
using Forecourt.Game.Player.Control;
using Forecourt.Game.Player.Holding;
using Forecourt.Game.Player.Prompts;
using Forecourt.Game.Player.Walker;
using Forecourt.Game.Workshop.Rigs;
using Forecourt.Game.Workshop.Tools;

namespace Forecourt.Game.Workshop.Bays;

/// <summary>
/// Holds the player on foot at a detailing bay's doorway while a gun is in hand, as its hose would. Strafing along a
/// car's side with their eyes on it, players walked on out of the open end and lost the gun again and again. A player
/// who goes on pushing at the doorway is let through, and the gun stays behind as before.
/// Inside, the gun in hand keeps them to a working pace: at a walk a tap of a key carried them four or five metres, past
/// the car's end and up against the glass or the brushes, in a room where a walk round the car is some twenty.
/// When the foam is done and its gun goes home, the doorway holds a moment longer: players still strafing with the key
/// down walked straight out of the bay, and missed both the end of the foam and the rinse that comes next.
/// </summary>
public sealed class HoseReach : Component
{
    /// <summary>
    /// How long a player stands pressed up against a doorway before being let through: longer than the two or three
    /// seconds that a strafing player holds the key with their eyes on the car.
    /// </summary>
    public const float HoldSeconds = 3;

    /// <summary>Metres a second, walking or running, with a gun in hand in the bay.</summary>
    public const float WorkingPace = 2.5f;

    // Within this of the doors' inner faces the player counts as at the door; held, the body stands a radius short of it.
    private const float AtDoor = 0.8f, HeldShort = 0.4f;

    private float _pressed, _afterFoam;
    private bool _letThrough, _inside;
    private FirstPersonController? _paced;

    /// <summary>From the bay's middle to the doors' inner faces along its Z axis, and half the width of its doors.</summary>
    public required float DoorLine { get; init; }

    public required float DoorHalfWidth { get; init; }

    /// <summary>From the bay's middle to the outer faces of its side walls.</summary>
    public required float HalfWidth { get; init; }

    protected override void OnEnable() => CarPaintProgress.OnFoamComplete += HoldOnAfterFoam;

    protected override void OnLateUpdate()
    {
        _afterFoam = MathF.Max(0, _afterFoam - Time.Delta);
        bool armed = IsGunInHand();
        if (PlayerControlManager.Instance is not { IsCharacterController: true } player || !armed && _afterFoam <= 0)
        {
            (_pressed, _letThrough, _inside) = (0, false, false);
            Pace(null);
            return;
        }

        FirstPersonController walker = player.Walker;
        Vector3 feet = Owner.PointToLocal(walker.Owner.Position);
        float outward = MathF.Abs(feet.Z);
        bool inDoorway = MathF.Abs(feet.X) < DoorHalfWidth + AtDoor, atDoor = inDoorway && outward > DoorLine - AtDoor;
        if (armed && atDoor && _pressed == 0 && !_letThrough)
            TellWhy();
        _pressed = atDoor ? _pressed + Time.Delta : 0;
        _letThrough = atDoor && (_letThrough || _pressed >= HoldSeconds);

        // Only a step from inside: a player put out of the bay by anything else is left where they are. A slow frame
        // carries a walker a metre or more, so it is the step that counts, not how far it went.
        float limit = DoorLine - HeldShort;
        if (!_letThrough && inDoorway && _inside && outward > limit)
            (walker.Owner.Position, outward) = (Owner.PointToWorld(feet with { Z = MathF.CopySign(limit, feet.Z) }), limit);
        _inside = outward <= limit;
        Pace(armed && outward <= DoorLine && MathF.Abs(feet.X) < HalfWidth ? walker : null);
    }

    protected override void OnDisable()
    {
        CarPaintProgress.OnFoamComplete -= HoldOnAfterFoam;
        Pace(null);
    }

    private static bool IsGunInHand() => ServiceLocator.Find<IPlayerHoldController>()?.IsHolding<DetailingToolHandler>() == true;

    // Raised with the gun still in hand, a moment before it goes home; only the bay that holds the player keeps them.
    private void HoldOnAfterFoam() => _afterFoam = _inside ? HoldSeconds : 0;

    // Each bay lets go only of a walker it holds to the pace itself, as the walker passes from one bay's reach to none.
    private void Pace(FirstPersonController? walker)
    {
        if (_paced == walker)
            return;

        _paced?.PaceLimit = float.PositiveInfinity;
        _paced = walker;
        _paced?.PaceLimit = WorkingPace;
    }

    private static void TellWhy()
    {
        if (ServiceLocator.Find<IInteractionUIHandler>() is not { } prompts)
            return;

        prompts.ShowToast(BayAreaTrriger.ToolLeftBehind, ToastType.Warning);
        prompts.LockToast(HoldSeconds);
    }
}
