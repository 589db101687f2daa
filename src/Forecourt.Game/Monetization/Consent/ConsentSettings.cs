/*
 * Turns one ConsentInfo into the differing forms that two outside services take: text flags for
 * attribution, and a status for each consent type for app analytics. Both classes are stateless
 * and reach their service through OutsideServices.Current.
 * ConsentManager.AddAndUpdateConsentService calls ApplySettings as it registers them.
 */
using Forecourt.Game.Monetization.Outside;
using Forecourt.Game.Monetization.Runtime;

namespace Forecourt.Game.Monetization.Consent;

/// <summary>Consent, as the attribution service wants it.</summary>
public sealed class AttributionConsentSettings : IConsentSettingsService
{
    public void ApplySettings(ConsentInfo consentInfo)
    {
        // One answer fills both ad fields: a player in Europe who refused gives eea "1" and the
        // other two "0".
        string personalized = consentInfo.IsPersonalized ? "1" : "0";
        OutsideServices.Current.Attribution.SharePartnerOptions("google_dma", new()
        {
            ["eea"] = consentInfo.IsEuropeArea ? "1" : "0",
            ["ad_personalization"] = personalized,
            ["ad_user_data"] = personalized,
        });
        Message.Log(Tag.Attribution, "Consent Updated!");
    }
}

/// <summary>Consent, as the app-analytics service wants it.</summary>
public sealed class AnalyticsConsentSettings : IConsentSettingsService
{
    public void ApplySettings(ConsentInfo consentInfo)
    {
        ConsentStatus status = consentInfo.IsPersonalized ? ConsentStatus.Granted : ConsentStatus.Denied;
        Message.Log(Tag.AppAnalytics, $"Consent Status: {status}");
        OutsideServices.Current.AppAnalytics.SetConsent(new()
        {
            [ConsentType.AnalyticsStorage] = ConsentStatus.Granted,
            [ConsentType.AdStorage] = ConsentStatus.Granted,
            [ConsentType.AdUserData] = status,
            [ConsentType.AdPersonalization] = status,
        });
    }
}
