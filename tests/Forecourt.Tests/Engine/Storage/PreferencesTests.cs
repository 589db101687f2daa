namespace Forecourt.Tests.Engine.Storage;

public sealed class PreferencesTests : GameTest
{
    private string FilePath => Path.Combine(DataFolder, "preferences.json");

    [Theory]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("{\"ints\": {\"cash\": ")]
    [InlineData("{\"ints\": null}")]
    public void An_unreadable_file_is_set_aside_and_the_previous_copy_used(string damage)
    {
        Preferences.SetInt("cash", 1);
        Preferences.Save();
        Preferences.SetInt("cash", 2);

        Restart(() => File.WriteAllText(FilePath, damage));

        Assert.Equal(1, Preferences.GetInt("cash"));
        Assert.Equal(damage, File.ReadAllText(FilePath + ".bad"));
    }

    [Fact]
    public void A_failed_save_is_logged_and_the_next_one_loses_nothing()
    {
        Directory.CreateDirectory(FilePath + ".tmp");
        Preferences.SetString("name", "Starter Motors");
        Preferences.Save();
        Assert.Single(TakeLog(LogLevel.Error));

        Directory.Delete(FilePath + ".tmp");
        Restart();

        Assert.Equal("Starter Motors", Preferences.GetString("name"));
    }
}
