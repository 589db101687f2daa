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
    private readonly SortedDictionary<string, int> _uses = [];
    private readonly SortedDictionary<int, int> _worthAtLevel = [];
    private readonly List<float> _profits = [];
    private readonly List<(int Objects, int Megabytes)> _holdings = [];
    private Dictionary<string, int> _census = [];
    private int _tasksPaid, _taskCash;

    public int CarsBought { get; private set; }

    /// <summary>Follows the wallet of the game that is running now.</summary>
    public void Open()
    {
        ServiceLocator.Get<PlayerWallet>().OnCashChanged += (amount, type) =>
        {
            if (type == CashType.Task)
                (_tasksPaid, _taskCash) = (_tasksPaid + 1, _taskCash + amount);
            else if (type == CashType.LevelUp)
                _worthAtLevel[Dealer.Level] = Dealer.Cash + Listing.OwnCars.Sum(car => Listing.DataOf(car).Negotiation.BoughtPrice);
        };
    }

    public bool HasBought(string modelId) => _models.Contains(modelId);

    public int UsesOf(PlotPlan plot) => _uses.GetValueOrDefault(plot.Id);

    public void Used(PlotPlan plot)
    {
        _uses[plot.Id] = UsesOf(plot) + 1;
        Note($"used {plot.Id}");
    }

    public void Bought(EntityBinder car)
    {
        CarsBought++;
        _models.Add(car.Entity.DefinitionId);
        Note($"bought {car.Entity.DefinitionId} for {Listing.DataOf(car).Negotiation.BoughtPrice}");
    }

    public void Sold(int paid, int takings)
    {
        _profits.Add(100f * (takings - paid) / paid);
        Note($"sold for {takings}");
    }

    public void TakeStock()
    {
        var census = Scene.Roots.SelectMany(root => root.Tree()).CountBy(found => found.Name).ToDictionary();
        _holdings.Add((census.Values.Sum(), (int)(GC.GetTotalMemory(forceFullCollection: true) >> 20)));
        Note("most grown: " + string.Join(", ", census
            .Select(kind => (kind.Key, Growth: kind.Value - _census.GetValueOrDefault(kind.Key)))
            .Where(kind => kind.Growth > 0).OrderByDescending(kind => kind.Growth).Take(8)));
        _census = census;
    }

    /// <summary>Whether the last count is within a tenth of the count half-way. A short career cannot tell.</summary>
    public bool HasLevelledOff() => _holdings.Count < 6
        || (_holdings[^1], _holdings[_holdings.Count / 2]) is var (last, middle)
        && last.Objects <= middle.Objects * 1.1f && last.Megabytes <= middle.Megabytes * 1.1f;

    public void Report(JsonObject figures)
    {
        figures["cars_bought"] = CarsBought;
        figures["cars_sold"] = _profits.Count;
        figures["classes_bought"] = _models.Count;
        figures["buildings"] = SitePlan.BuildingSites.Count(Valet.IsBuilt);
        figures["uses"] = new JsonObject(_uses.Select(use => KeyValuePair.Create(use.Key, (JsonNode?)use.Value)));
        figures["level"] = Dealer.Level;
        figures["cash"] = Dealer.Cash;
        figures["profit_percent_mean"] = RoundToInt(_profits.DefaultIfEmpty().Average());
        figures["profit_percent_least"] = RoundToInt(_profits.DefaultIfEmpty().Min());
        foreach (var (level, worth) in _worthAtLevel.Where(reached => reached.Key % 5 == 0))
            figures[$"worth_at_level_{level}"] = worth;
        figures["tasks_paid"] = _tasksPaid;
        figures["task_cash"] = _taskCash;
        figures["live_objects"] = new JsonArray([.. _holdings.Select(held => (JsonNode)held.Objects)]);
        figures["heap_mb"] = new JsonArray([.. _holdings.Select(held => (JsonNode)held.Megabytes)]);
        figures["game_minutes"] = RoundToInt(Time.Now / 60);
    }

    private static void Note(string deed) => Log.Info($"[Career] {Time.Now:0} s, level {Dealer.Level}, cash {Dealer.Cash}: {deed}");
}
