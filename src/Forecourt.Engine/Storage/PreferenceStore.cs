using System.Security.Cryptography;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Forecourt.Engine.Storage;

/// <summary>
/// The preferences file, with the previous good copy beside it to fall back on. Each carries a hash of its values, so
/// that a damaged one is refused rather than read a little wrong; a file from before the hash was kept has none.
/// </summary>
internal sealed class PreferenceStore
{
    private readonly string _path;
    private byte[]? _onDisk;
    private bool _changed;

    public PreferenceStore(string path)
    {
        _path = path;
        if (!File.Exists(path) && File.Exists(PreviousPath))
        {
            Log.Warning($"[Preferences] {Path.GetFileName(path)} is missing: taking {Path.GetFileName(PreviousPath)}.");
            _changed = true;
        }

        Values = Read(path) ?? Read(PreviousPath) ?? new();
    }

    public PreferenceValues Values { get; private set; }

    private string PreviousPath => _path + ".previous";

    public void Set<T>(Dictionary<string, T> kind, string key, T value)
    {
        if (kind.TryGetValue(key, out T? held) && EqualityComparer<T>.Default.Equals(held, value))
            return;

        Delete(key);
        kind[key] = value;
        _changed = true;
    }

    public void Delete(string key) =>
        _changed |= Values.Ints.Remove(key) | Values.Floats.Remove(key) | Values.Strings.Remove(key);

    public void DeleteAll() => (Values, _changed) = (new(), true);

    /// <summary>So that the next save tries the folder even when nothing has changed.</summary>
    public void MarkChanged() => _changed = true;

    public void Save()
    {
        if (!_changed)
            return;

        Values.Check = HashOf(Values);
        byte[] bytes = JsonSerializer.SerializeToUtf8Bytes(Values, PreferenceJson.Default.PreferenceValues);
        if (_onDisk is not null)
            SafeFile.Write(PreviousPath, _onDisk);
        SafeFile.Write(_path, bytes);
        (_onDisk, _changed) = (bytes, false);
    }

    public void TrySave()
    {
        try
        {
            Save();
        }
        catch (Exception exception) when (SafeFile.IsDiskFailure(exception))
        {
            Log.Error($"[Preferences] Write failed: {exception.Message}");
        }
    }

    private PreferenceValues? Read(string path)
    {
        if (!File.Exists(path))
            return null;

        try
        {
            byte[] bytes = File.ReadAllBytes(path);
            PreferenceValues values = JsonSerializer.Deserialize(bytes, PreferenceJson.Default.PreferenceValues)
                ?? throw new JsonException("The file holds no preferences.");
            Verify(values);
            _onDisk = bytes;
            return values;
        }
        catch (Exception exception) when (exception is JsonException || SafeFile.IsDiskFailure(exception))
        {
            Log.Warning($"[Preferences] {Path.GetFileName(path)} is unreadable: {exception.Message}");
            SafeFile.SetAside(path);
            _changed = true;
            return null;
        }
    }

    // Without a hash, a damaged name could pass for a member that a newer file adds: only an old file goes unchecked.
    private static void Verify(PreferenceValues values)
    {
        if (values.Check is null && values.Unknown is { Count: > 0 } unknown)
            throw new JsonException($"It has no check, and holds \"{unknown.Keys.First()}\", which is no preference.");
        if (values.Check is { } check && check != HashOf(values))
            throw new JsonException("Its check does not match its values.");
    }

    private static string HashOf(PreferenceValues values)
    {
        (values.Check, values.Unknown) = (null, null);
        return Convert.ToHexStringLower(
            SHA256.HashData(JsonSerializer.SerializeToUtf8Bytes(values, PreferenceHashJson.Default.PreferenceValues)));
    }
}

internal sealed class PreferenceValues
{
    public Dictionary<string, int> Ints { get; set; } = [];
    public Dictionary<string, float> Floats { get; set; } = [];
    public Dictionary<string, string> Strings { get; set; } = [];

    /// <summary>The hash of the values above, as written last.</summary>
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public string? Check { get; set; }

    /// <summary>Members that are none of the above: from a newer game, or a damaged name.</summary>
    [JsonExtensionData]
    public Dictionary<string, JsonElement>? Unknown { get; set; }
}

[JsonSerializable(typeof(PreferenceValues))]
[JsonSourceGenerationOptions(
    PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase,
    NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
    RespectNullableAnnotations = true,
    WriteIndented = true)]
internal sealed partial class PreferenceJson : JsonSerializerContext;

// The hash is taken of the values on one line, so that a file keeps its check on a system with other line ends.
[JsonSerializable(typeof(PreferenceValues))]
[JsonSourceGenerationOptions(
    PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase,
    NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals)]
internal sealed partial class PreferenceHashJson : JsonSerializerContext;
