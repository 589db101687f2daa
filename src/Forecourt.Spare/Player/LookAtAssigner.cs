/*
 * Waits a random 0.1 to 0.5 seconds, then gives the constraint its camera, enables it and destroys
 * this component.
 */
using Forecourt.Game.Core.Services;
using Forecourt.Game.Player.Views;

namespace Forecourt.Spare.Player;

/// <summary>Points its object's look-at constraint at the main camera, then removes itself.</summary>
public sealed class LookAtAssigner : Component
{
    private ICameraManager _cameraManager = null!;

    /// <summary>
    /// The delay also lets OnStart fetch the camera manager, which Assign needs.
    /// </summary>
    protected override void OnWake() => After(Dice.Range(0.1f, 0.5f), Assign);

    protected override void OnStart() => _cameraManager = ServiceLocator.Get<ICameraManager>();

    private void Assign()
    {
        LookAtConstraint constraint = Owner.Get<LookAtConstraint>();
        constraint.Source = _cameraManager.MainCam.Owner;
        constraint.Enabled = true;
        Destroy();
    }
}
