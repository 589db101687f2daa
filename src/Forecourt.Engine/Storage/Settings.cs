using System.Text.Json;
using System.Text.Json.Serialization;

namespace Forecourt.Engine.Storage;

/// <summary>The optional "settings.json" in the data folder: one flat object, of which each reader takes its keys.</summary>
public static class Settings
{
    /// <summary>
    /// A class whose properties name the keys and hold their defaults. The result is shared, and read again when the
    /// file changes. A missing file gives the defaults; a malformed one gives them with one warning.
    /// </summary>
    public static T Read<T>() where T : class, new() => GameLoop.Current.Settings.Read<T>();
}

internal sealed class SettingsFile(string path)
{
    private readonly FileInfo _file = new(path);
    private readonly Dictionary<Type, object> _read = [];
    private (DateTime Written, long Length) _stamp;
    private bool _warned;

    private static JsonSerializerOptions Options => field ??= new()
    {
        PropertyNameCaseInsensitive = true,
        RespectNullableAnnotations = true,
        Converters = { new JsonStringEnumConverter() },
    };

    public T Read<T>() where T : class, new()
    {
        _file.Refresh();
        (DateTime, long) stamp = _file.Exists ? (_file.LastWriteTimeUtc, _file.Length) : default;
        if (stamp != _stamp)
        {
            (_stamp, _warned) = (stamp, false);
            _read.Clear();
        }

        if (!_read.TryGetValue(typeof(T), out object? values))
            _read[typeof(T)] = values = (_file.Exists ? Parse<T>() : null) ?? new T();
        return (T)values;
    }

    private T? Parse<T>() where T : class
    {
        try
        {
            return JsonSerializer.Deserialize<T>(File.ReadAllText(path), Options);
        }
        catch (JsonException exception)
        {
            // The parser's own message may quote the file, which holds passwords.
            Warn($"is malformed at line {exception.LineNumber + 1} ({exception.Path})");
        }
        catch (Exception exception) when (SafeFile.IsDiskFailure(exception))
        {
            Warn($"cannot be read ({exception.Message})");
        }

        return null;
    }

    private void Warn(string problem)
    {
        if (!_warned)
            Log.Warning($"[Settings] {_file.Name} {problem}. Using the defaults.");
        _warned = true;
    }
}
