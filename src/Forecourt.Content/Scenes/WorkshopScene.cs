/*
 * Builds the workshop: its managers, its HUD, a bay for each plan in SitePlan, and the anchors by
 * which the tutorial points at doors, docks and cars. The bays are returned by id so that others
 * can reach them, including those still inactive. The anchors are worked out from the plans and
 * not from the bay objects.
 */
using Forecourt.Content.Scenes.Site;
using Forecourt.Content.Screens;
using Forecourt.Content.Screens.Workshop;
using Forecourt.Content.Templates.Workshop;
using Forecourt.Game.Tutorial.Anchors;
using Forecourt.Game.Workshop.Bays;
using Forecourt.Game.Workshop.Detailing;
using static Forecourt.Game.Workshop.Detailing.DetailingToolCategory;

namespace Forecourt.Content.Scenes;

/// <summary>The four bays, by their ids. Those that have to be bought are inactive until they are built.</summary>
public sealed record WorkshopScene(IReadOnlyDictionary<string, SceneObject> Bays)
{
    public static WorkshopScene Build(SceneObject root, ScreenStack screens)
    {
        SceneObject workshop = root.AddChild("Workshop");
        workshop.Add(new ParkingSnapConfig());
        workshop.Add(new DetailingBayManager { DetailingToolData = ToolDocks.Catalogue });
        workshop.Add(new PaintWarmUp());
        BayHud.Build(workshop, screens);

        Dictionary<string, SceneObject> bays = [];
        foreach (BayPlan plan in SitePlan.Bays)
        {
            // The indexer overwrites, so two plans with the same id would both stand in the scene
            // but only the later one could be found.
            SceneObject bay = bays[plan.Id] = workshop.AddChild(BayTemplate.Build(plan));
            bay.Active = plan.UnlockId is null;
        }

        AddTutorialAnchors(workshop);
        return new(bays);
    }

    /// <summary>
    /// The anchors hang under the workshop and not under the bays, so they stay active while a bay
    /// is still to be bought.
    /// </summary>
    private static void AddTutorialAnchors(SceneObject workshop)
    {
        BayPlan wash = SitePlan.Bay("bay_wash_1");
        WayIn("wash_bay", wash);
        Anchor("wash_door", wash.OverDoor);
        Anchor("foam_dock", wash.FirstDock.AtHeight(1.3f));
        Anchor("wash_dock", wash.SecondDock.AtHeight(1.3f));
        WayIn("mech_bay", SitePlan.Bay("bay_mechanic"));
        Anchor("mech_door", SitePlan.Bay("bay_mechanic").OverDoor);

        // The spraying steps' arrows stand 1.3 m over the car, the docks' 0.6 m over the dock.
        foreach (var (stage, dock) in (ReadOnlySpan<(DetailingToolCategory, string)>)[(Foam, "foam_dock"), (Wash, "wash_dock")])
        {
            // The id comes from the enum member's name, so Foam gives "foam_target", and renaming
            // the member would change it. The offset is 0.6 - 1.3 = -0.7: an arrow drawn 1.3 m
            // over its anchor then ends up 0.6 m over the dock.
            workshop.AddChild($"{dock} or car").Add(new SprayTargetAnchor
            {
                AnchorId = $"{stage.ToString().ToLowerInvariant()}_target",
                Category = stage,
                CarAnchorId = "owned_car",
                DockAnchorId = dock,
                DockOffset = new(0, 0.6f - 1.3f, 0),
            });
        }

        // The id doubles as the object's name.
        void Anchor(string id, Placement spot) =>
            workshop.AddChild(id).PlacedAt(spot).Add(new WorldAnchorRegistrar { AnchorId = id });

        // No placement is given here, unlike in Anchor: the component gets the bay's points and
        // checks instead, along with the car's anchor id. Across is the bay's own right-hand
        // direction, turned into the world by its rotation.
        void WayIn(string id, BayPlan bay) => workshop.AddChild(id).Add(new BayWayInAnchor
        {
            AnchorId = id,
            CarAnchorId = "owned_car",
            WayIn = bay.WayIn,
            LeadIn = bay.LeadIn,
            Inside = bay.Origin.Position,
            Across = bay.Origin.Rotation * Vector3.Right,
            TurnIn = BayPlan.TurnIn,
            LinedUp = bay.LinesUpWithWayIn,
            LinedUpAtFarDoor = bay.LinesUpWithFarDoor,
            OutAtFarDoor = bay.IsOutAtFarDoor,
        });
    }
}
