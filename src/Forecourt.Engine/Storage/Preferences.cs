namespace Forecourt.Engine.Storage;

/// <summary>Small values kept between runs. A key holds one value of one kind; nothing reaches the disk until a save.</summary>
public static class Preferences
{
    private static PreferenceStore Store => GameLoop.Current.Preferences;

    public static int GetInt(string key, int fallback = 0) => Store.Values.Ints.GetValueOrDefault(key, fallback);

    public static float GetFloat(string key, float fallback = 0) => Store.Values.Floats.GetValueOrDefault(key, fallback);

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
}
