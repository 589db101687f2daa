/*
 * Asks for consent with a form of the game's own and stores the answer in the preferences.
 * LocalConsent.ShowForm spawns the dialog and listens to Answered; Allow or Refuse then stores the
 * answer, removes the dialog and raises the event. The caller's callback gets null after an
 * answer, or an error if the form can't be spawned.
 */
using Forecourt.Game.Monetization.Configuration;
using Forecourt.Game.Monetization.Consent;
using Forecourt.Game.Monetization.Outside;

namespace Forecourt.Game.Monetization.StandIns;

/// <summary>Our own privacy-options form. It stores its answer where a standard form would.</summary>
public sealed class ConsentDialog : Component
{
    public const string Path = "UI/ConsentDialog";

    public event Action<bool>? Answered;

    public void Allow() => Answer(true);

    public void Refuse() => Answer(false);

    private void Answer(bool allowed)
    {
        // One digit is repeated for each purpose: if PurposeCount were 3, Allow would store "111"
        // and Refuse "000".
        Preferences.SetString(ConsentFormService.PurposesKey, new(allowed ? '1' : '0', ConsentFormService.PurposeCount));
        Preferences.SetInt(ConsentFormService.GdprAppliesKey, 1);
        Owner.Destroy();
        // Raised last, so that listeners find the answer already stored.
        Answered?.Invoke(allowed);
    }
}

internal sealed class LocalConsent(ServiceRecord record, bool required) : IConsentPlatform
{
    public bool PrivacyOptionsRequired => required;

    public void ShowForm(Action<string?> dismissed)
    {
        record.Write("consent", "show_form");
        if (MonetizationResources.Spawn<ConsentDialog>(ConsentDialog.Path) is not { } dialog)
        {
            dismissed("The form is missing.");
            return;
        }

        dialog.Answered += allowed =>
        {
            record.Write("consent", "answer", data: allowed);
            dismissed(null);
        };
    }
}
