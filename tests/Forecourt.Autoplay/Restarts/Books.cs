using Forecourt.Content.Art.Site.Kit;
using Forecourt.Content.Data;

namespace Forecourt.Autoplay.Restarts;

/// <summary>Holds each sitting to what the one before it left, and the cash to what has been bought, sold and given.</summary>
public sealed class Books(Ending ending)
{
    private OwnedCar _starter;
    private int _takings;

    /// <summary>The last that was seen of the sitting before.</summary>
    public Holdings? Left { get; private set; }

    /// <summary>Enters what a sitting held from its first frame to its last, and returns what is wrong with it.</summary>
    public List<string> Enter(Holdings first, Holdings last, bool isFinished)
    {
        if (Left is null)
            _starter = first.Cars.Single();

        List<string> faults = [.. Left is null ? [] : Losses(Left, first), .. CashFaults(first, mayBeOwed: first.Gifts)];
        (Left, _takings) = (last, last.Takings > 0 ? last.Takings : _takings);
        if (isFinished)
            faults.AddRange(CashFaults(last, mayBeOwed: 0));
        return faults;
    }

    /// <summary>A kill may undo the work since the last save, but never a purchase or a sale.</summary>
    private IEnumerable<string> Losses(Holdings before, Holdings now)
    {
        if (TutorialData.Flow.Steps.Take(before.Step + 1).Skip(now.Step + 1).Any(step => step.IsSessionCheckpoint))
            yield return $"went back from step {before.Step} to {now.Step}, past a checkpoint";
        foreach (OwnedCar car in before.Cars.Where(car => !now.Has(car) && (car.Id != _starter.Id || before.Takings == 0)))
            yield return $"car {car.Id} is lost";
        foreach (string unlock in before.Unlocks.Except(now.Unlocks))
            yield return $"{unlock} is lost";
        if (now.Has(_starter) && !before.Has(_starter))
            yield return "the sold car is back";
        if (before.HasBriefcase && !now.HasBriefcase)
            yield return "the briefcase is back";

        bool isAsLeft = (now.Level, now.Experience) == (before.Level, before.Experience) && now.Cars.SequenceEqual(before.Cars);
        if (ending == Ending.Closed && !isAsLeft)
            yield return $"closed with {before}, but opened with {now}";
    }

    private IEnumerable<string> CashFaults(Holdings held, int mayBeOwed)
    {
        int spentOnCars = held.Cars.Where(car => car.Id != _starter.Id).Sum(car => car.BoughtPrice);
        int due = held.Capital + held.Gifts - spentOnCars + (held.Has(_starter) ? 0 : _takings);
        if (held.Cash > due)
            yield return $"has {held.Cash - due} too much cash";
        if (held.Cash < due - mayBeOwed)
            yield return $"has {due - held.Cash} too little cash";
    }
}
