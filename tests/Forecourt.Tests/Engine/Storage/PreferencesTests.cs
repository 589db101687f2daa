/*
 * Damages, deletes or blocks the preferences file and checks that the values survive as far as
 * they can. Save keeps the file it replaces as preferences.json.previous, and a file that cannot
 * be used is kept as preferences.json.bad. Restart writes pending changes, then runs the given
 * action on the files, then loads again, so the action always has the last word on what is on
 * disk.
 */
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

        // The restart saves cash 2, which pushes the file with cash 1 into the previous copy; then
        // the damage overwrites the newer file.
        Restart(() => File.WriteAllText(FilePath, damage));

        Assert.Equal(1, Preferences.GetInt("cash"));
        Assert.Equal(damage, File.ReadAllText(FilePath + ".bad"));
    }

    /// <summary>
    /// The rows alter a value, a key, the case of a section, the check itself and the name of the
    /// check. The JSON stays well formed in each.
    /// </summary>
    [Theory]
    [InlineData("\"cash\": 2", "\"cash\": 3")]
    [InlineData("\"cash\"", "\"cosh\"")]
    [InlineData("\"ints\"", "\"Ints\"")]
    [InlineData("\"check\": \"", "\"check\": \"0")]
    [InlineData("\"check\"", "\"chuck\"")]
    public void A_file_that_disagrees_with_its_check_is_set_aside_for_the_previous_one(string part, string damage)
    {
        Preferences.SetInt("cash", 1);
        Preferences.Save();
        Preferences.SetInt("cash", 2);
        // This save makes cash 1 the previous copy. The restart has nothing new to write, so it
        // must not push that copy out.
        Preferences.Save();
        string damaged = File.ReadAllText(FilePath).Replace(part, damage);

        Restart(() => File.WriteAllText(FilePath, damaged));

        Assert.Equal(1, Preferences.GetInt("cash"));
        Assert.StartsWith("[Preferences] preferences.json is unreadable: ", Assert.Single(TakeLog(LogLevel.Warning)));
        Assert.Equal(damaged, File.ReadAllText(FilePath + ".bad"));
    }

    [Fact]
    public void A_missing_file_is_taken_from_the_previous_one_with_a_warning_and_written_again()
    {
        Preferences.SetInt("cash", 1);
        Preferences.Save();
        Preferences.SetInt("cash", 2);
        Preferences.Save();

        Restart(() => File.Delete(FilePath));
        Assert.Equal(1, Preferences.GetInt("cash"));
        Assert.Equal(
            "[Preferences] preferences.json is missing: taking preferences.json.previous.",
            Assert.Single(TakeLog(LogLevel.Warning)));

        Preferences.Save();
        Restart();
        Assert.Equal(1, Preferences.GetInt("cash"));
        Assert.Empty(TakeLog(LogLevel.Warning));
    }

    // A file from before the check is taken as it stands, unless it holds a name that is no kind of preference.
    [Theory]
    [InlineData("""{ "ints": { "cash": 5 } }""", 5)]
    [InlineData("""{ "ints": { "cash": 5 }, "chuck": "" }""", 0)]
    public void A_file_without_a_check_loads_if_it_holds_only_preferences(string file, int cash)
    {
        Restart(() => File.WriteAllText(FilePath, file));

        Assert.Equal(cash, Preferences.GetInt("cash"));
        // With no previous copy, a refused file leaves cash at 0, so 0 also tells that the file
        // was set aside.
        Assert.Equal(cash == 0, File.Exists(FilePath + ".bad"));
    }

    [Fact]
    public void A_failed_save_is_logged_and_the_next_one_loses_nothing()
    {
        // A directory in the place of the temporary file makes the save fail.
        Directory.CreateDirectory(FilePath + ".tmp");
        Preferences.SetString("name", "Starter Motors");
        Preferences.Save();
        Assert.Single(TakeLog(LogLevel.Error));

        Directory.Delete(FilePath + ".tmp");
        // The restart saves again, and the name must still be waiting in memory.
        Restart();

        Assert.Equal("Starter Motors", Preferences.GetString("name"));
    }
}
