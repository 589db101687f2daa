using System.Text.Json;
using System.Text.Json.Serialization;
using Forecourt.Game.Monetization.Runtime;

namespace Forecourt.Game.Monetization.StandIns;

/// <summary>services.jsonl: one line for each call that would have gone to an outside service.</summary>
public sealed class ServiceRecord(string folder)
{
    public const string FileName = "services.jsonl";

    private const long RollOverBytes = 1 << 20;

    private static readonly JsonSerializerOptions Json = new()
    {
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
        Converters = { new JsonStringEnumConverter() },
    };

    private readonly string _path = Path.Combine(folder, FileName);
    private bool _failureLogged;

    public void Write(string service, string call, string? name = null, object? data = null)
    {
        string line = JsonSerializer.Serialize(new { time = Time.Date.UtcDateTime, service, call, name, data }, Json);
        try
        {
            if (new FileInfo(_path) is { Exists: true, Length: >= RollOverBytes })
                File.Move(_path, _path + ".1", overwrite: true);
            File.AppendAllText(_path, line + "\n");
        }
        catch (Exception exception) when (SafeFile.IsDiskFailure(exception))
        {
            if (!_failureLogged)
                Message.LogWarning(Tag.SDK, $"{FileName} cannot be written: {exception.Message}");
            _failureLogged = true;
        }
    }
}
