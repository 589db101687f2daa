/*
 * Checks that a data folder written by an earlier build still works, once through the running game
 * and once through the files alone. Both classes copy the OldSaves fixture into DataFolder before
 * anything reads it, and take their expected values from the fixture. The play test compares the
 * live cars, cash and bays with the decoded save. The format tests flush the loaded saves back and
 * compare bytes, then read newly written preferences through ReaderOfBefore, which stands for the
 * earlier build.
 */
using System.Text.Json;
using System.Text.Json.Serialization;
using Forecourt.Autoplay.Skills;
using Forecourt.Content.Scenes;
using Forecourt.Game.Core.Entities;
using Forecourt.Game.Core.Saves;
using Forecourt.Game.Dealership.SaleLots;
using Forecourt.Game.Workshop.Bays;

namespace Forecourt.Tests.Game.Core.Saves;

/// <summary>The whole game, on a folder that an earlier build of it saved.</summary>
public sealed class OldSavesPlayTests : PlayedTest
{
    [Fact]
    public void A_folder_saved_before_the_checks_plays_on_with_its_cars_buildings_and_money()
    {
        OldSaves.CopyTo(DataFolder);
        StartGame();

        // Decoded from the fixture and not from DataFolder, where the running game may already
        // have written again.
        VehiclesSaveModel saved = VehicleSaveService.Deserialize(OldSaves.Read("vehicles.dat"), EconomyScene.SaveIds);
        Assert.Equal(OldSaves.Cash, Wallet.Cash);
        // Both sides are sorted, so the order of the cars does not matter, only which car has
        // which ids and lot.
        Assert.Equal(
            saved.Vehicles.Select(static car => (car.RuntimeId, car.DefinitionId, car.SaleLotId)).Order(),
            Listing.OwnCars.Select(static car => (car.Entity.RuntimeId, car.Entity.DefinitionId, LotOf(car))).Order());
        Assert.All(["bay_mechanic", "bay_body"], bay => Assert.NotNull(BayRegistry.Resolve(bay)));
        Assert.DoesNotContain(
            Logged(LogLevel.Warning), static line => line.Contains("load failed") || line.StartsWith("[Preferences]"));
    }

    /// <summary>
    /// A car on no lot gives an empty string and not null, so it can be compared with the saved lot
    /// id.
    /// </summary>
    private static string LotOf(EntityBinder car) => SaleLotRegistry.FindByBinder(car)?.SaleLotId ?? "";
}

/// <summary>The files themselves: read as they were written before, and written so that the readers of before agree.</summary>
public sealed class OldSavesFormatTests : GameTest
{
    public OldSavesFormatTests() => Restart(() => OldSaves.CopyTo(DataFolder));

    [Fact]
    public void Saves_from_before_load_unchanged_and_are_written_back_byte_for_byte()
    {
        var (vehicles, unlocks) = (new VehicleSaveService(), new UnlockSaveService());
        Assert.Equal(3, vehicles.Load(EconomyScene.SaveIds).Vehicles.Count);
        Assert.Equal(["bay_mechanic", "bay_body", "parking_4"], unlocks.Load(EconomyScene.SaveIds).PurchasedUnlockIds);
        Assert.Equal(OldSaves.Cash, Preferences.GetInt("Wallet_Cash"));
        Assert.Empty(TakeLog(LogLevel.Warning));

        // Nothing changed since loading, so the services are marked dirty by hand to give Flush
        // something to write.
        vehicles.MarkDirty();
        vehicles.Flush();
        unlocks.MarkDirty();
        unlocks.Flush();

        Assert.Equal(OldSaves.Read("vehicles.dat"), File.ReadAllBytes(Path.Combine(DataFolder, "vehicles.dat")));
        Assert.Equal(OldSaves.Read("unlocks.dat"), File.ReadAllBytes(Path.Combine(DataFolder, "unlocks.dat")));
    }

    [Fact]
    public void Preferences_written_now_read_the_same_with_the_reader_of_before()
    {
        // The cash goes to 124775 and back to 124776, so the file is written by the present code
        // yet ends with the values of the old one.
        Preferences.SetInt("Wallet_Cash", OldSaves.Cash - 1);
        Preferences.Save();
        Preferences.SetInt("Wallet_Cash", OldSaves.Cash);
        Preferences.Save();

        byte[] now = File.ReadAllBytes(Path.Combine(DataFolder, "preferences.json"));
        // Proves that the file has the new member, which the earlier reader must pass over:
        // System.Text.Json skips unknown members by default.
        Assert.Contains("\"check\"", System.Text.Encoding.UTF8.GetString(now));
        Assert.Equal(ReadAsBefore(OldSaves.Read("preferences.json")), ReadAsBefore(now));
    }

    // The reader of before, kept here as it was: its options, and the three kinds of value. The order is no value.
    private static string ReadAsBefore(byte[] file)
    {
        ValuesOfBefore values = JsonSerializer.Deserialize(file, ReaderOfBefore.Default.ValuesOfBefore)!;
        // Each pair prints as "[Wallet_Cash, 124776]", and sorting the lines removes differences
        // of order within the dictionaries.
        return string.Join('\n', values.Ints.Select(static pair => $"{pair}")
            .Concat(values.Floats.Select(static pair => $"{pair}"))
            .Concat(values.Strings.Select(static pair => $"{pair}"))
            .Order());
    }
}

/// <summary>
/// Camel case maps these to "ints", "floats" and "strings". A kind absent from the file stays an
/// empty dictionary, while an explicit null makes the read fail.
/// </summary>
internal sealed class ValuesOfBefore
{
    public Dictionary<string, int> Ints { get; set; } = [];
    public Dictionary<string, float> Floats { get; set; } = [];
    public Dictionary<string, string> Strings { get; set; } = [];
}

[JsonSerializable(typeof(ValuesOfBefore))]
[JsonSourceGenerationOptions(
    PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase,
    NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
    RespectNullableAnnotations = true,
    WriteIndented = true)]
internal sealed partial class ReaderOfBefore : JsonSerializerContext;
