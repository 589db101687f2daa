/*
 * Keeps the play time and session counters, records where the player comes from, and sends the
 * first-launch data and the country tier. OnWake loads the counters, OnUpdate adds the seconds,
 * and OnPause and OnDestroy write them back. Once the SDK flag is up, OnUpdate runs the
 * first-launch step and then the tier step, once for the component. The counters are static, so
 * BuildStepParameters can read the play time without an instance, but they hold zero until OnWake
 * has run.
 */
using System.Globalization;
using Forecourt.Game.Core.Progression;
using Forecourt.Game.Core.Services;
using Forecourt.Game.Core.Wallet;
using Forecourt.Game.Dealership.Days;
using Forecourt.Game.Monetization.Outside;
using Forecourt.Game.Monetization.Startup;

namespace Forecourt.Game.Monetization.Analytics;

/// <summary>Counts play time and sessions, and tells the analytics services who is playing.</summary>
public sealed class EventParameters : Component
{
    private const string PlayTimeKey = "totalPlayTime", SessionKey = "sessionCount";
    private const string FirstLaunchKey = "FirstTime_KQ_EventsTrackerRun", InstallSourceKey = "UserInstallSourceType";
    private const string CountryKey = "UserCountryCode", TierKey = "UserTier";

    private float _oneSecondTimer;
    private bool _eventLaunched;

    /// <summary>In seconds, over all sessions.</summary>
    public static int TotalPlayTime { get; private set; }

    public static int SessionCount { get; private set; }
    /// <summary>
    /// Read from the store on each call, and Unknown until the first launch has been tracked. The
    /// bounds keep the number within the enum.
    /// </summary>
    public static UserInstallSourceType UserInstallSource =>
        (UserInstallSourceType)Preferences.GetInt(InstallSourceKey, 0, 0, (int)UserInstallSourceType.Legit);

    public static UserTierType CountyTier =>
        (UserTierType)Preferences.GetInt(TierKey, (int)UserTierType.Tier3, 0, (int)UserTierType.Tier3);
    public static string UserCountryCode => Preferences.GetString(CountryKey);
    public static string CurrentDateTimeString => $"{Time.Date.UtcDateTime}";

    public static Dictionary<string, object> BuildStepParameters(string stepName, int stepNumber, int totalSteps)
    {
        var wallet = ServiceLocator.Get<PlayerWallet>();
        return new()
        {
            ["dealership_level"] = ServiceLocator.Get<PlayerProgression>().CurrentLevel,
            ["day_count"] = ServiceLocator.Get<IPlayerDayProgressWallet>().DayNumber,
            ["currency_balance_cash"] = wallet.Cash,
            ["currency_balance_gems"] = wallet.PremiumBalance,
            ["playtime"] = TotalPlayTime,
            ["step_id"] = stepNumber,
            ["step_count"] = totalSteps,
            ["step_name"] = stepName,
        };
    }

    /// <summary>Unless forced, nothing is sent for a copy that came from no known store.</summary>
    public static void SetUserProperty(string key, object value, bool sendModUserData = false)
    {
        if (!sendModUserData && UserInstallSource == UserInstallSourceType.Unknown)
            return;

        // Sent to both services directly, not through AnalyticsManager, and as text:
        // UserTierType.Tier1 arrives as "Tier1".
        OutsideServices.Current.GameAnalytics.SetUserData(key, $"{value}");
        OutsideServices.Current.AppAnalytics.SetUserProperty(key, $"{value}");
    }

    public void TrackGameStartEvents() => Run(SetUserTierProperty());

    protected override void OnWake()
    {
        TotalPlayTime = Preferences.GetInt(PlayTimeKey, 0, least: 0);
        // This run is counted on top of the stored number. Reading at most int.MaxValue - 1 leaves
        // room for the added one.
        SessionCount = Preferences.GetInt(SessionKey, 0, 0, int.MaxValue - 1) + 1;
    }

    protected override void OnUpdate()
    {
        if (MonetizationInitializeOnLoad.SDKsFlag && !_eventLaunched)
        {
            _eventLaunched = true;
            // Goes first because it stores the install source, which SetUserProperty checks before
            // it sends the tier.
            TrackFirstLaunchEvents();
            TrackGameStartEvents();
        }

        if (_oneSecondTimer > 0)
        {
            _oneSecondTimer -= Time.Delta;
            return;
        }

        TotalPlayTime++;
        _oneSecondTimer = 1;
    }

    protected override void OnPause(bool paused)
    {
        if (paused)
            SavePrefs();
    }

    protected override void OnDestroy() => SavePrefs();

    private static void SavePrefs()
    {
        Preferences.SetInt(PlayTimeKey, TotalPlayTime);
        Preferences.SetInt(SessionKey, SessionCount);
    }

    private static void TrackFirstLaunchEvents()
    {
        if (Preferences.Has(FirstLaunchKey))
            return;

        // Only the key's presence counts. It is written before the rest, so a failure further down
        // does not make the next run a first launch again.
        Preferences.SetInt(FirstLaunchKey, 1);

        // The source comes first: the dates are sent only once, and only if it is known.
        Preferences.SetInt(InstallSourceKey, (int)GetInstallSource());
        DateTime today = Time.Date.UtcDateTime.Date;
        // The invariant culture keeps the text the same whatever the device's language.
        SetUserProperty("install_date", today.ToString(CultureInfo.InvariantCulture));
        SetUserProperty("first_launch_doy", today.DayOfYear);
        AnalyticsManager.SendEvent("first_open");
    }

    private static UserInstallSourceType GetInstallSource()
    {
        try
        {
            return Audiences.SourceOf(OutsideServices.Current.Device.InstallerPackage);
        }
        catch (Exception exception)
        {
            Log.Error($"Error getting installer package name: {exception.Message}");
            return UserInstallSourceType.Unknown;
        }
    }

    private static IEnumerator<Wait> SetUserTierProperty()
    {
        if (!Preferences.Has(TierKey) && !Preferences.Has(CountryKey))
        {
            Task<string> request = OutsideServices.Current.Country.Fetch();
            yield return Wait.Until(() => request.IsCompleted);
            // A failed or cancelled request also counts as completed, and reading its Result would
            // throw. Line ends are cut because TierOf compares exactly: "DE\n" would fall to Tier3
            // instead of Tier1.
            if (request.IsCompletedSuccessfully)
                Preferences.SetString(CountryKey, request.Result.TrimEnd('\n', '\r'));
            else
                Log.Error($"Error getting player country code {request.Exception?.InnerException?.Message ?? "Request timeout"}");
        }

        // The tier is derived once and then kept. If the request failed, neither key exists, so
        // CountyTier falls back to Tier3 now and the next run asks again.
        if (!Preferences.Has(TierKey) && Preferences.Has(CountryKey))
            Preferences.SetInt(TierKey, (int)Audiences.TierOf(UserCountryCode));
        SetUserProperty("country_tier", CountyTier);
    }
}
