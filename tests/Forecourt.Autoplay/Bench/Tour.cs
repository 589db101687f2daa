using Forecourt.Autoplay.Harness;
using Forecourt.Autoplay.Skills;
using Forecourt.Autoplay.Staging;
using Forecourt.Content.Scenes.Site;
using Forecourt.Game.Core.Entities;
using Forecourt.Game.Dealership.Market;
using Forecourt.Game.Dealership.SaleLots;
using Forecourt.Game.Player.Guidance;
using Forecourt.Game.Workshop.Detailing;

namespace Forecourt.Autoplay.Bench;

/// <summary>A few minutes of play in the full world, measured one activity at a time.</summary>
public sealed class Tour(Playtest play)
{
    private static readonly Vector3 WestEnd = new(-29, 0, -9.5f), EastEnd = new(40, 0, -14), Middle = new(0, 1.2f, -6);

    /// <summary>The steady frames: walking, driving and foaming.</summary>
    public Stint Walk { get; private set; } = null!;

    public Stint Drive { get; private set; } = null!;
    public Stint Foam { get; private set; } = null!;

    /// <summary>Rinsing off the foam, and the stages after it if the car needs them.</summary>
    public Stint Wash { get; private set; } = null!;

    public Stint Guidance { get; private set; } = null!;

    /// <summary>Walking with the arrows on, which a player does whenever the tutorial shows the way.</summary>
    public Stint GuidedWalk { get; private set; } = null!;

    /// <summary>Every frame of the tour, in the order of play.</summary>
    public List<Stint> All { get; } = [];

    public void Play()
    {
        Measure("to the aisle", () => play.WalkTo(WestEnd));
        Walk = WalkTheAisle();

        Stint outward = Guide("guidance out", MarketPlan.Arrival);
        GuidedWalk = Measure("walking with arrows", FollowTheArrows);
        StopGuiding();
        Guidance = Stint.Joined("guidance", outward, Guide("guidance home", SitePlan.YardArrival));
        StopGuiding();
        Measure("restocking", Restock);
        Measure("to the yard", () => play.Travel(toMarket: false));
        Measure("haggling", SellOne);

        EntityBinder car = Listing.OwnCars.Single(car => !Listing.DataOf(car).Market.IsOnSale);
        Measure("getting in", () => play.GetIn(car.Owner));
        Drive = Measure("driving", () => play.DriveTo(new(new(24, 0, -12))));
        Measure("docking", () => play.Dock(car.Owner, Deliveries.WashBay));
        Measure("taking a gun", () => play.TakeTool(Deliveries.WashBay, DetailingToolCategory.Foam));

        // The spraying rows hold only the frames in which a gun painted; the walks round the car and the car's
        // showcase are left over.
        Measure("between sprays", () =>
        {
            Foam = Measure("foaming", () => play.SprayStage(Deliveries.WashBay), counts: () => Spraying.IsPainting);
            Wash = Measure("washing", () => play.DetailCar(Deliveries.WashBay), counts: () => Spraying.IsPainting);
        }, counts: () => !Spraying.IsPainting);
    }

    /// <summary>Past all seven lots and back.</summary>
    public Stint WalkTheAisle() => Measure("walking", () =>
    {
        play.WalkTo(WestEnd with { X = 10 });
        play.WalkTo(WestEnd);
    });

    /// <summary>Stands at each end of the yard in turn, with all of it in view.</summary>
    public IEnumerable<Stint> LookAcrossTheYard()
    {
        foreach (var (name, place) in new[] { ("east", WestEnd), ("west", EastEnd), ("north", GatePlan.Middle - Vector3.Forward * 3) })
        {
            // The walks there are not what is measured, and drawing them would only make the run longer.
            int? drawing = play.FramesPerPicture;
            play.FramesPerPicture = null;
            play.WalkTo(place);
            play.FramesPerPicture = drawing;
            play.AimAt(Middle);
            play.Seconds(0.5f);
            play.Shot(name);
            yield return Measure($"looking {name}", () => play.Seconds(2));
        }
    }

    // A stint measured inside another comes before it.
    private Stint Measure(string name, Action doing, Func<bool>? counts = null)
    {
        Stint stint = Stint.Of(play, name, doing, counts);
        All.Add(stint);
        return stint;
    }

    private Stint Guide(string name, Placement goal)
    {
        NavigationPathActivator guidance = Scene.Find<NavigationPathActivator>()!;
        SceneObject target = Scene.Add(name).PlacedAt(goal);

        // Asked for from inside a frame, as the tutorial does, because the search begins at once.
        guidance.After(0, () => guidance.ActivatePlayerPath(target));
        Stint stint = Measure(name, () =>
        {
            play.Frames(2);
            play.Until(() => !guidance.PlayerNavigator.IsBuilding, withinSeconds: 20);
            play.Seconds(0.5f);
        });
        play.Expect(guidance.PlayerNavigator.PathPoints.Count > 2, "a way round the fences");
        return stint;
    }

    private static void StopGuiding() => Scene.Find<NavigationPathActivator>()!.DeactivatePlayerPath();

    /// <summary>Walks a few metres along the arrows at a time, as far as they lead: out of the yard to the market.</summary>
    private void FollowTheArrows()
    {
        IReadOnlyList<Vector3> way = Scene.Find<NavigationPathActivator>()!.PlayerNavigator.PathPoints;
        Vector3 Feet() => Walking.Walker.Owner.Position;
        for (int stretch = 0; stretch < 100 && (way[^1] - Feet()).Flat.Length() > 2; stretch++)
            play.WalkTo(Ahead(way, Feet(), metres: 8), within: 1);
    }

    private static Vector3 Ahead(IReadOnlyList<Vector3> way, Vector3 from, float metres)
    {
        int next = Enumerable.Range(0, way.Count).MinBy(i => (way[i] - from).Flat.Length());
        for (; next < way.Count - 1 && metres > 0; next++)
            metres -= Vector3.Distance(way[next], way[next + 1]);
        return way[next];
    }

    private void Restock()
    {
        CarMarketHandler market = Listing.Market;
        market.Sellers.First().DespawnVehicle();
        market.ClearSlot(market.Sellers.First());
        market.After(0, market.Refresh);
        play.Seconds(1);
    }

    private void SellOne()
    {
        EntityBinder car = SaleLotRegistry.FindClosest(SitePlan.Lots[1].Origin.Position)!.CurrentBinder!;
        play.SellTo(play.AwaitBuyer(car));
        play.Seconds(3);
    }
}
