/*
 * Draws the title screen's street, bunting and cloud in code. Each sprite is a static property,
 * painted from back to front by the helpers below, so later calls cover earlier ones. Street and
 * Bunting share one width, and Street's random parts come from a fixed seed, so the picture is the
 * same at every start.
 */
using Forecourt.Content.Art;
using Forecourt.Content.Screens.Kit;
using SkiaSharp;

namespace Forecourt.Content.Screens.Startup;

/// <summary>The title screen's picture: a row of cars for sale in front of the town, under bunting.</summary>
internal static class TitleArt
{
    /// <summary>Enough for the widest windows; others see the middle.</summary>
    public const float Width = 2880;

    public const float StreetHeight = 640, BuntingHeight = 170;

    /// <summary>
    /// Horizon is counted down from the top of the street picture: buildings rise above 330, and
    /// pavement and road fill the 310 below.
    /// </summary>
    private const float Horizon = 330, Middle = Width / 2;

    /// <summary>
    /// Used in turn along the cord. It must stay above Bunting, as static initialisers run in the
    /// order of the text and Bunting's drawing reads it.
    /// </summary>
    private static readonly Color[] Flags = [Palette.Coral, Palette.Yellow, Palette.Teal, Color.White, Palette.Blue];

    // Both keep their texels: they show only while the game starts, and a copy on the card that could never be made
    // again would have to be kept for good, at a third more for the mipmaps.
    public static Sprite Street { get; } = new(Drawing.Draw((int)Width, (int)StreetHeight, canvas =>
    {
        // One generator serves both skylines and the trees, so an extra draw in the first changes
        // everything after it.
        var random = new Random(11);
        // The paler and taller row comes first and the darker, lower one in front of it, which
        // gives the town depth.
        Skyline(canvas, random, Color.Hex(0xa9d4f5), tallest: 300);
        Skyline(canvas, random, Color.Hex(0x86b6e4), tallest: 200);
        for (float x = 0; x < Width; x += random.Range(50, 110))
            Disc(canvas, x, Horizon - 10, random.Range(38, 72), Palette.Grass * random.Range(0.85f, 1.12f));

        // Pavement for 36, then the road down to the bottom edge, then a shadow 8 high on the road
        // along the kerb.
        canvas.Plate(new(0, Horizon, Width, Horizon + 36), 0, Palette.Paving);
        canvas.Plate(new(0, Horizon + 36, Width, StreetHeight), 0, Palette.Slate);
        canvas.Plate(new(0, Horizon + 36, Width, Horizon + 44), 0, Theme.Night.Faded(0.25f));

        // The cars shrink away from the middle, from 1.16 to 0.8, and the smaller ones also stand
        // higher, so the row seems to curve back.
        Car(canvas, Middle - 1190, 0.8f, Palette.Violet, "$8,300");
        Car(canvas, Middle - 610, 0.86f, Palette.Teal, "$4,950");
        Car(canvas, Middle + 610, 0.86f, Palette.Yellow, "$12,400");
        Car(canvas, Middle + 1190, 0.8f, Palette.Blue, "$6,700");
        Car(canvas, Middle, 1.16f, Palette.Coral, "SOLD!");
    }, keepsTexels: true));

    public static Sprite Bunting { get; } = new(Drawing.Draw((int)Width, (int)BuntingHeight, canvas =>
    {
        const float Span = 960, Flag = 64;
        // A parabola that repeats every 960, so three arcs cross the picture. The cord is at 4
        // where it is tied, at x = 0 or 960, and hangs to 78 halfway, at x = 480.
        static SKPoint Cord(float x) => new(x, 4 + 74 * (1 - Square(Wrap(x, Span) / Span * 2 - 1)));

        using SKPaint cord = Drawing.Ink(Color.White, 4);
        for (int i = 0; i < Width / Flag; i++)
        {
            // Each flag starts and ends 5 inside its 64, which leaves 10 between neighbours. There
            // are 45 flags, 15 to an arc.
            var (left, right) = (Cord(i * Flag + 5), Cord(i * Flag + Flag - 5));
            // The tip moves against the slope, so the flag leans with its cord: where the cord
            // drops 10 from left to right, the tip goes 10 to the left.
            var tip = new SKPoint((left.X + right.X) / 2 - (right.Y - left.Y), (left.Y + right.Y) / 2 + 76);
            Fill(canvas, $"M{left.X} {left.Y} L{right.X} {right.Y} L{tip.X} {tip.Y} Z", Flags[i % Flags.Length]);
            // Drawn after the flag, so that the cord covers its upper edge.
            canvas.DrawLine(Cord(i * Flag), Cord(i * Flag + Flag), cord);
        }
    }, keepsTexels: true));

    public static Sprite Cloud { get; } = new(320, 130, canvas =>
    {
        canvas.Plate(new(0, 70, 320, 130), 30, Color.White);
        Disc(canvas, 88, 76, 44, Color.White);
        Disc(canvas, 162, 62, 60, Color.White);
        Disc(canvas, 238, 82, 38, Color.White);
    });

    /// <summary>
    /// Walks from left to right with a random step and width, so gaps vary and neighbours may
    /// overlap by up to 10. Walls end 10 below the horizon, where the pavement, painted later,
    /// hides their rounded feet.
    /// </summary>
    private static void Skyline(SKCanvas canvas, Random random, Color color, float tallest)
    {
        for (float x = 0; x < Width; x += random.Range(130, 190))
        {
            // Lower in the middle, to leave room for the name.
            float height = tallest * random.Range(0.6f, 1) * Lerp(0.6f, 1, Abs(x - Middle) / 800), width = random.Range(90, 140);
            canvas.Plate(new(x, Horizon - height, x + width, Horizon + 10), 6, color);
            // Rows of windows start 20 under the roof and repeat every 30, each 11 high and 14 in
            // from both walls.
            for (float y = Horizon - height + 20; y < Horizon; y += 30)
                canvas.Plate(new(x + 14, y, x + width - 14, y + 11), 3, color.Lighter(0.35f));
        }
    }

    /// <summary>Drawn facing right, with the origin on the ground under its middle.</summary>
    private static void Car(SKCanvas canvas, float x, float scale, Color paint, string tag)
    {
        const string Body = "M-250 -52 L-252 -98 Q-250 -124 -222 -128 L-196 -132 Q-160 -196 -112 -200 L18 -200 Q56 -198 116 -136 "
            + "Q206 -130 238 -108 Q254 -96 254 -70 L252 -48 Q250 -32 230 -32 L-230 -32 Q-248 -32 -250 -52 Z";

        // Everything down to Restore uses the car's own coordinates, in which up is negative.
        // Without the pair, the next car would be moved and scaled from this one.
        canvas.Save();
        // A larger car stands lower, and so looks nearer: the ground is at 434 for a scale of 0.8
        // and at about 463 for 1.16.
        canvas.Translate(x, Horizon + 40 + 80 * scale);
        canvas.Scale(scale);
        canvas.Plate(new(-270, -14, 274, 12), 13, Theme.Night.Faded(0.4f));
        Fill(canvas, Body, paint);
        Fill(canvas, "M-250 -66 L254 -66 L252 -48 Q250 -32 230 -32 L-230 -32 Q-248 -32 -250 -52 Z", paint.Darker(0.25f));
        Fill(canvas, "M-216 -120 L130 -124 Q190 -120 214 -110 L-216 -112 Z", paint.Lighter(0.4f));

        Fill(canvas, "M-166 -134 Q-142 -182 -108 -186 L14 -186 Q44 -184 88 -136 Z", Palette.Navy.Lighter(0.12f));
        Fill(canvas, "M-4 -186 L16 -186 L-10 -135 L-30 -135 Z M-100 -186 L-88 -186 L-114 -134 L-126 -134 Z",
            Color.White.Faded(0.25f));
        canvas.Plate(new(-56, -188, -44, -132), 0, paint);
        canvas.Plate(new(-51, -132, -48, -44), 0, paint.Darker(0.3f));
        canvas.Plate(new(-36, -104, -8, -96), 4, paint.Darker(0.4f));
        canvas.Plate(new(66, -148, 94, -128), 8, paint.Darker(0.3f));
        Fill(canvas, "M214 -106 Q246 -102 251 -80 L222 -84 Q208 -92 214 -106 Z", Palette.Cream);
        canvas.Plate(new(-254, -112, -230, -90), 6, Theme.Amber);
        Wheel(canvas, -150);
        Wheel(canvas, 156);

        // Moves the origin to above the roof and tilts it, so that post, card and lettering lean
        // together. A tag that starts with a dollar sign is a price in navy, and any other gets
        // the gain colour. The tag must not be empty, as its first character is read.
        canvas.Translate(-46, -236);
        canvas.RotateDegrees(-4);
        canvas.Plate(new(-40, 0, 40, 36), 4, Palette.Navy);
        canvas.Plate(new(-84, -30, 84, 26), 12, Color.White);
        canvas.Lettering(tag, Fonts.Bold, 0, -2, 36, tag[0] == '$' ? Palette.Navy : Theme.Gain);
        canvas.Restore();
    }

    private static void Wheel(SKCanvas canvas, float x)
    {
        const float Radius = 48;

        Disc(canvas, x, -Radius, Radius + 2, Theme.Night);
        Disc(canvas, x, -Radius, 31, Theme.Tile);
        // Five dots, 72 degrees apart, on a circle of 19 around the hub.
        for (int i = 0; i < 5; i++)
            Disc(canvas, x + 19 * Sin(Tau * i / 5), -Radius + 19 * Cos(Tau * i / 5), 7, Palette.Slate);
        Disc(canvas, x, -Radius, 6, Theme.Steel);
    }

    /// <summary>
    /// A plate whose corner radius is half its side is a circle, so discs need no drawing call of
    /// their own.
    /// </summary>
    private static void Disc(SKCanvas canvas, float x, float y, float radius, Color color) =>
        canvas.Plate(new(x - radius, y - radius, x + radius, y + radius), radius, color);

    /// <summary>
    /// Takes the outline as SVG path data in the canvas's current coordinates, so the same string
    /// serves a car of any scale.
    /// </summary>
    private static void Fill(SKCanvas canvas, string outline, Color color)
    {
        using SKPath path = SKPath.ParseSvgPathData(outline);
        using SKPaint ink = Drawing.Ink(color);
        canvas.DrawPath(path, ink);
    }
}
