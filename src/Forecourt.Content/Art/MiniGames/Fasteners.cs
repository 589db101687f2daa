/*
 * Adds a nut and a screw thread to a mesh as extension methods, both drawn about the builder's
 * current Y axis, so callers turn the builder first to lay them over. Hexagon repeats one side six
 * times; Thread stacks cones.
 */
namespace Forecourt.Content.Art.MiniGames;

/// <summary>Nuts and threads, upright about Y.</summary>
internal static class Fasteners
{
    /// <summary>Six flats with chamfered ends. The radius is to a corner.</summary>
    public static void Hexagon(this MeshBuilder mesh, float radius, float from, float to, Finish finish)
    {
        // The height must exceed two chamfers, or the flat between them turns inside out. A radius
        // of 0.0175 gives chamfers of 0.00245.
        float chamfer = radius * 0.14f;
        for (int flat = 0; flat < 6; flat++)
        {
            using var turned = mesh.At(default, yaw: flat * 60);
            Band(radius - chamfer, from, radius, from + chamfer, new(0, -1, 1), finish);
            Band(radius, from + chamfer, radius, to - chamfer, Vector3.Forward, finish * (flat % 2 == 0 ? 1 : 0.8f));
            Band(radius, to - chamfer, radius - chamfer, to, new(0, 1, 1), finish);
            mesh.Fan(Vector3.Up, finish, Vector3.Up * to, Corner(radius - chamfer, to, -1), Corner(radius - chamfer, to, 1));
            mesh.Fan(
                Vector3.Down, finish, Vector3.Up * from, Corner(radius - chamfer, from, -1), Corner(radius - chamfer, from, 1));
        }

        void Band(float lowRadius, float low, float highRadius, float high, Vector3 normal, Finish shade) => mesh.Fan(
            Unit(normal), shade,
            Corner(lowRadius, low, -1), Corner(lowRadius, low, 1), Corner(highRadius, high, 1), Corner(highRadius, high, -1));

        // A hexagon's side is as long as its corner radius, and its flats lie at 0.866 of that
        // radius: 0.0234 for 0.027.
        static Vector3 Corner(float reach, float height, float side) => new(side * reach / 2, height, reach * Sqrt(3) / 2);
    }

    /// <summary>A ridged shank, closed at its lower end.</summary>
    public static void Thread(this MeshBuilder mesh, float radius, float from, float to, int turns, Finish finish)
    {
        mesh.Lathe(finish * 0.7f, 12, 0, from, radius * 0.8f, from);
        float pitch = (to - from) / turns;
        // The last step is dropped because it is where the final ridge ends. The top stays open,
        // for a head to cover.
        foreach (float y in Steps(from, to, turns)[..^1])
        {
            mesh.Lathe(finish * 0.55f, 12, radius * 0.8f, y, radius, y + pitch / 2);
            mesh.Lathe(finish, 12, radius, y + pitch / 2, radius * 0.8f, y + pitch);
        }
    }
}
