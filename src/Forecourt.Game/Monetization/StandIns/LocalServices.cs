using Forecourt.Game.Monetization.Outside;

namespace Forecourt.Game.Monetization.StandIns;

/// <summary>Puts the stand-ins together. They answer from the settings and write what they are told to the record.</summary>
public static class LocalServices
{
    public static OutsideServices Create()
    {
        ServiceSettings settings = ServiceSettings.Read();
        var record = new ServiceRecord(App.DataFolder);
        return new()
        {
            AppAnalytics = new LocalAppAnalytics(record, settings.DependencyStatus),
            GameAnalytics = new LocalGameAnalytics(record),
            Attribution = new LocalAttribution(record),
            RemoteValues = new LocalRemoteValues(record, settings.Remote),
            Consent = new LocalConsent(record, settings.ConsentRequired),
            Country = settings.CountryUrl == ""
                ? new LocalCountry(record, settings.Country)
                : new WebCountryLookup(settings.CountryUrl),
            Device = new LocalDevice(record, settings),
            Toasts = new LocalToasts(record),
            AdNetworks = settings.TestAds ? [LocalAds.Network(record)] : [],
        };
    }
}
