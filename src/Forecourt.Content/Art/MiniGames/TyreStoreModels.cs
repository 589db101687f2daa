/*
 * Builds the tyre rack and the open-topped skip as scene objects, and gives out the measurements
 * that place tyres and walls in them. Rack and Bin each return a new object from Signed, but its
 * meshes and sign materials are made lazily on first use and shared by later calls. The shelf
 * heights and BinWalls feed both the drawn shapes and the public measurements, so a change to them
 * moves both together.
 */
namespace Forecourt.Content.Art.MiniGames;

/// <summary>The rack for new tyres and the skip for old ones. Both stand on their origin and face +Z.</summary>
public static class TyreStoreModels
{
    /// <summary>
    /// Has to stay above RackBoard, which is computed from it, because static fields are
    /// initialised in textual order. It ends at Z = 0, while the posts and beams come forward to
    /// 0.27.
    /// </summary>
    public static readonly Bounds RackBack = new(new(-0.88f, 0, -0.3f), new(0.88f, 2.4f, 0));

    /// <summary>The cream board at the back of the shelves, and what stands behind it: in front of it the rack is open.</summary>
    public static readonly Bounds RackBoard = RackBack with { Max = RackBack.Max with { Z = BoardFront } };

    public static readonly Bounds BinBounds = new(new(-0.8f, 0, -0.55f), new(0.8f, 0.85f, 0.55f));

    private const float BinWall = 0.06f, BoardFront = -0.19f;

    /// <summary>
    /// Lowest first: RackPlaces reverses them, and RackSlot subtracts the first from the second for
    /// a height of 0.82.
    /// </summary>
    private static readonly float[] Shelves = [0.36f, 1.18f];
    private static readonly Color BinGreen = Color.Hex(0x27a060);
    private static readonly Lazy<Mesh> Frame = new(() => MeshBuilder.Build("Tyre rack", RackShape).Shaded(0.08f, onGround: true));
    private static readonly Lazy<Mesh> Skip = new(() => MeshBuilder.Build("Tyre bin", BinShape).Shaded(0.08f, onGround: true));
    private static readonly Lazy<Material> RackSign = new(() => Lettered("NEW TYRES", Palette.Navy, Palette.Yellow));
    private static readonly Lazy<Material> BinSign = new(() => Lettered("OLD TYRES", Palette.Navy, Palette.Cream));
    /// <summary>
    /// One unit wide and a quarter high, the 4:1 shape of the 512 by 128 lettering, so a uniform
    /// scale sets a sign's width without distorting it.
    /// </summary>
    private static readonly Lazy<Mesh> Board = new(() => MeshBuilder.Build("Sign", mesh => mesh.Picture(default, new(1, 0.25f))));

    private const float RackSpacing = 0.78f;

    /// <summary>The hubs of the tyres on the rack, top row first.</summary>
    public static IEnumerable<Vector3> RackPlaces =>
        from shelf in Shelves.Reverse()
        from x in Steps(-RackSpacing / 2, RackSpacing / 2, 1)
        select new Vector3(x, shelf + TyreModels.Radius - 0.01f, 0.1f);

    /// <summary>Each tyre's share of the rack's front, round its hub: the slots meet midway between the tyres.</summary>
    public static Vector3 RackSlot => new(RackSpacing, Shelves[1] - Shelves[0], 2 * TyreModels.Face);

    /// <summary>
    /// Each wall's centre lies half a thickness inside BinBounds, so its outer face is flush with
    /// them: the X walls are centred at 0.8 - 0.03 = 0.77 either side. Both pairs run the full
    /// length and overlap at the corners.
    /// </summary>
    public static IEnumerable<(Vector3 Centre, Vector3 Size)> BinWalls =>
        Steps(-1, 1, 1).SelectMany(side => ((Vector3, Vector3)[])
        [
            (BinBounds.Center with { X = side * (BinBounds.Max.X - BinWall / 2) }, BinBounds.Size with { X = BinWall }),
            (BinBounds.Center with { Z = side * (BinBounds.Max.Z - BinWall / 2) }, BinBounds.Size with { Z = BinWall }),
        ]);

    /// <summary>
    /// The sign hangs 0.005 in front of its panel, whose face is at Z = 0.03, so that the two do
    /// not coincide.
    /// </summary>
    public static SceneObject Rack() => Signed("Tyre rack", Frame.Value, RackSign.Value, new(0, 2.2f, 0.035f), width: 1.56f);

    public static SceneObject Bin() => Signed("Tyre bin", Skip.Value, BinSign.Value, new(0, 0.48f, 0.556f), width: 1.04f);

    private static SceneObject Signed(string name, Mesh mesh, Material sign, Vector3 signAt, float width)
    {
        var model = new SceneObject(name);
        // The mesh must be shown first, since PlainFromAfar derives the distant mesh from the
        // renderer's own.
        model.Show(mesh, Materials.Shiny).PlainFromAfar();
        // A Picture is readable from -Z, so half a turn makes it face +Z like the model.
        model.AddModel("Sign", Board.Value, sign, signAt, yaw: 180).LocalScale = new(width);
        return model;
    }

    private static Material Lettered(string text, Color ink, Color ground) => new(Shaders.Sign)
    {
        Name = text,
        MainTexture = Drawing.Draw(512, 128, canvas =>
        {
            canvas.Plate(new(0, 0, 512, 128), 18, ground);
            canvas.Lettering(text, Fonts.Bold, 256, 64, 78, ink, 470);
        }),
    };

    private static void RackShape(MeshBuilder mesh)
    {
        Finish post = PropFinishes.Enamel(Palette.Blue), beam = PropFinishes.Enamel(Color.Hex(0xff8a2a));
        // Centred 0.01 behind BoardFront and 0.02 thick, so its front face lies exactly where
        // RackBoard ends.
        mesh.Box(new(0, 1.15f, BoardFront - 0.01f), new(1.62f, 1.7f, 0.02f), PropFinishes.Enamel(Palette.Cream), cell: 0.2f);
        mesh.Box(new(0, 2.2f, 0), new(1.72f, 0.48f, 0.06f), PropFinishes.Enamel(Palette.Navy), bevel: 0.02f);
        foreach (float x in Steps(-0.83f, 0.83f, 1))
        {
            foreach (float z in Steps(-0.22f, 0.24f, 1))
            {
                mesh.Box(new(x, 1, z), new(0.06f, 2, 0.06f), post, cell: 0.4f);
                mesh.Box(new(x, 0.01f, z), new(0.13f, 0.02f, 0.13f), PropFinishes.Iron);
            }

            mesh.Box(new(x, 1.98f, 0.01f), new(0.06f, 0.06f, 0.52f), post);
            // Five points zigzag between the back and front posts, starting and ending at the
            // back.
            mesh.Tube(
                [.. Steps(0.2f, 1.9f, 4).Select((y, i) => new Vector3(x, y, i % 2 == 0 ? -0.22f : 0.24f))],
                0.014f, PropFinishes.Zinc, 4);
        }

        foreach (float shelf in Shelves)
        {
            // The top surface is at shelf - 0.005, and RackPlaces puts the foot of a tyre at shelf
            // - 0.01, so tyres sink in slightly and show no gap.
            mesh.Box(new(0, shelf - 0.02f, 0.01f), new(1.62f, 0.03f, 0.46f), PropFinishes.Zinc, cell: 0.2f);
            mesh.Box(new(0, shelf - 0.02f, 0.25f), new(1.66f, 0.08f, 0.04f), beam, bevel: 0.01f);
        }
    }

    private static void BinShape(MeshBuilder mesh)
    {
        Finish steel = PropFinishes.Enamel(BinGreen);
        float top = BinBounds.Max.Y;
        mesh.Box(Vector3.Up * 0.02f, BinBounds.Size with { Y = 0.04f }, steel * 0.4f);
        foreach (var (centre, size) in BinWalls)
        {
            mesh.Box(centre, size, steel, cell: 0.2f);
            // Zeroing Y before adding 0.07 makes a rim 0.07 high that overhangs the wall by 0.035
            // on each side. It is centred on the top edge, so it rises to 0.885, above BinBounds.
            mesh.Box(
                centre with { Y = top }, size with { Y = 0 } + new Vector3(0.07f),
                PropFinishes.Enamel(Palette.Yellow), bevel: 0.02f);
            mesh.Box(centre with { Y = 0.06f }, size with { Y = 0.07f } + new Vector3(0.05f), PropFinishes.Iron, bevel: 0.015f);
        }

        foreach (float side in Steps(-1, 1, 1))
        {
            using var half = mesh.Mirror(side);
            foreach (float z in Steps(-0.55f, 0.55f, 1))
                mesh.Box(new(0.66f, top / 2, z), new(0.08f, top, 0.05f), steel * 0.8f, bevel: 0.015f);

            mesh.Tube(
                [new(0.8f, 0.62f, -0.2f), new(0.88f, 0.6f, -0.17f), new(0.88f, 0.6f, 0.17f), new(0.8f, 0.62f, 0.2f)],
                0.016f, PropFinishes.Zinc);
        }
    }
}
