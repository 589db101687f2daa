/*
 * Shows a translucent outline of the finished plot: a roofed building for a bay, a car on a slab
 * for any other plot. For wraps one of two shared meshes in a new object, so callers can place
 * holograms separately while the geometry is built once, when first asked for.
 */
using Forecourt.Content.Art.Site.Kit;
using Forecourt.Content.Scenes.Site;

namespace Forecourt.Content.Art.Site.Fixtures;

/// <summary>The see-through promise of what a plot will be. It has no collider.</summary>
public static class Holograms
{
    /// <summary>
    /// Shared by the holograms of both kinds, so a change to this material shows on them all.
    /// </summary>
    private static readonly Material Glow =
        new(Shaders.Hologram) { Name = "Plot hologram", Color = Color.Hex(0x4fd8ff, 0.55f) };
    private static readonly Lazy<Mesh> Bay = new(() => MeshBuilder.Build("Bay hologram", BayShape));
    private static readonly Lazy<Mesh> Lot = new(() => MeshBuilder.Build("Lot hologram", LotShape));

    public static SceneObject For(PlotPlan plot)
    {
        var hologram = new SceneObject("Hologram");
        hologram.Show(plot is BayPlan ? Bay.Value : Lot.Value, Glow).CastsShadow = false;
        return hologram;
    }

    private static void BayShape(MeshBuilder mesh)
    {
        const float Height = BayPlan.RoofHeight;
        // The extra 0.06 sets the faces 0.03 outside the wall's outline on either side.
        foreach (var (centre, size) in BayModel.Walls())
            mesh.Box(centre with { Y = Height / 2 }, size + new Vector3(0.06f, Height, 0.06f), Color.White, 0.12f);
        // Centred 0.2 above the walls and 0.4 thick, so its underside meets their tops.
        mesh.Box(Vector3.Up * (Height + 0.2f), new(BayPlan.Width, 0.4f, BayPlan.Length + 0.5f), Color.White, 0.15f);
        foreach (float end in Steps(-1, 1, 1))
            mesh.Box(new(0, 5.1f, end * (BayPlan.Length / 2 + 0.3f)), new(7.5f, 2, 0.3f), Color.White, 0.12f);
    }

    private static void LotShape(MeshBuilder mesh)
    {
        mesh.Box(Vector3.Up * 0.08f, new(LotPlan.Width + 0.4f, 0.12f, LotPlan.Length + 0.4f), Color.White, 0.05f);
        mesh.Ball(new(0, 0.68f, 0), new(0.88f, 0.38f, 2.15f), Color.White, 18, 0.45f);
        mesh.Ball(new(0, 1.12f, -0.25f), new(0.76f, 0.42f, 1.25f), Color.White, 18, 0.65f);
        // The corners of a 1.7 by 2.7 rectangle serve as wheel positions, with their height
        // replaced.
        foreach (var (wheel, _) in Roadwork.Sides(1.7f, 2.7f))
            mesh.Ball(wheel with { Y = 0.46f }, new(0.13f, 0.34f, 0.34f), Color.White, 12, 0.8f);
    }
}
