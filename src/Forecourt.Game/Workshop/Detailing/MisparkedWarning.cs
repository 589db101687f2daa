using Forecourt.Game.Core.Services;
using Forecourt.Game.Player.Driving;
using Forecourt.Game.Player.Prompts;

namespace Forecourt.Game.Workshop.Detailing;

/// <summary>
/// Tells the driver why the bay or lot under the car shows red, for as long as the car rests there. The outline alone
/// left players who had stopped a little short wondering whether to drive on, back up or get out, and a message shown
/// once, for a moment, was gone by the time they looked away from the car.
/// </summary>
internal sealed class MisparkedWarning
{
    private const float RestingKph = 1, RestSeconds = 0.6f;

    // Each telling keeps the toast up for a while longer than this, so it stays without a flicker.
    private const float RetellSeconds = 1;

    private float _stillFor, _toldAt;
    private string? _told;

    /// <param name="hint">Asked only while the car is at rest.</param>
    public void Update(DrivloVehicleController car, Func<string?> hint)
    {
        if (!car.IsControlled || car.SpeedKph > RestingKph)
        {
            (_stillFor, _told) = (0, null);
            return;
        }

        _stillFor += Time.Delta;
        if (_stillFor < RestSeconds)
            return;

        string? text = hint();
        if (text is null)
        {
            // Taken at last, as the player shuffled it in: the warning must not linger over the green outline.
            if (_told is not null)
                ServiceLocator.Find<IInteractionUIHandler>()?.HideToast();
            _told = null;
        }
        else if (text != _told || _stillFor - _toldAt >= RetellSeconds)
        {
            (_told, _toldAt) = (text, _stillFor);
            ServiceLocator.Find<IInteractionUIHandler>()?.ShowToast(text, ToastType.Warning);
        }
    }
}
