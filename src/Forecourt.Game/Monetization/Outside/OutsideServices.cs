/*
 * Gathers the outside services in one replaceable object that callers reach through Current; being
 * a record, it can be copied using "with" to exchange a single service.
 */
using Forecourt.Game.Monetization.Ads;
using Forecourt.Game.Monetization.StandIns;

namespace Forecourt.Game.Monetization.Outside;

/// <summary>All that the layer needs from beyond the game. Unless replaced, these are local stand-ins.</summary>
public sealed record OutsideServices
{
    public static OutsideServices Current
    {
        // The local set is made at the first read and then kept, so a replacement assigned earlier
        // avoids creating it.
        get => field ??= LocalServices.Create();
        set;
    }

    public required IAppAnalytics AppAnalytics { get; init; }
    public required IGameAnalytics GameAnalytics { get; init; }
    public required IAttribution Attribution { get; init; }
    public required IRemoteValues RemoteValues { get; init; }
    public required IConsentPlatform Consent { get; init; }
    public required ICountryLookup Country { get; init; }
    public required IDevice Device { get; init; }
    public required IToastService Toasts { get; init; }
    public required List<AdNetworkController> AdNetworks { get; init; }
}
