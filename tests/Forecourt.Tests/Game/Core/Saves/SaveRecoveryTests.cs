/*
 * Checks how a save that is kept twice, as a file and as a Base64 copy in the preferences,
 * survives the damage, loss or failed write of either. The generic base holds the tests, and each
 * sealed class runs them on one service with its own sample bytes. The constructor puts the same
 * good save in both places, a test then harms one or both, and a new service loads what is left. A
 * copy that reads outranks a file that differs from it, the file serves when the copy fails, and
 * an empty model is the last resort.
 */
using Forecourt.Content.Scenes;
using Forecourt.Game.Core.Saves;

namespace Forecourt.Tests.Game.Core.Saves;

// Each with a change of one byte that leaves the save readable: the next runtime id, and "parking_4" to "parking_5".
public sealed class VehicleSaveRecoveryTests() : SaveRecoveryTests<VehicleSaveService, VehiclesSaveModel>(
    "vehicles.dat", "vehicles_backup", SampleSaves.VehicleBytes, (4, 0x09));

/// <summary>
/// Byte 26 is the last character of the second id: version and count fill bytes 0 to 7, a length
/// and "bay_body" 8 to 16, another length 17, and "parking_4" 18 to 26. 0x35 is the character 5.
/// </summary>
public sealed class UnlockSaveRecoveryTests() : SaveRecoveryTests<UnlockSaveService, UnlocksSaveModel>(
    "unlocks.dat", "unlocks_backup", SampleSaves.UnlockBytes, (26, 0x35));

public abstract class SaveRecoveryTests<TService, TModel> : GameTest
    where TService : SaveService<TModel>, new()
    where TModel : class, ISaveModel<TModel>, new()
{
    private static readonly string Prefix = $"[{typeof(TService).Name}]";
    /// <summary>
    /// What a load must give when neither place can be read. Static fields of a generic class exist
    /// once per set of type arguments, so the two derived classes do not share this value.
    /// </summary>
    private static readonly byte[] Fresh = SaveService<TModel>.Serialize(new TModel());

    private readonly string _path;
    private readonly string _key;
    private readonly byte[] _good, _plausible;
    private readonly TService _service = new();

    /// <summary>
    /// The sample is written as a file and loaded, then marked dirty, since a flush skips a clean
    /// save and the copy in the preferences would not be written. xUnit builds a new instance for
    /// each case, so each one starts with both places good.
    /// </summary>
    protected SaveRecoveryTests(string file, string key, byte[] good, (int At, byte Value) plausibleChange)
    {
        (_path, _key, _good) = (Path.Combine(DataFolder, file), key, good);
        _plausible = [.. good];
        _plausible[plausibleChange.At] = plausibleChange.Value;
        File.WriteAllBytes(_path, good);
        _service.Load(EconomyScene.SaveIds);
        _service.MarkDirty();
        _service.Flush();
    }

    /// <summary>
    /// Absence is not damage: with the file gone the copy is used, with both gone the empty model,
    /// and neither step may warn.
    /// </summary>
    [Fact]
    public void A_missing_file_falls_back_on_the_copy_and_then_on_a_fresh_start_in_silence()
    {
        File.Delete(_path);
        Assert.Equal(_good, Load());

        Preferences.Delete(_key);
        Assert.Equal(Fresh, Load());
        Assert.Empty(TakeLog(LogLevel.Warning));
    }

    /// <summary>
    /// Runs from an empty file, which counts as damaged and not as missing, up to one byte short of
    /// the whole. The damaged bytes must be kept exactly as they were found.
    /// </summary>
    [Fact]
    public void Every_truncation_warns_loads_the_copy_and_is_kept()
    {
        for (int length = 0; length < _good.Length; length++)
        {
            File.WriteAllBytes(_path, _good[..length]);

            Assert.Equal(_good, Load());
            Assert.StartsWith($"{Prefix} File load failed: ", Assert.Single(TakeLog(LogLevel.Warning)));
            Assert.Equal(_good[..length], LastKept());
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_file_changed_but_readable_loses_to_its_copy_and_either_broken_copy_is_mended_by_the_next_flush(bool ofFile)
    {
        // Throws if the changed bytes do not parse, so the warning below can come from nothing but
        // the comparison with the copy.
        SaveService<TModel>.Deserialize(_plausible, EconomyScene.SaveIds);
        if (ofFile)
            File.WriteAllBytes(_path, _plausible);
        else
            Preferences.SetString(_key, "AAAA");

        // "AAAA" is valid Base64 for three bytes, too few for the four of the version, so that
        // copy is refused when it is read rather than when it is decoded.
        var reopened = new TService();
        Assert.Equal(_good, SaveService<TModel>.Serialize(reopened.Load(EconomyScene.SaveIds)));
        Assert.StartsWith(
            ofFile ? $"{Prefix} File load failed: it differs from its copy" : $"{Prefix} Prefs load failed: ",
            Assert.Single(TakeLog(LogLevel.Warning)));
        Assert.Equal(ofFile, File.Exists(_path + ".bad"));

        // Nothing calls MarkDirty here: the load that found the two places at odds must itself
        // leave the service with something to write.
        reopened.Flush();
        Assert.Equal(_good, File.ReadAllBytes(_path));
        // With the file gone, the load can succeed from the copy alone, which shows that the copy
        // was mended too.
        File.Delete(_path);
        Assert.Equal(_good, Load());
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void Random_corruption_loads_what_parses_or_else_the_next_best_without_a_huge_allocation(bool ofFile, bool ofCopy)
    {
        // A fixed seed repeats the same damage on each run, so a failure can be reproduced.
        var random = new Random(1);
        string goodCopy = Preferences.GetString(_key);
        int refused = 0;
        for (int round = 0; round < 100; round++)
        {
            byte[] file = Corrupt(_good, random);
            if (ofFile)
                File.WriteAllBytes(_path, file);
            else
                File.Delete(_path);
            if (ofCopy)
                Preferences.SetString(_key, CorruptCopy(goodCopy, random));

            // A damaged count may claim two thousand million entries. A reader that sized a list
            // by it before checking would break the limit of a million bytes.
            long before = GC.GetAllocatedBytesForCurrentThread();
            byte[] loaded = Load();
            Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 1_000_000);

            // Three outcomes are checked: an untouched copy gives the good save, a failed copy
            // gives the file if that reads, and two failures give the empty model. When a damaged
            // copy still parses, the loaded bytes are left unchecked.
            List<string> warnings = TakeLog(LogLevel.Warning);
            bool fileFailed = warnings.Exists(line => line.StartsWith($"{Prefix} File load failed: "));
            bool copyFailed = warnings.Exists(line => line.StartsWith($"{Prefix} Prefs load failed: "));
            refused += warnings.Count;
            if (fileFailed)
                Assert.Equal(file, LastKept());

            // A whole copy wins over any file; a copy that fails leaves the file, if that reads.
            if (!ofCopy)
                Assert.Equal(_good, loaded);
            else if (copyFailed)
                Assert.Equal(ofFile && !fileFailed ? file : Fresh, loaded);
        }

        Assert.True(refused > 10, "The corruption is too mild to test anything.");
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void A_failed_write_is_logged_and_made_good_by_the_next_flush(bool fileFails, bool prefsFail)
    {
        File.Delete(_path);
        Preferences.Delete(_key);
        // Puts the deletions on disk, so that finding the key in preferences.json later proves a
        // new write.
        Preferences.Save();

        // A folder in the way stops even an administrator, whom permissions would not.
        string[] blocks =
            [.. Only(fileFails, _path + ".tmp"), .. Only(prefsFail, Path.Combine(DataFolder, "preferences.json.tmp"))];
        Array.ForEach(blocks, block => Directory.CreateDirectory(block));
        _service.MarkDirty();
        _service.Flush();
        // The preferences are written before the file, hence the order. Each line is cut at its
        // first colon, as the rest depends on the system's error.
        Assert.Equal(
            [.. Only(prefsFail, $"{Prefix} Prefs write failed"), .. Only(fileFails, $"{Prefix} File write failed")],
            TakeLog(LogLevel.Error).Select(line => line.Split(':')[0]));

        Array.ForEach(blocks, Directory.Delete);
        // Flushed without MarkDirty: a failed write must leave the save dirty, while the flush
        // after this one finds it clean and writes nothing.
        _service.Flush();
        Assert.Equal(_good, File.ReadAllBytes(_path));
        Assert.Contains(_key, File.ReadAllText(Path.Combine(DataFolder, "preferences.json")));

        File.Delete(_path);
        _service.Flush();
        Assert.False(File.Exists(_path), "A clean save is not written again.");
    }

    [Fact]
    public void A_save_that_reached_the_preferences_but_not_the_file_is_loaded_and_finished()
    {
        // The file holds an older, readable save and its replacement is blocked, so this flush
        // updates the preferences alone. The load must prefer them, and the next flush must bring
        // the file up to date.
        File.WriteAllBytes(_path, Fresh);
        Directory.CreateDirectory(_path + ".tmp");
        _service.MarkDirty();
        _service.Flush();
        TakeLog(LogLevel.Error);
        Restart(() => Directory.Delete(_path + ".tmp"));

        var reopened = new TService();
        Assert.Equal(_good, SaveService<TModel>.Serialize(reopened.Load(EconomyScene.SaveIds)));
        reopened.Flush();
        Assert.Equal(_good, File.ReadAllBytes(_path));
    }

    private static string[] Only(bool when, string item) => when ? [item] : [];

    /// <summary>
    /// A new service each time, so the result comes from what is stored and not from a model still
    /// in memory.
    /// </summary>
    private static byte[] Load() => SaveService<TModel>.Serialize(new TService().Load(EconomyScene.SaveIds));

    /// <summary>
    /// One time in four the text is cut short, which may break the Base64 itself; otherwise the
    /// bytes inside are damaged and encoded again.
    /// </summary>
    private static string CorruptCopy(string copy, Random random) => random.Next(4) == 0
        ? copy[..random.Next(1, copy.Length)]
        : Convert.ToBase64String(Corrupt(Convert.FromBase64String(copy), random));

    /// <summary>
    /// Returns a copy with one to three stains, which may overlap. The four-byte stain is
    /// 2147483647 in little-endian order, and the five-byte one is the same number in the seven-bit
    /// form that precedes a text.
    /// </summary>
    private static byte[] Corrupt(byte[] good, Random random)
    {
        // Noise, the largest count and the longest text.
        byte[][] stains = [[(byte)random.Next(256)], [0xFF, 0xFF, 0xFF, 0x7F], [0xFF, 0xFF, 0xFF, 0xFF, 0x07]];
        byte[] bytes = [.. good];
        for (int left = random.Next(1, 4); left > 0; left--)
        {
            byte[] stain = stains[random.Next(stains.Length)];
            // Next excludes its upper bound, so the 1 added lets a stain end on the last byte:
            // five bytes in 27 may start at 0 to 22.
            stain.CopyTo(bytes, random.Next(bytes.Length - stain.Length + 1));
        }

        return bytes;
    }
}
