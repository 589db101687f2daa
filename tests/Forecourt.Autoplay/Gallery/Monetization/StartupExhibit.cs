/*
 * Starts the whole game as a returning player and brings up the monetization panels one after
 * another. Show steers them through the settings file that Configure writes, and tells from the
 * loading flag, the preferences and the time scale when each step has taken effect.
 * AnalyticsExhibit uses Configure as well.
 */
using Forecourt.Autoplay.Harness;
using Forecourt.Content.Scenes;
using Forecourt.Game.Monetization.Configuration;
using Forecourt.Game.Monetization.Startup;
using Forecourt.Spare.Monetization;

namespace Forecourt.Autoplay.Gallery.Monetization;

/// <summary>The whole game from its title into play, with every panel of the monetization layer switched on.</summary>
public sealed class StartupExhibit : IExhibit
{
    public string Name => "monetization-startup";
    public bool HasBackdrop => false;

    public void Show(Playtest play)
    {
        Configure(reachable: true);
        ReturningPlayer.FinishTutorial();
        play.Loop.Begin(ForecourtGame.Definition);
        play.ShotAfter(0.9f, "loader");
        // Waits for loading to start before waiting for it to end; the second wait alone would
        // pass at once if loading had not begun.
        play.Until(() => SplashScreenManager.IsLoading);
        play.ShotAfter(1, "splash");
        play.Until(() => !SplashScreenManager.IsLoading);
        play.ShotAfter(1, "test-ads");
        EarnReward(play);

        play.Press(Key.P);
        play.ShotAfter(0.5f, "consent");
        play.Press(Key.N);
        play.Until(() => !MonetizationPreferences.PersonalizedAds.Get());

        Configure(reachable: false);
        play.Until(() => Time.Scale == 0);
        play.Press(Key.H);
        play.ShotAfter(0.5f, "offline");
        Configure(reachable: true);
        play.Until(() => Time.Scale == 1);
    }

    private static void EarnReward(Playtest play)
    {
        bool rewarded = false;
        RewardedAdAdapter adapter = Scene.Add("Rewarded ad").Add(new RewardedAdAdapter { PlacementName = "gallery" });
        adapter.OnRewardComplete.Bind(() => rewarded = true);
        adapter.CallRewardedAd();
        // No time passes between the call and this check, so the reward has to arrive within
        // CallRewardedAd.
        play.Expect(rewarded);
    }

    /// <summary>
    /// Replaces the whole file, so the other two settings are written again each time. The flag is
    /// spelled out because a C# bool would print as "True", which is not valid JSON.
    /// </summary>
    internal static void Configure(bool reachable) => File.WriteAllText(
        Path.Combine(App.DataFolder, "settings.json"),
        $$"""{ "ConsentRequired": true, "TestAds": true, "Reachable": {{(reachable ? "true" : "false")}} }""");
}
