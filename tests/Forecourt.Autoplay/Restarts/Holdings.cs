using System.Text.Json;
using Forecourt.Autoplay.Skills;
using Forecourt.Autoplay.Tutorial;
using Forecourt.Game.Core.Entities;
using Forecourt.Game.Core.Progression;
using Forecourt.Game.Core.Saves;
using Forecourt.Game.Core.Services;
using Forecourt.Game.Core.Ui.Effects;
using Forecourt.Game.Core.Wallet;
using Forecourt.Game.Dealership.Unlocks;
using Forecourt.Game.Tutorial.Flow;
using Forecourt.Game.Tutorial.Switches;

namespace Forecourt.Autoplay.Restarts;

/// <summary>What a newcomer has at one moment, and the cash that this entitles them to. Printed as one line.</summary>
public sealed record Holdings
{
    private const string Prefix = "Holdings ";

    public required int Step { get; init; }
    public required int Cash { get; init; }
    public required int Level { get; init; }
    public required int Experience { get; init; }
    public required bool HasBriefcase { get; init; }
    public required OwnedCar[] Cars { get; init; }
    public required string[] Unlocks { get; init; }

    /// <summary>The starting cash, less the price of every building that was bought.</summary>
    public required int Capital { get; init; }

    /// <summary>The briefcase's notes and the rewards for levels, which take a while to arrive.</summary>
    public required int Gifts { get; init; }

    /// <summary>The price of the starter car, if it was sold in this sitting.</summary>
    public int Takings { get; init; }

    public static Holdings Now()
    {
        var (wallet, progression) = (ServiceLocator.Get<PlayerWallet>(), ServiceLocator.Get<PlayerProgression>());
        bool hasBriefcase = Scene.FindAll<BriefCase>(includeInactive: true).Single().IsCollected;
        OwnedCar[] cars = [.. Listing.OwnCars.Select(OwnedCar.Of).OrderBy(car => car.Id)];
        UnlockableObject[] bought = [.. Scene.FindAll<UnlockableObject>(includeInactive: true)
            .Where(kiosk => ServiceLocator.Get<UnlockSaveController>().IsPurchased(kiosk.UnlockId))];
        return new()
        {
            Step = Newcomer.HasFinished ? FTUEBootstrap.Instance!.StepCount : FTUEBootstrap.Instance!.CurrentStepIndex,
            Cash = wallet.Cash,
            Level = progression.CurrentLevel,
            Experience = progression.CurrentXP,
            HasBriefcase = hasBriefcase,
            Cars = cars,
            Unlocks = [.. bought.Select(kiosk => kiosk.UnlockId)],
            Capital = wallet.StartingCash - bought.Sum(kiosk => kiosk.GetCost()!.Value),
            Gifts = (hasBriefcase ? Scene.Find<CashBurstToUI>()!.TotalReward : 0)
                + progression.ProgressionLevelConfig.Levels.Take(progression.CurrentLevel - 1).Sum(level => level.CashReward),
        };
    }

    /// <summary>Null for any other line, and for one that a kill cut short.</summary>
    public static Holdings? Parse(string line) => line.StartsWith(Prefix, StringComparison.Ordinal) && line.EndsWith('}')
        ? JsonSerializer.Deserialize<Holdings>(line[Prefix.Length..])
        : null;

    public bool Has(OwnedCar car) => Array.Exists(Cars, held => held.Id == car.Id);

    public override string ToString() => Prefix + JsonSerializer.Serialize(this);
}

public readonly record struct OwnedCar(int Id, int BoughtPrice, bool IsOnSale)
{
    public static OwnedCar Of(EntityBinder car) =>
        new(car.Entity.RuntimeId, Listing.DataOf(car).Negotiation.BoughtPrice, Listing.DataOf(car).Market.IsOnSale);
}
