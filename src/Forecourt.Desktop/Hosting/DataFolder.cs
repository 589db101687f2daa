namespace Forecourt.Desktop.Hosting;

/// <summary>The folder of saves, held against a second copy of the game. The system lets go of it even after a kill.</summary>
internal sealed class DataFolder : IDisposable
{
    // How Linux, macOS and Windows say that another process holds a file.
    private static readonly int[] HeldElsewhere = [11, 35, unchecked((int)0x80070020)];

    private readonly FileStream _lock;

    public DataFolder(string path)
    {
        try
        {
            FullPath = Directory.CreateDirectory(path).FullName;
            _lock =
                new FileStream(Path.Combine(FullPath, "game.lock"), FileMode.OpenOrCreate, FileAccess.Write, FileShare.None);
        }
        catch (IOException exception) when (HeldElsewhere.Contains(exception.HResult))
        {
            throw new CannotStartException($"Forecourt is already running on the data folder {path}. Close it, or use --data.");
        }
        catch (Exception exception) when (SafeFile.IsDiskFailure(exception) || exception is ArgumentException)
        {
            throw new CannotStartException($"Forecourt cannot use the data folder \"{path}\": {exception.Message}");
        }
    }

    public string FullPath { get; }

    public void Dispose() => _lock.Dispose();
}
