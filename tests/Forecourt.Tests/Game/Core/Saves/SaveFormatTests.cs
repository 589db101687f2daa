/*
 * Pins the save formats to exact bytes. Models are serialized and compared with bytes written by
 * hand, here or in SampleSaves, so a layout change made alike in writer and reader still fails.
 * Older vehicle saves must come out in the current version. The encrypted copies that Flush leaves
 * in Preferences are compared as Base64 text, which changes with the plain bytes, the salt or the
 * password.
 */
using Forecourt.Content.Scenes;
using Forecourt.Game.Core.Saves;
using static Forecourt.Tests.Game.Core.Saves.SampleSaves;

namespace Forecourt.Tests.Game.Core.Saves;

public class SaveFormatTests : GameTest
{
    private static SaveIds Ids => EconomyScene.SaveIds;

    [Fact]
    public void The_vehicle_save_is_exact_to_the_byte()
    {
        // An empty save is four little-endian integers: version 3, next id 1, no cars and none
        // sold.
        Assert.Equal(Hex("03000000 01000000 00000000 00000000"), VehicleSaveService.Serialize(new()));
        Assert.Equal(VehicleBytes, VehicleSaveService.Serialize(Vehicles));
        Assert.Equal(VehicleBytes, VehicleSaveService.Serialize(VehicleSaveService.Deserialize(VehicleBytes, Ids)));
    }

    [Fact]
    public void The_unlock_save_is_exact_to_the_byte()
    {
        Assert.Equal(Hex("01000000 00000000"), UnlockSaveService.Serialize(new()));
        Assert.Equal(UnlockBytes, UnlockSaveService.Serialize(Unlocks));
        Assert.Equal(Unlocks.PurchasedUnlockIds, UnlockSaveService.Deserialize(UnlockBytes, Ids).PurchasedUnlockIds);
        // A length takes seven bits a byte, low bits first: 200 is 72 plus 128, so C8 with the
        // continue bit, then 01. It starts at byte 8, after the version and the count.
        Assert.Equal(Hex("C801"), UnlockSaveService.Serialize(new() { PurchasedUnlockIds = [new('x', 200)] })[8..10]);
    }

    /// <summary>
    /// Version 1 ends after the cars, so a zero count of sold cars is added; version 2 already has
    /// that list and only its version number changes.
    /// </summary>
    [Theory]
    [InlineData("01000000 05000000 00000000", "03000000 05000000 00000000 00000000")]
    [InlineData("02000000 05000000 00000000 01000000 07 736564616E5F31", "03000000 05000000 00000000 01000000 07 736564616E5F31")]
    public void An_older_vehicle_save_is_read_and_written_as_the_current_one(string read, string written) =>
        Assert.Equal(Hex(written), VehicleSaveService.Serialize(VehicleSaveService.Deserialize(Hex(read), Ids)));

    // The expected texts were made with OpenSSL.
    [Fact]
    public void The_encrypted_copies_are_exact_to_the_byte()
    {
        var (vehicles, unlocks) = (new VehicleSaveService(), new UnlockSaveService());
        vehicles.MarkDirty();
        vehicles.Flush();
        // MarkPurchased alone is enough for Flush to write, and the ids keep the order of
        // purchase.
        unlocks.MarkPurchased("bay_body");
        unlocks.MarkPurchased("parking_4");
        unlocks.Flush();

        Assert.Equal("iTp1keYsLK3UnFvN5RcR+eYN6wwokDFdqmJpc9h3RIU=", Preferences.GetString("vehicles_backup"));
        Assert.Equal("Q5KprNMqAXt+32WoRIC1tFeFjjyMVfgzEYUCN7KsMl4=", Preferences.GetString("unlocks_backup"));
        Assert.Equal(UnlockBytes, File.ReadAllBytes(Path.Combine(DataFolder, "unlocks.dat")));

        File.WriteAllBytes(Path.Combine(DataFolder, "vehicles.dat"), VehicleBytes);
        // Removes the copy of the empty save made above, so the text compared below can only come
        // from the second Flush.
        Preferences.Delete("vehicles_backup");
        var car = new VehicleSaveService();
        car.Load(EconomyScene.SaveIds);
        car.MarkDirty();
        car.Flush();
        Assert.Equal(
            "PFuYXfHrXl2B5KtYgxMO8bvGWO8q47FnG7/rrUdFt3HiV7wJTo3DYnvzok9C9+GELNxEEl5peKSQg6XJeyUbEdXDXjSnhJV2KsejpuR7L5gE"
            + "oBHHJvNOqjXwZIaFZ+CB3G+RhkkUy3XWu2jYxmBCNQA0Pi6/MieUSGnPIsjiBpaK57f4mq0BxP0+MIUTBvfeXReP3STjLPLH4DZv+hYqf/u/"
            + "N6DZqUTN/UT7l9nRpqfbd9gNOrfPrwa0WOFloCDMHLohezpNfpISNNFejWO+cmi36cXUcvg1C0GpaDLcAEdNYfBAIyEqKsBiQj0nTAgB",
            Preferences.GetString("vehicles_backup"));
    }

    [Fact]
    public void The_salt_and_the_password_come_from_the_settings()
    {
        // The settings must be in place before the service encrypts. The empty save of 8 bytes
        // then gives a text of 16.
        File.WriteAllText(Path.Combine(DataFolder, "settings.json"), """{ "SaveSalt": "salt", "UnlockSavePassword": "word" }""");
        var unlocks = new UnlockSaveService();
        unlocks.MarkDirty();
        unlocks.Flush();

        Assert.Equal("hmUUY91rM4JdhLEk2gdiOw==", Preferences.GetString("unlocks_backup"));
    }
}
