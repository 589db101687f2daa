using Forecourt.Game.Core.Services;
using Forecourt.Game.Player.Driving;
using Forecourt.Game.Player.Prompts;

namespace Forecourt.Game.Workshop.Detailing;

/// <summary>
/// Tells the driver, once each time the car comes to rest, why the bay or lot under it shows red. The outline alone left
/// players who had stopped a little short wondering whether to drive on, back up or get out, and the car's own hint
/// said so only once they were out and looking at it.
/// </summary>
internal sealed class MisparkedWarning
{
    private const float RestingKph = 1, RestSeconds = 0.6f;

    private float _stillFor;
    private bool _told;

    /// <param name="hint">Asked only once the car has come to rest.</param>
    public void Update(DrivloVehicleController car, Func<string?> hint)
    {
        if (!car.IsControlled || car.SpeedKph > RestingKph)
        {
            (_stillFor, _told) = (0, false);
            return;
        }

        _stillFor += Time.Delta;
        if (_told || _stillFor < RestSeconds)
            return;

        // Asked once a stop: a car pushed against a wall stands still for long.
        _told = true;
        if (hint() is { } text)
            ServiceLocator.Find<IInteractionUIHandler>()?.ShowToast(text, ToastType.Warning);
    }
}
