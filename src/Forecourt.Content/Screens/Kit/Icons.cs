/*
 * Composes the coloured icons from filled shapes and lines on the 32-unit grid. Outlined and
 * Turned draw the navy edges of all layers first and then the layers in the order given, so edges
 * show only around the whole figure and later layers cover earlier ones. Static fields are set
 * from top to bottom, so a field used by another, such as Disc, Wheel or Steering, must stand
 * above its user.
 */
using static Forecourt.Content.Screens.Kit.IconArt;

namespace Forecourt.Content.Screens.Kit;

/// <summary>The game's icons. They carry their own colours, so leave their images white.</summary>
public static class Icons
{
    /// <summary>
    /// Colours are 0xRRGGBB. Drawing shades them from a little lighter at the top to a little
    /// darker at the bottom, so the result is not exactly the value given here.
    /// </summary>
    private const uint White = 0xffffff, Navy = 0x1c2f57, Steel = 0xb7c4d8, Iron = 0x66739a, Rubber = 0x39435a;
    private const uint Yellow = 0xffc62e, Amber = 0xff9d1f, Coral = 0xf0533f, Green = 0x3cc45a, Blue = 0x2f8df0;
    private const uint Teal = 0x13a5b0, Sky = 0xa9e2ff, Cream = 0xf6eedd, Leather = 0xb06a35;

    /// <summary>
    /// A radius of 13.5 plus half of the 2.6 edge reaches 14.8, which keeps the outlined disc
    /// inside the grid's half width of 16.
    /// </summary>
    private static readonly string Disc = Circle(16, 16, 13.5f);

    // Money and progress

    public static readonly Sprite Cash = Outlined(
        Fill(0x45c95f, "M2 11L26 5L30 20L6 27Z"), Fill(0x93ec8f, "M6 13L23.5 8.6L26 18.2L8.6 23Z"),
        Fill(0x27a049, Circle(16, 16, 4)));

    /// <summary>
    /// The first shape is the whole stone, and the facets laid on it reuse its corners. If a corner
    /// moves, it must move in each facet that shares it.
    /// </summary>
    public static readonly Sprite Gem = Outlined(
        Fill(0xa84df0, "M9 5H23L30 13L16 29L2 13Z"), Fill(0xd79bff, "M9 5H23L30 13H2Z"),
        Fill(0xc273ff, "M10 13H22L16 29Z"), Fill(0xf4e1ff, "M16 5L22 13H10Z"));

    /// <summary>What a label's sprite tags stand for.</summary>
    public static readonly IReadOnlyList<Sprite> Inline = [Gem, Cash];

    public static readonly Sprite Star = Outlined(
        Fill(Yellow, "M16 2L20.9 10L30 12.3L24 19.4L24.7 29L16 25.3L7.3 29L8 19.4L2 12.3L11.1 10Z"),
        Fill(0xffdd6b, "M16 2V17L2 12.3L11.1 10Z"));

    public static readonly Sprite Tag = Outlined(
        Fill(Coral, "M4 4H16L29 17L17 29L4 16Z"), Fill(White, Circle(10.5f, 10.5f, 2.5f)));

    public static readonly Sprite Boost = Outlined(Fill(Yellow, "M19 2L6 18H14L12 30L26 13H17.5Z"));

    public static readonly Sprite Rise = Outlined(Fill(Green, "M16 3L29 16H21.5V28H10.5V16H3Z"));

    /// <summary>
    /// This is Rise mirrored about y = 16: the tip goes from 3 to 29 and the tail from 28 to 4.
    /// </summary>
    public static readonly Sprite Fall = Outlined(Fill(Coral, "M16 29L29 16H21.5V4H10.5V16H3Z"));

    /// <summary>
    /// The handle comes first, so that its ends at y = 10 vanish under the case, which starts at 9.
    /// The flap has the case's width and corner radius, so their top edges coincide.
    /// </summary>
    public static readonly Sprite Briefcase = Outlined(
        Line(0x7c4520, 2.2f, "M11.5 10V5H20.5V10"), Fill(Leather, Block(2.5f, 9, 27, 19, 2.5f)),
        Fill(0xcf8a4e, Block(2.5f, 9, 27, 9, 2.5f)), Fill(Yellow, Block(13.5f, 15, 5, 6)));

    // Signs

    public static readonly Sprite Tick = Outlined(Fill(Green, Disc), Line(White, 3.8f, "M9.5 16.5L14.2 21L22.5 11.8"));

    /// <summary>
    /// The dot of the letter is a stroke only 0.1 long. Its round caps turn it into a spot about as
    /// wide as the line, 3.8. Warning and Calendar make their dots the same way.
    /// </summary>
    public static readonly Sprite Info = Outlined(Fill(Blue, Disc), Line(White, 3.8f, "M16 15V23M16 9V9.1"));

    public static readonly Sprite Warning = Outlined(
        Fill(Yellow, "M14 4.5Q16 1.5 18 4.5L29.5 25Q31 28 27.5 28H4.5Q1 28 2.5 25Z"),
        Line(Navy, 3.2f, "M16 11V18M16 23.2V23.3"));

    /// <summary>
    /// The shackle ends at y = 15 and the body starts at 14, so the body hides the open ends.
    /// </summary>
    public static readonly Sprite Lock = Outlined(
        Line(Steel, 3.2f, "M10.5 15V10A5.5 5.5 0 0 1 21.5 10V15"), Fill(Yellow, Block(6, 14, 20, 15, 3)),
        Fill(Navy, Circle(16, 20, 2.3f)), Line(Navy, 2, "M16 21V24.5"));

    /// <summary>
    /// The mouth and eyes share a colour, so their paths are joined into one layer. Each part
    /// begins with its own M, which makes joining strings enough.
    /// </summary>
    public static readonly Sprite Smile = Outlined(
        Fill(Yellow, Disc), Fill(Navy, "M9 18H23A7 6.5 0 0 1 9 18Z" + Circle(11.5f, 12.5f, 2) + Circle(20.5f, 12.5f, 2)));

    public static readonly Sprite Speech = Outlined(
        Fill(White, SpeechBubble),
        Fill(Blue, Circle(9.5f, 13.5f, 2.1f) + Circle(16, 13.5f, 2.1f) + Circle(22.5f, 13.5f, 2.1f)));

    /// <summary>
    /// The hair's arc has the head's radius of 7 and runs between the head's leftmost and rightmost
    /// points, so it follows the skull. Changing the head means changing the hair.
    /// </summary>
    public static readonly Sprite Person = Outlined(
        Fill(Blue, "M4.5 29Q4.5 18 16 18Q27.5 18 27.5 29Z"), Fill(0xf3b98a, Circle(16, 10.5f, 7)),
        Fill(0x6b3f22, "M9 10.5A7 7 0 0 1 23 10.5Q18 10 14.5 6.5Q13 9.5 9 10.5Z"));

    /// <summary>
    /// The sheet is inset by 3 on all four sides of the board, and the clip overlaps the top of
    /// both.
    /// </summary>
    public static readonly Sprite Tasks = Outlined(
        Fill(Teal, Block(5, 5, 22, 25, 2.5f)), Fill(White, Block(8, 8, 16, 19)), Fill(Steel, Block(11, 2.5f, 10, 6, 1.5f)),
        Line(Green, 2.8f, "M11.5 18L15 21.5L21 14"));

    public static readonly Sprite Signal = Outlined(
        Line(White, 3.2f, "M4 12Q16 1 28 12M9 18Q16 11.5 23 18"), Fill(White, Circle(16, 24.5f, 3.2f)));

    /// <summary>
    /// The teeth are eight round-ended strokes. Half their width of 5 carries them to 11.5 + 2.5 =
    /// 14, while the disc of radius 10 covers their inner ends.
    /// </summary>
    public static readonly Sprite Gear = Outlined(
        Line(Steel, 5, Spokes(8, 8, 11.5f)), Fill(Steel, Circle(16, 16, 10)), Fill(Navy, Circle(16, 16, 4.2f)));

    // Time

    public static readonly Sprite Sun = Outlined(Line(Amber, 2.6f, Spokes(8, 10, 13)), Fill(Yellow, Circle(16, 16, 8)));

    public static readonly Sprite Moon = Outlined(
        Fill(0xffe28a, "M14 3A13 13 0 1 0 29 19A10.5 10.5 0 0 1 14 3Z"), Fill(White, Glint(24, 8, 4.5f)));

    /// <summary>
    /// The coral band repeats the page's top corners, and the rings cross its upper edge, so they
    /// must come after it.
    /// </summary>
    public static readonly Sprite Calendar = Outlined(
        Fill(White, Block(4, 6, 24, 23, 3)), Fill(Coral, "M4 13V9Q4 6 7 6H25Q28 6 28 9V13Z"),
        Line(Steel, 2.4f, "M10.5 3.5V8M21.5 3.5V8"),
        Line(Iron, 3, "M10 18H10.1M16 18H16.1M22 18H22.1M10 24H10.1M16 24H16.1"));

    // Places

    public static readonly Sprite Map = Outlined(
        Fill(0x8fd96b, "M3 8L12 5L20 8L29 5V25L20 28L12 25L3 28Z"), Fill(Cream, "M12 5L20 8V28L12 25Z"),
        Line(Coral, 2, "M7 22Q11 14 16 17T24 12"), Fill(Coral, Circle(24, 12, 2.6f)));

    /// <summary>
    /// The hole is centred on (16, 12.5), the middle of the arc that forms the pin's head.
    /// </summary>
    public static readonly Sprite Pin = Outlined(
        Fill(Coral, "M16 30Q6 18 6 12.5A10 10 0 0 1 26 12.5Q26 18 16 30Z"), Fill(White, Circle(16, 12.5f, 4)));

    /// <summary>
    /// The awning reaches down to y = 16, over the walls that begin at 13, so the walls must be
    /// drawn first.
    /// </summary>
    public static readonly Sprite Shop = Outlined(
        Fill(Cream, Block(5, 13, 22, 15)), Fill(Teal, "M6 4H26L30 13Q30 16 26 16H6Q2 16 2 13Z"),
        Fill(White, "M10.5 4H14.2L13.5 16H8.5ZM17.8 4H21.5L23.5 16H18.5Z"), Fill(Blue, Block(8, 19, 8, 6)),
        Fill(Coral, Block(19, 19, 5.5f, 9)));

    public static readonly Sprite Market = Outlined(
        Line(Steel, 2.4f, "M3.5 5H7L11 21H25"), Fill(Amber, "M8 8H29L26 18H10.5Z"),
        Fill(White, Circle(12.5f, 26.5f, 2.5f) + Circle(23, 26.5f, 2.5f)));

    public static readonly Sprite Parking = Outlined(
        Fill(Blue, Block(3.5f, 3.5f, 25, 25, 5)), Line(White, 3.4f, "M12.5 23V9.5H17A4.2 4.2 0 0 1 17 18H12.5"));

    // Cars

    private static readonly IconLayer[] Wheel =
        [Line(Steel, 3, "M5 14.5H27M16 16V27"), Line(White, 3.6f, Circle(16, 16, 11.8f)), Fill(Coral, Circle(16, 16, 4))];

    /// <summary>
    /// The array is passed as it stands and not copied, so this sprite and the turned ones share
    /// the same layers.
    /// </summary>
    public static readonly Sprite Steering = Outlined(Wheel);

    /// <summary>The wheel turned from a full lock left to a full lock right, by even steps; the middle one is straight.</summary>
    public static readonly IReadOnlyList<Sprite> SteeringTurns = [.. Enumerable.Range(-LockSteps, 2 * LockSteps + 1)
        .Select(step => step == 0 ? Steering : Turned(step * 90f / LockSteps, Wheel))];

    /// <summary>
    /// Steps to each side of straight. Six gives 2 * 6 + 1 = 13 sprites, 90 / 6 = 15 degrees apart:
    /// index 0 is -90, index 6 is Steering itself and index 12 is +90. Being a constant, it can
    /// stand below the field that uses it.
    /// </summary>
    private const int LockSteps = 6;

    public static readonly Sprite CarKey = Outlined(
        Line(Steel, 3.4f, "M14 14L27 27M22 22L19 25M26 26L23.5 28.5"), Fill(Yellow, Circle(11, 11, 8)),
        Fill(Navy, Circle(9, 9, 2.4f)));

    /// <summary>
    /// With their round caps the spokes reach 6.6 + 1.2 = 7.8, which stays within the steel rim of
    /// 8.5.
    /// </summary>
    public static readonly Sprite Tyre = Outlined(
        Fill(Rubber, Disc), Fill(Steel, Circle(16, 16, 8.5f)), Fill(Navy, Circle(16, 16, 6.6f)),
        Line(White, 2.4f, Spokes(5, 0, 6.6f)));

    /// <summary>A new tyre as the rack holds them, light enough to read on a dark pill.</summary>
    public static readonly Sprite NewTyre = Outlined(
        Fill(Rubber, Disc), Line(Iron, 2.2f, Spokes(12, 11.6f, 13.4f)), Line(Yellow, 1.5f, Circle(16, 16, 9.4f)),
        Fill(Steel, Circle(16, 16, 7)), Line(White, 2.2f, Spokes(5, 2.6f, 6.6f)), Fill(Navy, Circle(16, 16, 2)));

    /// <summary>The bin for old tyres: a green box under a yellow rim.</summary>
    public static readonly Sprite Bin = Outlined(
        Fill(Green, "M7.5 12H24.5L23 27H9Z"), Fill(Yellow, "M5.5 8H26.5V12.5H5.5Z"), Line(White, 2.2f, "M12 16.5V23M16 16.5V23M20 16.5V23"));

    /// <summary>
    /// The steel line runs the whole length, and the thicker parts are laid over it. Line points
    /// lie on the diagonal where x + y = 32, so keep that sum when sliding a part along.
    /// </summary>
    public static readonly Sprite SparkPlug = Outlined(
        Line(Steel, 2.2f, "M26.5 5.5L5.5 26.5"), Line(White, 5.5f, "M22.5 9.5L16 16"), Line(Iron, 5, "M13 19L9.5 22.5"),
        Fill(Steel, "M13.5 12L20 18.5L16.5 22L10 15.5Z"), Fill(Yellow, Glint(25, 24, 5)));

    /// <summary>
    /// Both ends of the coral arc are about 11.2 from the disc's centre at (15, 17), which matches
    /// the arc's radius and makes it follow the rim.
    /// </summary>
    public static readonly Sprite Brake = Outlined(
        Fill(Steel, Circle(15, 17, 12)), Fill(Iron, Circle(15, 17, 5)), Fill(Navy, Circle(15, 17, 2)),
        Line(Coral, 6, "M17 6A11.2 11.2 0 0 1 26 15"));

    // Work

    public static readonly Sprite Drop = Outlined(
        Fill(0x4db8ff, "M16 3C20 9 25 14 25 20A9 9 0 0 1 7 20C7 14 12 9 16 3Z"), Line(White, 2.2f, "M11.3 20Q11.5 24 15.5 25"));

    public static readonly Sprite Foam = Outlined(
        Fill(Sky, Circle(23, 11, 6) + Circle(9, 6.5f, 3) + Circle(25.5f, 25, 3.5f)), Fill(White, Circle(12.5f, 20, 9)),
        Line(Blue, 1.8f, "M7.5 20Q7.5 15.5 12 15"));

    public static readonly Sprite Sparkle = Outlined(Fill(Yellow, Glint(13.5f, 17.5f, 11.5f)), Fill(White, Glint(25, 7.5f, 5)));

    public static readonly Sprite Wrench = Outlined(
        Fill(Steel, "M4 24L14 14A8 8 0 0 1 23 3.5L19 8L20 12L24 13L28.5 9A8 8 0 0 1 18 18L8 28Q4 28 4 24Z"));

    /// <summary>
    /// The handle comes first, so that the head covers its upper end.
    /// </summary>
    public static readonly Sprite Hammer = Outlined(
        Line(Amber, 4.2f, "M6 26.5L19 13"), Fill(Steel, "M11.5 7.5L16 3Q21 4 29.5 14.5L24 20Z"));

    /// <summary>
    /// The white label spans the can's full width of 14, and its radius of 0 gives it square
    /// corners so that no colour shows at its sides.
    /// </summary>
    public static readonly Sprite Paint = Outlined(
        Fill(Steel, "M7 13Q7 8 12 8V4H16V8Q21 8 21 13Z"), Fill(0xb45cf5, Block(7, 13, 14, 16.5f, 1.5f)),
        Fill(White, Block(7, 18, 14, 6, 0)),
        Fill(0xd79bff, Circle(22, 5.5f, 1.4f) + Circle(27.5f, 3.8f, 1.6f) + Circle(27.5f, 9.5f, 1.6f)));

    public static readonly Sprite Sander = Outlined(
        Line(Rubber, 4, "M18 13H27"), Fill(Amber, "M7 21V12Q7 7 13.5 7Q20 7 20 12V21Z"), Fill(Steel, Block(3, 21, 21, 5, 2)),
        Line(Navy, 1.3f, "M10.5 13H16.5M10.5 16.5H16.5"));

    // Actions

    public static readonly Sprite Hand = Outlined(
        Fill(White,
            "M11 5A2.5 2.5 0 0 1 16 5V12.5Q19.5 11 20.5 13.5Q23.5 12.5 24.5 15Q28 14.5 28 18V22"
                + "Q28 29.5 20 29.5H17Q13.5 29.5 11 26L5 18.5Q4 15 7.5 15.5L11 19Z"),
        Line(Steel, 1, "M16 13.5V17.5M20.4 14.5V18M24.4 16V18.5"));

    /// <summary>
    /// The fingers start below the palm's top at y = 15, so the palm hides their lower ends. The
    /// first three are 3.6 wide and 4.5 apart, and the thin steel lines fill the 0.9 left between
    /// them, where the navy edge would otherwise show.
    /// </summary>
    public static readonly Sprite Grab = Outlined(
        Line(White, 3.6f, "M11.5 17V7M16 16V5M20.5 16V6.5M24.7 19V10.5M11 24L5.5 17"),
        Fill(White, "M9.7 15H26.5V21Q26.5 29 18 29Q12 29 9.7 24Z"),
        Line(Steel, 0.9f, "M13.7 8V15M18.2 7V15M22.6 10V16"));

    /// <summary>
    /// The lower chevron is the upper one moved down by 12.
    /// </summary>
    public static readonly Sprite Jump = Outlined(Line(White, 4, "M7 14L16 5.5L25 14"), Line(Sky, 4, "M7 26L16 17.5L25 26"));

    public static readonly Sprite Throw = Outlined(Line(White, 3.2f, "M4.5 27Q7 12 18 11"), Fill(White, "M17 4L29 11L17 18Z"));

    public static readonly Sprite Exit = Outlined(
        Fill(Amber, Block(4, 3, 16, 26, 2)), Line(White, 3.4f, "M13 16H27M22.5 10.5L28 16L22.5 21.5"));

    /// <summary>With no button lit, for moving it rather than clicking.</summary>
    public static readonly Sprite PlainMouse = Outlined(
        Fill(White, Block(7, 2.5f, 18, 27, 9)), Line(Navy, 1.2f, "M16 3V14.5M7.5 14.5H24.5"));

    /// <summary>
    /// The same body and seams as PlainMouse, with the left button in coral. The button goes
    /// between them, so that the seams stay visible on top.
    /// </summary>
    public static readonly Sprite Mouse = Outlined(
        Fill(White, Block(7, 2.5f, 18, 27, 9)), Fill(Coral, "M16 2.5V14.5H7V11.5Q7 2.5 16 2.5Z"),
        Line(Navy, 1.2f, "M16 3V14.5M7.5 14.5H24.5"));
}
