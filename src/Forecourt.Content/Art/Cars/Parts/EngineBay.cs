/*
 * Models the engine and its surroundings as one mesh in the engine's own space, with y = 0 at the
 * top of the cam cover and +z towards the radiator. Build always makes the block and cover, and a
 * coarse mesh stops there. The fine mesh adds the details through helpers that share only the
 * builder and the fixed cylinder positions; the radiator alone is placed by the car's shape.
 */
using Forecourt.Content.Art.Cars.Shapes;
using static Forecourt.Content.Art.Cars.Shapes.CarFinishes;

namespace Forecourt.Content.Art.Cars.Parts;

/// <summary>
/// A four-cylinder engine and what stands round it. The origin is on the cam cover, amid its four plug holes.
/// </summary>
internal static class EngineBay
{
    /// <summary>
    /// The plug holes and both sets of manifold pipes use these x positions, so they stay in line
    /// when the spacing changes.
    /// </summary>
    private static readonly float[] Cylinders = [-0.18f, -0.06f, 0.06f, 0.18f];
    private static readonly Finish Casting = new(0x7b818a, Gloss: 0.5f, Metal: 0.4f), Hose = new(0x23252b, Gloss: 0.3f);
    private static readonly Finish BlueCap = new(0x2f7de1, Gloss: 0.4f), YellowCap = new(0xffd23f, Gloss: 0.4f);

    public static Mesh Build(CarShape shape, bool fine) => MeshBuilder.Build("Engine", mesh =>
    {
        // Tiers other than 1 and 2 share the last colour.
        Finish cover = new(shape.Design.Tier switch { 1 => 0x4d7fb8u, 2 => 0xe8b020u, _ => 0xd8302au }, Gloss: 0.7f);
        mesh.Box(new(0, -0.21f, 0), new(0.54f, 0.28f, 0.3f), Casting, fine ? 0.03f : 0);
        // The cover spans y from -0.09 to 0 and the block tops out at -0.07, so they overlap by
        // 0.02 and leave no seam.
        mesh.Box(new(0, -0.045f, 0), new(0.54f, 0.09f, 0.25f), cover, fine ? 0.03f : 0);
        if (!fine)
            return;

        AddCoverDetails(mesh, cover);
        AddManifolds(mesh);
        AddAirBox(mesh);
        AddBatteryAndBottle(mesh);
        // The radiator moves with the length of the engine well: a length of 1 puts it at z =
        // 0.43.
        AddRadiator(mesh, z: shape.WellLength * 0.56f - 0.13f);
    });

    private static void AddCoverDetails(MeshBuilder mesh, Finish cover)
    {
        mesh.Box(new(0, 0, 0), new(0.47f, 0.006f, 0.09f), Plastic);
        foreach (float x in Cylinders)
        {
            // The plastic strip is 0.006 thick about y = 0, so 0.003 is its upper face.
            using var hole = mesh.At(new(x, 0.003f, 0));
            mesh.Lathe(Steel, 10, 0.034f, 0, 0.03f, 0.008f, 0.024f, 0.006f);
            mesh.Lathe(Darkness, 10, 0.025f, 0.005f, 0, 0.005f);
        }

        // The ribs at negative z are shorter and shifted to make room for the filler cap: they end
        // at x = -0.04 + 0.18 = 0.14, and the cap starts at 0.165.
        foreach (float z in (ReadOnlySpan<float>)[-0.085f, -0.065f, 0.065f, 0.085f])
            mesh.Box(new(z < 0 ? -0.04f : 0, 0.002f, z), new(z < 0 ? 0.36f : 0.44f, 0.008f, 0.008f), cover * 1.25f);
        mesh.Cylinder(new(0.195f, -0.005f, -0.08f), 0.03f, 0.028f, GlossBlack, 8);
        mesh.Box(new(0.195f, 0.027f, -0.08f), new(0.05f, 0.01f, 0.012f), YellowCap);
    }

    private static void AddManifolds(MeshBuilder mesh)
    {
        foreach (float x in Cylinders)
        {
            Vector3[] runner = [new(x, -0.11f, 0.11f), new(x, -0.085f, 0.17f), new(x, -0.11f, 0.215f), new(x, -0.22f, 0.225f)];
            mesh.Tube(runner, 0.028f, Steel, 8);
            // Halving x at the last point draws the pipes together, from 0.18 to 0.09 and from
            // 0.06 to 0.03.
            mesh.Tube(
                [new(x, -0.12f, -0.13f), new(x, -0.12f, -0.2f), new(x * 0.5f, -0.26f, -0.24f)], 0.022f,
                new(0x8a6a52, Metal: 0.2f));
        }
    }

    private static void AddAirBox(MeshBuilder mesh)
    {
        mesh.Box(new(-0.39f, -0.12f, -0.12f), new(0.18f, 0.17f, 0.22f), new(0x5d6470, Gloss: 0.3f), bevel: 0.035f);
        Vector3[] duct =
            [new(-0.39f, -0.1f, -0.02f), new(-0.39f, -0.09f, 0.09f), new(-0.34f, -0.11f, 0.16f), new(-0.22f, -0.15f, 0.18f)];
        mesh.Tube(duct, 0.04f, Hose, 8);
        // The clamp follows the duct's line at a radius 0.004 larger, so its points must be moved
        // along with the duct's.
        mesh.Tube([new(-0.39f, -0.097f, 0.01f), new(-0.39f, -0.095f, 0.03f)], 0.044f, Steel, 8);
    }

    private static void AddBatteryAndBottle(MeshBuilder mesh)
    {
        mesh.Box(new(0.39f, -0.15f, -0.12f), new(0.17f, 0.2f, 0.24f), GlossBlack, bevel: 0.012f);
        // The battery's top is at -0.15 + 0.1 = -0.05, where both terminals stand; the label is
        // centred 0.001 higher to show above it.
        mesh.Box(new(0.39f, -0.049f, -0.12f), new(0.11f, 0.004f, 0.09f), YellowCap);
        mesh.Cylinder(new(0.39f, -0.05f, -0.035f), 0.019f, 0.025f, Red, 8);
        mesh.Cylinder(new(0.39f, -0.05f, -0.205f), 0.019f, 0.025f, BlueCap, 8);
        mesh.Tube(
            [new(0.39f, -0.035f, -0.035f), new(0.33f, -0.04f, 0), new(0.29f, -0.1f, 0.02f), new(0.27f, -0.2f, 0.02f)],
            0.008f, Red, 4);
        mesh.Box(new(0.385f, -0.17f, 0.13f), new(0.13f, 0.15f, 0.13f), new(0xf0eedf, Gloss: 0.4f), bevel: 0.03f);
        mesh.Cylinder(new(0.385f, -0.097f, 0.13f), 0.03f, 0.022f, BlueCap, 8);
    }

    private static void AddRadiator(MeshBuilder mesh, float z)
    {
        mesh.Box(new(0, -0.27f, z), new(0.6f, 0.18f, 0.05f), Plastic);
        mesh.Box(new(0, -0.175f, z), new(0.62f, 0.02f, 0.06f), Casting);
        mesh.Cylinder(new(-0.2f, -0.165f, z), 0.022f, 0.014f, Steel, 8);
        // The first two points follow the radiator, but the last stays inside the block, so the
        // hose stretches with the engine well.
        mesh.Tube([new(0.26f, -0.2f, z), new(0.285f, -0.14f, z - 0.07f), new(0.27f, -0.14f, 0.1f)], 0.02f, Hose);
    }
}
