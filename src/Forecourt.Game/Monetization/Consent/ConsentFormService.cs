using Forecourt.Game.Monetization.Configuration;
using Forecourt.Game.Monetization.Outside;
using Forecourt.Game.Monetization.Runtime;

namespace Forecourt.Game.Monetization.Consent;

/// <summary>Shows the privacy-options form, and turns the standard consent strings that it stores into our two flags.</summary>
public static class ConsentFormService
{
    public const string PurposesKey = "IABTCF_PurposeConsents";
    public const string GdprAppliesKey = "IABTCF_gdprApplies";
    public const int PurposeCount = 10;

    private static readonly int[] PersonalisationPurposes = [1, 2, 3, 4, 7, 9, 10];

    public static bool PrivacyOptionsRequired => OutsideServices.Current.Consent.PrivacyOptionsRequired;

    /// <param name="onComplete">Called on the main thread, with the error if there was one.</param>
    public static void ShowPrivacyOptionsForm(Action<string?> onComplete) =>
        OutsideServices.Current.Consent.ShowForm(error => ThreadDispatcher.Enqueue(() =>
        {
            if (error is null)
                UpdateAdServingMode();
            onComplete(error);
        }));

    public static void UpdateAdServingMode()
    {
        string purposes = Preferences.GetString(PurposesKey);
        int gdprApplies = Preferences.GetInt(GdprAppliesKey);
        Message.Log(Tag.ConsentForm, $"PurposeConsents = {purposes}, gdprApplies = {gdprApplies}");
        MonetizationPreferences.ConsentEuropeanArea.Set(gdprApplies == 1);
        MonetizationPreferences.PersonalizedAds.Set(
            purposes.Length >= PurposeCount && PersonalisationPurposes.All(purpose => purposes[purpose - 1] == '1'));
    }
}
