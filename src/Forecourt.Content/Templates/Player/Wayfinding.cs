using Forecourt.Content.Art;
using Forecourt.Content.Scenes.Site;
using Forecourt.Content.Screens.Kit;
using Forecourt.Game.Core.Stage;
using Forecourt.Game.Player.Guidance;
using static Forecourt.Content.Screens.Kit.Widgets;

namespace Forecourt.Content.Templates.Player;

/// <summary>What shows the player the way: chevrons on the ground and an arrow at the edge of the screen.</summary>
public static class Wayfinding
{
    /// <summary>
    /// How near to a point on a car, such as a wheel's hub or the engine, the car's box may stand and not hide it. It
    /// is less than the car's width, so that the car still hides a point on its far side.
    /// </summary>
    public const float OnCarClearance = 1.4f;

    /// <summary>Half a car's width and a good margin, so that the way through a door or between posts fits one.</summary>
    internal const float CarAgentRadius = 2.2f;

    // Under every canvas of the HUD, the sight's among them: drawn over them, the arrow and its badge hid a stage's bar
    // and its hint while pointing past them at a cart.
    private const int IndicatorSortOrder = -1;
    private const float ArrowMargin = 40;

    // Where the arrow may stand: areas about the middle of the view, each clear of the HUD along the edges, and the arrow
    // goes as far out as any of them lets it. Up and down it must reach well out of the middle: held to a band across
    // it, an arrow at a target behind the player or below the view stood over whatever was ahead, as if it marked that,
    // and walking towards it only took the player further away. For the same reason it must reach the sides, low as a
    // target on the ground beside the player is seen: 300 pixels in from them, such an arrow stood over a wall ahead, and
    // players walked into the building to follow it.
    // Up to the bay's job bar and as far down, between the coach's card and the pills on the right.
    private static readonly Insets Area = new(660, 190);

    private static readonly Insets[] MoreAreas =
    [
        // Wider, as low as the buttons in the corner below, and under the coach's card.
        new(430, 312, 430, 170),
        // Out to the left side, above the stick that shows while the cursor is free.
        new(60, 360, 900, 390),
        // Out to the right side, above the map's button.
        new(900, 360, 60, 460),
        // Short of the map's button, down to the throw button and the tool's stick.
        new(900, 360, 190, 350),
    ];

    // Where a target is in plain sight though the arrow never stands there: down to the bottom, between the tyre carried
    // low on the left and the buttons on the right. A hub's face seen from close by, looking down at it, lies there,
    // and a mark that took it for hidden stood over the hub, pointing at the floor. The speed readout is there too.
    private static readonly Insets InSight = new(830, 360, 480, 24);

    // And out to the left above the tyre in hand: a bare hub seen there as the tyre is carried back to it was taken to
    // be hidden, and the mark and its distance stood over the very hub.
    private static readonly Insets AboveCarried = new(300, 360, 480, 200);

    // The tyre carried low on the left, a hand's width round it.
    private static readonly Insets Carried = new(290, 840, 1100, 0);

    // Low in the middle, the aim's prompt over the car, the stage's hint and its bar: a patch behind them is out of sight.
    private static readonly Insets Panels = new(640, 770, 640, 80);

    private static readonly Material ChevronPaint = new(Shaders.Unlit);

    private static readonly Lazy<Mesh> Chevron = new(() => MeshBuilder.Build("Chevron", mesh =>
    {
        AddChevron(mesh, Palette.Navy, height: 0.02f, margin: 0.04f);
        AddChevron(mesh, Palette.Yellow, height: 0.03f, margin: 0);
    }));

    private static readonly Lazy<RoadLane> RingRoadLane = new(() =>
        new([.. RoadPlan.Line.Select(point => point.Position)], RoadPlan.LaneOffset, RoadPlan.Reach));

    private static readonly Sprite Pointer = IconArt.Outlined(IconArt.Fill(0xffc62e, "M16 4L28 26L16 20L4 26Z"));

    // A U-turn, up and over and back down, for a target well behind: read at once as "turn round, this way".
    private static readonly Sprite TurnRight =
        IconArt.Outlined(IconArt.Fill(0xffc62e, "M4 28L4 14A10 10 0 0 1 24 14L24 18L29 18L21.5 28L14 18L19 18L19 14A5 5 0 0 0 9 14L9 28Z"));

    private static readonly Sprite TurnLeft =
        IconArt.Outlined(IconArt.Fill(0xffc62e, "M28 28L28 14A10 10 0 0 0 8 14L8 18L3 18L10.5 28L18 18L13 18L13 14A5 5 0 0 1 23 14L23 28Z"));

    /// <summary>The path starts switched off.</summary>
    public static NavigationPathActivator Path(SceneObject walker)
    {
        var root = new SceneObject("Guidance");
        Spline arrows = root.AddChild(new SceneObject("Spline") { Active = false }).Add(new Spline
        {
            DraggablePrefab = () => new SceneObject("Arrow")
                .Add(new Renderer { Mesh = Chevron.Value, Material = ChevronPaint, CastsShadow = false }),
            ArrowSpacing = 1.2f,
        });
        RuntimeSplineNavigator navigator = root.Add(new RuntimeSplineNavigator
        {
            Enabled = false,
            Spline = arrows,
            ControlledTarget = walker,
            Probes = new()
            {
                GroundMask = LayerMask.Of(Layers.Ground),
                ObstacleMask = LayerMask.Of(Layers.Default, Layers.Building),
                AgentRadius = 0.5f,
                CheckHeight = 0.8f,
            },
            Profile = new(CellSize: 0.7f, RefineSubdivisions: 6),
            Search = new() { GridHalfSize = 90, PhysicsCallsPerFrame = 400 },
            CornerSmoothness = 1,

            // Curves overshoot the corners, and the whole path would lead back through points already passed.
            UseSplineCurve = false,
            VisiblePathLength = 25,
            MinArrowSpeed = 1,
        });
        root.Add(new NavigatorVehicleSwitcher { Navigator = navigator, PlayerTransform = walker });

        // Out on the ring road the path is mostly followed by a car.
        root.AddChild("Ring road", MarketPlan.Area.Center).Add(new NavOverrideZone { Radius = 72, AgentRadius = CarAgentRadius });
        return root.Add(new NavigationPathActivator { PlayerNavigator = navigator });
    }

    /// <summary>
    /// Goes with a car while it is driven, so that the path from it keeps a car's room from lamps, gateposts and the
    /// corners of buildings, wherever it is. A path laid for a walker hugged them, and a car on it caught on them.
    /// Out on the ring road it keeps to the lane that the car drives in.
    /// </summary>
    public static NavOverrideZone AroundCar() => new() { Radius = 0.5f, AgentRadius = CarAgentRadius, Lane = RingRoadLane.Value };

    /// <summary>
    /// Points at a job on a car. The marks stand in or against the car's box, which must not count as hiding them.
    /// </summary>
    /// <remarks>
    /// Its badge sits under the tail of its arrow, so that it stays with the arrow even where the arrow stands near the
    /// middle of the screen; the tutorial's, which points at the same wheel or engine during the first repairs, sits
    /// further back, clear of it.
    /// </remarks>
    public static ScreenEdgeIndicator RepairIndicator() =>
        EdgeIndicator(Icons.Wrench, targetRadius: OnCarClearance, badgeBack: 40);

    /// <summary>It brings its own canvas, so it can be spawned anywhere.</summary>
    /// <param name="badgeBack">
    /// How far the badge sits behind its arrow. Indicators that often point the same way, as the tutorial's and a car's
    /// repair marks do, need different distances, or one badge covers the other.
    /// </param>
    /// <param name="onScreenToo">
    /// Whether it also points at its target while that is in view, from beside it, as at a patch that is left while the
    /// player sprays; then a target behind the panels low in the middle counts as out of view.
    /// </param>
    public static ScreenEdgeIndicator EdgeIndicator(
        Sprite icon, float targetRadius = 0.1f, float badgeBack = 118, bool onScreenToo = false)
    {
        UiRect arrow = Icon(Pointer, 64, out Image arrowImage);
        UiRect badge = Holder("Badge", Icon(UiShapes.Disc, 76), Icon(UiShapes.Disc, 68, Theme.Ink), Icon(icon, 46, out Image iconImage));
        badge.With(Text("", TextStyle.Strong.At(24).Outlined.Centred, out Label distance)
            .Sized(120, 30).CentredOn(Anchor.Centre, 0, -42));
        // It must stay centred on the screen.
        UiRect area = Holder("Area").Stretch(Area);
        UiRect[] more = [.. MoreAreas.Select(insets => Holder("More area").Stretch(insets))];
        UiRect[] inSight = [Holder("In sight").Stretch(InSight), Holder("Above the tyre in hand").Stretch(AboveCarried)];
        UiRect[] covered = onScreenToo ? [Holder("Panels").Stretch(Panels)] : [];
        UiRect carried = Holder("Carried").Stretch(Carried);
        // The arrow lies over a badge that sits close behind it.
        UiRect canvas = OverlayCanvas(
            "Edge indicator", IndicatorSortOrder, [area, .. more, .. inSight, .. covered, carried, badge.Hidden(), arrow.Hidden()]);
        UiGroup group = canvas.Add(new UiGroup { BlocksHits = false });
        return canvas.Add(new ScreenEdgeIndicator
        {
            Group = group,
            CanvasRect = area,
            MoreAreas = more,
            InSightAreas = inSight,
            CoveredAreas = covered,
            HeldAreas = [carried],
            ArrowRect = arrow,
            ArrowImage = arrowImage,
            TurnRight = TurnRight,
            TurnLeft = TurnLeft,
            IconRect = badge,
            IconImage = iconImage,
            DistanceText = distance,
            TargetRadius = targetRadius,
            HideWhenOnScreen = !onScreenToo,
            EdgePadding = ArrowMargin,
            IconBackDistance = badgeBack,
        });
    }

    private static void AddChevron(MeshBuilder mesh, Color color, float height, float margin)
    {
        float reach = 0.34f + margin, front = 0.26f + 1.3f * margin, back = 0.04f - 1.3f * margin;
        foreach (float side in (float[])[-1, 1])
        {
            mesh.Fan(Vector3.Up, color,
                new(0, height, front), new(side * reach, height, front - 0.8f * reach),
                new(side * reach, height, back - 0.8f * reach), new(0, height, back));
        }
    }
}
