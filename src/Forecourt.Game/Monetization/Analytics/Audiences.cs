/*
 * Maps a country code to a tier and an installer package to a store through fixed tables, without
 * state. EventParameters stores the results as numbers and takes the upper limits for reading them
 * from the last members, so the order of both enums has to stay.
 */
namespace Forecourt.Game.Monetization.Analytics;

// These names are sent to the services as they are.
public enum UserTierType { US, Tier1, Tier2, Tier3 }

public enum UserInstallSourceType { Unknown, Suspicious, Google, Apple, Amazon, Legit }

/// <summary>Sorts players into groups, by country and by the store that they installed from.</summary>
public static class Audiences
{
    /// <summary>
    /// Matches upper-case codes exactly: "DE" gives Tier1, while "de" and unlisted countries give
    /// Tier3.
    /// </summary>
    public static UserTierType TierOf(string countryCode) => countryCode switch
    {
        "US" => UserTierType.US,
        "AT" or "AU" or "BE" or "CA" or "CH" or "DE" or "DK" or "FI" or "FR" or "GB" or "IE" or "IT" or "JP" or "KR"
            or "NL" or "NZ" or "SE" => UserTierType.Tier1,
        "AE" or "BR" or "IQ" or "IR" or "MX" or "MY" or "RO" or "SA" or "TR" or "ZA" => UserTierType.Tier2,
        _ => UserTierType.Tier3,
    };

    /// <summary>
    /// A null or unlisted package gives Unknown, for which SetUserProperty sends nothing unless
    /// forced.
    /// </summary>
    public static UserInstallSourceType SourceOf(string? installerPackage) => installerPackage switch
    {
        "com.android.vending" => UserInstallSourceType.Google,
        "com.amazon.venezia" => UserInstallSourceType.Amazon,
        "com.sec.android.app.samsungapps" or "com.huawei.appmarket" or "com.xiaomi.mipicks" or "com.oppo.market"
            or "com.vivo.appstore" or "com.nearme.instant.platform" or "com.farsitel.bazaar" or "ir.mservices.market"
            or "com.lion.market" => UserInstallSourceType.Legit,
        _ => UserInstallSourceType.Unknown,
    };
}
