/*
 * Holds the settings as an asset and converts them to and from JSON through the private Overrides
 * record. ToJson writes out all the values, while OverlaidWith takes a text that may name just
 * some and fills the rest from this instance. Neither changes the instance it is called on.
 */
using System.Text.Json;

namespace Forecourt.Game.Monetization.Remote;

/// <summary>The layer's settings that the remote-configuration service may override.</summary>
public sealed class RemoteConfiguration : DataAsset
{
    public bool ShowInternetPopup { get; init; } = true;
    public bool UseCollapsibleBanner { get; init; } = true;
    public bool DelayInterstitialOnRewardedAd { get; init; } = true;
    public bool DisableMediationOn2GBDevices { get; init; } = true;

    /// <summary>In seconds.</summary>
    public int NextInterstitialDelay { get; init; } = 10;

    public string ToJson() => JsonSerializer.Serialize(new Overrides(
        ShowInternetPopup,
        UseCollapsibleBanner,
        DelayInterstitialOnRewardedAd,
        DisableMediationOn2GBDevices,
        NextInterstitialDelay));

    /// <summary>A copy with the fields that the text names; other keys are ignored.</summary>
    /// <exception cref="JsonException">The text is not such an object.</exception>
    public RemoteConfiguration OverlaidWith(string json)
    {
        // The text "null" is valid JSON and deserializes to null, so it is turned into the
        // exception that callers already catch for malformed text.
        Overrides given = JsonSerializer.Deserialize<Overrides>(json) ?? throw new JsonException("The text holds no object.");
        return new()
        {
            ShowInternetPopup = given.ShowInternetPopup ?? ShowInternetPopup,
            UseCollapsibleBanner = given.UseCollapsibleBanner ?? UseCollapsibleBanner,
            DelayInterstitialOnRewardedAd = given.DelayInterstitialOnRewardedAd ?? DelayInterstitialOnRewardedAd,
            DisableMediationOn2GBDevices = given.DisableMediationOn2GBDevices ?? DisableMediationOn2GBDevices,
            NextInterstitialDelay = given.NextInterstitialDelay ?? NextInterstitialDelay,
        };
    }

    /// <summary>
    /// Nullable, so that a key left out differs from one set to false or 0:
    /// {"NextInterstitialDelay":0} sets the delay to 0 and keeps the four flags. The parameter
    /// names are the JSON keys, so renaming one cuts it off from existing texts.
    /// </summary>
    private sealed record Overrides(
        bool? ShowInternetPopup,
        bool? UseCollapsibleBanner,
        bool? DelayInterstitialOnRewardedAd,
        bool? DisableMediationOn2GBDevices,
        int? NextInterstitialDelay);
}
