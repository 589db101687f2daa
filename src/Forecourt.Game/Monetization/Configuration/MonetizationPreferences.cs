/*
 * Gives the consent flags and the session counter typed access to the preferences store. An entry
 * holds only a key and a default, so each Get reads the store afresh. Set and Stored have to use
 * the same representation for a type, or values would not survive the round trip.
 */
namespace Forecourt.Game.Monetization.Configuration;

/// <summary>The layer's stored flags and counters.</summary>
public static class MonetizationPreferences
{
    public static Preferences<bool> PrivacyPolicy { get; } = new("QVPrefs_PrivacyPolicy", true);
    public static Preferences<bool> ConsentEuropeanArea { get; } = new("QVPrefs_ConsentEuropeanArea", false);
    public static Preferences<int> SessionCount { get; } = new("QVPrefs_SessionCount", 0);
    public static Preferences<bool> HasUserConsentUmp { get; } = new("QVPrefs_HasUserConsent_UMP", false);
    public static Preferences<bool> PersonalizedAds { get; } = new("QVPrefs_PersonalizedAds", true);
}

/// <summary>One typed entry of the preferences. Setting it does not write the store to disk.</summary>
public readonly record struct Preferences<T>(string Key, T DefaultValue)
{
    /// <summary>
    /// The default stands in only for a missing key. For a type that Stored does not handle, the
    /// result is default(T), not DefaultValue.
    /// </summary>
    public T Get() => !Preferences.Has(Key) ? DefaultValue : Stored() is T stored ? stored : default!;

    public void Set(T value)
    {
        switch (value)
        {
            case bool flag:
                Preferences.SetInt(Key, flag ? 1 : 0);
                break;
            case int number:
                Preferences.SetInt(Key, number);
                break;
            case float number:
                Preferences.SetFloat(Key, number);
                break;
            case string or long:
                Preferences.SetString(Key, $"{value}");
                break;
        }
    }

    /// <summary>
    /// A bool is stored as 1 or 0 and a long as text, where unreadable text gives 0. An int is read
    /// with a least value of 0, so entries suit counters, not negative numbers.
    /// </summary>
    private object? Stored() => Type.GetTypeCode(typeof(T)) switch
    {
        TypeCode.Boolean => Preferences.GetInt(Key) > 0,
        TypeCode.Int32 => Preferences.GetInt(Key, 0, least: 0),
        TypeCode.Single => Preferences.GetFloat(Key),
        TypeCode.String => Preferences.GetString(Key),
        TypeCode.Int64 => long.TryParse(Preferences.GetString(Key), out long number) ? number : 0,
        _ => null,
    };
}
