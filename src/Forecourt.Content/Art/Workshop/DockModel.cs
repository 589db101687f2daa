/*
 * Builds the stand for one kind of detailing tool. Build pairs a mesh with a sign material, both
 * made once per tool and kept, while the sign's surface is one mesh shared by all tools. Machine
 * puts the parts common to all tools and one tool's supplies into a single mesh, tinted by the
 * tool's tone. The boxes and the cradle placement are set out in the same local space as the mesh,
 * mostly as separate numbers, so a change to the shape has to be carried over to them by hand.
 */
using Forecourt.Content.Art.Site.Kit;
using Forecourt.Content.Scenes.Site;
using Forecourt.Content.Screens.Kit;
using Forecourt.Game.Workshop.Detailing;
using SkiaSharp;
using static Forecourt.Content.Art.Palette;

namespace Forecourt.Content.Art.Workshop;

/// <summary>The machine that feeds a detailing gun: a trolley with a cradle on top and a sign above. It faces +Z.</summary>
public static class DockModel
{
    /// <summary>
    /// TopHeight is the middle of the rubber mat, whose surface is 0.01 higher. The sign's width
    /// and height must keep the 448 by 192 proportion of the drawing in Sign, or the lettering
    /// stretches.
    /// </summary>
    private const float TopHeight = 0.95f, SignWidth = 0.98f, SignHeight = 0.42f;

    private static readonly Vector3 SignCentre = new(0, 1.86f, -0.27f);
    private static readonly Finish Chrome = new(Color.Hex(0xdfe5ee), Gloss: 0.8f, Metal: 0.5f, Glow: 0.12f);
    private static readonly Finish Rubber = new(Clutter.Rubber, Glow: 0.1f);

    private static readonly Lazy<Mesh> SignFace = new(() => MeshBuilder.Build("Dock sign", mesh =>
    {
        // The board is 0.08 thick, so 0.042 from its centre leaves the picture 0.002 proud of it;
        // at 0.04 the two surfaces would coincide and flicker.
        using (mesh.At(SignCentre + Vector3.Forward * 0.042f, yaw: 180))
            mesh.Picture(default, new(SignWidth, SignHeight));
    }));

    /// <summary>
    /// Build indexes this by the enum's number, so the categories must run from 0 without gaps. The
    /// laziness matters beyond cost: static initialisers run in textual order, and a mesh built
    /// here at once would read Cradle, declared further down, before it had its value.
    /// </summary>
    private static readonly Lazy<(Mesh Machine, Material Sign)>[] Models =
    [
        .. Enum.GetValues<DetailingToolCategory>()
            .Select(tool => new Lazy<(Mesh, Material)>(() => (Machine(tool), Sign(ToolStyle.Of(tool))))),
    ];

    /// <summary>The trolley, and the board and sign along its back. Not one box round the lot: the air above the trolley
    /// would be the dock, and a spray over the top of the cart would be aimed at it.</summary>
    public static IReadOnlyList<Bounds> Solids { get; } =
    [
        new(new(-0.56f, 0, -0.36f), new(0.56f, TopHeight + 0.02f, 0.36f)),
        new(new(-0.56f, TopHeight, -0.36f), new(0.56f, 2.1f, -0.18f)),
    ];

    /// <summary>
    /// Round the board and the sign, a hand wider than them either side and behind, for walkers only: a player who
    /// stepped round a cart into the nook by the shelf had the eye a hand's width from the sign's edge, which filled the
    /// view.
    /// </summary>
    public static Bounds WalkersRoom { get; } = new(new(-0.8f, TopHeight, -0.6f), new(0.8f, 2.1f, -0.12f));

    /// <summary>Round a gun lying in the cradle.</summary>
    public static Bounds GunRest { get; } = new(new(-0.4f, TopHeight, -0.18f), new(0.34f, 1.5f, 0.24f));

    /// <summary>Where the gun's grip rests, with the gun lying across the front.</summary>
    public static Placement Cradle { get; } = new(new(0.14f, 1.27f, 0.1f), -90);

    public static SceneObject Build(DetailingToolCategory tool)
    {
        // The mesh and material are shared by all stands of this tool, so altering either through
        // one stand alters the others; only the scene objects are new.
        var (machine, sign) = Models[(int)tool].Value;
        var stand = new SceneObject("Stand");
        stand.Show(machine, Materials.Shiny).PlainFromAfar();
        stand.AddChild("Sign").Show(SignFace.Value, sign).CastsShadow = false;
        return stand;
    }

    private static Mesh Machine(DetailingToolCategory tool) => MeshBuilder.Build($"{tool} dock", mesh =>
    {
        Color tone = ToolStyle.Of(tool).Tone;
        Trolley(mesh, tone);
        Backboard(mesh, tone);
        // Any category not named here gets paint tins. The four methods share one signature so
        // that they fit the delegate, though some ignore the tone.
        Action<MeshBuilder, Color> supply = tool switch
        {
            DetailingToolCategory.Foam => SoapTanks,
            DetailingToolCategory.Wash => HoseReel,
            DetailingToolCategory.Rust => GritHopper,
            _ => PaintTins,
        };
        supply(mesh, tone);
    }).Shaded(cell: 0.04f, onGround: true);

    private static void Trolley(MeshBuilder mesh, Color tone)
    {
        mesh.Box(new(0, 0.19f, 0), new(1, 0.1f, 0.62f), Enamel(Slate), 0.03f);
        // Set back to leave the front of the deck, whose top is at 0.24, free for the supplies. It
        // runs from 0.22 to 0.78, sinking into the deck below and the tray above so that no gap
        // shows.
        mesh.Box(new(0, 0.5f, -0.17f), new(0.9f, 0.56f, 0.24f), Enamel(tone.Darker(0.45f)));
        mesh.Box(new(0, TopHeight - 0.11f, 0), new(1, 0.2f, 0.62f), Enamel(tone), 0.04f);
        mesh.Box(new(0, TopHeight, 0), new(0.92f, 0.02f, 0.54f), Rubber);
        // The last argument of Steps counts the gaps, not the values: 1 gives just the two ends,
        // here -1 and 1.
        foreach (float side in Steps(-1, 1, 1))
        {
            mesh.Box(new(side * 0.46f, 0.5f, 0), new(0.07f, 0.58f, 0.58f), Enamel(tone), 0.025f);
            foreach (float z in Steps(-0.2f, 0.2f, 1))
            {
                using MeshBuilder.Scope axle = mesh.At(new(side * 0.49f, 0.1f, z), roll: -90 * side);
                // The roll lays the axis along X, mirrored by side so that both wheels face
                // outwards. The radius equals the axle's height, 0.1, which puts the tread on the
                // ground.
                mesh.Lathe(Rubber, 12, 0, 0, 0.08f, 0, 0.1f, 0.02f, 0.1f, 0.05f, 0.08f, 0.07f, 0, 0.07f);
                mesh.Cylinder(default, 0.05f, 0.08f, Enamel(Yellow), 10);
            }
        }

        foreach (float x in Steps(0.36f, 0.2f, 1))
            Dial(mesh, new(x, TopHeight - 0.11f, 0.31f));
        Color[] lamps = [Green, Yellow, Coral];
        for (int lamp = 0; lamp < lamps.Length; lamp++)
            mesh.Ball(
                new(-0.18f - 0.1f * lamp, TopHeight - 0.11f, 0.31f), new(0.03f, 0.03f, 0.018f), new(lamps[lamp], Glow: 0.7f), 8);
    }

    private static void Dial(MeshBuilder mesh, Vector3 at)
    {
        using MeshBuilder.Scope face = mesh.At(at, pitch: 90);
        mesh.Cylinder(default, 0.062f, 0.018f, Chrome, 14);
        mesh.Cylinder(default, 0.05f, 0.021f, new(Color.White, Glow: 0.5f), 14);
        // The angle comes from the dial's own place, so the two needles differ: 42 degrees at x =
        // 0.36 and 10 at x = 0.2.
        using (mesh.At(default, yaw: 200 * at.X - 30))
            mesh.Box(new(0, 0.023f, -0.018f), new(0.008f, 0.003f, 0.048f), Coral);
    }

    private static void Backboard(MeshBuilder mesh, Color tone)
    {
        mesh.Box(new(0, 1.3f, -0.27f), new(0.86f, 0.68f, 0.03f), Enamel(Cream), cell: 0.1f);
        mesh.Box(SignCentre, new(SignWidth + 0.1f, SignHeight + 0.08f, 0.08f), Enamel(Color.White), 0.03f);
        mesh.Box(new(0, 1.6f, -0.22f), new(0.8f, 0.025f, 0.06f), new(Color.Hex(0xfff6d8), Glow: 1));
        foreach (float side in Steps(-1, 1, 1))
            mesh.Cylinder(new(side * 0.44f, TopHeight, -0.27f), 0.025f, 0.7f, Chrome, 8);

        // Two padded hooks under the barrel, and the hose that feeds the gun.
        foreach (float x in Steps(-0.2f, 0.02f, 1))
        {
            // Taken from Cradle so that the hooks follow the gun if its resting place moves.
            // GunRest has its own numbers and does not follow.
            float y = Cradle.Position.Y - 0.02f, z = Cradle.Position.Z;
            mesh.Tube(
                [new(x, y, -0.26f), new(x, y, z + 0.05f), new(x, y + 0.03f, z + 0.08f), new(x, y + 0.07f, z + 0.08f)],
                0.012f, Chrome);
            mesh.Ball(new(x, y + 0.075f, z + 0.08f), new(0.02f), Enamel(tone), 8);
        }

        // Sixteen points make a turn, so 61 points give 3.75 turns. X creeps from 0.52 to 0.574,
        // which keeps the coil outside the side panel, whose face is at 0.495.
        Vector3[] coil = [.. Enumerable.Range(0, 61).Select(i => new Vector3(
            0.52f + i * 0.0009f, 0.6f + 0.2f * Cos(i * PI / 8), 0.16f * Sin(i * PI / 8)))];
        mesh.Tube(coil, 0.014f, Enamel(Yellow), 5);
    }

    private static void SoapTanks(MeshBuilder mesh, Color tone)
    {
        foreach (float x in Steps(-0.2f, 0.2f, 1))
        {
            using MeshBuilder.Scope tank = mesh.At(new(x, 0.24f, 0.12f));
            mesh.Lathe(
                Enamel(x < 0 ? Teal : tone.Lighter(0.4f)), 14, 0.15f, 0, 0.16f, 0.03f, 0.16f, 0.33f, 0.11f, 0.41f, 0.04f, 0.43f);
            // A label band, 0.003 wider than the tank and kept within its straight part, from 0.03
            // to 0.33.
            mesh.Lathe(Enamel(Color.White), 14, 0.163f, 0.12f, 0.163f, 0.26f);
            mesh.Cylinder(new(0, 0.42f, 0), 0.04f, 0.1f, Chrome, 8);
        }
    }

    private static void HoseReel(MeshBuilder mesh, Color tone)
    {
        using MeshBuilder.Scope axle = mesh.At(new(0, 0.49f, -0.04f), pitch: 90);
        // The axis points forwards, so heights here are depths. Four turns of hose at 0.04, 0.1,
        // 0.16 and 0.22, each 0.06 wide, lie edge to edge.
        foreach (float depth in Steps(0.04f, 0.22f, 3))
            mesh.Lathe(Rubber, 18, 0.17f, depth - 0.03f, 0.21f, depth - 0.015f, 0.21f, depth + 0.015f, 0.17f, depth + 0.03f);
        mesh.Lathe(Enamel(Yellow), 18, 0.23f, 0.26f, 0.23f, 0.28f, 0.19f, 0.29f, 0.17f, 0.27f);
        mesh.Cylinder(default, 0.17f, 0.27f, Enamel(tone.Darker(0.3f)), 18);
        mesh.Cylinder(default, 0.05f, 0.32f, Chrome, 10);
        // Each bar spans the full diameter, so three of them, 60 degrees apart, look like six
        // spokes.
        for (int spoke = 0; spoke < 3; spoke++)
        {
            using (mesh.At(default, yaw: 60 * spoke))
                mesh.Box(new(0, 0.28f, 0), new(0.38f, 0.015f, 0.035f), Enamel(Yellow));
        }
    }

    private static void GritHopper(MeshBuilder mesh, Color tone)
    {
        using (mesh.At(new(0.16f, 0.24f, 0.12f)))
        {
            mesh.Lathe(Chrome, 14, 0.04f, 0, 0.04f, 0.08f, 0.18f, 0.26f, 0.18f, 0.26f, 0.18f, 0.5f);
            mesh.Lathe(Enamel(Yellow), 14, 0.184f, 0.32f, 0.184f, 0.4f);
        }

        // Three sacks 0.13 apart, each 0.15 high, so they press into one another and the lowest
        // sits on the deck.
        foreach (float y in Steps(0.31f, 0.57f, 2))
            mesh.Ball(new(-0.23f, y, 0.12f), new(0.17f, 0.075f, 0.17f), new(Color.Hex(0xd9b98a), Glow: 0.15f), 10, square: 0.55f);
    }

    private static void PaintTins(MeshBuilder mesh, Color tone)
    {
        Color[] paints = [Coral, Yellow, Teal, Green, Blue];
        for (int tin = 0; tin < paints.Length; tin++)
        {
            // Three tins stand on the deck at x = -0.26, 0 and 0.26. The other two rest on them at
            // -0.13 and 0.13, over the gaps, raised by one tin's height of 0.22.
            Vector3 foot = tin < 3 ? new(0.26f * (tin - 1), 0.24f, 0.15f) : new(0.26f * (tin - 3.5f), 0.46f, 0.15f);
            mesh.Cylinder(foot, 0.11f, 0.22f, Chrome, 12);
            mesh.Cylinder(foot + Vector3.Up * 0.03f, 0.114f, 0.16f, Enamel(paints[tin]), 12);
        }
    }

    private static Material Sign(ToolStyle style) => new(Shaders.Unlit)
    {
        MainTexture = Drawing.Draw(448, 192, canvas =>
        {
            canvas.Plate(new SKRect(0, 0, 448, 192), 0, style.Tone);
            canvas.Plate(new SKRect(20, 22, 168, 170), 74, Color.White);
            canvas.Lettering(style.Caption, Fonts.Bold, 306, 96, 76, Color.White, 220);
            // Moving before scaling keeps the offset in canvas pixels. The icon is drawn 112 wide,
            // so its middle falls at 38 + 56 = 94, the centre of the white disc; a square icon is
            // centred in height too. The style's icon must have a Drawing, or the call below
            // throws.
            canvas.Translate(38, 40);
            canvas.Scale(112 / style.Icon.Size.X);
            style.Icon.Drawing!(canvas);
        }),
    };

    private static Finish Enamel(Color color) => new(color, Gloss: 0.45f, Glow: 0.16f);
}
