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

    public static TModel Deserialize(byte[] bytes)
    {
        using var reader = new BinaryReader(new MemoryStream(bytes));
        return TModel.ReadFrom(reader);
    }

    public TModel Load()
    {
        TModel? fromFile = TryLoadFromFile();
        _dirty = Preferences.Has(CopyIsAheadKey);
        return Model = (fromFile is null || _dirty ? TryLoadFromPrefs() : null) ?? fromFile ?? new TModel();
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

    private TModel? TryLoadFromFile()
    {
        if (!File.Exists(FilePath))
            return null;

        TModel? model = TryLoad("File", () => File.ReadAllBytes(FilePath));
        if (model is null)
            SafeFile.SetAside(FilePath);
        return model;
    }

    private TModel? TryLoadFromPrefs() => Preferences.GetString(prefsKey) is { Length: > 0 } text
        ? TryLoad("Prefs", () => AesHelper.Decrypt(Convert.FromBase64String(text), EncryptionPassword))
        : null;

    private void WritePrefs(byte[] bytes)
    {
        Preferences.SetString(prefsKey, Convert.ToBase64String(AesHelper.Encrypt(bytes, EncryptionPassword)));
        Preferences.SetInt(CopyIsAheadKey, 1);
        Preferences.SaveOrThrow();
    }

    private TModel? TryLoad(string copy, Func<byte[]> read)
    {
        try
        {
            return Deserialize(read());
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
}
