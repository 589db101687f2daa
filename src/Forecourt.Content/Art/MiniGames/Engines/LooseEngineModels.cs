/*
 * Builds a new and a worn engine from one recipe, and a separate pair of hoses, each on first use
 * and then shared. Engine lays down the block, the cover and the pipes in turn, then an optional
 * wear step, and shades the result last, so that stains are shaded with the rest. The two engines
 * differ in their finishes and in that wear step. Parts are placed by fixed offsets that rely on
 * one another, so one moved alone can open a gap or bury its neighbour.
 */
namespace Forecourt.Content.Art.MiniGames.Engines;

/// <summary>An engine that can leave its car. Its origin is in its middle, and its cylinders run along X.</summary>
public static class LooseEngineModels
{
    public static readonly Vector3 Size = new(0.58f, 0.36f, 0.42f);

    /// <summary>The top of the front right mounting lug; the other three mirror it.</summary>
    public static readonly Vector3 Lug = new(0.305f, 0.05f, 0.13f);

    /// <summary>Where the hoses of the right-hand end swing about.</summary>
    public static readonly Vector3 HoseRoot = new(0.25f, 0.115f, 0);

    /// <summary>
    /// CamCover and Manifolds both walk these X positions, which keeps the pipes in line with the
    /// fittings on the cover.
    /// </summary>
    private static readonly float[] Cylinders = [-0.18f, -0.06f, 0.06f, 0.18f];
    private static readonly Finish Rust = new(0xa05a2c, Gloss: 0.1f, Glow: 0.08f), Oil = new(0x1d1812, Gloss: 0.7f);

    private static readonly Lazy<Mesh> Fresh = new(() => Engine(
        "New engine", new(0xc3cad4, Gloss: 0.5f, Metal: 0.3f, Glow: 0.12f),
        PropFinishes.Enamel(Color.Hex(0xe03228)), PropFinishes.Chrome));

    private static readonly Lazy<Mesh> Tired = new(() => Engine(
        "Worn engine", new(0x77706a, Gloss: 0.2f, Glow: 0.1f), new(0x5f7f78, Gloss: 0.2f, Glow: 0.1f), Rust, Stains));

    private static readonly Lazy<Mesh> HosePair = new(() => MeshBuilder.Build("Hoses", HoseShapes));

    public static Mesh New => Fresh.Value;
    public static Mesh Worn => Tired.Value;

    /// <summary>They reach out along +X.</summary>
    public static Mesh Hoses => HosePair.Value;

    private static Mesh Engine(string name, Finish casting, Finish cover, Finish bright, Action<MeshBuilder>? wear = null) =>
        MeshBuilder.Build(name, mesh =>
        {
            Block(mesh, casting);
            CamCover(mesh, cover, bright);
            Manifolds(mesh, bright);
            wear?.Invoke(mesh);
        }).Shaded(cell: 0.02f, onGround: false);

    private static void Block(MeshBuilder mesh, Finish casting)
    {
        mesh.Box(new(0, -0.145f, 0), new(0.44f, 0.07f, 0.22f), PropFinishes.Iron, bevel: 0.025f);
        mesh.Box(new(0, -0.02f, 0), new(0.52f, 0.21f, 0.27f), casting, bevel: 0.02f);
        // These thin plates stand 0.01 proud of the casting all round, and cover its joints with
        // the iron box below and the cam cover above.
        foreach (float y in (float[])[-0.11f, 0.085f])
            mesh.Box(new(0, y, 0), new(0.54f, 0.014f, 0.29f), casting * 0.8f, bevel: 0.005f);

        foreach (float side in Steps(-1, 1, 1))
        {
            using var end = mesh.Mirror(side);
            // The box is 0.03 thick and centred 0.015 below Lug.Y, so its top is exactly at Lug.Y.
            // EngineMountModels takes its posts' height and Z from Lug, so the two move together.
            foreach (float z in (float[])[-Lug.Z, Lug.Z])
                mesh.Box(new(Lug.X - 0.025f, Lug.Y - 0.015f, z), new(0.1f, 0.03f, 0.07f), casting, bevel: 0.008f);

            // The roll turns +Y to +X, so the parts below, which are built upright, stick out of
            // the casting's end face at X 0.26. It is nested in the mirror and disposed before it,
            // so the far end gets the same parts.
            using var outwards = mesh.At(new(0.26f, -0.045f, 0), roll: -90);
            mesh.Cylinder(default, 0.06f, 0.02f, PropFinishes.Rubber, 16);
            mesh.Cylinder(default, 0.045f, 0.026f, casting, 16);
            mesh.Hexagon(0.016f, 0.026f, 0.038f, PropFinishes.Zinc);
        }
    }

    private static void CamCover(MeshBuilder mesh, Finish cover, Finish bright)
    {
        mesh.Box(new(0, 0.125f, 0), new(0.51f, 0.085f, 0.24f), cover, bevel: 0.03f);
        mesh.Box(new(0, 0.168f, 0.01f), new(0.44f, 0.006f, 0.07f), PropFinishes.Rubber);
        foreach (float x in Cylinders)
        {
            mesh.Box(new(x, 0.178f, 0.01f), new(0.05f, 0.024f, 0.046f), PropFinishes.Iron, bevel: 0.008f);
            mesh.Cylinder(new(x, 0.19f, 0.01f), 0.009f, 0.005f, bright, 6);
        }

        // The two strips at negative Z are shorter, to leave room for the yellow cap: they run
        // from X -0.21 to 0.13, and the cap begins at 0.152. The third runs the full way, from
        // -0.21 to 0.21.
        foreach (float z in (float[])[-0.075f, -0.052f, 0.075f])
            mesh.Box(new(z < 0 ? -0.04f : 0, 0.169f, z), new(z < 0 ? 0.34f : 0.42f, 0.008f, 0.009f), bright);

        mesh.Cylinder(new(0.18f, 0.16f, -0.062f), 0.028f, 0.028f, PropFinishes.Enamel(Palette.Yellow), 8);
    }

    private static void Manifolds(MeshBuilder mesh, Finish bright)
    {
        foreach (float x in Cylinders)
        {
            mesh.Tube(
                [new(x, 0.05f, 0.12f), new(x, 0.058f, 0.16f), new(x, 0.03f, 0.19f), new(x, -0.06f, 0.185f)], 0.024f, bright, 10);
            // On this side the four pipes draw together and end at one point. The outermost goes
            // from X 0.18 to 0.108 and then to 0.
            mesh.Tube(
                [new(x, 0.04f, -0.12f), new(x, 0.04f, -0.175f), new(x * 0.6f, -0.04f, -0.19f), new(0, -0.12f, -0.16f)],
                0.02f, bright * 0.7f, 8);
        }

        // The pipes on the +Z side end inside this box, which hides their ends.
        mesh.Box(new(0, -0.075f, 0.175f), new(0.46f, 0.075f, 0.075f), PropFinishes.Iron, bevel: 0.03f);
    }

    private static void Stains(MeshBuilder mesh)
    {
        var random = new Random(11);
        for (int stain = 0; stain < 22; stain++)
        {
            // The cover's top is at 0.1675, so these flattened blobs lie almost wholly sunk and
            // show as thin patches. The ranges keep their centres on the cover.
            Vector3 at = new(random.Range(-0.21f, 0.21f), 0.167f, random.Range(-0.08f, 0.08f));
            mesh.Ball(
                at, new(random.Range(0.012f, 0.035f), 0.003f, random.Range(0.008f, 0.02f)), stain % 3 == 0 ? Oil : Rust, 8);
        }

        foreach (float x in Steps(-0.24f, 0.24f, 4))
            mesh.Ball(
                new(x * 0.9f, 0.1f, 0.119f), new(random.Range(0.012f, 0.03f), random.Range(0.02f, 0.04f), 0.004f),
                x > 0 ? Oil : Rust, 8);
    }

    private static void HoseShapes(MeshBuilder mesh)
    {
        foreach (var (z, color) in ((float, Color)[])[(-0.028f, Palette.Blue), (0.028f, Color.Hex(0x3a3d46))])
        {
            Vector3[] path =
            [
                new(-0.01f, 0, z), new(0.06f, 0.012f, z), new(0.12f, 0.005f, z),
                new(0.16f, -0.025f, z), new(0.175f, -0.075f, z),
            ];
            mesh.Tube(path, 0.019f, PropFinishes.Enamel(color), 10);
            mesh.Tube([new(0.008f, 0.003f, z), new(0.024f, 0.006f, z)], 0.023f, PropFinishes.Chrome, 10);
            // Taken from the path's last point, so the fitting follows if the hose is reshaped.
            mesh.Ball(path[^1], new(0.024f, 0.016f, 0.024f), PropFinishes.Chrome, 10, square: 0.6f);
        }
    }
}
