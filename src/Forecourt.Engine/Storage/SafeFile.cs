namespace Forecourt.Engine.Storage;

public static class SafeFile
{
    /// <summary>Writes a file so that a crash at any moment leaves it whole, old or new. Throws when it cannot.</summary>
    public static void Write(string path, ReadOnlySpan<byte> bytes)
    {
        string temporary = path + ".tmp";
        using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write))
        {
            stream.Write(bytes);
            stream.Flush(flushToDisk: true);
        }

        File.Move(temporary, path, overwrite: true);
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
}
