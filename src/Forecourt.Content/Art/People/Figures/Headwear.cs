/*
 * Models a cap or a pair of glasses as a separate mesh. Both go through Model, which makes a fresh
 * detailed figure, opens its head scope, runs the given shapes and returns the mesh, so there is
 * no light version. CapEdge is shared by the crown and the peak, which keeps them joined.
 */
namespace Forecourt.Content.Art.People.Figures;

/// <summary>Caps and glasses, which are meshes of their own on the head's bone.</summary>
internal static class Headwear
{
    private const float CapLift = 0.028f;

    public static Mesh Cap(Person person, Finish cloth) => Model(person, figure =>
    {
        // The first row touches the skin and the second, at 1/6, is already lifted by CapLift
        // close to the same edge, which gives the cap a visible rim.
        figure.Patch(24, 6, (u, v) =>
        {
            float around = Skull.Around(u);
            return Skull.At(around, Lerp(CapEdge(around), 1.57f, (v - 0.16f) / 0.84f), v == 0 ? 0 : CapLift);
        }, cloth);
        figure.Ball(Skull.At(0, 1.57f, CapLift), new(0.018f, 0.012f, 0.018f), Palette.Cream, 8);
        figure.Disc((x, y) => Skull.At(0.26f * x, 0.88f + 0.17f * y, CapLift + 0.003f), Palette.Cream);
        // A patch faces one way, so the peak needs two: flipping v turns the upper one over, and
        // the lower one lies 0.008 beneath.
        figure.Patch(10, 2, (u, v) => Peak(u, 1 - v), cloth * 0.85f);
        figure.Patch(10, 2, (u, v) => Peak(u, v) + Vector3.Down * 0.008f, cloth * 0.6f);
        figure.Cord(t => Peak(t, 1) + Vector3.Down * 0.004f, 10, 0.007f, cloth * 0.85f);
    });

    public static Mesh Glasses(Person person, Finish frame) => Model(person, figure =>
    {
        const float Wire = 0.0055f, Front = 0.19f, Rim = 0.052f;
        figure.Cord(t => new(Lerp(-0.017f, 0.017f, t), 0.018f + 0.008f * Sin(t * PI), Front), 4, Wire, frame);
        foreach (float side in Skeleton.Sides)
        {
            using var mirrored = figure.Shapes.Mirror(side);
            figure.Shapes.Tube([new(0.118f, 0.018f, 0.16f), new(0.165f, 0.022f, 0.1f), new(0.186f, 0.018f, 0)], Wire, frame, 5);
            using var lens = figure.Shapes.At(new(0.067f, 0.008f, Front - 0.015f), yaw: 16);
            figure.Cord(t => new(Cos(t * Tau) * Rim, Sin(t * Tau) * Rim, 0), 16, Wire, frame);
        }
    });

    /// <summary>
    /// From 0.6 over the brow down to 0.28 at the back.
    /// </summary>
    private static float CapEdge(float around) => 0.44f + 0.16f * Cos(around);

    /// <summary>Across from left to right, and out from the brow.</summary>
    private static Vector3 Peak(float across, float outward)
    {
        // The reach is zero at both ends, so the peak runs into the cap's edge there and sticks
        // out furthest in the middle.
        float around = Lerp(-1.15f, 1.15f, across), reach = outward * Sqrt(Abs(Sin(across * PI)));
        return Skull.At(around, CapEdge(around), CapLift - 0.004f) + new Vector3(0, 0.006f, 0.12f) * reach;
    }

    private static Mesh Model(Person person, Action<Figure> shapes)
    {
        var figure = new Figure(person, detailed: true);
        using (figure.OnHead())
            shapes(figure);
        return figure.Shapes.Mesh;
    }
}
