using Forecourt.Content.Art.Site.Kit;
using Forecourt.Content.Scenes.Site;
using Forecourt.Game.Core.Stage;
using static Forecourt.Content.Art.Palette;

namespace Forecourt.Content.Art.Site.Grounds;

/// <summary>The car market: a sandy, flag-hung enclosure with eight numbered pitches.</summary>
public static class MarketGrounds
{
    private const float PitchWidth = 3.4f;

    /// <summary>
    /// How much further into the market the front fence meets the side fence than it leaves the knee, and how far the
    /// strip behind each first pitch stands along the side fence, away from the front one, to keep inside the market.
    /// </summary>
    private const float FrontRise = 1.5f, FirstStripShift = 1.6f;

    // The strip along the fence behind each pitch, and its number on a post beside it.
    private const float StripWidth = 3.4f, StripHeight = 1.35f;
    private const float NumberX = 2.1f, NumberPost = 2.6f, NumberHeight = 2.75f, NumberWidth = 0.7f;

    private static readonly Color Sand = Color.Hex(0xb9a583), Railing = Color.Hex(0x2f9e62), Stone = Color.Hex(0xd9cdb4);

    public static void Build(Piece piece)
    {
        Bounds area = MarketPlan.Area;
        float half = MarketPlan.EntranceWidth / 2, south = area.Min.Z, north = area.Max.Z, foot = half + MarketPlan.ArchFootHalf;
        piece.Surface(area, Sand);
        piece.Wear(area.Grown(-2), Sand);

        // The fence begins in the middle of each foot of the arch, so that its solid reaches no further into the gateway.
        Vector3[] corners =
        [
            new(-foot, 0, south), area.Min, new(area.Min.X, 0, north), area.Max.Flat,
            new(area.Max.X, 0, south), new(foot, 0, south),
        ];
        foreach (var (from, to) in corners.Zip(corners.Skip(1)))
            piece.Fence(from, to, Railing, Stone);

        // Between the first pitches and the front fence, beside the arch, lie corners too tight to turn a car in. A car
        // backed off a first pitch and turned at full lock for the gate comes round facing the front fence just beside
        // the arch's foot; a long, shallow slant across the corner left a narrow wedge there between the slant and the
        // foot, and the car stood in it nose-on. A run at 45 degrees from each foot, to a knee just short of the first
        // pitch, and on from there to the side fence, fences the corners off and leads such a car along it into the
        // gateway. With the knee a metre short of the pitch, the largest car backed off it with the wheel turned, to
        // swing its nose round for the gate, came round with the corner of its nose behind the knee and its flank along
        // the slant, and stood there however it was steered. From the knee to the side fence the run rises a little
        // into the market: a car backed round off a first pitch until it faced the front fence behind the pitch, and
        // driven on before it was turned for the gate, met a run straight across square on and stood against it with
        // the wheel on full lock; on the rise it is turned along it, round the knee and onto the slant.
        float firstPitch = MarketPlan.Places[0].Position.Z - PitchWidth / 2 - 0.4f;
        foreach (float side in Steps(-1, 1, 1))
        {
            Vector3 arch = new(side * foot, 0, south), knee = new(side * (foot + firstPitch - south), 0, firstPitch);
            piece.Fence(arch, knee, Railing, Stone);
            piece.Fence(knee, new(side * area.Max.X, 0, firstPitch + FrontRise), Railing, Stone);
            FootGuard(piece, side, arch, knee);
            CornerFill(piece, side, knee, south);
        }

        for (int i = 0; i < MarketPlan.Places.Count; i++)
            Pitch(piece, i);
        Flags(piece, area);
        using (piece.At(MarketPlan.Entrance))
            Arch(piece, half);
        using (piece.At(new Vector3(0, 0, north)))
            FarEnd(piece);
    }

    /// <summary>
    /// Fills the corner fenced off beside the arch, which nobody can reach, short of the fences' faces: behind the rise
    /// it had room enough for a car to stand wedged between them, end to end, and no way to shuffle out.
    /// </summary>
    private static void CornerFill(Piece piece, float side, Vector3 knee, float south)
    {
        const float Clear = 0.4f;
        float inner = Abs(knee.X) + 0.2f, outer = MarketPlan.Area.Max.X - 0.2f;
        float front = south + 0.2f, back = knee.Z - Clear;
        piece.Block(
            new(side * (inner + outer) / 2, 1, (front + back) / 2), new(outer - inner, 2, back - front), Layers.CarOnly);
    }

    /// <summary>
    /// From the run's inner face to the foot's inner corner, which stands proud of it: a car sliding along the run into
    /// the gateway caught the corner of its nose there. Only cars meet it.
    /// </summary>
    private static void FootGuard(Piece piece, float side, Vector3 foot, Vector3 knee)
    {
        const float FaceOff = 0.2f, Run = 1.2f, Proud = 0.05f;
        Vector3 along = (knee - foot).Normalized, across = -side * new Vector3(along.Z, 0, -along.X);
        Vector3 from = foot + across * FaceOff + along * Run;
        Vector3 to = foot + new Vector3(-side, 0, 1) * MarketPlan.ArchFootHalf + across * Proud, way = to - from;
        using (piece.At((from + to) / 2 + Vector3.Up * 0.9f, Degrees(MathF.Atan2(way.X, way.Z))))
            piece.Block(default, new(0.1f, 1.3f, way.Length()), Layers.CarOnly);
    }

    private static void Pitch(Piece piece, int index)
    {
        using Piece.Scope placed = piece.At(MarketPlan.Places[index].AtHeight(0));
        piece.Ground.Flat(Vector3.Up * Roadwork.Slab, PitchWidth, 6, Asphalt * 1.12f);
        foreach (var (from, to) in Roadwork.Sides(PitchWidth, 6))
            piece.Line(from, to, Yellow);
        piece.Stencil(Signs.Numbers[index], new(new(0, 0, 3.6f), 180), 0.8f);

        // Behind a first pitch the front fence rises to meet the side fence, so there the strip stands back from it, with
        // its number on the side away from the front fence, and the clutter stays where it was. With the number on the
        // other side, it stood right behind a car backed out, and the chase camera came in over the car for it.
        float shift = index < 2 ? (index % 2 == 0 ? -FirstStripShift : FirstStripShift) : 0;
        float numberX = index == 1 ? -NumberX : NumberX;
        using Piece.Scope back = piece.At(new(shift, 0, -MarketPlan.Backing), 180);
        Sign strip = index % 4 is 0 or 3 ? Signs.Bargains : Signs.SoldAsSeen;
        piece.Board(strip, new(0, StripHeight, 0), StripWidth, Color.White);
        piece.Solid.Cylinder(new(numberX, 0, 0), 0.04f, NumberPost, Color.White, 6);
        piece.Board(Signs.Numbers[index], new(numberX, NumberHeight, -0.02f), NumberWidth, Yellow);

        // Solid as drawn, down to the ground so that nothing slips under the strip: the chase camera looks over the strip
        // as over the fence, and past the number on its post. One box round the lot, 4 m high, brought the camera in to
        // just over the roof of a car backed a little way out of its place, looking along the car to its nose.
        Vector3 board = Signs.BoardSize(strip, StripWidth), number = Signs.BoardSize(Signs.Numbers[index], NumberWidth);
        float top = StripHeight + board.Y / 2;
        piece.Block(new(0, top / 2, 0), board with { Y = top, Z = 0.1f });
        piece.Rail(new(numberX, 0, 0), new(numberX, NumberPost, 0), 0.05f);
        piece.Block(new(numberX, NumberHeight, -0.02f), number with { Z = 0.1f });
        if (index % 3 == 0)
            piece.Tyres(new(shift - 2.6f, 0, -0.3f), 3 + index % 2);
        else if (index % 3 == 1)
            piece.PottedBush(new(shift - 2.8f, 0, -0.3f));
        else
            piece.Balloons(new(shift - 2.2f, 0.6f, 0));
    }

    private static void Flags(Piece piece, Bounds area)
    {
        float[] zs = Steps(area.Min.Z + 3, area.Max.Z - 1, 2);
        float x = area.Max.X - 0.5f;
        for (int i = 0; i < zs.Length; i++)
        {
            piece.Lamp(new(-x, 0, zs[i]), 90);
            piece.Lamp(new(x, 0, zs[i]), 90);
            if (i == 0)
                continue;

            piece.Bunting(new(-x, 5.7f, zs[i - 1]), new(x, 5.7f, zs[i]));
            piece.Bunting(new(x, 5.7f, zs[i - 1]), new(-x, 5.7f, zs[i]));
        }
    }

    private static void Arch(Piece piece, float half)
    {
        foreach (float side in Steps(-1, 1, 1))
        {
            Vector3 foot = Vector3.Right * side * (half + MarketPlan.ArchFootHalf);
            using (piece.Solid.At(foot + Vector3.Up * 2.9f, roll: 90))
                piece.Solid.Striped(default, new(5.8f, 0.6f, 0.6f), Coral, Color.White, 9);
            piece.Solid.Ball(foot + Vector3.Up * 6.1f, new(0.38f), Yellow, 10);
            piece.Block(foot + Vector3.Up * 3, new(0.6f, 6, 0.6f));
            piece.Board(side < 0 ? Signs.Haggle : Signs.Sale, new(side * (half + 2.2f), 1.3f, -0.2f), 1.1f, Color.White);
            piece.Sail(new(side * (half + 4.5f), 0, 0.6f), 0);
            piece.Sail(new(side * (half + 7), 0, 0.6f), 1);
        }
        piece.Solid.Box(new(0, 5.2f, 0), new(half * 2, 0.25f, 0.25f), Navy);
        piece.Board(Signs.Market, new(0, 5.6f, 0), 8.6f, Navy, Signs.Market);
    }

    private static void FarEnd(Piece piece)
    {
        Hut(piece, -2.2f, Color.Hex(0x58b7d8), Coral, Signs.Office);
        Hut(piece, 2.2f, Color.Hex(0xf3c76a), Railing, Signs.Coffee);
    }

    private static void Hut(Piece piece, float x, Color wall, Color canvas, Sign sign)
    {
        using Piece.Scope placed = piece.At(new Vector3(x, 0, -1.2f));
        piece.Solid.Box(new(0, 1.5f, 0), new(4.3f, 3, 2), wall, 0.05f);
        piece.Solid.Box(new(0, 3.05f, 0), new(4.4f, 0.16f, 2.3f), Color.White);
        piece.Solid.Panel(new(0, 1.7f, -1.02f), 3.2f, 1.2f, new(0x4a3b38, Glow: 0.3f));
        piece.Solid.Box(new(0, 1.05f, -1.1f), new(3.5f, 0.08f, 0.45f), Clutter.Timber);
        foreach (float along in Steps(-1.2f, 1.2f, 5))
            piece.Detail.Cylinder(
                new(along, 1.09f, -1.12f),
                0.07f,
                piece.Random.Range(0.14f, 0.3f),
                piece.Random.OneOf(Cream, Coral, Teal),
                7);
        piece.Awning(new(0, 2.85f, -1), 4, 1.1f, canvas);
        piece.Board(sign, new(0, 3.55f, -0.9f), 3.4f, Color.White);
        piece.Skirt(default, 4.3f, 2);
        piece.Block(new(0, 2, 0), new(4.4f, 4, 2.3f), Layers.Building);
    }
}
