namespace Forecourt.Content.Art.MiniGames.Engines;

/// <summary>What holds a loose engine in its car: a cradle with four posts, and a clip and a bolt on each.</summary>
public static class EngineMountModels
{
    /// <summary>The cradle's floor, from the engine's middle.</summary>
    public const float Floor = -0.175f;

    /// <summary>The top of the front right post, from the engine's middle; the other three mirror it.</summary>
    public static readonly Vector3 Post = LooseEngineModels.Lug with { X = 0.39f };

    public static readonly Vector3 FloorSize = new(0.96f, 0.01f, 0.66f);

    private static readonly Lazy<Mesh> Frame = new(() => MeshBuilder.Build("Cradle", CradleShape));
    private static readonly Lazy<Mesh> Clamp = new(() => MeshBuilder.Build("Clip", ClipShape));
    private static readonly Lazy<Mesh> Fastener = new(() => MeshBuilder.Build("Engine bolt", BoltShape));

    public static Mesh Cradle => Frame.Value;

    /// <summary>It turns about Y, and reaches along -X.</summary>
    public static Mesh Clip => Clamp.Value;

    /// <summary>Upright, with its origin under its head.</summary>
    public static Mesh Bolt => Fastener.Value;

    private static void CradleShape(MeshBuilder mesh)
    {
        Finish steel = PropFinishes.Enamel(Color.Hex(0x7f8a9c));
        mesh.Box(Vector3.Up * (Floor - FloorSize.Y / 2), FloorSize, PropFinishes.Iron);
        foreach (float side in Steps(-1, 1, 1))
        {
            using var mirrored = mesh.Mirror(side);
            mesh.Box(new(0, Floor, side * Post.Z), new(2 * Post.X, 0.016f, 0.06f), steel * 0.8f);
            mesh.Box(new(Post.X + 0.03f, Floor + 0.1f, 0), new(0.07f, 0.2f, 0.2f), steel * 0.7f, bevel: 0.015f);
            foreach (float z in (float[])[-0.028f, 0.028f])
                mesh.Cylinder(new(0.425f, Floor + 0.2f, z), 0.017f, 0.02f, PropFinishes.Zinc, 10);

            foreach (float z in (float[])[-Post.Z, Post.Z])
            {
                mesh.Box(new(Post.X, (Floor + Post.Y) / 2, z), new(0.075f, Post.Y - Floor, 0.075f), steel, bevel: 0.012f);
                mesh.Cylinder(new(Post.X - 0.09f, Floor, z), 0.034f, Post.Y - Floor - 0.03f, PropFinishes.Rubber);
            }
        }
    }

    private static void ClipShape(MeshBuilder mesh)
    {
        Finish enamel = PropFinishes.Enamel(Palette.Yellow);
        mesh.Cylinder(default, 0.04f, 0.022f, enamel, 16);
        mesh.Box(new(-0.06f, 0.011f, 0), new(0.12f, 0.02f, 0.054f), enamel, bevel: 0.008f);
        mesh.Box(new(-0.075f, 0.022f, 0), new(0.06f, 0.008f, 0.016f), enamel * 0.75f, bevel: 0.003f);
        mesh.Cylinder(Vector3.Up * 0.022f, 0.015f, 0.001f, PropFinishes.Hole, 10);
    }

    private static void BoltShape(MeshBuilder mesh)
    {
        mesh.Thread(0.015f, -0.06f, 0, 7, PropFinishes.Zinc);
        mesh.Cylinder(default, 0.029f, 0.005f, PropFinishes.Zinc, 14);
        mesh.Hexagon(0.027f, 0.004f, 0.03f, PropFinishes.Chrome);
    }
}
