using System.Text.Json.Nodes;
using Forecourt.Content.Scenes;
using Forecourt.Game.Core.Saves;
using Xunit.Abstractions;

namespace Forecourt.Tests.Game.Core.Saves;

/// <summary>
/// Damages each file of a folder of three cars and three buildings, cut at every length and spoilt at random, then opens
/// it again. Each time, either all is as it was, or it came back from the other copy, or the game warned and kept the
/// damaged file: a change that goes unsaid is the one outcome that fails.
/// </summary>
public sealed class SaveDamageTests : GameTest
{
    private const int RandomDamages = 240;
    private const string Main = "preferences.json", Previous = "preferences.json.previous";

    private readonly ITestOutputHelper _output;
    private readonly Dictionary<string, byte[]> _good = [];

    public SaveDamageTests(ITestOutputHelper output)
    {
        _output = output;
        Restart(() => OldSaves.CopyTo(DataFolder));

        // A session of this game on the old folder: both saves written again, and the preferences after them.
        Rewrite(new VehicleSaveService());
        Rewrite(new UnlockSaveService());
        Preferences.SetInt("DayNumber", 3);
        Preferences.Save();
        foreach (string file in OldSaves.Files)
            _good[file] = File.ReadAllBytes(PathOf(file));
        Assert.Contains("\"check\"", File.ReadAllText(PathOf(Previous)));
    }

    [Theory]
    [InlineData("vehicles.dat")]
    [InlineData("unlocks.dat")]
    public void A_damaged_save_file_comes_back_from_its_copy_and_is_kept(string file)
    {
        byte[] good = _good[file];
        Restart();
        var (asBefore, recovered) = (0, 0);
        foreach (byte[] damaged in Damages(good, new Random(file.Length)))
        {
            File.WriteAllBytes(PathOf(file), damaged);

            Assert.Equal(good, Load(file));
            List<string> warnings = TakeLog(LogLevel.Warning);
            if (damaged.AsSpan().SequenceEqual(good))
            {
                Assert.Empty(warnings);
                asBefore++;
                continue;
            }

            Assert.Contains(" File load failed: ", Assert.Single(warnings));
            Assert.Equal(damaged, LastKept());
            recovered++;
        }

        _output.WriteLine($"{file}: {asBefore} as before, {recovered} from the copy with a warning, none changed unsaid.");
    }

    [Fact]
    public void A_damaged_preferences_file_gives_way_to_the_previous_one_with_a_warning()
    {
        string valuesBefore = ValuesOpenedFrom(_good[Main]), previousValues = ValuesOpenedFrom(_good[Previous]);
        Assert.NotEqual(valuesBefore, previousValues);

        var (random, asBefore, fellBack) = (new Random(7), 0, 0);
        foreach (byte[] damaged in Damages(_good[Main], random))
        {
            string values = ValuesOpenedFrom(damaged);
            List<string> warnings = TakeLog(LogLevel.Warning);
            if (warnings.Count == 0)
            {
                Assert.Equal(valuesBefore, values);
                asBefore++;
                continue;
            }

            Assert.StartsWith("[Preferences] preferences.json is unreadable: ", Assert.Single(warnings));
            Assert.Equal(damaged, LastKept());
            Assert.Equal(previousValues, values);
            fellBack++;

            // The copies of the saves inside came back with the previous file, and agree with the files.
            if (random.Next(8) == 0)
            {
                Assert.Equal(_good["vehicles.dat"], Load("vehicles.dat"));
                Assert.Equal(_good["unlocks.dat"], Load("unlocks.dat"));
                Assert.Empty(TakeLog(LogLevel.Warning));
            }
        }

        _output.WriteLine($"{Main}: {asBefore} as before, {fellBack} from {Previous} with a warning, none changed unsaid.");
    }

    /// <summary>Every cut, then byte changes and whole random files, of the good file's length and of others.</summary>
    private static IEnumerable<byte[]> Damages(byte[] good, Random random)
    {
        for (int length = 0; length < good.Length; length++)
            yield return good[..length];

        for (int i = 0; i < RandomDamages; i++)
        {
            byte[] damaged = (i % 4) switch
            {
                0 => new byte[good.Length],
                1 => new byte[random.Next(good.Length * 2)],
                _ => [.. good],
            };
            if (i % 4 < 2)
                random.NextBytes(damaged);
            else
                for (int changes = random.Next(1, 4); changes > 0; changes--)
                    damaged[random.Next(damaged.Length)] = (byte)random.Next(256);
            yield return damaged;
        }
    }

    private static byte[] Load(string file) => file == VehicleSaveService.FileName
        ? VehicleSaveService.Serialize(new VehicleSaveService().Load(EconomyScene.SaveIds))
        : UnlockSaveService.Serialize(new UnlockSaveService().Load(EconomyScene.SaveIds));

    private static void Rewrite<TModel>(SaveService<TModel> service) where TModel : class, ISaveModel<TModel>, new()
    {
        service.Load(EconomyScene.SaveIds);
        service.MarkDirty();
        service.Flush();
    }

    /// <summary>Starts the game on the folder with this in place of the preferences, and lists every value it took.</summary>
    private string ValuesOpenedFrom(byte[] preferences)
    {
        Restart(() =>
        {
            File.WriteAllBytes(PathOf(Main), preferences);
            File.WriteAllBytes(PathOf(Previous), _good[Previous]);
        });

        // Every key of either good file, each read as its own kind: a lost, renamed or retyped key shows as well.
        return string.Join('\n', Keys().Select(static entry => entry.Kind switch
        {
            "ints" => $"{entry.Key} = {Preferences.GetInt(entry.Key, int.MinValue)}",
            "floats" => $"{entry.Key} = {Preferences.GetFloat(entry.Key, float.NaN)}",
            _ => $"{entry.Key} = {Preferences.GetString(entry.Key, "(none)")}",
        }));
    }

    private IEnumerable<(string Kind, string Key)> Keys() => ((string[])[Main, Previous])
        .SelectMany(file => JsonNode.Parse(_good[file])!.AsObject())
        .Where(static kind => kind.Value is JsonObject)
        .SelectMany(static kind => kind.Value!.AsObject().Select(pair => (kind.Key, pair.Key)))
        .Distinct();

    private string PathOf(string file) => Path.Combine(DataFolder, file);
}
