using System.Globalization;

namespace Forecourt.Engine.Storage;

/// <summary>Small values kept between runs. A key holds one value of one kind; nothing reaches the disk until a save.</summary>
public static class Preferences
{
    private static PreferenceStore Store => GameLoop.Current.Preferences;

    public static int GetInt(string key, int fallback = 0) => Store.Values.Ints.GetValueOrDefault(key, fallback);

    /// <summary>
    /// The stored value when it lies from least to most. Anything else cannot have been written by the game: it is
    /// dropped with a warning, so that the fallback holds from then on and the repair is logged once.
    /// </summary>
    public static int GetInt(string key, int fallback, int least, int most = int.MaxValue)
    {
        if (!Store.Values.Ints.TryGetValue(key, out int value))
            return fallback;
        return value >= least && value <= most ? value : Repair(key, value, fallback);
    }

    /// <summary>Always a finite number: anything else is repaired as a value out of range is.</summary>
    public static float GetFloat(string key, float fallback = 0) =>
        GetFloat(key, fallback, float.MinValue, float.MaxValue);

    public static float GetFloat(string key, float fallback, float least, float most)
    {
        if (!Store.Values.Floats.TryGetValue(key, out float value))
            return fallback;
        return value >= least && value <= most ? value : Repair(key, value, fallback);
    }

    public static string GetString(string key, string fallback = "") => Store.Values.Strings.GetValueOrDefault(key) ?? fallback;

    public static void SetInt(string key, int value) => Store.Set(Store.Values.Ints, key, value);

    public static void SetFloat(string key, float value) => Store.Set(Store.Values.Floats, key, value);

    public static void SetString(string key, string value) => Store.Set(Store.Values.Strings, key, value);

    public static bool Has(string key) =>
        Store.Values.Ints.ContainsKey(key) || Store.Values.Floats.ContainsKey(key) || Store.Values.Strings.ContainsKey(key);

    public static void Delete(string key) => Store.Delete(key);

    public static void DeleteAll() => Store.DeleteAll();

    /// <summary>Writes to disk. A failure is logged and play goes on; the next save that can write loses nothing.</summary>
    public static void Save() => Store.TrySave();

    /// <summary>For callers that report a failure themselves.</summary>
    public static void SaveOrThrow() => Store.Save();

    private static T Repair<T>(string key, T value, T fallback) where T : IFormattable
    {
        Log.Warning(string.Create(
            CultureInfo.InvariantCulture, $"[Preferences] {key} held {value}, which the game never writes: dropped."));
        Store.Delete(key);
        return fallback;
    }
}
