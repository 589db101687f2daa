/*
 * Sets the button's visibility once at start, and on a press opens the privacy-options form, with
 * _isLoading dropping further presses until the form's callback comes.
 */
using Forecourt.Game.Monetization.Runtime;

namespace Forecourt.Game.Monetization.Consent;

/// <summary>Opens the privacy-options form. It shows only where the law asks for one.</summary>
public sealed class ConsentPreferencesButton : Component
{
    private bool _isLoading;

    public required SceneObject ButtonParent { get; init; }

    public void OpenSettings()
    {
        if (_isLoading)
            return;

        _isLoading = true;
        MobileToast.Show("Loading Consent!");
        ConsentFormService.ShowPrivacyOptionsForm(error =>
        {
            // Cleared before the error is looked at, so that a form that failed can be opened
            // again.
            _isLoading = false;
            if (error is not null)
                Message.LogError(Tag.ConsentForm, $"Failed to show privacy options with error : {error}");
        });
    }

    protected override void OnStart() => ButtonParent.Active = ConsentFormService.PrivacyOptionsRequired;
}
