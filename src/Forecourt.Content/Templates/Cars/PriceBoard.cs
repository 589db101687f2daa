/*
 * Builds a sign from two panels that lean together under a ridge, with a printed canvas on each.
 * The solid parts are one mesh, made on first use and shared by every board, while each board has
 * its own two canvases. The constructor shows the mesh and adds the faces, and the price stays
 * empty until it is written to Front and Back. Mesh and canvases are placed separately from the
 * same foot, yaw and lean, so a change to one must be made to the other.
 */
using Forecourt.Content.Art;
using Forecourt.Content.Screens.Kit;
using static Forecourt.Content.Screens.Kit.Widgets;

namespace Forecourt.Content.Templates.Cars;

/// <summary>The tent-shaped sign that stands on the roof of a car on sale, with the price on both faces.</summary>
internal sealed class PriceBoard
{
    private const float Width = 1.08f, Height = 0.5f, Thickness = 0.03f;
    private const float Lean = 12, FootHeight = 0.07f, HalfGap = 0.125f;

    private static readonly Vector2 FaceSize = new(500, 220);
    private static readonly Finish Frame = new(Color.White, Gloss: 0.6f), Chrome = new(0xc9d0d8, Gloss: 0.9f, Metal: 1);
    private static readonly Finish Rubber = 0x23262d;
    private static readonly Lazy<Mesh> Stand = new(() => MeshBuilder.Build("Price board", BuildStand));

    public PriceBoard()
    {
        Root.Show(Stand.Value, Materials.Shiny).PlainFromAfar();
        // The print lies on a panel's -Z side, so a yaw of 180 turns it towards +Z.
        Front = AddFace(yaw: 180);
        Back = AddFace(yaw: 0);
    }

    /// <summary>How high it stands over the roof, ridge and all.</summary>
    public static readonly float Top = FootHeight + Height * Cos(Radians(Lean)) + 0.05f;

    /// <summary>Its origin rests on the roof.</summary>
    public SceneObject Root { get; } = new("Price board");

    public Label Front { get; }

    public Label Back { get; }

    /// <summary>
    /// Yaw 0 puts the foot at z = -0.125 and yaw 180 at z = 0.125.
    /// </summary>
    private static Vector3 FootOf(float yaw) => Quaternion.FromYaw(yaw) * new Vector3(0, FootHeight, -HalfGap);

    private static void BuildStand(MeshBuilder mesh)
    {
        foreach (float yaw in Steps(0, 180, 1))
        {
            using (mesh.At(FootOf(yaw), yaw, Lean))
                mesh.Box(Vector3.Up * Height / 2, new(Width, Height, Thickness), Frame, 0.012f);
        }

        // Each panel leans in by 0.5 * sin 12°, about 0.104, from its foot at 0.125, so the tops
        // end some 2 cm from the middle, where the ridge runs.
        var ridge = new Vector3(Width / 2 + 0.02f, FootHeight + Height * Cos(Radians(Lean)), 0);
        mesh.Tube([ridge with { X = -ridge.X }, ridge], 0.032f, Chrome, 10);
        foreach (float x in Steps(-0.36f, 0.36f, 1))
        {
            // The bar spans heights 0.0525 to 0.0775, so the panels' lower edges at 0.07 sit in
            // it.
            mesh.Box(new(x, FootHeight - 0.005f, 0), new(0.05f, 0.025f, 0.46f), Chrome, 0.008f);

            // The feet reach below the origin, since a roof falls away from its middle.
            foreach (float z in Steps(-0.19f, 0.19f, 1))
                mesh.Cylinder(new(x, -0.05f, z), 0.035f, FootHeight + 0.04f, Rubber, 8);
        }
    }

    private Label AddFace(float yaw)
    {
        // At 1.02 m wide the 500 by 220 canvas is about 0.45 m high, which leaves a rim of the 0.5
        // m panel showing.
        UiRect canvas = WorldCanvas(
            "Face",
            FaceSize,
            metresWide: Width - 0.06f,
            Plate(Palette.Coral, 14).Stretch(),
            Text("FOR SALE", TextStyle.Display.Centred.Light.At(54)).Sized(320, 64).CentredOn(Anchor.Centre, 0, 74),
            Icon(Icons.Star, 46).CentredOn(Anchor.Centre, -190, 74),
            Icon(Icons.Star, 46).CentredOn(Anchor.Centre, 190, 74),
            Plate(Palette.Yellow, 10).Sized(480, 138).CentredOn(Anchor.Centre, 0, -31),
            Text("", TextStyle.Display.Centred.In(Palette.Navy).At(104), out Label price)
                .Sized(450, 130)
                .CentredOn(Anchor.Centre, 0, -31));

        SceneObject panel = Root.AddChild("Panel", FootOf(yaw));
        panel.LocalEuler = new(Lean, yaw, 0);
        // Half the thickness brings the print to the panel's surface, and 4 mm more keeps the two
        // from flickering through each other.
        panel.AddChild("Print", new(0, Height / 2, -Thickness / 2 - 0.004f)).AddChild(canvas);
        return price;
    }
}
