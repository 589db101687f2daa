namespace Forecourt.Desktop.Hosting;

/// <summary>
/// The folder of saves, held against a second copy of the game. The system lets go of it even after a kill. A folder
/// that cannot be written is still played from, and the game says so in its window until a save gets through.
/// </summary>
internal sealed class DataFolder : IDisposable
{
    // How Linux, macOS and Windows say that another process holds a file.
    private static readonly int[] HeldElsewhere = [11, 35, unchecked((int)0x80070020)];

    private readonly FileStream? _lock;

    public DataFolder(string path)
    {
        try
        {
            FullPath = Directory.CreateDirectory(path).FullName;
        }
        catch (ArgumentException exception)
        {
            throw new CannotStartException($"Forecourt cannot use the data folder \"{path}\": {exception.Message}");
        }
        catch (Exception exception) when (SafeFile.IsDiskFailure(exception))
        {
            FullPath = Path.GetFullPath(path);
            PlayOnWithout(exception);
            return;
        }

        _lock = TryLock();
        if (Problem is null)
            TryWrite();
    }

    public string FullPath { get; }

    /// <summary>Why progress may not be saved, if it may not.</summary>
    public string? Problem { get; private set; }

    public void Dispose() => _lock?.Dispose();

    private FileStream? TryLock()
    {
        try
        {
            return new FileStream(Path.Combine(FullPath, "game.lock"), FileMode.OpenOrCreate, FileAccess.Write, FileShare.None);
        }
        catch (IOException exception) when (HeldElsewhere.Contains(exception.HResult))
        {
            throw new CannotStartException(
                $"Forecourt is already running on the data folder {FullPath}. Close it, or use --data.");
        }
        catch (Exception exception) when (SafeFile.IsDiskFailure(exception))
        {
            PlayOnWithout(exception);
            return null;
        }
    }

    /// <summary>A lock proves little: its file may be old, and the folder or the disk shut to anything new.</summary>
    private void TryWrite()
    {
        try
        {
            var once = new FileStreamOptions
            {
                Mode = FileMode.Create,
                Access = FileAccess.Write,
                Options = FileOptions.DeleteOnClose,
            };
            using var probe = new FileStream(Path.Combine(FullPath, "game.probe"), once);
            probe.WriteByte(0);
            probe.Flush(flushToDisk: true);
        }
        catch (Exception exception) when (SafeFile.IsDiskFailure(exception))
        {
            PlayOnWithout(exception);
        }
    }

    // A full or read-only folder can still be played from, and each save tries it again.
    private void PlayOnWithout(Exception exception)
    {
        Problem = FailedWrites.Describe(exception);
        Console.Error.WriteLine($"Playing on, but progress may not be saved: {exception.Message}");
    }
}
