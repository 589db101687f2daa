namespace Forecourt.Engine.Storage;

/// <summary>The files that this run could not read, each with the copy of it that was kept, for the player to hear of.</summary>
public sealed class FailedReads
{
    private readonly List<FailedRead> _reads = [];

    public IReadOnlyList<FailedRead> All => _reads;

    /// <summary>How many of them a notice has shown, so that each is told once in a run.</summary>
    public int Told { get; set; }

    internal void Failed(string path, string? kept) => _reads.Add(new(path, kept));
}

/// <summary>A file that could not be read, and where the copy of it is kept; none when the copy could not be made.</summary>
public sealed record FailedRead(string Path, string? Kept);
