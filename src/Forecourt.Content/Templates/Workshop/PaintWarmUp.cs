using Forecourt.Game.Player.Control;
using Forecourt.Game.Player.Driving;
using Forecourt.Game.Workshop.Detailing;

namespace Forecourt.Content.Templates.Workshop;

/// <summary>Readies the car that the player drives for painting, in the background, so that docking it costs no frame.</summary>
public sealed class PaintWarmUp : Component
{
    protected override void OnEnable() => PlayerControlManager.OnVehicleEnteredStatic += Prepare;

    protected override void OnDisable() => PlayerControlManager.OnVehicleEnteredStatic -= Prepare;

    private static void Prepare(DrivloVehicleController car)
    {
        if (car.Owner.FindInChildren<CarDetailing>()?.CarMeshPaintData is not { } parts)
            return;

        Renderer?[] surfaces =
            [parts.CarBody, parts.CarBonnet, parts.CarWindShield, .. parts.Wheels.Select(wheel => wheel.Wheel)];
        foreach (Renderer surface in surfaces.OfType<Renderer>())
            Paintable.Prepare(surface);
    }
}
