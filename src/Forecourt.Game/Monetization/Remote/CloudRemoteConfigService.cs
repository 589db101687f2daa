/*
 * Looks up typed settings by key in up to three steps, which the log calls 1st, 2nd and 3rd: the
 * outside service, the defaults seeded through AddOrUpdateValue, and an empty answer. Once
 * AppAnalyticsNetwork.DependenciesAvailable holds, the service's answer ends the search, even for
 * a key it doesn't know. The defaults serve before that, or when reading or parsing the answer
 * throws.
 */
using Forecourt.Game.Monetization.Analytics;
using Forecourt.Game.Monetization.Outside;
using Forecourt.Game.Monetization.Runtime;

namespace Forecourt.Game.Monetization.Remote;

/// <summary>
/// StaticValue is 0, so a default RemoteValue, as the 3rd step gives, reports it as its source.
/// </summary>
public enum FetchSource { StaticValue, RemoteValue, DefaultValue }

public readonly record struct RemoteValue<T>(T? Value, FetchSource Source);

/// <summary>Answers a key from the outside service once that is up; until then from local defaults.</summary>
public sealed class CloudRemoteConfigService
{
    private readonly Dictionary<string, object> _defaults = new(16);

    public void AddOrUpdateValue(string key, object value)
    {
        if (_defaults.ContainsKey(key))
            Message.LogWarning(Tag.AppAnalytics, $"RemoteKey Updated : {key}");
        else
            Message.Log(Tag.AppAnalytics, $"RemoteKey Added : {key}");

        _defaults[key] = value;
        Log.Info($"defaults length {_defaults.Count}");
    }

    public RemoteValue<T> GetRemoteValue<T>(string key)
    {
        try
        {
            if (AppAnalyticsNetwork.DependenciesAvailable)
                return Report("1st", key, FromService<T>(key));
        }
        catch (Exception exception)
        {
            Message.LogError(Tag.AppAnalytics, $"1st RemoteValue of key '{key}' failed! {exception}");
        }

        // The seed is unboxed by a cast, so T must be the exact type stored: an int seed can't be
        // read as long.
        return _defaults.TryGetValue(key, out object? seeded)
            ? Report("2nd", key, new RemoteValue<T>((T)seeded, FetchSource.DefaultValue))
            : Report("3rd", key, default(RemoteValue<T>));
    }

    private static RemoteValue<T> FromService<T>(string key)
    {
        var (text, source) = OutsideServices.Current.RemoteValues.Get(key);
        TypeCode type = Type.GetTypeCode(typeof(T));
        // Whole numbers are parsed as long and narrowed below, so "5000000000" asked for as int
        // overflows, and GetRemoteValue turns to the defaults.
        object? value = type switch
        {
            TypeCode.Boolean => text != "" && bool.Parse(text),
            TypeCode.Int32 or TypeCode.Int64 => text == "" ? 0 : long.Parse(text),
            TypeCode.Single or TypeCode.Double => text == "" ? 0 : double.Parse(text),
            TypeCode.String => text,
            _ => null,
        };
        return value is null ? default : new((T)Convert.ChangeType(value, type), source);
    }

    private static RemoteValue<T> Report<T>(string step, string key, RemoteValue<T> answer)
    {
        Message.Log(Tag.AppAnalytics, $"{step} RemoteValue of key '{key}' is '{answer.Value}' with source '{answer.Source}'");
        return answer;
    }
}
