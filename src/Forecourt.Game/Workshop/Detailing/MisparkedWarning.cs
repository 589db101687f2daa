using Forecourt.Game.Core.Services;
using Forecourt.Game.Player.Driving;
using Forecourt.Game.Player.Prompts;

namespace Forecourt.Game.Workshop.Detailing;

/// <summary>
/// Tells the driver why the bay or lot under the car shows red, for as long as the car rests there, and takes it back
/// once the car moves or is in. The outline alone left players who had stopped a little short wondering whether to
/// drive on, back up or get out, and a message shown once, for a moment, was gone by the time they looked away.
/// </summary>
internal sealed class MisparkedWarning
{
    private const float RestingKph = 1, RestSeconds = 0.6f;

    // Each telling keeps the toast up for a while longer than this, so it stays without a flicker.
    private const float RetellSeconds = 1;

    // How long one telling can keep the toast up, fading out included: after that the toast may be another's.
    private const float ToastSeconds = 2;

    // Told again as the driver gets out, for long enough to read while looking round for what to do next.
    private const float LeftSeconds = 4;

    private float _stillFor, _toldAt, _sinceTold = ToastSeconds;
    private string? _told;
    private bool _wasDriven;

    /// <param name="hint">Asked only while the car is at rest.</param>
    public void Update(DrivloVehicleController car, Func<string?> hint)
    {
        _sinceTold += Time.Delta;
        if (!car.IsControlled)
        {
            // Out of the car, the player looks away from it at once, and the lot or bay stays red: without a word, a
            // player half on a lot pressed for its price card and nothing came.
            if (_wasDriven && hint() is { } left)
                ServiceLocator.Find<IInteractionUIHandler>()?.ShowToast(left, ToastType.Warning, LeftSeconds);
            (_stillFor, _told, _wasDriven) = (0, null, false);
            return;
        }

        _wasDriven = true;

        // Shuffled on, the car may be in before it rests, and the warning must not linger over the green outline.
        if (car.SpeedKph > RestingKph)
        {
            (_stillFor, _told) = (0, null);
            TakeBack();
            return;
        }

        _stillFor += Time.Delta;
        if (_stillFor < RestSeconds)
            return;

        string? text = hint();
        if (text is null)
        {
            _told = null;
            TakeBack();
        }
        else if (text != _told || _stillFor - _toldAt >= RetellSeconds)
        {
            (_told, _toldAt, _sinceTold) = (text, _stillFor, 0);
            ServiceLocator.Find<IInteractionUIHandler>()?.ShowToast(text, ToastType.Warning);
        }
    }

    private void TakeBack()
    {
        if (_sinceTold >= ToastSeconds)
            return;

        _sinceTold = ToastSeconds;
        ServiceLocator.Find<IInteractionUIHandler>()?.HideToast();
    }
}
