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

    /// <summary>Keeps a copy of an unreadable file as ".bad", before the next save replaces it.</summary>
    public static void SetAside(string path)
    {
        try
        {
            File.Copy(path, path + ".bad", overwrite: true);
        }
        catch (Exception exception) when (IsDiskFailure(exception))
        {
            Log.Warning($"[SafeFile] Could not keep {Path.GetFileName(path)}: {exception.Message}");
        }
    }

    public static bool IsDiskFailure(Exception exception) => exception is IOException or UnauthorizedAccessException;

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
