using Forecourt.Game.Monetization.Configuration;

namespace Forecourt.Game.Monetization.Consent;

public readonly record struct ConsentInfo(bool IsEuropeArea, bool IsPersonalized);

public interface IConsentSettingsService
{
    void ApplySettings(ConsentInfo consentInfo);
}

/// <summary>Hands the stored consent to each outside service as it starts, so a change applies from the next start.</summary>
public static class ConsentManager
{
    private static readonly List<IConsentSettingsService> ConsentServices = [];

    public static void AddAndUpdateConsentService(IConsentSettingsService service)
    {
        service.ApplySettings(CreateConsentInfo());
        ConsentServices.Add(service);
    }

    public static ConsentInfo CreateConsentInfo() =>
        new(MonetizationPreferences.ConsentEuropeanArea.Get(), MonetizationPreferences.PersonalizedAds.Get());

    public static void Dispose() => ConsentServices.Clear();
}
