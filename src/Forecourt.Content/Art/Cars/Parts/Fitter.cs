using Forecourt.Content.Art.Cars.Designs;
using Forecourt.Content.Art.Cars.Shapes;
using static Forecourt.Content.Art.Cars.Shapes.CarFinishes;

namespace Forecourt.Content.Art.Cars.Parts;

/// <summary>
/// Fits trim to one side of a car, always described as the right. Trim borrows the UV of the skin beneath it,
/// so that it gets dirty and clean along with it.
/// </summary>
internal sealed class Fitter(MeshBuilder mesh, CarShape shape, Windows windows, float side, bool fine)
{
    public MeshBuilder Mesh => mesh;
    public CarShape Shape => shape;
    public Windows Windows => windows;
    public CarDesign Design => shape.Design;
    public BodyForm Form => shape.Form;
    public Shell Body => shape.Body;
    public Shell Cabin => shape.Cabin;

    /// <summary>Whether this is the mesh for close-ups.</summary>
    public bool Fine => fine;

    /// <summary>Parts that span the whole car are fitted along with its right side.</summary>
    public bool IsRight => side > 0;

    public Vector2 Uv(Shell shell, Vector2 at) => shell.Uv(at, side);

    /// <summary>The shapes that follow take the condition of this spot.</summary>
    public void Borrow(Shell shell, Vector2 at)
    {
        Vector2 uv = Uv(shell, at);
        mesh.AutoUv = _ => uv;
    }

    /// <summary>The shapes that follow stay clean.</summary>
    public void Shelter() => mesh.AutoUv = _ => Sheltered;

    /// <summary>Builds on the body's surface, with +Y along its normal.</summary>
    public MeshBuilder.Scope Upon(Vector2 at, float lift)
    {
        Borrow(Body, at);
        Vector3 normal = Body.Normal(at);
        return mesh.With(Matrix4x4.CreateWorld(Body.Lifted(at, lift), Unit(Vector3.Cross(normal, Vector3.Up)), normal));
    }

    /// <summary>A level path across the nose or the tail.</summary>
    public Vector2[] Across(float centre, float halfWidth, float height) =>
        [.. Steps(centre - halfWidth, centre + halfWidth, fine ? 6 : 4).Select(u => new Vector2(u, height))];

    /// <summary>A bead along a path on a chart: a shut line, a seal, a bar of the grille.</summary>
    public void Bead(Shell shell, Vector2[] path, float radius, Finish finish, float lift = 0) =>
        Bead([.. path.Select(at => (shell, at))], radius, finish, lift);

    /// <summary>A bead that may run from one shell onto the other, as a tailgate's shut line does.</summary>
    public void Bead((Shell Shell, Vector2 At)[] path, float radius, Finish finish, float lift = 0)
    {
        int first = mesh.Vertices.Count, sides = fine && radius > 0.0095f ? 5 : 3;
        mesh.Tube([.. path.Select(stop => stop.Shell.Lifted(stop.At, lift))], radius, finish, sides);
        for (int i = first; i < mesh.Vertices.Count; i++)
        {
            var (shell, at) = path[(i - first) / (sides + 1)];
            mesh.Vertices[i] = mesh.Vertices[i] with { Uv = Uv(shell, at) };
        }
    }

    /// <summary>A level pad on the body.</summary>
    public void Band(Finish finish, float lift, float from, float to, float low, float high) =>
        Pad(Body, finish, lift, 0.03f, Quad.Level(from, to, low, high));

    /// <summary>A raised pad with round corners that hugs a shell.</summary>
    /// <param name="overOpening">There is no skin beneath it, so it takes the condition of the spot last borrowed.</param>
    public void Pad(Shell shell, Finish finish, float lift, float radius, Quad quad, bool overOpening = false)
    {
        float width = Vector2.Distance(quad.LowStart, quad.LowEnd), height = Vector2.Distance(quad.LowStart, quad.HighStart);
        radius = Min(radius, Min(width, height) * 0.49f);
        float bevel = Min(0.008f / height, 0.2f);
        float[] middle = Steps(radius, width - radius, (int)(width / (fine ? 0.08f : 0.18f)) + 1);
        float[] rise = Steps(bevel, 1 - bevel, (int)(height / (fine ? 0.045f : 0.1f)) + 1);
        float[] along = fine
            ? [0, radius * 0.08f, radius * 0.4f, .. middle, width - radius * 0.4f, width - radius * 0.08f, width]
            : [0, .. middle[1..^1], width];
        float[] up = fine ? [0, .. rise, 1] : rise;

        // The coarse skin cuts corners, so a coarse pad stands further off.
        mesh.Sheet(
            along.Length,
            up.Length,
            (column, row) => shell.Lifted(At(column, row), !fine ? lift + 0.005f : IsRim(column, row) ? 0 : lift),
            finish,
            overOpening ? null : (column, row) => Uv(shell, At(column, row)));

        bool IsRim(int column, int row) => column == 0 || row == 0 || column == along.Length - 1 || row == up.Length - 1;

        Vector2 At(int column, int row)
        {
            float intoCorner = fine ? Max(0, radius - Min(along[column], width - along[column])) : 0;
            float cut = (radius - Sqrt(Max(0, Square(radius) - Square(intoCorner)))) / height;
            return quad.At(along[column] / width, Lerp(cut, 1 - cut, up[row]));
        }
    }

    /// <summary>A round lamp in a bright ring, facing +Y.</summary>
    public void RoundLamp(float radius)
    {
        int sides = fine ? 14 : 7;
        if (fine)
            mesh.Lathe(Steel, sides, radius + 0.012f, 0, radius + 0.006f, 0.01f, radius - 0.004f, 0.006f);
        mesh.Lathe(Lamp, sides, radius - 0.002f, 0.006f, radius * 0.72f, 0.015f);
        mesh.Lathe(Projector, sides, radius * 0.72f, 0.014f, radius * 0.45f, 0.024f, 0, 0.03f);
    }

    public void Badge(Vector2 at, float lift)
    {
        using var upon = Upon(at, lift);
        mesh.Lathe(Steel, 6, 0.048f, 0, 0.04f, 0.008f, 0.04f, 0.008f, 0, 0.008f);
        mesh.Cylinder(default, 0.027f, 0.011f, new(Palette.Navy, Gloss: 0.6f), 6);
    }
}

/// <summary>Four corners on a chart, anticlockwise from the low one nearest the nose.</summary>
internal readonly record struct Quad(Vector2 LowStart, Vector2 LowEnd, Vector2 HighEnd, Vector2 HighStart)
{
    public static Quad Level(float from, float to, float low, float high) =>
        new(new(from, low), new(to, low), new(to, high), new(from, high));

    public Vector2 At(float along, float up) => Lerp(Lerp(LowStart, LowEnd, along), Lerp(HighStart, HighEnd, along), up);
}
