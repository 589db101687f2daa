using Forecourt.Content.Scenes.Site;
using Forecourt.Game.Core.Stage;

namespace Forecourt.Content.Art.Site.Kit;

/// <summary>
/// Bars at a car's height, each drawn as a knee rail, that lean out from a wall round what stands in front of it, and
/// back. A car sliding along the wall meets a bar at the slant of a glance and is turned out round the thing, where it
/// met the thing nose first and was held there however it was steered. Only cars meet them, so that nobody on foot
/// walks into one.
/// </summary>
public static class Leads
{
    /// <summary>Shallow enough for a car at walking pace to glance off.</summary>
    public const float Slant = 20;

    public const float HalfWidth = 0.2f;

    // Between the bar and what it leads round, and the spacing of the points that the bars' line is worked out at.
    private const float Clearance = 0.1f, Step = 0.25f, FillStep = 1;

    /// <summary>
    /// Round the things that stand in front of a wall, each from where it begins to where it ends along the wall, and
    /// so far out as it reaches from the wall's face. The bars follow the outermost of the slants and tops round each,
    /// so that things close together share one line, which never bends more steeply than a glance. Its ends lie in the
    /// wall, flush with its face, and never beyond where the wall ends.
    /// </summary>
    /// <param name="face">A point on the wall's face, from which the things are measured along it.</param>
    public static void Lead(
        this Piece piece, Vector3 face, Vector3 along, Vector3 inwards,
        IReadOnlyList<(float From, float To, float Reach)> things, float start, float end)
    {
        float rise = Tan(Slant * PI / 180), low = -HalfWidth;
        List<float> stations = [];
        foreach (var (from, to, reach) in things)
        {
            float top = reach + Clearance + HalfWidth, run = (top - low) / rise;
            stations.AddRange([from - run, from, to, to + run]);
            for (float station = from - run; station < to + run; station += Step)
                stations.Add(station);
        }

        List<Vector2> line = [];
        foreach (float station in stations.Where(station => station >= start && station <= end).Order().Distinct())
        {
            float depth = things.Max(thing => Depth(thing, station));
            if (depth < low + 0.01f)
            {
                Lay(piece, line, face, along, inwards);
                continue;
            }

            // Where the slope stays the same, the middle point adds nothing.
            var point = new Vector2(station, depth);
            if (line.Count >= 2 && MathF.Abs(Slope(line[^2], line[^1]) - Slope(line[^1], point)) < 1e-3f)
                line[^1] = point;
            else
                line.Add(point);
        }
        Lay(piece, line, face, along, inwards);

        float Depth((float From, float To, float Reach) thing, float station)
        {
            float top = thing.Reach + Clearance + HalfWidth;
            float past = MathF.Max(thing.From - station, station - thing.To);
            return MathF.Max(low, top - MathF.Max(0, past) * rise);
        }
    }

    /// <summary>Round a row that stands on its own along X, on both its sides, to a point at either end.</summary>
    public static void LeadRound(this Piece piece, Bounds row)
    {
        Vector3 middle = Vector3.Forward * row.Center.Z;
        foreach (Vector3 inwards in (Vector3[])[Vector3.Forward, -Vector3.Forward])
        {
            piece.Lead(
                middle, Vector3.Right, inwards, [(row.Min.X, row.Max.X, row.Extents.Z)], float.NegativeInfinity,
                float.PositiveInfinity);
        }
    }

    /// <summary>
    /// A timber rail on posts, drawn where the bar stands, in the bar's own frame (along X from its middle): a car that
    /// stops at the bar is seen to stop at the rail, where with nothing there it seemed held by the flowers.
    /// </summary>
    private static void KneeRail(Piece piece, float length)
    {
        const float Spacing = 1.6f, Top = 0.8f;
        piece.Solid.Box(new(0, Top - 0.1f, 0), new(length + 0.1f, 0.14f, 0.1f), Clutter.Timber);
        int posts = Math.Max(1, (int)MathF.Ceiling(length / Spacing));
        for (int post = 0; post <= posts; post++)
            piece.Solid.Box(new(-length / 2 + length * post / posts, Top / 2, 0), new(0.12f, Top, 0.12f), Clutter.Timber * 0.8f);
    }

    private static float Slope(Vector2 from, Vector2 to) => (to.Y - from.Y) / MathF.Max(1e-4f, to.X - from.X);

    /// <summary>
    /// Lays a bar between each two points of the line, fills the room behind it, and starts a new line. Behind a long
    /// lead there was room for a car, which could never be got out, were it ever to be set down there.
    /// </summary>
    private static void Lay(Piece piece, List<Vector2> line, Vector3 face, Vector3 along, Vector3 inwards)
    {
        Vector3 height = Vector3.Up * SitePlan.CarHeight, size = new(0, 2 * HalfWidth, 0);
        foreach (var (from, to) in line.Zip(line.Skip(1)))
        {
            Vector3 start = face + along * from.X + inwards * from.Y, stop = face + along * to.X + inwards * to.Y;
            float length = Vector3.Distance(start, stop);
            using (piece.Between(start, stop))
            {
                piece.Block(height, size with { X = length, Z = 2 * HalfWidth }, Layers.CarOnly);
                KneeRail(piece, length);
            }

            // In steps, each as deep as the bar's back at the shallower end, so that none stands out in front of it.
            for (float station = from.X; station < to.X - 0.01f; station += FillStep)
            {
                float next = MathF.Min(to.X, station + FillStep);
                float depth = MathF.Min(Depth(from, to, station), Depth(from, to, next)) - HalfWidth;
                if (depth > 0.1f)
                {
                    Vector3 middle = face + along * (station + next) / 2 + inwards * depth / 2 + height;
                    using (piece.Between(middle - along, middle + along))
                        piece.Block(default, size with { X = next - station, Z = depth }, Layers.CarOnly);
                }
            }
        }
        line.Clear();

        static float Depth(Vector2 from, Vector2 to, float station) =>
            Lerp(from.Y, to.Y, InverseLerp(from.X, to.X, station));
    }
}
