using System.Text.Json;
using System.Text.Json.Serialization;

namespace Forecourt.Engine.Storage;

/// <summary>The preferences file, with the previous good copy beside it to fall back on.</summary>
internal sealed class PreferenceStore
{
    private readonly string _path;
    private byte[]? _onDisk;
    private bool _changed;

    public PreferenceStore(string path)
    {
        _path = path;
        Values = File.Exists(path) ? Read(path) ?? Read(PreviousPath) ?? new() : new();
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
}

internal sealed class PreferenceValues
{
    public Dictionary<string, int> Ints { get; set; } = [];
    public Dictionary<string, float> Floats { get; set; } = [];
    public Dictionary<string, string> Strings { get; set; } = [];
}

[JsonSerializable(typeof(PreferenceValues))]
[JsonSourceGenerationOptions(
    PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase,
    NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
    RespectNullableAnnotations = true,
    WriteIndented = true)]
internal sealed partial class PreferenceJson : JsonSerializerContext;
