/*
 * Builds the map panel and the HUD button that opens it. The picture is drawn from the same plans
 * of the site, the market and the road that place the two destination buttons. Draw and FromMiddle
 * turn metres into units separately, but with the same scale and middle, so a change to one must
 * be matched in the other or the buttons drift off their places.
 */
using Forecourt.Content.Art;
using Forecourt.Content.Scenes.Site;
using Forecourt.Content.Screens.Kit;
using Forecourt.Game.Core.Ui.Hud;
using Forecourt.Game.Player.Teleport;
using SkiaSharp;
using static Forecourt.Content.Screens.Kit.Widgets;

namespace Forecourt.Content.Screens.Player;

/// <summary>The town from above, with a button on each of the two places, and the HUD button that opens it.</summary>
public sealed class MapScreen
{
    /// <summary>
    /// At 3.3 units to the metre the picture of 820 by 640 shows about 248 by 194 metres.
    /// </summary>
    private const float UnitsPerMetre = 3.3f, DestinationWidth = 390;
    private static readonly Vector2 Size = new(820, 640);
    /// <summary>
    /// The world point shown at the picture's centre. Only X and Z count, since the map looks
    /// straight down.
    /// </summary>
    private static readonly Vector3 Middle = new(14, 0, -39);

    public MapScreen(ScreenStack screens)
    {
        // M is given to this button and to the panel's close button, so the same key opens the map
        // and shuts it.
        OpenButton = RoundButton(Icons.Map, Palette.Teal, out Button open, Key.M, 112);
        OpenButtonHolder = Holder("Map button", OpenButton).CentredOn(Anchor.BottomRight, -110, 400);
        screens.Region(HUDPanelType.ActionControls).AddChild(OpenButtonHolder);

        MarketButton = Destination("Car Market", Icons.Market, Palette.Coral, MarketPlan.Area, out Button market);
        UiRect homeButton = Destination("Dealership", Icons.Shop, Palette.Green, SitePlan.Yard, out Button home);
        UiRect places = Holder("Places", homeButton, MarketButton).Stretch().Grouped(out UiGroup group);
        // The card is wider than the picture by its padding on both sides. The places lie over the
        // picture and stretch with it, so offsets from their centre are offsets from the map's
        // centre.
        UiRect card = Card(
            Header("Map", Icons.Map, Palette.Teal).With(CloseButton(out Button close).Having(new KeyShortcut { Key = Key.M })),
            Size.X + 2 * Theme.CardPadding,
            Picture(new Sprite(Size.X, Size.Y, Draw), Color.White, out _).Tall(Size.Y).With(places));

        var frame = new PanelFrame("Map", card);
        close.OnClick.Bind(frame.Attach(new MapPanelController()).Close);
        frame.Root.Add(new TeleportButtonBinder
        {
            MapOpenButton = open,
            DealershipButton = home,
            CarMarketButton = market,
            ButtonGroup = group,
        });
        screens.Panel.AddChild(frame.Root);
    }

    public UiRect OpenButton { get; }

    /// <summary>For hiding the button for longer: the button itself is switched as teleporting is allowed.</summary>
    public UiRect OpenButtonHolder { get; }

    public UiRect MarketButton { get; }

    private static UiRect Destination(string name, Sprite icon, Color tone, Bounds area, out Button button)
    {
        // On the place's northern fence and mostly beyond it, so that the place itself can be seen.
        Vector2 at = FromMiddle(area.Center with { Z = area.Max.Z }) + new Vector2(0, 36);
        // Wider than its words, so that the tutorial's hand, which taps near the right end, leaves them in view.
        return ToneButton(name, tone, out button, icon: icon).Wide(DestinationWidth).Shadowed()
            .CentredOn(Anchor.Centre, at.X, at.Y);
    }

    /// <summary>
    /// World metres to units from the map's centre, with north (+Z) upwards. The point (24, 0, -29)
    /// is 10 metres east and 10 north of Middle, which gives (33, 33).
    /// </summary>
    private static Vector2 FromMiddle(Vector3 point) => new Vector2(point.X - Middle.X, point.Z - Middle.Z) * UnitsPerMetre;

    /// <summary>Draws in metres, north up.</summary>
    private static void Draw(SKCanvas canvas)
    {
        canvas.ClipRoundRect(new SKRoundRect(SKRect.Create(Size.X, Size.Y), Theme.Radius), antialias: true);
        canvas.DrawPaint(Drawing.Ink(Palette.Grass.Lighter(0.35f)));
        // The calls act on a point from last to first: Middle goes to zero, metres become units
        // with Z flipped because the canvas counts downwards, and zero goes to the picture's
        // centre. World (24, -29) becomes (10, 10), then (33, -33), then (443, 287).
        canvas.Translate(Size.X / 2, Size.Y / 2);
        canvas.Scale(UnitsPerMetre, -UnitsPerMetre);
        canvas.Translate(-Middle.X, -Middle.Z);

        DrawWoods(canvas);
        // The first spot is repeated at the end to close the loop, as the polygon mode joins
        // points in turn but does not return to the start.
        SKPoint[] road =
            [.. RoadPlan.Line.Append(RoadPlan.Line[0]).Select(spot => new SKPoint(spot.Position.X, spot.Position.Z))];
        // Painted from the bottom up: the wide cream verge, then the areas with cream rims, then
        // the asphalt, which cuts through verge and rims where the road meets an area.
        DrawLine(canvas, road, Palette.Cream, 2 * RoadPlan.Reach);
        foreach (Bounds area in (Bounds[])[SitePlan.Yard, MarketPlan.Area])
        {
            DrawArea(canvas, area.Grown(1.2f), Palette.Cream);
            DrawArea(canvas, area, Palette.Asphalt.Lighter(0.35f));
        }

        DrawLine(canvas, road, Palette.Asphalt, 2 * RoadPlan.HalfWidth);
        // This mode takes the points in pairs, 0 to 1 and 2 to 3, so every other stretch gets a
        // white line and the road looks dashed.
        canvas.DrawPoints(SKPointMode.Lines, road, Drawing.Ink(Color.White, 0.6f));
        foreach (PlotPlan plot in SitePlan.Plots)
            DrawArea(canvas, plot.Footprint, plot is BayPlan ? Palette.Blue : Palette.Yellow);
        DrawArea(canvas, Bounds.Around(SitePlan.Showroom.Position + Vector3.Forward * 4, new(20, 0, 8)), Palette.Teal);
    }

    private static void DrawWoods(SKCanvas canvas)
    {
        // The fixed seed gives the same woods at every drawing. The order of the draws matters:
        // one more call to random would move all later trees.
        var random = new Random(4);
        for (int i = 0; i < 260; i++)
        {
            Color leaves = Palette.Grass.Lighter(random.Range(0, 0.25f));
            // Slightly more than half the visible 248 by 194 metres each way, so the woods reach
            // the edges. Trees that fall on roads or areas are painted over later.
            var tree = new SKPoint(Middle.X + random.Range(-125, 125), Middle.Z + random.Range(-98, 98));
            canvas.DrawCircle(tree, random.Range(2, 4.5f), Drawing.Ink(leaves));
        }
    }

    private static void DrawLine(SKCanvas canvas, SKPoint[] points, Color color, float width)
    {
        using SKPaint ink = Drawing.Ink(color, width);
        canvas.DrawPoints(SKPointMode.Polygon, points, ink);
    }

    /// <summary>
    /// Sizes are in metres, the 1.5 corner radius too, since the canvas is already scaled. Min.Z is
    /// passed as the top but lands at the bottom after the flip.
    /// </summary>
    private static void DrawArea(SKCanvas canvas, Bounds area, Color color) =>
        canvas.DrawRoundRect(new SKRect(area.Min.X, area.Min.Z, area.Max.X, area.Max.Z), 1.5f, 1.5f, Drawing.Ink(color));
}
