using System.Security.Cryptography;

namespace Forecourt.Game.Core.Saves;

/// <summary>Keeps a model as a file, with an encrypted copy in the preferences to fall back on.</summary>
public abstract class SaveService<TModel>(string fileName, string prefsKey) where TModel : class, ISaveModel<TModel>, new()
{
    private bool _dirty;

    public TModel Model { get; private set; } = new();

    protected abstract string EncryptionPassword { get; }

    private string FilePath => Path.Combine(App.DataFolder, fileName);

    /// <summary>Set while the copy in the preferences is newer than the file.</summary>
    private string CopyIsAheadKey => prefsKey + "_ahead";

    public static byte[] Serialize(TModel model)
    {
        using var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream);
        model.WriteTo(writer);
        return stream.ToArray();
    }

    /// <summary>Fails with a <see cref="FormatException"/> that names the field, unless every field is plausible.</summary>
    public static TModel Deserialize(byte[] bytes, SaveIds ids)
    {
        using var reader = new BinaryReader(new MemoryStream(bytes));
        return TModel.ReadFrom(new SaveReader(reader, ids));
    }

    /// <summary>
    /// Reads both copies. Where both read but differ, and the copy is not marked as ahead, one was damaged in a way that
    /// still reads: the copy is taken, for the cipher's padding and the preferences' own check vouch for it, and nothing
    /// for the file. Whatever differs from what is taken is written again at the next flush.
    /// </summary>
    public TModel Load(SaveIds ids)
    {
        Copy? file = TryLoadFromFile(ids);
        Copy? copy = TryLoadFromPrefs(ids);
        bool copyIsAhead = Preferences.Has(CopyIsAheadKey);
        bool agree = file is { } f && copy is { } c && f.Bytes.AsSpan().SequenceEqual(c.Bytes);
        if (file is not null && copy is not null && !agree && !copyIsAhead)
        {
            Log.Warning($"[{GetType().Name}] File load failed: it differs from its copy in the preferences, which is taken.");
            SafeFile.SetAside(FilePath);
        }

        _dirty = copyIsAhead || (!agree && (file ?? copy) is not null);
        return Model = (copy ?? file)?.Model ?? new TModel();
    }

    public void MarkDirty() => _dirty = true;

    /// <summary>Writes both copies if anything has changed. After a failure, the next flush tries again.</summary>
    public void Flush()
    {
        if (!_dirty)
            return;

        byte[] bytes = Serialize(Model);

        // The copy goes first, in one write with the wallet, so that no crash parts a purchase or a sale from its payment.
        bool prefsWritten = TryWrite("Prefs", () => WritePrefs(bytes));
        bool fileWritten = TryWrite("File", () => SafeFile.Write(FilePath, bytes));
        if (fileWritten)
            Preferences.Delete(CopyIsAheadKey);
        _dirty = !fileWritten || !prefsWritten;
    }

    // Running out of bytes is a disk failure too, by its type.
    private static bool IsSaveFailure(Exception exception) =>
        SafeFile.IsDiskFailure(exception) || exception is FormatException or CryptographicException;

    private Copy? TryLoadFromFile(SaveIds ids)
    {
        if (!File.Exists(FilePath))
            return null;

        Copy? file = TryLoad("File", () => File.ReadAllBytes(FilePath), ids);
        if (file is null)
            SafeFile.SetAside(FilePath);
        return file;
    }

    private Copy? TryLoadFromPrefs(SaveIds ids) => Preferences.GetString(prefsKey) is { Length: > 0 } text
        ? TryLoad("Prefs", () => AesHelper.Decrypt(Convert.FromBase64String(text), EncryptionPassword), ids)
        : null;

    private void WritePrefs(byte[] bytes)
    {
        Preferences.SetString(prefsKey, Convert.ToBase64String(AesHelper.Encrypt(bytes, EncryptionPassword)));
        Preferences.SetInt(CopyIsAheadKey, 1);
        Preferences.SaveOrThrow();
    }

    private Copy? TryLoad(string copy, Func<byte[]> read, SaveIds ids)
    {
        try
        {
            byte[] bytes = read();
            return new(bytes, Deserialize(bytes, ids));
        }
        catch (Exception exception) when (IsSaveFailure(exception))
        {
            Log.Warning($"[{GetType().Name}] {copy} load failed: {exception.Message}");
            return null;
        }
    }

    private bool TryWrite(string copy, Action write)
    {
        try
        {
            write();
            return true;
        }
        catch (Exception exception) when (IsSaveFailure(exception))
        {
            Log.Error($"[{GetType().Name}] {copy} write failed: {exception.Message}");
            return false;
        }
    }

    private sealed record Copy(byte[] Bytes, TModel Model);
}
