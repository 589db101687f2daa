/*
 * Turns a car's body and cabin shells into skin, bonnet and glass meshes, all filled by the time
 * the constructor returns. For each shell, a PanelCutter lays a grid over the chart of the right
 * half and cuts it along the edges of regions. The marks left by those cuts then decide which
 * facets are openings, which mesh takes the others and in what finish. Add makes triangles of each
 * panel and mirrors them to the left.
 */
using Forecourt.Content.Art.Cars.Designs;

namespace Forecourt.Content.Art.Cars.Shapes;

/// <summary>The paintable surfaces, cut from a car's two shells. Each point of them has a texel of its own.</summary>
internal sealed class Bodywork
{
    public const int GlassAtlasSize = 256;

    private const float StripeHalfWidth = 0.17f;

    /// <summary>
    /// Both body tables need rows at 0.6 (Wall), BonnetEdge and Deck, because the panel tests
    /// compare those heights with a facet's Row, the foot of its cell. Without a row at Deck, a
    /// cell begun at 0.77 would run past it and stay solid under the cabin.
    /// </summary>
    private static readonly float[] FineBodyRows =
    [
        0, 0.05f, 0.11f, 0.16f, 0.23f, 0.29f, 0.34f, 0.4f, 0.44f, 0.48f, 0.53f, 0.6f, 0.65f, 0.69f, 0.73f,
        CarShape.BonnetEdge, CarShape.Deck, 0.88f, 0.97f, 1.05f, 1.13f, 1.22f, 1.35f, CarShape.BodySpine,
    ];

    private static readonly float[] CoarseBodyRows =
        [0, 0.05f, 0.16f, 0.3f, 0.36f, 0.45f, 0.6f, 0.69f, CarShape.BonnetEdge, CarShape.Deck, 1, 1.2f, CarShape.BodySpine];

    private static readonly float[] FineCabinRows =
    [
        0, 0.07f, 0.13f, 0.2f, 0.3f, 0.4f, 0.48f, 0.52f, CarShape.Eaves, 0.6f, 0.65f,
        CarShape.RoofEdge, 0.85f, 1, CarShape.CabinSpine,
    ];

    private static readonly float[] CoarseCabinRows =
        [0, 0.12f, 0.3f, 0.49f, CarShape.Eaves, 0.63f, CarShape.RoofEdge, 0.92f, CarShape.CabinSpine];

    private readonly CarShape _shape;
    private readonly bool _fine;
    private readonly Finish _livery;

    public Bodywork(CarShape shape, Windows windows, bool fine)
    {
        (_shape, _fine, _livery) = (shape, fine, CarFinishes.Livery(shape.Design.SecondColor));
        AddLowerBody();
        AddCabin(windows);
    }

    public MeshBuilder Skin { get; } = new("Skin");
    public MeshBuilder Bonnet { get; } = new("Bonnet");
    public MeshBuilder Glass { get; } = new("Glass");

    private void AddLowerBody()
    {
        Shell body = _shape.Body, cabin = _shape.Cabin;
        float wheel = _shape.Design.WheelRadius;
        // The plan mirrors itself past its end, so twice End leads right round the cabin; the last
        // point closes the loop and the first is dropped.
        Vector2[] cabinFoot =
        [
            .. Steps(0, 2 * cabin.End, 60)[1..]
                .Select(u => cabin.Point(new(u, 0)))
                .Select(point => new Vector2(point.X, point.Z)),
        ];

        var cutter = new PanelCutter(body.Columns(1.15f, _fine), _fine ? FineBodyRows : CoarseBodyRows);
        // Below hub height the vertical term is zero, so the opening runs straight down instead of
        // closing into a circle.
        int arches = CutWhere(point =>
            float.Hypot(Abs(point.Z) - _shape.Axle, Max(point.Y - wheel, 0)) < _shape.ArchRadius + 0.01f);
        int underCabin = cutter.Cut(at => at.Y > CarShape.Deck && IsUnderCabin(body.Point(at)));
        int ahead = CutWhere(point => point.Z > _shape.BonnetRear(point.X));
        // A mark of 0 matches no facet, so without a bed nothing is opened here.
        int behindCab = _shape.Form.HasBed ? CutWhere(point => point.Z < _shape.BedFront) : 0;
        int stripe = CutStripe(cutter, body);

        // Read the facets only after the last cut, since each Cut puts a new list in place of the
        // old.
        IEnumerable<Facet> solid = cutter.Facets.Where(facet => !IsOpening(facet));
        foreach (Facet[] panel in Panels(solid, facet => (IsBonnet(facet), IsStriped(facet))))
            Add(IsBonnet(panel[0]) ? Bonnet : Skin, body, panel, IsStriped(panel[0]) ? _livery : CarFinishes.Paint);

        int CutWhere(Func<Vector3, bool> contains) => cutter.Cut(at => contains(body.Point(at)));
        // Distance is negative inside, so a lip 0.02 wide stays under the cabin's edge.
        bool IsUnderCabin(Vector3 point) => Polygon.Distance(cabinFoot, new(point.X, point.Z)) < -0.02f;
        bool IsBonnet(Facet facet) => facet.Row >= CarShape.BonnetEdge && facet.IsIn(ahead);
        bool IsStriped(Facet facet) => facet.Row >= CarShape.Wall && facet.IsIn(stripe);
        // Cells that begin between BonnetEdge and Deck stay solid, and from Deck up the bonnet's
        // region wins over the cabin's and the bed's.
        bool IsOpening(Facet facet) => facet.Row < CarShape.BonnetEdge
            ? facet.IsIn(arches)
            : facet.Row >= CarShape.Deck && !facet.IsIn(ahead) && facet.IsIn(underCabin | behindCab);
    }

    private void AddCabin(Windows windows)
    {
        Shell cabin = _shape.Cabin;
        var cutter = new PanelCutter(cabin.Columns(1.05f, _fine), _fine ? FineCabinRows : CoarseCabinRows);
        // The three marks are 1, 2 and 4; joined as 7, they let one IsIn test find any pane.
        int panes = cutter.Cut(at => Polygon.Distance(windows.Windscreen, at) < 0)
            | cutter.Cut(at => Polygon.Distance(windows.Side, at) < 0)
            | cutter.Cut(at => Polygon.Distance(windows.Rear, at) < 0);
        bool contrasts = _shape.Design.Has(Extras.ContrastRoof);
        int stripe = contrasts ? 0 : CutStripe(cutter, cabin);

        foreach (Facet[] panel in Panels(cutter.Facets.Where(facet => !facet.IsIn(panes)), IsSecondColor))
            Add(Skin, cabin, panel, IsSecondColor(panel[0]) ? _livery : CarFinishes.Paint);

        // The glass has a texture to itself, which the part of the chart below the eaves fills.
        float height = (GlassAtlasSize / 2 - AtlasStrips.Spacing) * CarShape.CabinSpine / CarShape.Eaves;
        var strips = new AtlasStrips(GlassAtlasSize, SurfaceMap.Gutter, GlassAtlasSize - AtlasStrips.Spacing, height);
        Add(Glass, cabin, [.. cutter.Facets.Where(facet => facet.IsIn(panes))], CarFinishes.Pane, GlassUv);

        bool IsSecondColor(Facet facet) => facet.Row >= CarShape.Eaves && contrasts || facet.IsIn(stripe);
        // Both sides use the strip of side 1, and the left is shifted by half the texture to get
        // texels of its own.
        Vector2 GlassUv(Vector2 at, float side) =>
            strips.Uv(at / new Vector2(cabin.End, cabin.Span), side: 1) + new Vector2(0, side < 0 ? 0.5f : 0);
    }

    private int CutStripe(PanelCutter cutter, Shell shell) =>
        _shape.Design.Has(Extras.Stripe) ? cutter.Cut(at => shell.Point(at).X < StripeHalfWidth) : 0;

    private static IEnumerable<Facet[]> Panels<TKind>(IEnumerable<Facet> facets, Func<Facet, TKind> kind) =>
        facets.GroupBy(kind).Select(panel => panel.ToArray());

    /// <summary>Adds a panel to both sides of the car.</summary>
    private static void Add(
        MeshBuilder mesh, Shell shell, Facet[] facets, Finish finish, Func<Vector2, float, Vector2>? uv = null)
    {
        uv ??= shell.Uv;
        var rightVertices = new Dictionary<Vector2, int>();
        foreach (Vector2[] corners in facets.Select(facet => facet.Corners))
        {
            // Facets are convex, so a fan from the first corner fills them: five corners give
            // three triangles.
            for (int i = 2; i < corners.Length; i++)
            {
                int a = VertexPair(corners[0]), b = VertexPair(corners[i - 1]), c = VertexPair(corners[i]);
                // Mirroring reverses the winding, so the left triangle swaps its last two corners.
                mesh.Indices.AddRange(a, b, c, a + 1, c + 1, b + 1);
            }
        }

        // Returns the right vertex's index; its left twin must come straight after it, as the
        // triangles rely on the +1. Corners are matched by exact value within one panel, so
        // vertices are not shared across a change of finish.
        int VertexPair(Vector2 at)
        {
            if (rightVertices.TryGetValue(at, out int right))
                return right;

            Vector3 point = shell.Point(at), normal = shell.Normal(at), mirror = new(-1, 1, 1);
            right = mesh.Add(point, normal, finish, uv(at, 1));
            mesh.Add(point * mirror, normal * mirror, finish, uv(at, -1));
            return rightVertices[at] = right;
        }
    }
}
