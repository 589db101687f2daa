using System.Text;

namespace Forecourt.Desktop.Hosting;

/// <summary>
/// Writes this run's log to game.log, and keeps the last run's as game.log.previous, for the run after a crash. A log
/// that cannot be written never stops the game.
/// </summary>
internal sealed class LogFile : IDisposable
{
    // An error in every frame must not fill the player's disk.
    private const long MostBytes = 8 << 20;

    private readonly Lock _lock = new();
    private FileStream? _file;

    public LogFile(string folder)
    {
        FullPath = Path.Combine(folder, "game.log");
        FileMode mode = KeepPrevious();
        Attempt(() => _file = new FileStream(FullPath, mode, FileAccess.Write, FileShare.Read, bufferSize: 0));
        Log.Written += Write;
    }

    public string FullPath { get; }

    public void Dispose()
    {
        Log.Written -= Write;
        _file?.Dispose();
    }

    public string PreviousPath => FullPath + ".previous";

    /// <summary>Where the last log cannot be moved aside, this one goes on after it rather than over it.</summary>
    private FileMode KeepPrevious()
    {
        try
        {
            if (File.Exists(FullPath))
                File.Move(FullPath, PreviousPath, overwrite: true);
            return FileMode.Create;
        }
        catch (Exception exception) when (SafeFile.IsDiskFailure(exception))
        {
            return FileMode.Append;
        }
    }

    private void Write(LogEntry entry)
    {
        string line = $"{DateTime.Now:HH:mm:ss.fff} {entry.Level}: {entry.Message}\n";
        lock (_lock)
        {
            if (_file is { Position: < MostBytes } file)
                Attempt(() => file.Write(Encoding.UTF8.GetBytes(line)));
        }
    }

    private void Attempt(Action write)
    {
        try
        {
            write();
        }
        catch (Exception exception) when (SafeFile.IsDiskFailure(exception))
        {
            Console.Error.WriteLine($"Playing on without a log: {exception.Message}");
            _file?.Dispose();
            _file = null;
        }
    }
}
