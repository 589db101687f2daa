using System.Collections.Concurrent;
using Forecourt.Content.Art.Cars.Designs;
using Forecourt.Content.Art.Cars.Parts;

namespace Forecourt.Content.Art.MiniGames;

/// <summary>The tyres of the mechanic's bay, at the standard size: origin at the hub, outer face towards +Z.</summary>
public static class TyreModels
{
    public const float Radius = CarDesign.StandardWheelRadius, Face = CarDesign.StandardTyreWidth / 2;

    private const int Sides = 48;

    private static readonly Rims StockRims = new(Radius: 0.215f, Spokes: 5, SpokeWidth: 0.05f, PropFinishes.Chrome);
    private static readonly Finish Perished = new(0x4b4b4d, Gloss: 0.15f, Glow: 0.1f), Cords = new(0xb9a888, Glow: 0.06f);

    private static readonly ConcurrentDictionary<Rims, (Mesh Rubber, Mesh Rim)> Flats = [];
    private static readonly ConcurrentDictionary<(float Scale, float Side), (Mesh Near, Mesh Far)> Bolted = [];
    private static readonly Lazy<Mesh> Fresh = new(() => Upright("New tyre", NewShape));
    private static readonly Lazy<Mesh> Carcass = new(() => Upright("Worn tyre", mesh => OldShape(mesh, rim: 0.2f, size: 0.98f)));
    private static readonly Lazy<Mesh> Plain = new(() => Upright("Plain tyre", PlainShape));

    private static readonly Lazy<Mesh> Drum = new(
        () => Upright("Tyre hull", mesh => mesh.Lathe(Color.White, 16, Radius, -Face, Radius, Face)));

    /// <summary>On a rim.</summary>
    public static Mesh New => Fresh.Value;

    /// <summary>Rubber alone.</summary>
    public static Mesh Worn => Carcass.Value;

    /// <summary>Without its tread, for the hologram and for the distance.</summary>
    public static Mesh Simple => Plain.Value;

    public static Mesh Hull => Drum.Value;

    /// <summary>
    /// A new tyre bolted onto a car, as that car's wheel there: in the wheel's space, with the axle along X, the face
    /// outwards and the size of the car's wheels, and for the distance too. It stands as it stood on the hub when it was
    /// put there, so that the wheel bolted on is the one that stays.
    /// </summary>
    /// <param name="side">1 for a wheel that faces +X, -1 for one that faces -X.</param>
    public static (Mesh Near, Mesh Far) OnCar(float wheelScale, float side) => Bolted.GetOrAdd((wheelScale, side), static key =>
        (Turned(New, key.Scale, key.Side), Turned(Simple, key.Scale, key.Side)));

    // A car's wheels are painted by the texture's UVs, which the rack's tyres do not have: out of the texture, where the
    // car's paint leaves the vertices' own colours, mud does not show on a tyre that came clean from the rack.
    private static Mesh Turned(Mesh tyre, float scale, float side) => MeshBuilder.Build(tyre.Name, mesh =>
    {
        int first = mesh.Vertices.Count;
        using (mesh.With(Matrix4x4.CreateScale(scale) * Place(default, yaw: side * 90)))
            mesh.Add(tyre);
        for (int i = first; i < mesh.Vertices.Count; i++)
            mesh.Vertices[i] = mesh.Vertices[i] with { Uv = new(-1, 0) };
    });

    /// <summary>Sagging rubber that just covers a car's own tyre, and a copy of the car's rim.</summary>
    public static (Mesh Rubber, Mesh Rim) Flat(Rims rims) => Flats.GetOrAdd(rims, static rims =>
        (Sagged(Upright("Flat tyre", mesh => OldShape(mesh, rims.Radius, size: 1.02f)), rims.Radius),
            Upright("Rim", mesh => Rim(mesh, rims))));

    // Tyres are turned about Y, with +Z pointing down, and then stood up.
    private static Mesh Upright(string name, Action<MeshBuilder> shape) => MeshBuilder.Build(name, mesh =>
    {
        using (mesh.At(default, pitch: 90))
            shape(mesh);
    });

    private static void Casing(MeshBuilder mesh, Finish finish, float rim, float radius, float face, int sides = Sides)
    {
        float wall = (radius + rim) / 2;
        mesh.Lathe(
            finish, sides,
            rim, 0.016f - face, rim + 0.014f, 0.004f - face, wall, -face,
            radius - 0.02f, 0.003f - face, radius - 0.004f, 0.018f - face,
            radius, 0.04f - face, radius, face - 0.04f, radius - 0.004f, face - 0.02f, radius - 0.018f, face - 0.005f,
            wall, face, rim + 0.014f, face - 0.004f, rim, face - 0.016f);
    }

    private static void Rim(MeshBuilder mesh, Rims rims)
    {
        Wheel.AddMetal(mesh, rims, fine: true);
        foreach (Vector2 bolt in HubModels.BoltPlaces)
            mesh.Cylinder(new(bolt.X, Face - 0.014f, -bolt.Y), 0.012f, 0.004f, PropFinishes.Hole, 10);
    }

    private static void NewShape(MeshBuilder mesh)
    {
        const int Blocks = 36;
        float rim = StockRims.Radius, wall = (Radius + rim) / 2;
        Casing(mesh, PropFinishes.Rubber, rim, Radius - 0.008f, Face - 0.002f);
        Rim(mesh, StockRims);
        for (int block = 0; block < Blocks; block++)
        {
            foreach (float row in (float[])[-0.072f, -0.024f, 0.024f, 0.072f])
            {
                bool shoulder = Abs(row) > 0.05f;
                using var around = mesh.At(default, yaw: (block + (shoulder ? 0 : 0.5f)) * 360 / Blocks);
                using var slanted = mesh.At(new(0, row, Radius - 0.009f), roll: SignOf(row) * (shoulder ? 8 : 25));
                mesh.Box(default, new(0.042f, 0.038f, 0.018f), PropFinishes.Rubber * 1.35f);
            }
        }

        mesh.Lathe(PropFinishes.Enamel(Palette.Yellow), Sides, wall + 0.005f, Face - 0.001f, wall - 0.005f, Face - 0.001f);
        using var label = mesh.At(default, yaw: 140);
        mesh.Box(new(0, Face, wall), new(0.1f, 0.003f, 0.055f), PropFinishes.Enamel(Color.White));
        mesh.Box(new(-0.028f, Face + 0.001f, wall), new(0.032f, 0.003f, 0.043f), PropFinishes.Enamel(Palette.Teal));
        foreach (float line in Steps(-0.014f, 0.014f, 2))
            mesh.Box(new(0.018f, Face + 0.001f, wall + line), new(0.046f, 0.003f, 0.005f), Palette.Navy);
    }

    private static void OldShape(MeshBuilder mesh, float rim, float size)
    {
        float radius = Radius * size, face = Face * size + 0.002f, wall = (radius + rim) / 2;
        Casing(mesh, Perished, rim, radius, face);
        mesh.Lathe(
            Perished * 0.35f, 24,
            rim, face - 0.016f, radius - 0.03f, face - 0.03f, radius - 0.03f, 0.03f - face, rim, 0.016f - face);
        foreach (float groove in Steps(-0.05f, 0.05f, 2))
            mesh.Lathe(Perished * 0.5f, Sides, radius + 0.001f, groove - 0.004f, radius + 0.001f, groove + 0.004f);

        var random = new Random(7);
        for (int crack = 0; crack < 26; crack++)
        {
            using var around = mesh.At(default, yaw: crack * 360f / 26 + random.Range(-5f, 5));
            float reach = (radius - rim) * random.Range(0.12f, 0.3f), kink = random.Range(-0.008f, 0.008f);
            mesh.Tube(
                [new(0, face - 0.002f, wall - reach), new(kink, face, wall), new(-kink, face - 0.002f, wall + reach)],
                0.0016f, Perished * 0.35f, 3);
        }

        // What let the air out: a gash down to the cords, with the nail still in it.
        using var wound = mesh.At(default, yaw: 135);
        mesh.Ball(new(0, face - 0.002f, wall), new(0.06f, 0.005f, 0.017f), PropFinishes.Hole, 10, square: 1.5f);
        foreach (float x in Steps(-0.03f, 0.03f, 5))
            mesh.Tube(
                [new(x - 0.003f, face + 0.003f, wall - 0.01f), new(x + 0.003f, face + 0.003f, wall + 0.01f)],
                0.0016f, Cords, 3);

        using var nail = mesh.At(new(0.045f, face - 0.01f, wall), pitch: 30, roll: -20);
        mesh.Lathe(PropFinishes.Chrome, 10, 0.005f, 0, 0.005f, 0.06f, 0.015f, 0.06f, 0.015f, 0.064f, 0, 0.066f);
    }

    private static void PlainShape(MeshBuilder mesh)
    {
        Casing(mesh, PropFinishes.Rubber, StockRims.Radius, Radius, Face, sides: 24);
        Wheel.AddMetal(mesh, StockRims, fine: false);
    }

    /// <summary>Spreads the foot of a tyre over the floor.</summary>
    private static Mesh Sagged(Mesh tyre, float rim)
    {
        for (int i = 0; i < tyre.Vertices.Count; i++)
        {
            Vertex vertex = tyre.Vertices[i];
            Vector3 at = vertex.Position;
            float squash = Smooth(-0.06f, -Radius, at.Y) * Smooth(rim, Radius - 0.03f, at.AsVector2().Length());
            float wrinkle = Sin(at.X * 48), height = Max(at.Y * (1 + 0.2f * squash), -Radius + 0.02f * Abs(at.Z));
            tyre.Vertices[i] = vertex with
            {
                Position = new(at.X * (1 + 0.55f * squash), height, at.Z * (1 + (0.75f + 0.1f * wrinkle) * squash)),
                Normal = Unit(vertex.Normal + new Vector3(Cos(at.X * 48) * 0.5f, 0.9f, 0) * squash),
            };
        }

        return tyre;
    }
}
