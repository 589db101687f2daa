/*
 * Builds the static world in two stages. The first runs each plan into its own piece, splits the
 * merged meshes of the pieces into chunks and pairs each chunk with a material; its result is held
 * in one lazy value. The second, Build, makes a new tree of scene objects from that value on each
 * call, so repeated builds share the same meshes and materials. Calling Prepare beforehand moves
 * the slow stage ahead of the first Build.
 */
using Forecourt.Content.Art.Site.Kit;
using Forecourt.Content.Scenes.Site;
using Forecourt.Game.Player.Guidance;

namespace Forecourt.Content.Art.Site.Grounds;

/// <summary>All of the world that never changes, with its colliders.</summary>
public static class Scenery
{
    private const float ChunkSize = 26, DetailDistance = 36, Everywhere = 1e4f;

    /// <summary>
    /// Lazy's default mode lets one thread run Make while others wait for its result; an exception
    /// from it is kept too, and thrown again on later reads.
    /// </summary>
    private static readonly Lazy<(Piece[] Pieces, Part[] Parts)> Made = new(Make);

    public static SceneObject Build()
    {
        var root = new SceneObject("Scenery");
        foreach (Part part in Made.Value.Parts)
        {
            root.AddChild(part.Mesh.Name).Add(new Renderer
            {
                Mesh = part.Mesh,
                Material = part.Material,
                CastsShadow = part.CastsShadow,
                FarMesh = part.FarMesh,
                FarDistance = DetailDistance,
                DistantMesh = part.DistantMesh,

                // The rest is merged already, and would only be cut into more draws.
                IsStatic = part.CastsShadow,
            });
        }

        SceneObject colliders = root.AddChild("Colliders");
        foreach (Piece piece in Made.Value.Pieces)
            piece.AddColliders(colliders);
        root.AddChild("Gate's off-line side").Add(new NavKeepOut { Box = GatePlan.OffLine });
        root.AddChild("Road signs").Add(new WaySigns { Boards = RingRoad.SignBoards });
        return root;
    }

    internal static void Prepare() => _ = Made.Value;

    private static (Piece[], Part[]) Make()
    {
        (string Name, Action<Piece> Shapes)[] plans =
        [
            ("Showroom", Showroom.Build), ("Yard", YardGrounds.Build), ("Gateway", Gateway.Build),
            ("Market", MarketGrounds.Build),
            ("Road", RingRoad.Build), ("Town", Town.Build), ("Lawns", Horizon.Lawns), ("Horizon", Horizon.Build),
        ];
        // Started before the pieces so that it runs alongside them; signs.Result below waits for
        // it if need be.
        Task<Material> signs = Task.Run(() => Signs.Material);
        var pieces = new Piece[plans.Length];
        // Plans run at the same time, so none may rely on another having finished. Writing by
        // index keeps the pieces in plan order.
        Parallel.For(0, plans.Length, i => pieces[i] = Piece.Build(plans[i].Name, plans[i].Shapes));

        Dictionary<(int, int), Mesh> plain = [], detailed = [];
        // Both splits use the same size, so their keys match. A chunk holding only detail has no
        // plain partner: its far mesh is null, and its coarse mesh comes from the detailed one.
        Parallel.Invoke(
            () => plain = Chunks.Split(pieces.Select(piece => piece.Solid.Mesh), ChunkSize),
            () => detailed = Chunks.Split(
                pieces.SelectMany(piece => new[] { piece.Solid.Mesh, piece.Detail.Mesh }), ChunkSize));

        return ([.. pieces.Select(piece => piece.CollidersOnly())],
        [
            .. detailed.AsParallel().AsOrdered().Select(chunk => Standing(chunk.Value, plain.GetValueOrDefault(chunk.Key))),
            .. Flat(piece => piece.Ground, Materials.Ground, ChunkSize * 2),
            .. Flat(piece => piece.Shade, Materials.Unlit, ChunkSize * 3),
            .. Flat(piece => piece.Overhead, Materials.Lit, Horizon.Radius * 1.4f),
            .. Flat(piece => piece.Lettering, signs.Result, Everywhere),
            .. Flat(piece => piece.Glass, Materials.Glass, Everywhere),
        ]);

        static Part Standing(Mesh near, Mesh? far) =>
            new(near, Materials.Lit, CastsShadow: true, far, Chunks.Coarse(far ?? near));

        IEnumerable<Part> Flat(Func<Piece, MeshBuilder> layer, Material material, float size) =>
            Chunks.Split(pieces.Select(piece => layer(piece).Mesh), size).Values.Select(mesh => new Part(mesh, material));
    }

    private sealed record Part(
        Mesh Mesh, Material Material, bool CastsShadow = false, Mesh? FarMesh = null, Mesh? DistantMesh = null);
}
