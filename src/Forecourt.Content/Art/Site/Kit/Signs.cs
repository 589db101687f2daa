using Forecourt.Content.Scenes.Site;
using Forecourt.Game.Core.Stage;
using static Forecourt.Content.Art.Palette;

namespace Forecourt.Content.Art.Site.Kit;

/// <summary>All the lettering of the site.</summary>
public static class Signs
{
    // Pictograms, in a square of 100. A hole runs the other way round.
    private const string Drop = "M50 2C62 24 84 44 84 64A34 34 0 0 1 16 64C16 44 38 24 50 2Z M30 62Q30 84 52 86Q38 78 37 62Z";
    private const string Spanner =
        "M78 5L60 23L63 37L77 40L95 22A29 29 0 0 1 58 59L24 93A12 12 0 0 1 7 76L41 42A29 29 0 0 1 78 5Z";
    private const string SprayCan =
        "M18 42Q18 27 32 26V12H48V26Q62 27 62 42V97H18Z M26 54V78H54V54Z"
        + "M56 16L92 2V11Z M56 19L96 17V26Z M56 22L92 32L88 40Z";
    private const string Padlock =
        "M26 44V30A24 24 0 0 1 74 30V44H86V96H14V44Z M38 44H62V30A12 12 0 0 0 38 30Z M45 60V82H55V60Z";
    private const string Hammer = "M42 8L58 4L96 42L80 58L62 40L20 94L6 80L50 30L34 18Z";
    // Along to the end of a wall and round its corner, for a way that lies to the right, and to the left.
    private const string RoundRight = "M4 60H70V34H58L78 6L98 34H86V76H4Z";
    private const string RoundLeft = "M96 60H30V34H42L22 6L2 34H14V76H96Z";
    private const string Car = "M2 70V54Q2 47 16 45L29 26H65L79 45Q98 47 98 57V70H88A11 11 0 0 1 66 70H34A11 11 0 0 1 12 70Z"
        + "M26 45H46V32H34Z M51 45H71L62 32H51Z";

    private static readonly Color White = Color.White;
    private static readonly SignAtlas Atlas = new();
    private static readonly Lazy<Material> Drawn = new(
        () => new(Shaders.Sign) { Name = "Signs", MainTexture = Atlas.Draw() });

    public static Material Material => Drawn.Value;

    public static Sign Totem { get; } = Atlas.Add(256, 320, Coral,
        new("USED", White, 0.24f, 0.22f), new("CARS", White, 0.24f, 0.47f), new("★ ★ ★", Yellow, 0.16f, 0.76f));

    public static Sign Billboard { get; } = Atlas.Add(800, 320, Teal,
        new(Car, Yellow, 0.7f, 0.48f, 0.19f, IsPath: true), new("DRIVE ONE", White, 0.25f, 0.24f, 0.67f),
        new("HOME TODAY", White, 0.25f, 0.52f, 0.67f), new("Washed · Fixed · Polished", Navy, 0.11f, 0.81f, 0.67f));

    public static Sign Sale { get; } = Poster(Yellow, Navy, Coral, "BIG", "SALE", "TODAY");
    public static Sign TopPrices { get; } = Poster(Coral, White, Yellow, "WE", "BUY", "ANY CAR");
    public static Sign Haggle { get; } = Poster(Navy, White, Yellow, "MAKE", "AN", "OFFER");
    public static Sign Safety { get; } = Poster(Cream, Navy, Coral, "THINK", "SAFE", "WORK SAFE");

    public static Sign Market { get; } = Fascia(new("CAR MARKET", Car, Yellow, Navy));
    public static Sign Wash { get; } = Fascia(BrandOf(BayKind.Wash));
    public static Sign Mechanic { get; } = Fascia(BrandOf(BayKind.Mechanic));
    public static Sign BodyShop { get; } = Fascia(BrandOf(BayKind.BodyShop));


    /// <summary>
    /// On a bay's blank side wall, beside its name, pointing along the wall to the corner and round it to the door on
    /// the aisle: for a reader whose front corner lies to the right, and to the left.
    /// </summary>
    public static Sign WayInRight { get; } = RoundTheCorner(RoundRight, 0.84f, 0.39f);
    public static Sign WayInLeft { get; } = RoundTheCorner(RoundLeft, 0.16f, 0.61f);

    /// <summary>In the yard, facing the gate: the wash lies to the right of a driver coming in, and beyond the lots.</summary>
    public static Sign ToWashRight { get; } = Pointer(Drop, "CAR WASH", "→", Blue);
    public static Sign ToWashLeft { get; } = Pointer(Drop, "CAR WASH", "←", Blue);

    /// <summary>
    /// On the boards round a bay still to be built: how it is had, whichever side a player reads. Off the front, it says
    /// where the kiosk is from where the reader stands: "on the aisle" told a player behind the site nothing, for they
    /// did not know which road that was; "round the front" no more, for a building site has no face to tell its front
    /// by; and "on the gate side" sent a player to look for it by the yard's gate.
    /// </summary>
    public static Sign BoughtHere { get; } = Strip("BUY IT AT THE KIOSK (E)", Yellow, Navy);

    // Off the front, by where the kiosk is, then 0 for a way round to the reader's left and 1 for one to the right.
    private static readonly Sign[][] WaysToTheKiosk =
    [
        .. ((string[])["JUST THROUGH HERE", "ROUND THE CORNER"])
            .Select(where => new[] { HowBought(where, toTheRight: false), HowBought(where, toTheRight: true) }),
    ];

    /// <summary>
    /// On the back of a bay's site, beside the way through it, with an arrow along the boards to it and in: "on the other
    /// side", with an arrow round the boards' end, sent players round the back road to the hedge by the fence, or round
    /// the whole row, for the bays stand wall to wall.
    /// </summary>
    public static Sign BoughtThroughHere(bool toTheRight) => WaysToTheKiosk[0][toTheRight ? 1 : 0];

    /// <summary>Over the mouths of the way through a bay's site.</summary>
    public static Sign WayThrough { get; } = Strip("WAY THROUGH", Yellow, Navy);

    /// <summary>On a side of a bay's site, with an arrow along it to the corner on the aisle.</summary>
    public static Sign BoughtRoundTheCorner(bool toTheRight) => WaysToTheKiosk[1][toTheRight ? 1 : 0];

    public static Sign Locked { get; } = Notice("LOCKED", Padlock, Coral);
    public static Sign Available { get; } = Notice("BUILD HERE", Hammer, Color.Hex(0x27a847));

    /// <summary>From 1 to 8, at index 0 to 7.</summary>
    public static IReadOnlyList<Sign> Numbers { get; } =
        [.. Enumerable.Range(1, 8).Select(number => Atlas.Add(128, 128, Navy, new Mark($"{number}", White, 0.85f)))];

    public static Sign ForSale { get; } = Strip("FOR SALE", Navy, Yellow);
    public static Sign SaleLot { get; } = Strip("SALE LOT", Cream, Navy);
    public static Sign Closed { get; } = Strip("OPENING SOON", Coral, White);
    public static Sign Welcome { get; } = Strip("WELCOME", Navy, White);
    public static Sign Showroom { get; } = Strip("SHOWROOM", Coral, White);
    public static Sign Bargains { get; } = Strip("FRESH BARGAINS DAILY", Coral, White);
    public static Sign SoldAsSeen { get; } = Strip("SOLD AS SEEN", Navy, Yellow);
    public static Sign Coffee { get; } = Strip("COFFEE", Color.Hex(0x5b3a29), Cream);
    public static Sign Office { get; } = Strip("MARKET OFFICE", Cream, Navy);

    // The way home says what the map says: "USED CARS" would stand as well for the market, which sells them too. Each
    // face points one way, for an arrow each way told a player nothing where both ways round are nearly as long.
    private static readonly Color RoadGreen = Color.Hex(0x1f8a4c);

    private static readonly Dictionary<Waymark, Sign> Waymarks = new()
    {
        [new(ToYard: true, Bearing.Ahead)] = Strip("↑  DEALERSHIP", RoadGreen, White),
        [new(ToYard: true, Bearing.Left)] = Strip("←  DEALERSHIP", RoadGreen, White),
        [new(ToYard: true, Bearing.Right)] = Strip("DEALERSHIP  →", RoadGreen, White),
        [new(ToYard: false, Bearing.Ahead)] = Strip("↑  CAR MARKET", RoadGreen, White),
        [new(ToYard: false, Bearing.Left)] = Strip("←  CAR MARKET", RoadGreen, White),
        [new(ToYard: false, Bearing.Right)] = Strip("CAR MARKET  →", RoadGreen, White),
    };

    public static IReadOnlyList<Sign> Shops { get; } =
    [
        Strip("BAKERY", Cream, Color.Hex(0x8a4b22)), Strip("FLOWERS", White, Color.Hex(0xd9457f)),
        Strip("CORNER CAFE", Navy, Cream),
        Strip("BOOKS", Color.Hex(0x1f6a4c), Cream), Strip("PIZZA", Coral, White), Strip("HARDWARE", Yellow, Navy),
        Strip("BARBER", White, Blue), Strip("GROCER", Green, White),
    ];

    public static Sign Of(Waymark waymark) => Waymarks[waymark];

    private static readonly Sign WashPlaque = Plaque(BrandOf(BayKind.Wash), "FOAM & RINSE");
    private static readonly Sign MechanicPlaque = Plaque(BrandOf(BayKind.Mechanic), "ENGINES & TYRES");
    private static readonly Sign BodyShopPlaque = Plaque(BrandOf(BayKind.BodyShop), "RUST & PAINT");

    /// <summary>Over a bay's kiosk: what the bay is and what it does, in the bay's colour.</summary>
    public static Sign PlaqueOf(BayKind kind) => kind switch
    {
        BayKind.Wash => WashPlaque,
        BayKind.Mechanic => MechanicPlaque,
        _ => BodyShopPlaque,
    };

    public static Sign Of(BayKind kind) => kind switch
    {
        BayKind.Wash => Wash,
        BayKind.Mechanic => Mechanic,
        _ => BodyShop,
    };

    // By kind, then 0 for a door to the reader's left and 1 for one to the right.
    private static readonly Sign[][] Entrances =
    [
        .. Enum.GetValues<BayKind>().Select(kind => new[] { Entrance(kind, toTheRight: false), Entrance(kind, toTheRight: true) }),
    ];

    /// <summary>
    /// On a pier of a bay's way in, pointing at its door: the bay's own name, in the colours of the name over the door.
    /// Two bays wall to wall have their ways in side by side, and the same yellow "ENTRANCE" on the piers either side of
    /// the wall between them sent drivers told to go to one of them into the other.
    /// </summary>
    public static Sign EntranceOf(BayKind kind, bool toTheRight) => Entrances[(int)kind][toTheRight ? 1 : 0];

    /// <summary>A sign flat against something, readable from -Z.</summary>
    public static void Paste(this Piece piece, Sign sign, Vector3 centre, float width) =>
        piece.Lettering.Picture(centre, new(width, width * sign.Aspect), sign.Uv);

    /// <summary>A sign in a frame, readable from -Z, and from +Z too if it is given a back.</summary>
    public static void Board(this Piece piece, Sign sign, Vector3 centre, float width, Finish frame, Sign? back = null)
    {
        float border = Border(width);
        using Piece.Scope placed = piece.At(centre);
        piece.Solid.Box(default, BoardSize(sign, width), frame, width > 2 ? border : 0);
        piece.Paste(sign, new(0, 0, -border - 0.012f), width);
        if (back is { } reverse)
        {
            using (piece.At(default, yaw: 180))
                piece.Paste(reverse, new(0, 0, -border - 0.012f), width);
        }
    }

    /// <summary>The board round a sign of this width, its frame and all: wide, high and deep.</summary>
    public static Vector3 BoardSize(Sign sign, float width)
    {
        float border = Border(width);
        return new(width + 2 * border, width * sign.Aspect + 2 * border, 2 * border);
    }

    private static float Border(float width) => 0.03f + width * 0.016f;

    /// <summary>How far each post of a signpost stands from its middle, as a share of the board's width.</summary>
    public const float PostSpread = 0.32f;

    /// <summary>A board on two posts.</summary>
    /// <param name="solidPosts">
    /// Beside the road. In a bed or by a crossing they stop only the player on foot, lest cars or customers be caught,
    /// but a player who walked through one saw the inside of the post.
    /// </param>
    public static void Signpost(
        this Piece piece, Sign sign, Placement spot, float width, float height, Sign? back = null, bool solidPosts = false)
    {
        using Piece.Scope placed = piece.At(spot);
        float radius = 0.03f + width * 0.012f, post = height - width * sign.Aspect / 2;
        foreach (float x in Steps(-width * PostSpread, width * PostSpread, 1))
        {
            piece.Solid.Cylinder(new(x, 0, 0), radius, post, 0xf4f4f0, 8);
            if (solidPosts)
                piece.Block(new(x, post / 2, 0), new(2 * radius, post, 2 * radius));
            else
                piece.Rail(new(x, 0, 0), new(x, post, 0), radius, Layers.WalkerOnly);
        }

        // Above cars and people, but a board over a pavement stands at a chase camera's height.
        piece.Board(sign, new(0, height, 0), width, White, back ?? sign);
        piece.Block(new(0, height, 0), new(width, width * sign.Aspect, 0.1f));
    }

    public static void Signpost(this Piece piece, RoadSign road) => piece.Signpost(
        Of(road.Front), road.At, road.Width, road.Height, road.Back is { } back ? Of(back) : null, road.SolidPosts);

    /// <summary>The upright box round the board of a road sign, in the world.</summary>
    public static Bounds BoardOf(RoadSign road) =>
        Bounds.Around(new(0, road.Height, 0), new(road.Width, road.Width * Of(road.Front).Aspect, 0.1f)).Transformed(road.At.Matrix);

    /// <summary>A bay's name, its pictogram and the colours of its name board.</summary>
    private sealed record Brand(string Name, string Pictogram, Color Ground, Color Ink);

    private static Brand BrandOf(BayKind kind) => kind switch
    {
        BayKind.Wash => new("CAR WASH", Drop, White, Blue),
        BayKind.Mechanic => new("MECHANIC", Spanner, Cream, Coral),
        _ => new("BODY SHOP", SprayCan, White, Color.Hex(0x8a3fd1)),
    };

    private static Sign Entrance(BayKind kind, bool toTheRight)
    {
        Brand brand = BrandOf(kind);
        float arrowX = toTheRight ? 0.92f : 0.08f;
        return Atlas.Add(
            640, 128, brand.Ground, new(brand.Pictogram, brand.Ink, 0.6f, X: 1 - arrowX, IsPath: true),
            new(brand.Name, brand.Ink, 0.5f, X: 0.5f),
            new(toTheRight ? "→" : "←", brand.Ink, 0.8f, X: arrowX));
    }

    private static Sign Strip(string text, Color ground, Color ink) =>
        Atlas.Add(480, 96, ground, new Mark(text, ink, 0.72f));

    private static Sign Fascia(Brand brand) => Atlas.Add(
        880, 160, brand.Ground, new(brand.Pictogram, brand.Ink, 0.76f, X: 0.11f, IsPath: true),
        new(brand.Name, brand.Ink, 0.7f, X: 0.58f));

    private static Sign RoundTheCorner(string arrow, float arrowX, float textX) => Atlas.Add(
        480, 160, Yellow, new(arrow, Navy, 0.84f, X: arrowX, IsPath: true), new("WAY IN", Navy, 0.38f, 0.33f, textX),
        new("ROUND THE CORNER", Navy, 0.24f, 0.75f, textX));

    private static Sign HowBought(string where, bool toTheRight)
    {
        float arrowX = toTheRight ? 0.93f : 0.07f, textX = toTheRight ? 0.43f : 0.57f;
        return Atlas.Add(
            680, 120, Yellow, new(toTheRight ? RoundRight : RoundLeft, Navy, 0.84f, X: arrowX, IsPath: true),
            new("BUY IT AT THE KIOSK", Navy, 0.36f, 0.31f, textX), new(where, Navy, 0.32f, 0.73f, textX));
    }

    private static Sign Pointer(string pictogram, string text, string arrow, Color ink) => Atlas.Add(
        280, 196, White, new(pictogram, ink, 0.34f, 0.26f, 0.2f, IsPath: true), new(text, ink, 0.22f, 0.27f, 0.6f),
        new(arrow, ink, 0.56f, 0.7f));

    private static Sign Plaque(Brand brand, string what) => Atlas.Add(
        440, 165, White, new(brand.Pictogram, brand.Ink, 0.5f, 0.36f, 0.13f, IsPath: true),
        new(brand.Name, brand.Ink, 0.36f, 0.36f, 0.58f), new(what, Navy, 0.2f, 0.8f));

    private static Sign Notice(string text, string pictogram, Color ground) =>
        Atlas.Add(256, 160, ground, new(pictogram, White, 0.5f, 0.35f, IsPath: true), new(text, White, 0.24f, 0.79f));

    private static Sign Poster(Color ground, Color ink, Color accent, string top, string middle, string bottom) => Atlas.Add(
        192, 256, ground, new(top, ink, 0.25f, 0.24f), new(middle, accent, 0.25f, 0.5f), new(bottom, ink, 0.15f, 0.76f));
}
