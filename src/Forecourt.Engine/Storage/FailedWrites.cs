namespace Forecourt.Engine.Storage;

/// <summary>
/// What the data folder has refused to take. A file counts from a failed write until it is written again, and a folder
/// that the host found unusable counts until any file is.
/// </summary>
public sealed class FailedWrites
{
    private const string Folder = "";

    // Linux and macOS numbers for the failures that a player can mend.
    private const int FileInTheWay = 17, NotAFolder = 20, DiskFull = 28, ReadOnlyDisk = 30, QuotaFull = 122;

    private readonly Dictionary<string, string> _reasons = [];

    public bool Any => _reasons.Count > 0;

    /// <summary>Why a write that still counts failed, in the player's words where they are known.</summary>
    public string Reason { get; private set; } = "";

    /// <summary>Rises with each change, so that a screen knows when to look again.</summary>
    public int Changes { get; private set; }

    public static string Describe(Exception exception) => exception switch
    {
        UnauthorizedAccessException => "the folder may not be written to.",
        IOException { HResult: DiskFull or QuotaFull } => "the disk is full.",
        IOException { HResult: ReadOnlyDisk } => "the disk is read-only.",
        IOException { HResult: FileInTheWay or NotAFolder } or DirectoryNotFoundException => "it is not a folder.",
        _ => exception.Message,
    };

    internal void FolderFailed(string reason) => Note(Folder, reason);

    internal void Failed(string path, Exception exception) => Note(path, Describe(exception));

    internal void Written(string path)
    {
        if (!(_reasons.Remove(path) | _reasons.Remove(Folder)))
            return;

        Reason = _reasons.Values.FirstOrDefault() ?? "";
        Changes++;
    }

    private void Note(string key, string reason)
    {
        if (_reasons.TryGetValue(key, out string? held) && held == reason)
            return;

        _reasons[key] = Reason = reason;
        Changes++;
    }
}
