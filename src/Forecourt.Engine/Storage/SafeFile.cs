namespace Forecourt.Engine.Storage;

public static class SafeFile
{
    /// <summary>
    /// Writes a file so that a crash at any moment leaves it whole, old or new. Throws when it cannot, and the running
    /// game counts the file as failed until it is written.
    /// </summary>
    public static void Write(string path, ReadOnlySpan<byte> bytes)
    {
        string temporary = path + ".tmp";
        try
        {
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }

            File.Move(temporary, path, overwrite: true);
        }
        catch (Exception exception) when (IsDiskFailure(exception))
        {
            GameLoop.Running?.FailedWrites.Failed(path, exception);

            // Half a file on a full disk takes the room that the next try needs.
            TryDelete(temporary);
            throw;
        }

        GameLoop.Running?.FailedWrites.Written(path);
    }

    /// <summary>
    /// Keeps a copy of an unreadable file as ".bad", before the next save replaces it, and tells the running game. An
    /// earlier copy is never replaced: the next takes ".bad2", ".bad3" and on, unless one already holds the same bytes.
    /// </summary>
    public static string? SetAside(string path)
    {
        string? kept = null;
        try
        {
            byte[] bytes = File.ReadAllBytes(path);
            kept = FreeCopyName(path, bytes);
            if (!File.Exists(kept))
                File.WriteAllBytes(kept, bytes);
        }
        catch (Exception exception) when (IsDiskFailure(exception))
        {
            Log.Warning($"[SafeFile] Could not keep {Path.GetFileName(path)}: {exception.Message}");
            kept = null;
        }

        GameLoop.Running?.FailedReads.Failed(path, kept);
        return kept;
    }

    public static bool IsDiskFailure(Exception exception) => exception is IOException or UnauthorizedAccessException;

    private static string FreeCopyName(string path, byte[] bytes)
    {
        for (int number = 1; ; number++)
        {
            string name = path + (number == 1 ? ".bad" : $".bad{number}");
            if (!File.Exists(name) || File.ReadAllBytes(name).AsSpan().SequenceEqual(bytes))
                return name;
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception exception) when (IsDiskFailure(exception))
        {
        }
    }
}
