using Forecourt.Content.Art.Site.Kit;
using Forecourt.Content.Scenes.Site;

namespace Forecourt.Content.Art.Site.Fixtures;

/// <summary>The gate's arm, hinged at its origin and running along -X. It has no collider.</summary>
public static class BoomModel
{
    /// <summary>
    /// A box for its collider, tall enough to stop a car and to be aimed at easily. It leaves out the arm's first half
    /// metre: raised, its underside faces the opening, and from the hinge up it stood out into it, unseen, at the height
    /// of a car's roof, and held any car that brushed the pier. The gap it leaves by the pier when down is too narrow for
    /// a car.
    /// </summary>
    public static Bounds Bounds { get; } = new(new(-GatePlan.BoomLength, -0.6f, -0.12f), new(-0.5f, 0.45f, 0.12f));

    /// <summary>
    /// Room in front of and behind the arm that only a walker meets while it is down. The arm is drawn half a metre
    /// below the eye, and a walker pressed against its collider had it under the bottom of the view and saw only the
    /// street beyond, as if through the gate; from here its top shows in the lower part of the view.
    /// </summary>
    public static Bounds WalkersRoom { get; } = new(new(-GatePlan.BoomLength, -1, -0.85f), new(-0.5f, 0.45f, 0.85f));

    public static SceneObject Build()
    {
        var boom = new SceneObject("Boom");
        boom.Show(MeshBuilder.Build("Boom", Arm));
        return boom;
    }

    private static void Arm(MeshBuilder mesh)
    {
        const float Length = GatePlan.BoomLength;
        Finish red = new(Palette.Coral, Glow: 0.15f), white = new(Color.White, Glow: 0.15f);
        mesh.Striped(new(-Length / 2, 0, 0), new(Length, 0.2f, 0.12f), red, white, 11);
        mesh.Box(new(0.2f, 0, 0), new(0.7f, 0.34f, 0.2f), Palette.Slate, 0.05f);

        using (mesh.At(new(-Length / 2, 0, 0.08f), pitch: -90))
        {
            mesh.Cylinder(default, 0.42f, 0.16f, red, 20);
            mesh.Lathe(red, 20, 0, 0, 0.42f, 0);
        }
        mesh.Box(new(-Length / 2, 0, 0), new(0.6f, 0.16f, 0.18f), white);
    }
}
