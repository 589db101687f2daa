using System.Text.Json;
using Forecourt.Game.Monetization.Analytics;
using Forecourt.Game.Monetization.StandIns;

namespace Forecourt.Tests.Game.Monetization;

public sealed class AnalyticsTests : MonetizationTest
{
    [Fact]
    public void Early_events_wait_for_app_analytics_and_are_lost_to_game_analytics()
    {
        // Sent before Begin has run the load hooks, so neither list below contains it.
        AnalyticsManager.SendEvent("before_the_hooks");
        Begin();
        Frames();
        Dictionary<string, object> parameters = new() { ["count"] = 3, ["share"] = 0.5f, ["won"] = true, ["none"] = null! };
        AnalyticsManager.SendEvent("early", parameters);
        // The caller's map changes after the early event was sent. That event must still show a
        // count of 3, so it may not pick up later changes.
        parameters["count"] = 4;
        Seconds(1.2f);
        AnalyticsManager.SendEvent("late", parameters);
        AnalyticsManager.SendEvent("ad_impression");

        Assert.Equal(
            [
                """event Monetization {"PrivacyPolicy":"Show"}""",
                """event early {"count":3,"share":0.5,"won":"True"}""",
                """event late {"count":4,"share":0.5,"won":"True"}""",
            ],
            Calls("app_analytics").Where(call => call.StartsWith("event")));
        // This service gets each value as text, so 4 becomes "4", while app analytics keeps its
        // numbers. Both drop the null entry and write true as "True".
        Assert.Equal(
            ["start", """event late {"count":"4","share":"0.5","won":"True"}""", "event ad_impression"], Calls("game_analytics"));
    }

    /// <summary>
    /// In the third row the only value is null. Dropping it leaves an empty map, which game
    /// analytics records as {}, whereas no map and an empty map leave no data at all.
    /// </summary>
    [Theory]
    [InlineData(null, "event blank", "event blank")]
    [InlineData("{}", "event blank", "event blank")]
    [InlineData("""{ "gone": null }""", "event blank", "event blank {}")]
    public void A_map_without_values_is_still_passed_on(string? parameters, string typed, string texts)
    {
        BeginAndPassSplash();
        AnalyticsManager.SendEvent("blank", parameters is null ? null : JsonSerializer.Deserialize<Dictionary<string, object>>(parameters));
        Assert.Equal([typed], Calls("app_analytics").Where(call => call.Contains("blank")));
        Assert.Equal([texts], Calls("game_analytics").Where(call => call.Contains("blank")));
    }

    [Theory]
    [InlineData("UserCountryCode", "IQ", "Tier2")]
    [InlineData("UserTier", "1", "Tier1")]
    public void A_stored_country_or_tier_is_not_looked_up_again(string key, string stored, string tier)
    {
        Configure("""{ "Installer": "com.android.vending", "Country": "US" }""");
        if (key == "UserTier")
            Preferences.SetInt(key, int.Parse(stored));
        else
            Preferences.SetString(key, stored);
        BeginAndPassSplash();

        Assert.Empty(Calls("country"));
        Assert.Contains($"user_property country_tier \"{tier}\"", Calls("app_analytics"));
        Assert.Equal(tier, $"{EventParameters.CountyTier}");
    }

    [Fact]
    public void No_service_starts_without_its_dependencies()
    {
        Configure("""{ "DependencyStatus": "Unavailable" }""");
        BeginAndPassSplash();
        Assert.Equal(["check_dependencies \"Unavailable\""], Calls("app_analytics"));
        Assert.Empty(Calls("attribution").Concat(Calls("game_analytics")).Concat(Calls("remote_configuration")));
    }

    [Fact]
    public void A_known_store_releases_the_dates_and_the_tier()
    {
        // The line break after GB must not keep the country from being matched to Tier1.
        Configure("""{ "Installer": "com.lion.market", "Country": "GB\r\n" }""");
        Begin();
        Until(() => Scene.Index == 1);
        Frames();
        DateTime today = Time.Date.UtcDateTime;
        Seconds(1);

        Assert.Equal(
            [
                $"user_property install_date \"{today:MM/dd/yyyy} 00:00:00\"",
                $"user_property first_launch_doy \"{today.DayOfYear}\"",
                "user_property country_tier \"Tier1\"",
            ],
            Calls("app_analytics").Where(call => call.StartsWith("user_property")));
    }

    [Fact]
    public void A_failed_country_look_up_stores_nothing()
    {
        Configure("""{ "CountryUrl": "http://localhost" }""");
        BeginAndPassSplash();
        Assert.Equal(["Error getting player country code CountryUrl must be an https address."], TakeLog(LogLevel.Error));
        // A stored tier prevents a look-up, so a failure must leave the key unset for a later
        // session to try again.
        Assert.False(Preferences.Has("UserTier"));
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 0)]
    [InlineData(true, 30)]
    [InlineData(false, 30)]
    [InlineData(true, 9000)] // longer than a look back at the end of the file
    public void A_new_record_never_joins_half_a_line_that_a_full_disk_or_a_kill_left(bool wholeFirst, int leftOver)
    {
        // The second part has no closing quote, brace or line break. Calls parses each line as
        // JSON, so it would throw if the fragment survived or a new record were joined to it.
        string whole = wholeFirst ? "{\"service\":\"test\",\"call\":\"before\"}\n" : "";
        File.WriteAllText(RecordPath, whole + "{\"service\":\"test\",\"call\":\"" + new string('x', leftOver));
        // Even with no x's the fragment's opening text would remain, so these rows rewrite the
        // file with whole lines only, or empty.
        if (leftOver == 0)
            File.WriteAllText(RecordPath, whole);

        var record = new ServiceRecord(DataFolder);
        record.Write("test", "first");
        record.Write("test", "second");

        Assert.Equal([.. wholeFirst ? ["before"] : Array.Empty<string>(), "first", "second"], Calls("test"));
    }

    [Fact]
    public void The_record_rolls_over_when_full_and_warns_once_when_it_cannot_be_written()
    {
        var record = new ServiceRecord(DataFolder);
        // The file grows to 1,048,576 bytes after the record was created, so the size has to be
        // noticed at the write. Zero bytes are not JSON, so Calls succeeds only if they have left
        // this path.
        File.WriteAllBytes(RecordPath, new byte[1 << 20]);
        // JSON has no number for NaN, so it is expected as the text "NaN".
        record.Write("test", "first", data: double.NaN);
        Assert.Equal(["first \"NaN\""], Calls("test"));

        File.Delete(RecordPath);
        // A folder in the file's place makes both writes fail, and neither may throw.
        Directory.CreateDirectory(RecordPath);
        record.Write("test", "second");
        record.Write("test", "third");
        Assert.Single(TakeLog(LogLevel.Warning));
    }
}
