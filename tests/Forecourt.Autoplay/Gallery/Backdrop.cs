/*
 * Gives an exhibit plain ground and a starting camera, which the exhibit may replace with its own
 * view. Both squares go into one mesh and so share one renderer, their colours carried by the
 * vertices.
 */
using Forecourt.Autoplay.Harness;
using Forecourt.Content.Art;

namespace Forecourt.Autoplay.Gallery;

/// <summary>A square of asphalt in a field, at height 0, seen from the sunny side. It has no collider.</summary>
public static class Backdrop
{
    public static void Raise(Playtest play)
    {
        var mesh = new Mesh();
        AddSquare(mesh, halfSide: 30, height: 0, Palette.Asphalt);
        // Lies 0.1 lower, so the asphalt covers it without the two surfaces flickering.
        AddSquare(mesh, halfSide: 500, height: -0.1f, Palette.Grass);
        Scene.Add("Backdrop").Add(
            new Renderer { Mesh = mesh, Material = new Material(Shaders.Ground), IsStatic = true, CastsShadow = false });
        play.View(eye: new(4.5f, 2.2f, -6), target: new(0, 0.8f, 0));
    }

    private static void AddSquare(Mesh mesh, float halfSide, float height, Color color)
    {
        int first = mesh.Vertices.Count;
        foreach (Vector2 corner in (Vector2[])[new(-1, -1), new(-1, 1), new(1, 1), new(1, -1)])
            mesh.Vertices.Add(new(new(corner.X * halfSide, height, corner.Y * halfSide), Vector3.Up, default, color.Packed));
        // Offsets by the vertices already present: the second square starts at 4 and uses 4, 5, 6
        // and 4, 6, 7.
        mesh.Indices.AddRange([first, first + 1, first + 2, first, first + 2, first + 3]);
    }
}
