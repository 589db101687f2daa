/*
 * Assembles a jack from four shared meshes into a small tree of scene objects: the trolley is the
 * root, the arm and the handle hang from it at their pivots, and the saddle hangs from the arm's
 * far end. Build makes new scene objects on each call and sets a usual height. ReachUpTo may then
 * be called at any time, and works from the height alone, not from the present pose. It relies on
 * ArmLength, ArmPivot and SaddleThickness, which also shape or place the parts.
 */
namespace Forecourt.Content.Art.MiniGames;

/// <summary>A trolley jack. Its origin is on the floor under its saddle, and its handle is at the +Z end.</summary>
public sealed record JackModel(SceneObject Root, SceneObject Handle, SceneObject Arm, SceneObject Saddle)
{
    private const float ArmLength = 0.47f, SaddleThickness = 0.06f, UsualHeight = 0.28f;

    private static readonly Finish Paint = PropFinishes.Enamel(Color.Hex(0xe03228));
    private static readonly Vector3 HandlePivot = new(0, 0.11f, 0.6f), ArmPivot = new(0, 0.12f, 0.5f);
    private static readonly Lazy<Mesh> Trolley = new(() => MeshBuilder.Build("Jack", TrolleyShape));
    private static readonly Lazy<Mesh> Lever = new(() => MeshBuilder.Build("Jack handle", HandleShape));
    private static readonly Lazy<Mesh> LiftingArm = new(() => MeshBuilder.Build("Jack arm", ArmShape));
    private static readonly Lazy<Mesh> Pad = new(() => MeshBuilder.Build("Jack saddle", SaddleShape));

    public static JackModel Build()
    {
        var root = new SceneObject("Jack");
        root.Show(Trolley.Value, Materials.Shiny);
        SceneObject arm = root.AddModel("Arm", LiftingArm.Value, Materials.Shiny, ArmPivot);
        // The saddle is a child of the arm, so it rides on the arm's end and also inherits its
        // tilt, which ReachUpTo has to cancel.
        SceneObject saddle = arm.AddModel("Saddle", Pad.Value, Materials.Shiny, -Vector3.Forward * ArmLength);
        var jack = new JackModel(root, root.AddModel("Handle", Lever.Value, Materials.Shiny, HandlePivot), arm, saddle);
        jack.ReachUpTo(UsualHeight);
        return jack;
    }

    /// <summary>Swings the arm until the top of the saddle, which stays level, is this far above the floor.</summary>
    public void ReachUpTo(float height)
    {
        // The rise from pivot to saddle, divided by the arm's length, is the sine of the pitch.
        // For 0.28 that is 0.1 / 0.47, about 12.3 degrees, and the arm is level at 0.18. Heights
        // outside -0.29 to 0.65 have no solution and give NaN. The saddle also drifts towards the
        // handle as the arm climbs from level.
        float pitch = float.RadiansToDegrees(Asin((height - SaddleThickness - ArmPivot.Y) / ArmLength));
        (Arm.LocalEuler, Saddle.LocalEuler) = (Vector3.Right * pitch, Vector3.Right * -pitch);
    }

    private static void TrolleyShape(MeshBuilder mesh)
    {
        Vector2[] cheek =
        [
            new(-0.02f, 0.025f), new(0.66f, 0.025f), new(0.66f, 0.1f), new(0.54f, 0.155f),
            new(0.42f, 0.155f), new(0.2f, 0.085f), new(-0.02f, 0.07f),
        ];
        foreach (float side in Steps(-1, 1, 1))
        {
            // The cheek is drawn with the jack's length along X; this yaw lays that along +Z, from
            // under the saddle to the handle's end.
            using (mesh.At(new(side * 0.07f, 0, 0), yaw: -90))
                mesh.Extrude(cheek, 0.014f, Paint);

            mesh.Box(new(side * 0.077f, 0.075f, 0.4f), new(0.003f, 0.035f, 0.15f), PropFinishes.Enamel(Palette.Yellow));
            mesh.Ball(new(side * 0.077f, 0.125f, 0.48f), new(0.01f, 0.016f, 0.016f), PropFinishes.Chrome, 8);
            Castor(mesh, new(side * 0.08f, 0.045f, 0.04f), side);
            Castor(mesh, new(side * 0.08f, 0.045f, 0.59f), side);
        }

        mesh.Box(new(0, 0.06f, 0.52f), new(0.13f, 0.06f, 0.26f), PropFinishes.Iron);
        mesh.Tube([new(0, 0.06f, 0.42f), new(0, 0.06f, 0.2f)], 0.018f, PropFinishes.Chrome, 8);
    }

    private static void ArmShape(MeshBuilder mesh) =>
        mesh.Box(-Vector3.Forward * ArmLength / 2, new(0.1f, 0.04f, ArmLength + 0.06f), Paint * 0.85f, bevel: 0.012f);

    private static void SaddleShape(MeshBuilder mesh)
    {
        // The two discs are each half of SaddleThickness, so the top is exactly that far above the
        // origin, as ReachUpTo assumes.
        mesh.Cylinder(default, 0.028f, SaddleThickness / 2, PropFinishes.Chrome);
        mesh.Cylinder(Vector3.Up * SaddleThickness / 2, 0.062f, SaddleThickness / 2, PropFinishes.Rubber, 16);
    }

    private static void Castor(MeshBuilder mesh, Vector3 at, float side)
    {
        // Rolling by side points the profile outwards on both sides, so the metal cap is on the
        // outer face. The wheel's radius equals its height at the calls, 0.045, so it touches the
        // floor.
        using var axle = mesh.At(at, roll: -90 * side);
        mesh.Lathe(PropFinishes.Rubber, 14, 0, 0, 0.04f, 0, 0.045f, 0.006f, 0.045f, 0.026f, 0.04f, 0.032f, 0.024f, 0.032f);
        mesh.Lathe(PropFinishes.Zinc, 10, 0.025f, 0.031f, 0.012f, 0.03f, 0.01f, 0.038f, 0, 0.039f);
    }

    private static void HandleShape(MeshBuilder mesh)
    {
        mesh.Box(default, new(0.11f, 0.06f, 0.06f), PropFinishes.Iron, bevel: 0.02f);
        mesh.Cylinder(default, 0.024f, 0.12f, PropFinishes.Iron);
        mesh.Cylinder(default, 0.015f, 0.5f, PropFinishes.Chrome);
        // The numbers are pairs of radius and height. The grip begins at 0.45, before the rod ends
        // at 0.5, so no gap shows.
        mesh.Lathe(
            PropFinishes.Rubber, 12,
            0, 0.45f, 0.027f, 0.45f, 0.021f, 0.465f, 0.023f, 0.55f, 0.021f, 0.63f, 0.026f, 0.645f, 0, 0.65f);
    }
}
