/*
 * Plays a first session and compares the analytics it leaves in the service record with a list of
 * expected event shapes. Show goes through the privacy policy, an interstitial, a lost connection
 * and the newcomer's tutorial, and Repaint adds work in the body bay. Check then reads the record,
 * one JSON value to a line, and reduces each event to text with Shape or Keys. It must come last,
 * as it sees only what has been written by then.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Forecourt.Autoplay.Harness;
using Forecourt.Autoplay.Skills;
using Forecourt.Autoplay.Staging;
using Forecourt.Autoplay.Tutorial;
using Forecourt.Content.Art.Site.Kit;
using Forecourt.Content.Scenes;
using Forecourt.Game.Core.Services;
using Forecourt.Game.Core.Wallet;
using Forecourt.Game.Monetization.Ads;
using Forecourt.Game.Monetization.Configuration;
using Forecourt.Game.Monetization.StandIns;
using Forecourt.Game.Monetization.Startup;
using Forecourt.Game.Tutorial.Flow;

namespace Forecourt.Autoplay.Gallery.Monetization;

/// <summary>A first session sends every kind of analytics event, and both services' records are read back.</summary>
public sealed class AnalyticsExhibit : IExhibit
{
    /// <summary>
    /// The parameters that several events share, spliced into the longer patterns below. Their
    /// order counts, because Shape keeps the order of the record and the texts are compared whole.
    /// </summary>
    private const string Standing = "dealership_level day_count currency_balance_cash currency_balance_gems playtime";

    private const string Figures = $"{Standing} car_bought car_sold gems_spent gems_earned cash_earned cash_spent "
        + "max_cars_owned_peak top_car_tier_purchased $top_car_id_purchased";

    private const string Haggle = "$car_id $car_tier seller_price buyer_price slider_percent $success";

    // Each event's parameters in order: a number, $text, or a text with the value that tells the event's kind.
    private static readonly string[] Events =
    [
        "first_open",
        "Monetization PrivacyPolicy=Show",
        "Monetization PrivacyPolicy=Accept",
        "Monetization InternetPopup=Show",
        "Monetization InternetPopup=Hide",
        "Extras $FirstInterstitialNetworkIndex",
        $"tutorial_in_progress {Standing} step_id step_count $step_name",
        $"day_completed {Figures}",
        $"dealership_level_started {Figures}",
        $"negotiation_outcome type=buy {Haggle}",
        $"negotiation_outcome type=sell {Haggle}",
        .. from job in (string[])["cleaning", "mechanic", "painting"]
           from action in (string[])["start", "complete"]
           select $"minigame_action game_type={job} action={action} playtime",
    ];

    /// <summary>
    /// Parameters whose value stays in the shape, so that type=buy and type=sell are two separate
    /// events to look for. One that is missing here would shrink to its name, and the patterns that
    /// spell out its value would no longer match.
    /// </summary>
    private static readonly string[] Kinds = ["PrivacyPolicy", "InternetPopup", "type", "game_type", "action"];

    public string Name => "monetization-analytics";
    public bool HasBackdrop => false;

    public void Show(Playtest play)
    {
        StartupExhibit.Configure(reachable: true);
        // Cleared before the game begins, so that this counts as a session in which the policy has
        // not been accepted yet.
        MonetizationPreferences.PrivacyPolicy.Set(false);
        play.Loop.Begin(ForecourtGame.Definition);
        play.Frames(2);
        play.Press(Key.Enter);
        play.Until(() => FTUEBootstrap.Instance is not null && !SplashScreenManager.IsLoading);

        Scene.Find<TestAds>()!.ShowInterstitial();
        Scene.Find<TestAds>()!.Owner.Active = false;
        StartupExhibit.Configure(reachable: false);
        // Waits for the game to stop before the connection comes back; switching straight back
        // could go unnoticed, and the InternetPopup events would be missing.
        play.Until(() => Time.Scale == 0);
        StartupExhibit.Configure(reachable: true);
        play.Until(() => Time.Scale == 1);

        new Newcomer(play).Follow();
        Repaint(play);
        Check(play);
    }

    /// <summary>
    /// The cash has to come first to pay for the body bay, and the bay has to stand before the car
    /// can be moved there from the wash bay.
    /// </summary>
    private static void Repaint(Playtest play)
    {
        ServiceLocator.Get<PlayerWallet>().Add(100_000, CashType.Cheat);
        play.BuyBuilding("bay_body");
        SceneObject car = play.Deliver("sedan_1");
        play.DetailCar(Deliveries.WashBay);
        play.MoveTo(car, Deliveries.BodyBay);
        play.DetailCar(Deliveries.BodyBay);
    }

    private static void Check(Playtest play)
    {
        List<JsonNode> record = [.. File.ReadLines(Path.Combine(App.DataFolder, ServiceRecord.FileName)).Select(Parse)];
        // Keeps the lines whose service and call match, in the order in which they were written,
        // which the comparison of the two services relies on.
        List<JsonNode> EventsOf(string service) =>
            record.FindAll(line => $"{line["service"]} {line["call"]}" == $"{service} event");

        List<JsonNode> typed = EventsOf("app_analytics"), texts = EventsOf("game_analytics");
        HashSet<string> odd = [.. typed.Select(Shape)];
        // Leaves the shapes found on one side only: expected events that never came and recorded
        // ones that nobody expects. If first_open is missing and a day_completed lacks its
        // playtime, the message lists first_open and both forms of day_completed. Repeats of an
        // event do not count, since both sides are sets.
        odd.SymmetricExceptWith(Events);
        play.Expect(odd.Count == 0, $"no event to be missing or misshapen:\n{string.Join('\n', odd)}");

        // Game analytics starts after the title screen, and has missed the two events of the privacy policy.
        play.Expect(typed.Skip(2).Select(Keys).SequenceEqual(texts.Select(Keys)), "both services to get the same events");
    }

    private static JsonNode Parse(string line) => JsonNode.Parse(line)!;

    /// <summary>
    /// An event without data counts as one with no parameters; data that is not an object throws.
    /// </summary>
    private static JsonObject Parameters(JsonNode line) => line["data"]?.AsObject() ?? [];

    /// <summary>
    /// Leaves out the values, so the services may write them differently as long as names,
    /// parameters and order agree.
    /// </summary>
    private static string Keys(JsonNode line) =>
        string.Join(' ', [$"{line["name"]}", .. Parameters(line).Select(pair => pair.Key)]);

    /// <summary>
    /// An event negotiation_outcome with type "sell", car_id "sedan_1" and seller_price 900 becomes
    /// "negotiation_outcome type=sell $car_id seller_price". Kinds are tested first, so their
    /// values are shown whether text or number. Any other parameter must not be null, or asking for
    /// its kind throws.
    /// </summary>
    private static string Shape(JsonNode line) => string.Join(' ', [$"{line["name"]}", .. Parameters(line).Select(pair =>
        Kinds.Contains(pair.Key) ? $"{pair.Key}={pair.Value}"
        : pair.Value!.GetValueKind() == JsonValueKind.Number ? pair.Key
        : $"${pair.Key}")]);
}
