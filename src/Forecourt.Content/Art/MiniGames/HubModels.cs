/*
 * Builds the parts of a wheel corner as separate meshes, each on first use and then shared: a
 * bolt, a tray, a spring and the suspension behind them. Round parts are drawn upright and pitched
 * by 90 degrees, which turns +Y to +Z, out along the axle. BoltPlaces gives positions in the hub's
 * upright X and Y, and Brake drills its holes from the same list, so bolts put there meet their
 * holes. SpringSeat likewise ties the strut to wherever the spring is stood.
 */
namespace Forecourt.Content.Art.MiniGames;

/// <summary>What shows of a corner once its wheel is off, and the bolts and their tray. +Z points out of the car.</summary>
public static class HubModels
{
    /// <summary>Where the spring stands, from the hub.</summary>
    public static readonly Vector3 SpringSeat = new(0, 0.17f, -0.13f);

    private const float BoltCircle = 0.075f;

    private static readonly Lazy<Mesh> Fastener = new(() => MeshBuilder.Build("Bolt", BoltShape));
    private static readonly Lazy<Mesh> Dish = new(() => MeshBuilder.Build("Tray", TrayShape));
    private static readonly Lazy<Mesh> Coil = new(() => MeshBuilder.Build("Spring", SpringShape));
    private static readonly Lazy<Mesh> Upright = new(() => MeshBuilder.Build("Suspension", SuspensionShape));

    /// <summary>Round the axle, from the top.</summary>
    public static IReadOnlyList<Vector2> BoltPlaces { get; } =
        [.. Steps(0, Tau, 5)[..^1].Select(angle => new Vector2(-Sin(angle), Cos(angle)) * BoltCircle)];

    /// <summary>Its origin is under its head.</summary>
    public static Mesh Bolt => Fastener.Value;

    /// <summary>Its origin is on its floor.</summary>
    public static Mesh Tray => Dish.Value;

    /// <summary>Its origin is at its foot.</summary>
    public static Mesh Spring => Coil.Value;

    /// <summary>Hub, brake, strut and wishbone.</summary>
    public static Mesh Suspension => Upright.Value;

    private static void BoltShape(MeshBuilder mesh)
    {
        Finish brass = PropFinishes.Brass;
        using var alongAxle = mesh.At(default, pitch: 90);
        // After the pitch, negative heights point into the car: the thread runs 0.036 inwards from
        // the origin, and the washer and nut stand outwards.
        mesh.Thread(0.0105f, -0.036f, 0, 6, PropFinishes.Zinc);
        mesh.Lathe(brass * 0.8f, 14, 0, 0, 0.021f, 0, 0.021f, 0.003f, 0.014f, 0.007f);
        mesh.Hexagon(0.0175f, 0.004f, 0.026f, brass);
        mesh.Lathe(brass * 0.7f, 10, 0.009f, 0.026f, 0.007f, 0.028f, 0, 0.0285f);
    }

    private static void TrayShape(MeshBuilder mesh)
    {
        Finish enamel = PropFinishes.Enamel(Palette.Blue);
        mesh.Box(new(0, -0.003f, 0), new(0.4f, 0.008f, 0.22f), enamel * 0.5f);
        foreach (float side in Steps(-1, 1, 1))
        {
            // The tilt takes its sign from side, so both long rims lean outwards. The block form
            // ends this transform before the mirror below begins.
            using (mesh.At(new(0, 0.012f, side * 0.115f), pitch: side * 25))
                mesh.Box(default, new(0.42f, 0.036f, 0.01f), enamel, bevel: 0.004f);

            using var end = mesh.Mirror(side);
            // The mirror already flips this end for the other side, so the roll keeps one sign;
            // multiplying it by side would lean one end inwards.
            using (mesh.At(new(0.205f, 0.012f, 0), roll: -25))
                mesh.Box(default, new(0.01f, 0.036f, 0.24f), enamel, bevel: 0.004f);

            Vector3[] grip =
                [new(0.21f, 0.022f, -0.05f), new(0.245f, 0.03f, -0.04f), new(0.245f, 0.03f, 0.04f), new(0.21f, 0.022f, 0.05f)];
            mesh.Tube(grip, 0.005f, PropFinishes.Chrome);
        }
    }

    private static void SpringShape(MeshBuilder mesh)
    {
        const int Coils = 5;
        const float Reach = 0.062f, Height = 0.25f;
        // Fourteen segments a turn for five turns gives 71 points. Height grows in step with the
        // angle, so each coil climbs 0.05.
        Vector3[] wire =
        [
            .. Steps(0, Coils * Tau, Coils * 14)
                .Select(angle => new Vector3(Cos(angle) * Reach, angle / (Coils * Tau) * Height, Sin(angle) * Reach)),
        ];
        mesh.Tube(wire, 0.0105f, PropFinishes.Enamel(Palette.Yellow));
    }

    private static void SuspensionShape(MeshBuilder mesh)
    {
        Finish iron = PropFinishes.Iron;
        Brake(mesh);
        mesh.Box(new(0, 0, -0.07f), new(0.09f, 0.3f, 0.07f), iron, bevel: 0.025f);
        mesh.Cylinder(SpringSeat with { Y = 0 }, 0.032f, SpringSeat.Y + 0.07f, iron);
        // The plate's top is 0.01 below SpringSeat. The spring's wire is centred on its foot with
        // a radius of 0.0105, so the lowest coil just touches the plate.
        mesh.Cylinder(SpringSeat + Vector3.Down * 0.022f, 0.078f, 0.012f, PropFinishes.Zinc, 16);
        // At 0.27 the rod is a little longer than the spring's 0.25, so it shows above the top
        // coil.
        mesh.Cylinder(SpringSeat, 0.015f, 0.27f, PropFinishes.Chrome);
        foreach (float side in Steps(-1, 1, 1))
        {
            mesh.Tube([new(0, -0.15f, -0.05f), new(side * 0.17f, -0.15f, -0.12f), new(side * 0.25f, -0.11f, -0.3f)], 0.02f, iron);
            mesh.Ball(new(side * 0.22f, -0.13f, -0.21f), new(0.032f), PropFinishes.Rubber, 8);
        }

        mesh.Tube(
            [new(0.14f, 0.08f, 0), new(0.2f, 0.16f, -0.04f), new(0.19f, 0.24f, -0.12f), new(0.14f, 0.3f, -0.24f)],
            0.006f, PropFinishes.Zinc);
    }

    private static void Brake(MeshBuilder mesh)
    {
        const float Disc = 0.16f, DiscFace = 0.035f, HubFace = 0.075f;
        using var alongAxle = mesh.At(default, pitch: 90);
        mesh.Lathe(PropFinishes.Iron, 36, 0, 0.005f, Disc, 0.005f, Disc, 0.005f, Disc, DiscFace);
        mesh.Lathe(PropFinishes.Zinc, 36, Disc, DiscFace, 0.09f, DiscFace);
        mesh.Cylinder(Vector3.Up * DiscFace, 0.095f, HubFace - DiscFace, PropFinishes.Iron * 1.25f, 24);
        mesh.Cylinder(Vector3.Up * HubFace, 0.032f, 0.016f, PropFinishes.Zinc, 16);
        // The pitch also turns +Z to -Y, hence the minus. The first place, (0, 0.075), becomes
        // local Z -0.075 and ends at the top of the hub.
        foreach (Vector2 bolt in BoltPlaces)
            mesh.Cylinder(new(bolt.X, HubFace, -bolt.Y), 0.011f, 0.001f, PropFinishes.Hole, 10);

        for (int hole = 0; hole < 36; hole++)
        {
            // Twelve slanting rows of three, by whole-number division: hole 7 is the second of the
            // third row, at 2 * 30 + 1 * 6 = 66 degrees and 0.128 from the axle. The radii, 0.111
            // to 0.145, stay between the hub's edge and the disc's.
            using (mesh.At(default, yaw: hole / 3 * 30 + hole % 3 * 6))
                mesh.Cylinder(new(0, DiscFace, 0.111f + hole % 3 * 0.017f), 0.0042f, 0.0006f, PropFinishes.Hole, 6);
        }

        // Three overlapping blocks, at 88, 105 and 122 degrees, follow the curve of the disc. Each
        // reaches from behind it to in front of it.
        foreach (float yaw in Steps(88, 122, 2))
        {
            using (mesh.At(default, yaw))
                mesh.Box(new(0, 0.028f, 0.142f), new(0.072f, 0.07f, 0.062f), PropFinishes.Enamel(Palette.Coral), bevel: 0.016f);
        }
    }
}
