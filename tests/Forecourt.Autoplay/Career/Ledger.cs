/*
 * Keeps the running record of a career and turns it into figures. Open has to come before trading,
 * because task pay and worth at each level reach the ledger only through wallet events. Dealer and
 * Valet report purchases, sales and uses as they happen, and those records also steer them towards
 * models and plots not yet tried. TakeStock measures the game after each sell-out, HasLevelledOff
 * judges those measurements, and Report writes everything out.
 */
using System.Text.Json.Nodes;
using Forecourt.Autoplay.Skills;
using Forecourt.Content.Art.Site.Kit;
using Forecourt.Content.Scenes.Site;
using Forecourt.Game.Core.Entities;
using Forecourt.Game.Core.Services;
using Forecourt.Game.Core.Wallet;

namespace Forecourt.Autoplay.Career;

/// <summary>What a career has bought, sold, used and earned, and how much the game held each time the yard was empty.</summary>
public sealed class Ledger
{
    private readonly HashSet<string> _models = [];
    /// <summary>
    /// Counts finished bay jobs and cars put on lots, by plot id.
    /// </summary>
    private readonly SortedDictionary<string, int> _uses = [];
    /// <summary>
    /// Cash plus the buying prices of the cars still owned, taken when level-up money arrives.
    /// </summary>
    private readonly SortedDictionary<int, int> _worthAtLevel = [];
    /// <summary>
    /// Weak references, so that the ledger does not itself keep sold cars alive and Report can
    /// count those that something else still holds.
    /// </summary>
    private readonly List<WeakReference> _soldCars = [];
    private readonly List<float> _profits = [];
    /// <summary>
    /// One entry for each TakeStock. HasLevelledOff compares from entry _settledFrom on: a first
    /// count of 50,000 objects allows about 55,000 later. If no count has followed the last new
    /// thing, there is nothing to compare and it passes.
    /// </summary>
    private readonly List<(int Objects, int Megabytes)> _holdings = [];
    /// <summary>
    /// Object counts by name from the previous TakeStock, against which growth is measured.
    /// </summary>
    private Dictionary<string, int> _census = [];
    private int _tasksPaid, _taskCash;

    // The first count after the last new model or plot, each of which brings art and pools that are then kept.
    private int _settledFrom;

    /// <summary>The models that this career means to have bought before it ends.</summary>
    public IReadOnlyList<string> SoughtModels { get; init; } = [];

    public int CarsBought { get; private set; }

    /// <summary>Follows the wallet of the game that is running now.</summary>
    public void Open()
    {
        ServiceLocator.Get<PlayerWallet>().OnCashChanged += (amount, type) =>
        {
            if (type == CashType.Task)
                (_tasksPaid, _taskCash) = (_tasksPaid + 1, _taskCash + amount);
            else if (type == CashType.LevelUp)
                _worthAtLevel[Dealer.Level] =
                    Dealer.Cash + Listing.OwnCars.Sum(car => Listing.DataOf(car).Negotiation.BoughtPrice);
        };
    }

    public bool HasBought(string modelId) => _models.Contains(modelId);

    public bool IsLookingFor(string modelId) => SoughtModels.Contains(modelId) && !HasBought(modelId);

    /// <summary>
    /// Zero for a plot never used, so choosing the least used plot tries new ones first.
    /// </summary>
    public int UsesOf(PlotPlan plot) => _uses.GetValueOrDefault(plot.Id);

    public void Used(PlotPlan plot)
    {
        // Only the first use moves the baseline. With three counts taken it becomes 3, the index
        // of the count still to come.
        if ((_uses[plot.Id] = UsesOf(plot) + 1) == 1)
            _settledFrom = _holdings.Count;
        Note($"used {plot.Id}");
    }

    public void Bought(EntityBinder car)
    {
        CarsBought++;
        // Add returns false for a model bought before, so repeat purchases leave the baseline
        // alone.
        if (_models.Add(car.Entity.DefinitionId))
            _settledFrom = _holdings.Count;
        Note($"bought {car.Entity.DefinitionId} for {Listing.DataOf(car).Negotiation.BoughtPrice}");
    }

    public void Sold(EntityBinder car, int paid, int takings)
    {
        _soldCars.Add(new(car));
        // Percentage of the buying price: bought for 2000 and sold for 2500 gives 25. The caller
        // reads the buying price before the sale.
        _profits.Add(100f * (takings - paid) / paid);
        Note($"sold for {takings}");
    }

    public void TakeStock()
    {
        var census = Scene.Roots.SelectMany(root => root.Tree()).CountBy(found => found.Name).ToDictionary();
        // Collects garbage first, so that only memory still in use is counted; the shift by 20
        // turns bytes into whole megabytes.
        _holdings.Add((census.Values.Sum(), (int)(GC.GetTotalMemory(forceFullCollection: true) >> 20)));
        // Names up to eight kinds that grew. The first time there is no earlier census, so these
        // are simply the most numerous. The old census must stay in place until this has run.
        Note("most grown: " + string.Join(", ", census
            .Select(kind => (kind.Key, Growth: kind.Value - _census.GetValueOrDefault(kind.Key)))
            .Where(kind => kind.Growth > 0).OrderByDescending(kind => kind.Growth).Take(8)));
        _census = census;
    }

    /// <summary>Whether the counts have stayed within a tenth since the career last met anything new.</summary>
    public bool HasLevelledOff() => _holdings.Skip(_settledFrom).All(later =>
        later.Objects <= _holdings[_settledFrom].Objects * 1.1f && later.Megabytes <= _holdings[_settledFrom].Megabytes * 1.1f);

    public void Report(JsonObject figures)
    {
        figures["cars_bought"] = CarsBought;
        figures["cars_sold"] = _profits.Count;
        figures["classes_bought"] = _models.Count;
        figures["buildings"] = SitePlan.BuildingSites.Count(Valet.IsBuilt);
        figures["uses"] = new JsonObject(_uses.Select(use => KeyValuePair.Create(use.Key, (JsonNode?)use.Value)));
        figures["level"] = Dealer.Level;
        figures["cash"] = Dealer.Cash;
        // An empty list counts as a single 0 here and below, since Average and Min would throw if
        // nothing was sold.
        figures["profit_percent_mean"] = RoundToInt(_profits.DefaultIfEmpty().Average());
        figures["profit_percent_least"] = RoundToInt(_profits.DefaultIfEmpty().Min());
        // Keeps the report short: of the levels reached, only 5, 10, 15 and so on are written.
        foreach (var (level, worth) in _worthAtLevel.Where(reached => reached.Key % 5 == 0))
            figures[$"worth_at_level_{level}"] = worth;
        figures["tasks_paid"] = _tasksPaid;
        figures["task_cash"] = _taskCash;
        figures["live_objects"] = new JsonArray([.. _holdings.Select(held => (JsonNode)held.Objects)]);
        figures["heap_mb"] = new JsonArray([.. _holdings.Select(held => (JsonNode)held.Megabytes)]);
        figures["sold_cars_in_memory"] = _soldCars.Count(car => car.IsAlive);
        figures["game_minutes"] = RoundToInt(Time.Now / 60);
    }

    private static void Note(string deed) =>
        Log.Info($"[Career] {Time.Now:0} s, level {Dealer.Level}, cash {Dealer.Cash}: {deed}");
}
