namespace Forecourt.Desktop.Hosting;

/// <summary>The folder of saves, held against a second copy of the game. The system lets go of it even after a kill.</summary>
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
        catch (Exception exception) when (SafeFile.IsDiskFailure(exception) || exception is ArgumentException)
        {
            throw new CannotStartException($"Forecourt cannot use the data folder \"{path}\": {exception.Message}");
        }

        _lock = TryLock();
    }

    public string FullPath { get; }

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
            // A full or read-only folder can still be played from, and each save tries it again.
            Console.Error.WriteLine($"Playing on, but progress may not be saved: {exception.Message}");
            return null;
        }
    }
}
