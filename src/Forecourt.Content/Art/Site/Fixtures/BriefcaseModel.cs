/*
 * Builds the briefcase as two meshes, so that the lid can turn while the case stays still. Case
 * draws the base, handle, clasps and notes on the root; Cover draws the lid on a child object
 * placed at the base's top back edge. Build leaves the lid shut, and a caller opens it by turning
 * Lid to OpenPitch.
 */
using Forecourt.Content.Art.Site.Kit;

namespace Forecourt.Content.Art.Site.Fixtures;

/// <summary>
/// The uncle's briefcase full of notes, lying flat on its origin with its handle towards +Z. It has no collider.
/// </summary>
/// <param name="Lid">Hinged at its origin; <see cref="OpenPitch"/> opens it.</param>
public sealed record BriefcaseModel(SceneObject Root, SceneObject Lid)
{
    public const float OpenPitch = -110;

    private const float Width = 0.72f, Depth = 0.5f, BaseHeight = 0.13f, LidHeight = 0.07f;

    private static readonly Finish Leather = new(0x9a5526, Gloss: 0.35f, Glow: 0.12f);
    private static readonly Finish Brass = new(0xffc94a, Gloss: 0.8f, Metal: 0.4f, Glow: 0.2f);

    /// <summary>A box for its collider, generous so that it is easy to aim at.</summary>
    public static Bounds Bounds { get; } = new(new(-0.45f, 0, -0.35f), new(0.45f, 0.45f, 0.4f));

    public static BriefcaseModel Build()
    {
        var root = new SceneObject("Briefcase");
        root.AddModel("Case", MeshBuilder.Build("Briefcase", Case), Materials.Shiny);
        return new(
            root,
            root.AddModel(
                "Lid", MeshBuilder.Build("Briefcase lid", Cover), Materials.Shiny, new(0, BaseHeight, -Depth / 2)));
    }

    private static void Case(MeshBuilder mesh)
    {
        const float Front = Depth / 2, Y = BaseHeight * 0.6f;
        mesh.Box(Vector3.Up * BaseHeight / 2, new(Width, BaseHeight, Depth), Leather, 0.025f);
        // The handle starts and ends on the front face and reaches 0.09 beyond it, within the
        // depth that Bounds allows.
        mesh.Tube(
            [
                new(-0.11f, Y, Front), new(-0.1f, Y, Front + 0.07f), new(-0.06f, Y, Front + 0.09f),
                new(0.06f, Y, Front + 0.09f), new(0.1f, Y, Front + 0.07f), new(0.11f, Y, Front),
            ],
            0.017f,
            Leather * 0.55f);
        // The clasps rise 0.02 above the base, so they lap over the joint with the shut lid.
        foreach (float x in Steps(-0.23f, 0.23f, 1))
            mesh.Box(new(x, BaseHeight - 0.015f, Front + 0.005f), new(0.07f, 0.07f, 0.025f), Brass, 0.008f);

        for (int bundle = 0; bundle < 8; bundle++)
        {
            // Two rows of four: bundle 5 falls in column 1 of row 1, at x -0.08 and z 0.11. The
            // bundles stand 0.03 above the base, less than LidHeight, so the shut lid hides them.
            Vector3 at = new(bundle % 4 * 0.16f - 0.24f, BaseHeight + 0.01f, bundle / 4 * 0.22f - 0.11f);
            mesh.Box(at, new(0.145f, 0.04f, 0.205f), new(Palette.Green, Glow: 0.25f));
            // The band is slightly wider and taller than the notes, so that its faces don't
            // coincide with theirs.
            mesh.Box(at, new(0.148f, 0.044f, 0.05f), new(Palette.Cream, Glow: 0.25f));
        }
    }

    /// <summary>
    /// Draws around a point half the lid's height up and half its depth forward, which puts the
    /// bottom back edge on the object's origin. Without that shift the lid would turn about its
    /// middle instead of its hinge.
    /// </summary>
    private static void Cover(MeshBuilder mesh)
    {
        using MeshBuilder.Scope middle = mesh.At(new(0, LidHeight / 2, Depth / 2));
        mesh.Box(default, new(Width, LidHeight, Depth), Leather, 0.025f);
        foreach (float x in Steps(-0.23f, 0.23f, 1))
            mesh.Box(Vector3.Right * x, new(0.055f, LidHeight + 0.008f, Depth + 0.008f), Leather * 0.6f, 0.02f);
        // The start of a side is a corner, so the four sides give the four corner caps; the ends
        // would repeat them.
        foreach (var (corner, _) in Roadwork.Sides(Width - 0.05f, Depth - 0.05f))
            mesh.Box(corner, new(0.06f, LidHeight + 0.006f, 0.06f), Brass, 0.02f);
    }
}
