using Forecourt.Content.Art.MiniGames;
using Forecourt.Content.Art.Particles;
using Forecourt.Content.Art.Site.Fixtures;
using Forecourt.Content.Scenes.Site;
using Forecourt.Content.Screens.Kit;
using Forecourt.Content.Templates.MiniGames;
using Forecourt.Game.Core.Stage;
using Forecourt.Game.MiniGames.Supplies;
using Forecourt.Game.Player.Guidance;
using Forecourt.Game.Player.Views;
using Forecourt.Game.Workshop.Bays;
using Forecourt.Game.Workshop.Detailing;
using static Forecourt.Content.Screens.Kit.Widgets;

namespace Forecourt.Content.Templates.Workshop;

/// <summary>A finished, working bay: the building, its parking spot, its equipment and its showcase camera.</summary>
public static class BayTemplate
{
    // Both reach below the floor, or the lowest row of a car's lattice would never count as inside.
    // The spot is a little roomier than its painted box, so that a car which looks parked does count as parked; across,
    // it reaches past the carts' faces, so that a car run up against them is in.
    private static readonly Bounds Spot = Bounds.Around(
        Vector3.Up * 1.5f, new(BayPlan.ParkingBox.X + 1, 4, BayPlan.ParkingBox.Y + 0.4f));

    // Wall to wall, and out of each door: to the apron's line for a car, further for the player on foot.
    private static readonly Bounds CarRoom = Room(BayPlan.Apron), WalkersRoom = Room(BayPlan.OnFootReach);

    private static readonly Vector2 MarkerSize = BayPlan.ParkingBox + new Vector2(0.5f);
    private static readonly Gradient Pulse = Gradient.Fading(Color.White with { A = 0.85f }, 0.25f, 0.45f);

    /// <summary>The outline of a parking place under a car that stands wrong; the sale lots use it too.</summary>
    public static Color WrongColor { get; } = Color.Hex(0xff3524);

    private static readonly ParkingParticleColor[] SignalColors =
    [
        new(ParkingParticleState.Normal, Color.White, Pulse),
        new(ParkingParticleState.Right, Color.Hex(0x2fe85a), Pulse),
        new(ParkingParticleState.Wrong, WrongColor, Pulse),
    ];

    /// <summary>It stands at its place in the world.</summary>
    public static SceneObject Build(BayPlan plan)
    {
        SceneObject bay = new SceneObject(plan.Id).PlacedAt(plan.Origin);
        bay.AddChild(BayModel.Build(plan));

        // Open at both ends, it is no way through for the chevrons, only a way in.
        bay.Add(new NavKeepOut { Box = Bounds.Around(Vector3.Up * 2, new(BayPlan.Width, 4, BayPlan.Length)) });
        bay.Add(new BayShowcaseController
        {
            ShowcaseCamera = ShowcaseCamera(bay, plan),

            // Above the walker's, which would otherwise keep the view.
            ActivePriority = CameraPriorities.Showcase,
        });

        if (plan.Kind == BayKind.Mechanic)
            FitForMechanic(bay, plan);
        else if (plan.Kind == BayKind.Wash)
            FitForDetailing(bay, plan, DetailingToolCategory.Foam, DetailingToolCategory.Wash);
        else
            FitForDetailing(bay, plan, DetailingToolCategory.Rust, DetailingToolCategory.Paint);
        return bay;
    }

    private static void FitForMechanic(SceneObject bay, BayPlan plan)
    {
        AddRooms(bay, BayAreaType.Mechanic);
        AddSpot(bay, plan, ParkingArea.MechanicBay);
        foreach (Placement place in plan.TyreRacks)
            bay.AddChild(BackedOntoWall(TyreSupplies.Rack(), TyreStoreModels.RackBack, BayPlan.RackFromWall)).PlacedAt(place);
        foreach (Placement place in plan.Bins)
            bay.AddChild(BackedOntoWall(TyreSupplies.Bin(), TyreStoreModels.BinBounds, BayPlan.BinFromWall)).PlacedAt(place);

        // One for both bins, or each wheel would leave two worn tyres.
        bay.AddChild("Worn tyres").Add(new WornTyreSupply { WornTyre = TyreSupplies.WornTyre });
    }

    /// <summary>
    /// Walkers meet the floor between a rack or a bin and its wall as if the two stood back to back: it is wider than a
    /// body, and players who walked in behind the rack saw only the wall and its posts, the pointer spinning round them.
    /// </summary>
    private static SceneObject BackedOntoWall(SceneObject item, Bounds body, float toWall)
    {
        item.AddChild(new SceneObject("Behind") { Layer = Layers.WalkerOnly })
            .AddBox(new(new(body.Min.X, 0, -toWall), new(body.Max.X, 2, body.Min.Z)));
        return item;
    }

    private static void FitForDetailing(SceneObject bay, BayPlan plan, DetailingToolCategory first, DetailingToolCategory second)
    {
        DetailingBayHandler docks = bay.Add(new DetailingBayHandler
        {
            ToolPoints =
            [
                new(bay.AddChild($"{first} point").PlacedAt(plan.FirstDock), first),
                new(bay.AddChild($"{second} point").PlacedAt(plan.SecondDock), second),
            ],
        });
        AddRooms(bay, BayAreaType.Detailing);
        AddSpot(bay, plan, ParkingArea.DetailingBay, first, docks);
        bay.Add(new HoseReach { DoorLine = BayPlan.Length / 2 - BayPlan.WallThickness, DoorHalfWidth = BayPlan.DoorWidth / 2 });
    }

    private static Bounds Room(float reach) =>
        Bounds.Around(Vector3.Up * 1.5f, new(BayModel.InnerX * 2 - 0.2f, 4, BayPlan.Length + 2 * reach));

    private static void AddRooms(SceneObject bay, BayAreaType type)
    {
        bay.AddVolume("Room", WalkersRoom).Add(new BayAreaTrriger { BayAreaType = type });
        bay.AddVolume("Car room", CarRoom).Add(new BayAreaTrriger { BayAreaType = type, IsForCars = true });
    }

    private static void AddSpot(
        SceneObject bay,
        BayPlan plan,
        ParkingArea area,
        DetailingToolCategory firstStage = default,
        DetailingBayHandler? docks = null)
    {
        SceneObject spot = bay.AddVolume("Spot", Spot);
        ParticleEmitter ring = Effects.MarkerRing(MarkerSize), motes = Effects.MarkerMotes(MarkerSize);
        SceneObject signal = bay.AddChild("Signal");
        signal.AddChild(ring.Owner).AddChild(motes.Owner);

        spot.Add(new CarBayParking
        {
            BayId = plan.Id,
            ParkingArea = area,
            DetailingToolCategory = firstStage,
            DetailingBayHandler = docks,
            ParkPoint = bay.AddChild("Park point").PlacedAt(plan.ParkPoint),
            Signal = spot.Add(new ParkingSignal
            {
                ParticleSystems = [ring],
                DustParticleSystem = motes,
                ParticleColors = SignalColors,
                ParkingUI = signal.AddChild(FloorMarker()),
            }),
        });
    }

    /// <summary>
    /// The sign over the spot, with its words at both ends, each the right way up for a driver coming in at that end: a
    /// bay is driven through from either door, and from the far one the words read upside down.
    /// </summary>
    private static SceneObject FloorMarker()
    {
        var marker = new SceneObject("Marker");
        UiRect sign = WorldCanvas(
            "Sign", new(300, 380), metresWide: 2.4f,
            Icon(Icons.Parking, 260).CentredOn(Anchor.Centre, 0, 50),
            Pill(ParkHere()).CentredOn(Anchor.Centre, 0, -130));
        (sign.LocalPosition, sign.LocalEuler) = (new(0, 0.04f, -0.4f), new(90, 0, 0));

        // Beyond the sign's top, as far from the icon's middle as the first words are.
        UiRect far = WorldCanvas("Far words", new(300, 80), metresWide: 2.4f, Pill(ParkHere()).CentredOn(Anchor.Centre, 0, 0));
        (far.LocalPosition, far.LocalEuler) = (new(0, 0.04f, -0.4f + 0.008f * (50 + 180)), new(90, 180, 0));

        marker.AddChild(sign);
        marker.AddChild(far);
        return marker;
    }

    private static UiRect ParkHere() => Text("PARK HERE", TextStyle.Title.At(44).Light);

    private static VirtualCamera ShowcaseCamera(SceneObject bay, BayPlan plan)
    {
        VirtualCamera camera = bay.AddCamera("Showcase camera", plan.ShowcaseView);
        camera.Owner.PlacedAt(plan.ShowcaseView).Active = false;
        return camera;
    }
}
