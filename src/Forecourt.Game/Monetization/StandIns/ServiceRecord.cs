using System.Text;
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

    // Until the end of the file has been looked at: at the first write, and after a write that failed.
    private bool _mayEndMidLine = true;

    public void Write(string service, string call, string? name = null, object? data = null)
    {
        string line = JsonSerializer.Serialize(new { time = Time.Date.UtcDateTime, service, call, name, data }, Json);
        try
        {
            if (new FileInfo(_path) is { Exists: true, Length: >= RollOverBytes })
                File.Move(_path, _path + ".1", overwrite: true);
            using var stream = new FileStream(_path, FileMode.OpenOrCreate, FileAccess.ReadWrite);
            if (_mayEndMidLine)
                CutUnfinishedLine(stream);
            _mayEndMidLine = true;
            stream.Seek(0, SeekOrigin.End);
            stream.Write(Encoding.UTF8.GetBytes(line + "\n"));
            stream.Flush();
            _mayEndMidLine = false;
        }
        catch (Exception exception) when (SafeFile.IsDiskFailure(exception))
        {
            if (!_failureLogged)
                Message.LogWarning(Tag.SDK, $"{FileName} cannot be written: {exception.Message}");
            _failureLogged = true;
        }
    }

    /// <summary>A full disk or a kill can leave half a record at the end, which nothing could read: it goes.</summary>
    private static void CutUnfinishedLine(FileStream stream)
    {
        const int Chunk = 4096;
        var buffer = new byte[Chunk];
        long end = stream.Length;
        while (end > 0)
        {
            int count = (int)Math.Min(Chunk, end);
            stream.Seek(end - count, SeekOrigin.Begin);
            stream.ReadExactly(buffer, 0, count);
            int newline = Array.LastIndexOf(buffer, (byte)'\n', count - 1, count);
            if (newline >= 0)
            {
                end += newline + 1 - count;
                break;
            }

            end -= count;
        }

        if (end < stream.Length)
            stream.SetLength(end);
    }
}
