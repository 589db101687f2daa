namespace Forecourt.Content.Art.Cars.Shapes;

/// <summary>
/// Cuts a grid on a chart along the edges of regions. Neighbouring facets share all their corners, so the panels
/// made from them meet without cracks.
/// </summary>
internal sealed class PanelCutter
{
    private int _regions;

    public PanelCutter(float[] columns, float[] rows)
    {
        foreach (var (left, right) in columns.Zip(columns.Skip(1)))
        {
            foreach (var (low, high) in rows.Zip(rows.Skip(1)))
                Facets.Add(new([new(left, low), new(right, low), new(right, high), new(left, high)], low, Regions: 0));
        }
    }

    public List<Facet> Facets { get; private set; } = [];

    /// <summary>Cuts round a region, and returns the mark that the facets inside it now carry.</summary>
    public int Cut(Func<Vector2, bool> contains)
    {
        int region = 1 << _regions++;
        var known = new Dictionary<Vector2, bool>();
        (List<Facet> whole, Facets) = (Facets, []);
        foreach (Facet facet in whole)
            Split(facet);
        return region;

        bool IsInside(Vector2 corner) => known.TryGetValue(corner, out bool inside) ? inside : known[corner] = contains(corner);

        void Split(Facet facet)
        {
            List<Vector2> inner = [], outer = [];
            Vector2[] corners = facet.Corners;
            for (int i = 0; i < corners.Length; i++)
            {
                Vector2 from = corners[i], to = corners[(i + 1) % corners.Length];
                (IsInside(from) ? inner : outer).Add(from);
                if (IsInside(from) == IsInside(to))
                    continue;

                Vector2 crossing = IsInside(from) ? Crossing(from, to, contains) : Crossing(to, from, contains);
                inner.Add(crossing);
                outer.Add(crossing);
            }

            // Crossed more than twice, the two parts would overlap; a triangle never is.
            if (inner.Count + outer.Count > corners.Length + 4)
            {
                for (int i = 2; i < corners.Length; i++)
                    Split(facet with { Corners = [corners[0], corners[i - 1], corners[i]] });
                return;
            }

            if (inner.Count > 0)
                Facets.Add(facet with { Corners = [.. inner], Regions = facet.Regions | region });
            if (outer.Count > 0)
                Facets.Add(facet with { Corners = [.. outer] });
        }
    }

    private static Vector2 Crossing(Vector2 inside, Vector2 outside, Func<Vector2, bool> contains)
    {
        for (int halving = 0; halving < 7; halving++)
        {
            Vector2 middle = (inside + outside) / 2;
            (inside, outside) = contains(middle) ? (middle, outside) : (inside, middle);
        }
        return (inside + outside) / 2;
    }
}

/// <summary>A convex piece of one cell of a chart's grid.</summary>
/// <param name="Row">The chart height at which its cell begins.</param>
internal readonly record struct Facet(Vector2[] Corners, float Row, int Regions)
{
    public bool IsIn(int region) => (Regions & region) != 0;
}
