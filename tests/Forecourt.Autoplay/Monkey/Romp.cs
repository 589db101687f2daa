using Forecourt.Autoplay.Career;
using Forecourt.Autoplay.Harness;
using Forecourt.Autoplay.Skills;
using Forecourt.Autoplay.Tutorial;
using Forecourt.Content.Art.Modelling;
using Forecourt.Content.Scenes.Site;
using Forecourt.Game.Core.Entities;
using Forecourt.Game.Dealership.SaleLots;
using Forecourt.Game.Workshop.Bays;

namespace Forecourt.Autoplay.Monkey;

/// <summary>
/// Bouts of mischief. Chance alone would seldom dock a car or reach a seller, so between bouts it sets about some
/// real errand, and drops it part-way.
/// </summary>
public sealed class Romp(Playtest play, Random random)
{
    private readonly Mischief _mischief = new(play, random);
    private readonly Dealer _dealer = new(play, new Ledger());

    /// <summary>The frames of mischief that were played in each kind of place.</summary>
    public SortedDictionary<string, int> FramesSpent { get; } = [];

    public int Restarts { get; private set; }

    /// <summary>No error by itself, since mischief can leave an errand impossible; but each is worth a look.</summary>
    public int ErrandsFailed { get; private set; }

    /// <param name="minutes">Of mischief; the errands come on top.</param>
    public void Play(float minutes)
    {
        for (float left = minutes * 60; left > 0;)
        {
            RunErrand();
            if (random.Next(50) == 0)
                Restart();
            left -= Bout(MathF.Min(left, random.OneOf(1, 2, 3, 6, 12)));
            CheckTheWorld();
        }
    }

    private static string Whereabouts() =>
        Driving.Car is not null ? "driving"
        : Recovering.StartedGame is not null ? "mini_game"
        : Dealing.BuyingCard.IsPanelActive || Dealing.SellingCard.IsPanelActive || Dealing.PriceCard.IsPanelActive ? "dealing"
        : Mending.Carried is not null ? "holding"
        : Walking.Walker.IsControlsActive && !BayShowcaseController.IsShowcaseActive ? "walking"
        : "watching";

    private float Bout(float seconds)
    {
        float start = Time.Now;
        while (Time.Now - start < seconds)
        {
            var (place, before) = (Whereabouts(), Time.Now);
            _mischief.Act();
            FramesSpent[place] = FramesSpent.GetValueOrDefault(place) + RoundToInt((Time.Now - before) / Playtest.FrameTime);
        }

        return Time.Now - start;
    }

    private void Restart()
    {
        Restarts++;
        int[] before = Belongings();
        if (random.Next(2) == 0)
            play.Reopen();
        else
            play.Crash();
        new Newcomer(play).StartGame();
        play.Expect(Belongings().SequenceEqual(before), "no car and no building to be lost or gained by a restart");

        static int[] Belongings() =>
            [SitePlan.Plots.Count(Valet.IsBuilt), .. Listing.OwnCars.Select(car => car.Entity.RuntimeId).Order()];
    }

    private void CheckTheWorld()
    {
        play.Expect(Walking.Walker.Owner.Position.Y > -0.5f, "the player to be above ground");
        play.Expect(Dealer.Cash >= 0, "no debt");
        foreach (EntityBinder car in Listing.OwnCars)
        {
            Vector3 place = car.Owner.Position;
            play.Expect(place.Y is > 0.3f and < 4, $"the car at {place} to be near the ground");
            if (Listing.DataOf(car).Market.IsOnSale)
                play.Expect(SaleLotRegistry.FindByBinder(car) is not null, $"the car on sale at {place} to be on a lot");
        }
    }

    private void RunErrand()
    {
        // Not part of the errand: from wherever mischief has led, there must be a way on.
        if (Newcomer.HasFinished && random.Next(3) == 0)
            play.Recover();

        // The tutorial is short, and would otherwise be over before much had gone wrong in it.
        var (until, place) = (Time.Now + random.Range(0, Newcomer.HasFinished ? 40 : 12), Whereabouts());
        play.FramePlayed += LoseInterest;
        try
        {
            if (!Newcomer.HasFinished)
                new Newcomer(play).CatchUp();
            else if (random.Next(4) == 0)
                JoyRide();
            else
                _dealer.Trade(() => true);
        }
        catch (OperationCanceledException)
        {
            // What it was holding down stays down.
        }
        catch (PlaytestFailedException failure)
        {
            ErrandsFailed++;
            Log.Warning($"[Monkey] Gave up an errand: {failure.Message}");
        }
        finally
        {
            play.FramePlayed -= LoseInterest;
        }

        void LoseInterest()
        {
            // Most faults lie where one thing is just giving way to another.
            if (Time.Frame % 10 == 0 && place != (place = Whereabouts()) && random.Next(4) == 0)
                until = Time.Now + random.Range(0, 1.5f);
            if (Time.Now > until)
                throw new OperationCanceledException();
        }
    }

    /// <summary>Takes any car to any vacant plot, whether or not it belongs there.</summary>
    private void JoyRide()
    {
        play.Recover();
        EntityBinder[] cars = [.. Listing.OwnCars.Where(CanBeDriven)];
        if (cars.Length == 0)
            return;

        SceneObject car = random.OneOf(cars).Owner;
        play.GoNear(car.Position);
        play.GetIn(car);
        play.DriveTo(random.OneOf([.. SitePlan.Plots.Where(IsOpen)]).Origin);

        static bool CanBeDriven(EntityBinder car) =>
            !Listing.DataOf(car).Market.IsOnSale && !Docking.WorkshopStateOf(car.Owner).IsAtWorkShop;

        static bool IsOpen(PlotPlan plot) => (plot is LotPlan || Valet.IsBuilt(plot))
            && !Scene.FindAll<EntityBinder>().Exists(other => plot.Footprint.Grown(1).Contains(other.Owner.Position));
    }
}
