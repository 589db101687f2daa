/*
 * Follows startup from the title through the splash into play, and checks how consent, connection,
 * remote settings and ads behave along the way. Tests prepare preferences and the settings file,
 * advance the game with Seconds or Until, then compare state, logs and recorded calls. Most
 * preparation must come before Begin, but the connection test rewrites the settings during play to
 * show that they are read again. Restart begins a second session on the same stored data, and the
 * record keeps the lines of both.
 */
using Forecourt.Game.Monetization.Ads;
using Forecourt.Game.Monetization.Analytics;
using Forecourt.Game.Monetization.Configuration;
using Forecourt.Game.Monetization.Consent;
using Forecourt.Game.Monetization.Remote;
using Forecourt.Game.Monetization.Runtime;
using Forecourt.Game.Monetization.Startup;
using Forecourt.Game.Player.Keys;

namespace Forecourt.Tests.Game.Monetization;

public sealed class StartupTests : MonetizationTest
{
    [Fact]
    public void The_loader_and_the_splash_lead_into_play_and_block_the_keys_until_then()
    {
        Begin();
        Until(() => Scene.Index == 1);
        Assert.Equal(1.5f, Time.Now, 0.06f);
        Assert.True(InputBlocker.Any);

        Until(() => !SplashScreenManager.IsLoading);
        // The loader's 1.5 seconds and the splash's 2.85 put the start of play at about 4.35
        // seconds.
        Assert.Equal(1.5f + 2.85f, Time.Now, 0.15f);
        Assert.False(InputBlocker.Any);
        Assert.Null(Scene.Find<SplashScreenManager>());
    }

    [Fact]
    public void A_second_session_carries_the_counters_on_and_is_not_a_first_open()
    {
        BeginAndPassSplash();
        int played = EventParameters.TotalPlayTime;
        Restart();
        BeginAndPassSplash();

        Assert.Equal((2, 2), (EventParameters.SessionCount, MonetizationPreferences.SessionCount.Get()));
        // The first session ends at a play time of 3 and the second adds another 3, giving 6.
        Assert.Equal((3, 6), (played, EventParameters.TotalPlayTime));
        Assert.Single(Calls("app_analytics"), "event first_open");
        Assert.DoesNotContain(Calls("app_analytics"), call => call.StartsWith("user_property"));
    }

    [Fact]
    public void A_reloaded_game_scene_covers_it_again_and_lifts_the_cover_when_full()
    {
        BeginAndPassSplash();
        Scene.Load(1);
        Until(() => SplashScreenManager.IsLoading);
        // The cover must not lift while time stands still, although five seconds are far more than
        // it needs once time runs.
        Time.Scale = 0;
        Seconds(5);
        Assert.True(SplashScreenManager.IsLoading && InputBlocker.Any);

        Time.Scale = 1;
        Until(() => !SplashScreenManager.IsLoading, withinSeconds: 3);
        Assert.False(InputBlocker.Any);
        Assert.Null(Scene.Find<SplashScreenManager>());
    }

    [Fact]
    public void An_unaccepted_policy_holds_the_loader_and_the_fifth_press_in_the_corner_enables_logs()
    {
        MonetizationPreferences.PrivacyPolicy.Set(false);
        Begin();
        // Twice the 1.5 seconds after which the loader otherwise moves on.
        Seconds(3);
        Assert.Equal(0, Scene.Index);

        // Presses one to four show nothing, the fifth shows the toast, and the sixth must not add
        // another.
        for (int press = 1; press <= 6; press++)
        {
            Post(InputEvent.MouseMove(new(Screen.Width - 20, 20), default));
            Post(InputEvent.MouseDown(MouseButton.Left), InputEvent.MouseUp(MouseButton.Left));
            Assert.Equal(press < 5 ? [] : ["short Logs Enabled"], Calls("toast"));
        }

        Press(Key.Enter);
        Until(() => Scene.Index == 1, withinSeconds: 2);
        Assert.Contains("""event Monetization {"PrivacyPolicy":"Accept"}""", Calls("app_analytics"));
    }

    [Fact]
    public void Losing_the_connection_stops_time_and_sound_until_it_returns()
    {
        BeginAndPassSplash();
        Configure("""{ "Reachable": false }""");
        Until(() => Time.Scale == 0, withinSeconds: 1.1f);
        // Neither key may end the pause while the connection is gone, and the two together leave
        // just one toast.
        Press(Key.H);
        Press(Key.Enter);
        Assert.True(Loop.Mixer.Paused && InputBlocker.Any);
        Assert.Equal(["short No Internet Connection!"], Calls("toast"));

        Configure("{}");
        Until(() => Time.Scale == 1, withinSeconds: 1.1f);
        Assert.False(Loop.Mixer.Paused || InputBlocker.Any);
        Assert.Equal(2, Calls("game_analytics").Count(call => call.Contains("InternetPopup")));
    }

    [Fact]
    public void Refusing_consent_reaches_the_services_at_the_next_start()
    {
        Configure("""{ "ConsentRequired": true }""");
        BeginAndPassSplash();
        Press(Key.P);
        Press(Key.N);
        Restart();
        BeginAndPassSplash();

        // The first line comes from the first session and the second from the one after Restart.
        // The refusal turns both permissions from 1 to 0 only there.
        Assert.Equal(
            [
                """consent google_dma {"eea":"0","ad_personalization":"1","ad_user_data":"1"}""",
                """consent google_dma {"eea":"1","ad_personalization":"0","ad_user_data":"0"}""",
            ],
            Calls("attribution").Where(call => call.StartsWith("consent")));
        Assert.Single(Calls("app_analytics"), call => call.Contains("\"AdPersonalization\":\"Denied\""));
    }

    /// <summary>
    /// The first row has seven ones and passes, the second has six and fails. The third has nine
    /// ones but only nine digits, so a text that is too short counts as a refusal.
    /// </summary>
    [Theory]
    [InlineData("1111001011", true)]
    [InlineData("1110001011", false)]
    [InlineData("111111111", false)]
    public void Personalisation_needs_seven_of_the_ten_purposes(string purposes, bool personalized)
    {
        Preferences.SetString(ConsentFormService.PurposesKey, purposes);
        ConsentFormService.UpdateAdServingMode();
        Assert.Equal(new ConsentInfo(false, personalized), ConsentManager.CreateConsentInfo());
    }

    /// <summary>
    /// An unknown key is ignored, and an empty text changes nothing without an error. In the last
    /// row the popup flag is valid but the delay is not, so the flag must stay true as well.
    /// </summary>
    [Theory]
    [InlineData("""{ "NextInterstitialDelay": 30, "Other": 1 }""", 30, 0)]
    [InlineData("\"\"", 10, 0)]
    [InlineData("\"{ broken\"", 10, 1)]
    [InlineData("""{ "ShowInternetPopup": false, "NextInterstitialDelay": "soon" }""", 10, 1)]
    public void Remote_text_is_laid_over_the_asset_whole_or_not_at_all(string adsSettings, int delay, int errors)
    {
        Configure($$"""{ "Remote": { "AdsSettings": {{adsSettings}} } }""");
        BeginAndPassSplash();
        Assert.Equal(delay, RemoteConfigManager.Configuration.NextInterstitialDelay);
        Assert.True(RemoteConfigManager.Configuration.ShowInternetPopup);
        Assert.Equal(errors, TakeLog(LogLevel.Error).Count);
    }

    [Fact]
    public void A_remote_number_too_big_for_its_type_is_logged_once_and_the_seeded_value_answers()
    {
        // An int ends at 2,147,483,647, so this value cannot be converted.
        Configure("""{ "Remote": { "Taichi_AdImpressionCount": 99999999999 } }""");
        BeginAndPassSplash();
        var service = new CloudRemoteConfigService();
        service.AddOrUpdateValue("Taichi_AdImpressionCount", 20);

        Assert.Equal(new RemoteValue<int>(20, FetchSource.DefaultValue), service.GetRemoteValue<int>("Taichi_AdImpressionCount"));
        Assert.Contains("'Taichi_AdImpressionCount' failed!", Assert.Single(TakeLog(LogLevel.Error)));
    }

    [Fact]
    public void A_failing_action_is_logged_once_and_does_not_stop_the_others()
    {
        Begin();
        List<string> ran = [];
        DelayedActionManager.Add(() => ran.Add("delayed"), 0.5f);
        DelayedActionManager.Add(() => throw new InvalidOperationException(), 0.5f);
        ThreadDispatcher.Enqueue(() => throw new InvalidOperationException());
        ThreadDispatcher.Enqueue(() => ran.Add("dispatched"));
        // The half-second delay must run out even at a time scale of 0, so it may not be counted
        // in scaled time.
        Time.Scale = 0;
        Seconds(1);

        Assert.Equal(["dispatched", "delayed"], ran);
        Assert.Equal(2, TakeLog(LogLevel.Error).Count);
    }

    [Fact]
    public void A_reward_keeps_interstitials_away_for_ten_seconds()
    {
        Configure("""{ "TestAds": true }""");
        BeginAndPassSplash();
        TestAds ads = Scene.Find<TestAds>()!;
        ads.ShowRewarded();
        // The attempts fall 9, 11 and 22 seconds after the reward. The first is refused and the
        // other two are shown, which gives the two interstitial lines below.
        foreach (float seconds in new[] { 9, 2, 11 })
        {
            Seconds(seconds);
            ads.ShowInterstitial();
        }

        Assert.Equal("Reward Count : 1", ads.RewardCounter.Text);
        Assert.Equal(["rewarded TestAds_Count", "interstitial test_ads", "interstitial test_ads"], Calls("ads"));
        Assert.Single(Calls("app_analytics"), call => call.StartsWith("event Extras"));
    }

    [Fact]
    public void An_app_open_ad_needs_consent_and_ten_seconds_since_any_other()
    {
        Configure("""{ "TestAds": true }""");
        BeginAndPassSplash();
        Seconds(10);
        AdsManager.ShowAppOpen();
        // The banner starts no waiting time: the app open ad is shown right after it, as soon as
        // consent is set.
        AdsManager.ShowBanner();

        MonetizationPreferences.HasUserConsentUmp.Set(true);
        AdsManager.ShowAppOpen();
        Seconds(9);
        // Only nine seconds after the last app open ad, so this one leaves no line.
        AdsManager.ShowAppOpen();
        AdsManager.HideBanner();

        Assert.Equal(["banner \"Show\"", "app_open on_app_pause", "banner \"Hide\""], Calls("ads"));
    }

    [Fact]
    public void Coming_back_to_the_window_tries_an_app_open_ad_once_there_is_consent()
    {
        Configure("""{ "TestAds": true }""");
        BeginAndPassSplash();
        Seconds(6);
        SwitchAway();
        Assert.Equal(["[SDK] Cannot show appopen ad because user consent is not received!"], TakeLog(LogLevel.Warning));

        MonetizationPreferences.HasUserConsentUmp.Set(true);
        SwitchAway();
        Assert.Equal(["app_open on_app_pause"], Calls("ads"));

        // A frame runs after each change, so the loss of focus is handled before its return.
        void SwitchAway()
        {
            Loop.SetFocus(false);
            Frames();
            Loop.SetFocus(true);
            Frames();
        }
    }

    /// <summary>
    /// In the second row test ads are switched on but the connection is missing, and the connection
    /// decides the message.
    /// </summary>
    [Theory]
    [InlineData("{}", "short Video Ad not Available!")]
    [InlineData("""{ "TestAds": true, "Reachable": false }""", "long Sorry, No Internet Connection!")]
    public void Without_an_ad_there_is_a_toast_and_no_reward(string settings, string toast)
    {
        Configure(settings);
        Begin();
        AdsManager.ShowRewarded("anywhere", () => Assert.Fail("Rewarded."));
        Assert.Equal([toast], Calls("toast"));
    }
}
