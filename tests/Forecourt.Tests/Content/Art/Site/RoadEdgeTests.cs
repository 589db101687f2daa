using Forecourt.Content.Art.Site.Grounds;
using Forecourt.Content.Art.Site.Kit;
using static Forecourt.Content.Scenes.Site.RoadPlan;

namespace Forecourt.Tests.Content.Art.Site;

public sealed class RoadEdgeTests
{
    private const float Outside = 1;

    /// <summary>
    /// Wherever the road has an apron instead of a kerb, its edge is painted and the apron is laid in something plainly
    /// unlike the carriageway: the apron was asphalt of nearly the road's colour, and drivers coming round the tight bend
    /// west of the market took it for road and ran on along the hedge.
    /// </summary>
    [Fact]
    public void Where_the_road_meets_its_apron_the_edge_is_plain()
    {
        Piece road = Piece.Build("Road", RingRoad.Build);
        List<string> faults = [];
        int[] apron = [.. Enumerable.Range(0, Line.Count).Where(station => RingRoad.IsApron(station, Outside))];
        Assert.NotEmpty(apron);

        foreach (int station in apron)
        {
            float middle = station + 0.5f;
            Color edge = TopColour(road, RingRoad.PastKerb(middle, Outside, -RoadEdge.LineInset));
            Color carriageway = TopColour(road, RingRoad.PastKerb(middle, Outside, -1.5f));
            Color beyond = TopColour(road, RingRoad.PastKerb(middle, Outside, 1));
            if (Lightness(edge) < 0.8f)
                faults.Add($"station {station}: no line at the road's edge, only ground as light as {Lightness(edge):0.00}");
            if (Lightness(beyond) < 1.3f * Lightness(carriageway))
                faults.Add($"station {station}: the apron, {Lightness(beyond):0.00} light, reads as the road, {Lightness(carriageway):0.00}");
        }

        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    private static float Lightness(Color color) => 0.2126f * color.R + 0.7152f * color.G + 0.0722f * color.B;

    /// <summary>The colour of the uppermost coat of ground drawn over a point.</summary>
    private static Color TopColour(Piece piece, Vector3 at)
    {
        Mesh mesh = piece.Ground.Mesh;
        float top = float.NegativeInfinity;
        Color colour = Color.Clear;
        for (int i = 0; i + 2 < mesh.Indices.Count; i += 3)
        {
            Vertex a = mesh.Vertices[mesh.Indices[i]], b = mesh.Vertices[mesh.Indices[i + 1]], c = mesh.Vertices[mesh.Indices[i + 2]];
            float height = (a.Position.Y + b.Position.Y + c.Position.Y) / 3;
            if (height <= top || !Over(at, a.Position, b.Position, c.Position))
                continue;

            top = height;
            colour = Color.From(
                (Color.Unpack(a.Color).Channels + Color.Unpack(b.Color).Channels + Color.Unpack(c.Color).Channels) / 3);
        }

        return colour;
    }

    private static bool Over(Vector3 point, Vector3 a, Vector3 b, Vector3 c)
    {
        static float Side(Vector3 p, Vector3 from, Vector3 to) =>
            (to.X - from.X) * (p.Z - from.Z) - (to.Z - from.Z) * (p.X - from.X);
        float ab = Side(point, a, b), bc = Side(point, b, c), ca = Side(point, c, a);
        return (ab >= 0 && bc >= 0 && ca >= 0) || (ab <= 0 && bc <= 0 && ca <= 0);
    }
}
