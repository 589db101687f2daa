using Forecourt.Content.Art;
using Forecourt.Content.Art.Cars;
using Forecourt.Content.Art.Particles;
using Forecourt.Content.Screens.Kit;
using Forecourt.Content.Screens.Workshop;
using Forecourt.Content.Templates.MiniGames;
using Forecourt.Content.Templates.Player;
using Forecourt.Content.Templates.Workshop;
using Forecourt.Game.Core.Ui.Effects;
using Forecourt.Game.Dealership.Looks;
using Forecourt.Game.Dealership.SaleLots;
using Forecourt.Game.MiniGames;
using Forecourt.Game.MiniGames.Framework;
using Forecourt.Game.Player.Driving;
using Forecourt.Game.Player.Effects;
using Forecourt.Game.Player.Guidance;
using Forecourt.Game.Tutorial.Rendering;
using Forecourt.Game.Workshop.Detailing;
using Forecourt.Game.Workshop.Panels;
using static Forecourt.Content.Screens.Kit.Widgets;

namespace Forecourt.Content.Templates.Cars;

/// <summary>Lets a car be aimed at, got into and worked on in the bays.</summary>
internal static class CarWorkshop
{
    public static CarDetailing Fit(CarRig car)
    {
        CarModel model = car.Model;
        // The card rests on the roof, or on the price board while the car is on sale, which it would else hide.
        VehicleConditionHoverPanel card = ConditionCard.Build();
        SceneObject overTheRoof = car.Root.AddChild("Over the roof", Vector3.Up * (model.RoofHeight + 0.02f));
        overTheRoof.AddChild(card.Owner);
        // Close by, the card comes down into the picture from above, and would come down over the board: it stands beside it.
        if (car.Root.Find<CarSaleBoard>() is { } board)
        {
            overTheRoof.Add(new StandsClearOf { Other = board.BoardRoot, Rise = PriceBoard.Top });
            card.Owner.Get<KeepInView>().StandsAsideFrom = board.BoardRoot;
        }
        car.Interact.Add(new VehicleInteract
        {
            VehicleController = car.Root.Get<DrivloVehicleController>(),
            ConditionHoverPanel = card,
            Outline = model.Root.Add(new Outline()),
        });

        return car.Interact.Add(new CarDetailing
        {
            VehicleVisualController = car.Root.Get<VehicleVisualController>(),
            TyreVisualController = car.Root.Get<TyreVisualController>(),
            CarMeshPaintData = new(
                model.Root, model.Skin, model.Bonnet, model.Glass,
                [.. model.Corners.Select(corner => new CarWheelPaintData(corner.Pivot, corner.Wheel, [corner.Brakes.Owner]))]),
            MiniGameManager = model.Root.Get<MiniGameManager>(),
            CarWashing = PaintRigs.Washing,
            CarBodyRepair = PaintRigs.BodyRepair,
            DetailingDetails =
            [
                Burst(car, DetailingToolCategory.Foam, Color.White),
                Burst(car, DetailingToolCategory.Wash, Color.Hex(0xcdf0ff)),
                Burst(car, DetailingToolCategory.Rust, Color.Hex(0xffd9a8)),
                Burst(car, DetailingToolCategory.Paint, Color.Hex(0xfff0b0)),
            ],
            Markers = new()
            {
                MiniGameIndicatorPoints =
                [
                    new(MiniGameType.PlugReplacement, model.EngineMarkerPoint, () => FaultMarker(Icons.SparkPlug)),
                    .. model.Corners.Select((corner, i) => new MiniGameIndicatorPoint(
                        MiniGameType.TyreReplacementFL + i, corner.MarkerPoint, WayTo: BesideTheWheel(corner),
                        Spot: TyreGame.WorkSpot(corner.SpawnPoint, (corner.Hub.Y + CarModel.RideHeight) / corner.SpawnPoint.LocalScale.Y))),
                ],
                DefaultIndicatorPrefab = () => FaultMarker(Icons.Tyre),
                UiIndicatorPrefab = Wayfinding.RepairIndicator,
            },
        });
    }

    private static DetailingType Burst(CarRig car, DetailingToolCategory stage, Color color)
    {
        ParticleEmitter sparkles = Effects.SparkleBurst(car.InteractSpace.Size + new Vector3(0.5f, 0.3f, 0.5f));
        sparkles.StartColor = color;
        car.Root.AddChild(sparkles.Owner).LocalPosition = car.InteractSpace.Center + Vector3.Up * 0.2f;
        return new(stage, sparkles);
    }

    /// <summary>
    /// Where the wheel's game puts the tutorial's pin, and as clear of what stands about it: the wrench's arrow leads
    /// there too, so that the two arrows at one wheel agree.
    /// </summary>
    private static SceneObject BesideTheWheel(CarCorner corner)
    {
        SceneObject beside = corner.SpawnPoint.AddChild("Beside the wheel", TyreGame.PinPoint);
        beside.Add(new IndicatorClearance { Radius = TyreGame.PinClearance });
        return beside;
    }

    /// <summary>A map pin that points down at the fault.</summary>
    private static SceneObject FaultMarker(Sprite icon)
    {
        UiRect tip = Plate(Palette.Coral, 6).Sized(62, 62).CentredOn(Anchor.Centre, 0, -32);
        tip.LocalEuler = new(0, 0, 45);
        // As large as what it draws, so that the badges of the pins at the screen's edge see it and keep off it: of no
        // size, it was not seen, and the wrench's badge sat on the tyre's pin.
        UiRect pin = Holder("Pin", tip, Icon(UiShapes.Disc, 120, Palette.Coral), Icon(UiShapes.Disc, 100), Icon(icon, 76))
            .Sized(120, 160)
            .Having(new AutoPulseScale { ScaleMultiplier = 1.12f, HalfCycleDuration = 0.5f });

        // Within reach it would hang between the eye and the wheel or engine that it marks, which by then is in plain view.
        var marker = new SceneObject("Fault marker");
        marker.Add(new ShrinkWhenNear { FullSizeFrom = 1, GoneWithin = 1.8f });
        // Square to the view and out from under the HUD: over a wheel high in the view, the pin stood behind the cash
        // counter and the lesson card, and the player looked for the flat tyre round the wrong side of the car.
        marker.AddChild(WorldCanvas("Canvas", new(120, 160), metresWide: 0.32f, pin).Having(new KeepInView { KeepsUnderHud = true }));
        return marker;
    }
}
