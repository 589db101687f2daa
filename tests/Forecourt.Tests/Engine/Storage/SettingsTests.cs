/*
 * Checks that Settings.Read fills a class from settings.json by property name and falls back to
 * the class's initial values. Write replaces the whole file between reads, and Place and Keys act
 * as two independent readers of it.
 */
namespace Forecourt.Tests.Engine.Storage;

public class SettingsTests : GameTest
{
    [Fact]
    public void Each_reader_takes_its_own_keys_and_sees_the_file_change()
    {
        Assert.Equal("ZZ", Settings.Read<Place>().Country);

        // The lower-case key still matches Country, and Secret is ignored without a warning.
        Write("""{ "country": "NO", "Secret": "x" }""");
        Assert.Equal(("NO", true), (Settings.Read<Place>().Country, Settings.Read<Place>().Reachable));

        Write("""{ "Reachable": false }""");
        // Country returns to ZZ because values from an earlier read are not carried over.
        Assert.Equal(("ZZ", false), (Settings.Read<Place>().Country, Settings.Read<Place>().Reachable));
        Assert.Empty(TakeLog(LogLevel.Warning));
    }

    [Fact]
    public void A_malformed_file_gives_the_defaults_and_one_warning_that_quotes_none_of_it()
    {
        Write("""{ "Country": "NO", "Secret": topsecret }""");

        Assert.Equal("ZZ", Settings.Read<Place>().Country);
        Assert.Equal("none", Settings.Read<Keys>().Secret);
        // Two readers met the bad file, yet only one warning is logged.
        Assert.DoesNotContain("topsecret", Assert.Single(TakeLog(LogLevel.Warning)));
    }

    private void Write(string json) => File.WriteAllText(Path.Combine(DataFolder, "settings.json"), json);

    private sealed class Place
    {
        public string Country { get; init; } = "ZZ";
        public bool Reachable { get; init; } = true;
    }

    private sealed class Keys
    {
        public string Secret { get; init; } = "none";
    }
}
