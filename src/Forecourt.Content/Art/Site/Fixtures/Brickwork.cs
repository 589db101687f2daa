/*
 * Lays a plot's outline out as separate blocks: coursed walls for a bay, a single ring of kerb
 * stones for any other plot. For picks the layout, LayWalls or LayKerb turns the outline into
 * straight runs, and LayRow cuts a run into blocks and adds them to the root. Blocks join the root
 * in laying order, so a bay's children run from the ground course up. Meshes are shared between
 * plots through Blocks.
 */
using System.Collections.Concurrent;
using Forecourt.Content.Art.Site.Kit;
using Forecourt.Content.Scenes.Site;

namespace Forecourt.Content.Art.Site.Fixtures;

/// <summary>The blocks that fly into place while a plot is built, each a direct child of the object returned.</summary>
public static class Brickwork
{
    private const int Courses = 10;
    private const float BlockLength = 1.5f, StoneLength = 0.32f;

    /// <summary>
    /// Keyed by finished size and shade, so blocks that match in both share one mesh however many
    /// plots are laid.
    /// </summary>
    private static readonly ConcurrentDictionary<(Vector3 Size, Color Color), Mesh> Blocks = [];

    public static SceneObject For(PlotPlan plot)
    {
        var root = new SceneObject("Bricks");
        if (plot is BayPlan bay)
            LayWalls(root, BayLook.Of(bay.Kind));
        else
            LayKerb(root);
        return root;
    }

    private static void LayWalls(SceneObject root, BayLook look)
    {
        const float Height = BayPlan.RoofHeight / Courses;
        for (int course = 0; course < Courses; course++)
        {
            foreach (var (centre, size) in BayModel.Walls())
            {
                // Half the wall's longer horizontal side, as a vector: the row runs along that
                // side through the wall's centre.
                Vector3 half = (size.X > size.Z ? Vector3.Right * size.X : Vector3.Forward * size.Z) / 2;
                Vector3 middle = centre with { Y = (course + 0.5f) * Height };
                LayRow(
                    root,
                    middle - half,
                    middle + half,
                    new(BlockLength, Height, BayPlan.WallThickness),
                    course == 0 ? look.Trim : look.Wall,
                    course % 2 == 1);
            }
        }
    }

    private static void LayKerb(SceneObject root)
    {
        Vector3 lift = Vector3.Up * RoadPlan.KerbHeight / 2;
        foreach (var (from, to) in Roadwork.Sides(LotPlan.Width + 0.2f, LotPlan.Length + 0.2f))
            LayRow(
                root,
                from + lift,
                to + lift,
                new(StoneLength, RoadPlan.KerbHeight, 0.3f),
                Palette.Paving,
                isStaggered: false);
    }

    /// <summary>
    /// Rounds the run to whole blocks, then stretches them to fill it: 10 m of 1.5 m blocks becomes
    /// 7 of about 1.43 m. A staggered row starts half a block early and is clipped at both ends, so
    /// a count of 4 gives a half, three wholes and a half, and its joints miss those of the row
    /// below.
    /// </summary>
    private static void LayRow(SceneObject root, Vector3 from, Vector3 to, Vector3 block, Color color, bool isStaggered)
    {
        float length = Vector3.Distance(from, to), yaw = from.X == to.X ? 90 : 0;
        int count = RoundToInt(length / block.X);
        for (float start = isStaggered ? -0.5f : 0; start < count; start++)
        {
            float begin = Max(start, 0), end = Min(start + 1, count);
            // The 0.02 comes off all three dimensions, which leaves a thin joint between
            // neighbours and between courses.
            Vector3 size = block with { X = (end - begin) * length / count } - new Vector3(0.02f);
            // The number of blocks already laid picks the shade, cycling through 1, 0.94 and 0.88
            // of the colour.
            Mesh mesh = Blocks.GetOrAdd((size, color * (1 - root.Children.Count % 3 * 0.06f)), MakeBlock);
            root.AddModel("Brick", mesh, at: Lerp(from, to, (begin + end) / 2 / count), yaw: yaw);
        }
    }

    private static Mesh MakeBlock((Vector3 Size, Color Color) block) =>
        MeshBuilder.Build("Brick", mesh => mesh.Box(default, block.Size, block.Color));
}
