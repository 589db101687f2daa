using Forecourt.Content.Art.Particles;
using Forecourt.Content.Art.Site.Fixtures;
using Forecourt.Content.Scenes.Site;
using Forecourt.Content.Screens.Kit;
using Forecourt.Content.Templates.Workshop;
using Forecourt.Game.Core.Stage;
using Forecourt.Game.Dealership.SaleLots;
using Forecourt.Game.Dealership.Waypoints;
using Forecourt.Game.Workshop.Bays;

namespace Forecourt.Content.Templates.Dealership;

/// <summary>A finished sale lot: its paving, and beside that the working part, which may be switched off while free.</summary>
public static class SaleLotTemplate
{
    // Far smaller than the markings, so that no car can touch two lots at once.
    private static readonly Vector3 TriggerSize = new(1.2f, 2, 2.5f);

    // The painted lot, in which a car short of the trigger turns the outline red.
    private static readonly Bounds Paint = Bounds.Around(Vector3.Up, new(LotPlan.Width, 2, LotPlan.Length));

    /// <returns>A draft that already stands where the plan says.</returns>
    public static SceneObject Build(LotPlan plan)
    {
        SceneObject site = new SceneObject(plan.Id).PlacedAt(plan.Origin);
        site.AddChild(LotModel.Build(plan.Number));

        SceneObject lot = site.AddChild(new SceneObject("Lot") { Layer = Layers.Volume });
        lot.Add(new BoxCollider { IsTrigger = true, Center = Vector3.Up * TriggerSize.Y / 2, Size = TriggerSize });
        ParticleEmitter[] marker = AddMarker(lot);
        lot.Add(new VehicleSaleParkingTrigger
        {
            SaleLotId = plan.Id,
            ParkPoint = lot.AddChild("Park point").PlacedAt(plan.ParkPoint),
            ParkingParticles = marker,
        });
        SceneObject paint = lot.AddVolume("Paint", Paint);
        paint.Add(new SaleLotMarking { Signal = paint.Add(Signal(marker[^1])), Sides = marker[..^1] });
        lot.Add(new AISaleBuyerSpawner
        {
            SpawnPoints = [lot.AddChild("Buyer's spot").PlacedAt(plan.BuyerSpot)],
            ApproachPoint = lot.AddChild("Buyer's approach").PlacedAt(GatePlan.BuyerApproach),

            // Outside the working part, which may be switched off while a buyer still cheers and a sold car leaves.
            SaleCameras = [site.AddCamera("Sale camera", Haggling.View)],
            SalePriceCam = site.AddCamera("Price camera", Haggling.PriceView),
            ExitPath = AddExitPath(site.AddChild("Exit path"), plan),
        });
        return site;
    }

    /// <returns>The outline's four sides, in the order that the marking takes them, and then the motes.</returns>
    private static ParticleEmitter[] AddMarker(SceneObject lot)
    {
        var outline = new Vector2(LotPlan.Width - 0.3f, LotPlan.Length - 0.3f);
        ParticleEmitter[] marker =
        [
            .. Enumerable.Range(0, 4).Select(side => Effects.MarkerSide(outline, side)), Effects.MarkerMotes(outline),
        ];
        foreach (ParticleEmitter emitter in marker)
        {
            emitter.StartColor = Theme.BrightGain;
            lot.AddChild(emitter.Owner);
        }

        return marker;
    }

    /// <summary>
    /// Green like the free lot's marker, and red as a bay's when a car stands short of the trigger. The marking colours
    /// the outline's sides one by one, and this the motes.
    /// </summary>
    private static ParkingSignal Signal(ParticleEmitter motes)
    {
        Gradient fade = Gradient.Fading(Color.White, 0.25f, 0.5f);
        return new()
        {
            ParticleSystems = [],
            DustParticleSystem = motes,
            ParticleColors =
            [
                new(ParkingParticleState.Normal, Theme.BrightGain, fade),
                new(ParkingParticleState.Wrong, BayTemplate.WrongColor, fade),
            ],
        };
    }

    private static CarWaypointPath AddExitPath(SceneObject path, LotPlan plan) => path.Add(new CarWaypointPath
    {
        Waypoints =
        [
            .. plan.ExitPath.Select((point, index) => path.AddChild("Waypoint")
                .PlacedAt(new Placement(point))
                .Add(new CarWaypoint { IsDriftPoint = index == plan.DriftIndex })),
        ],
    });
}
