using Forecourt.Content.Art.Cars.Designs;
using static Forecourt.Content.Art.Cars.Shapes.CarFinishes;

namespace Forecourt.Content.Art.Cars.Parts;

/// <summary>
/// A model's tyre and rim, with the origin at the hub and the axle along X. Each piece has its own band of the
/// texture.
/// </summary>
public static class Wheel
{
    public const int TextureSize = 128;

    /// <summary>At the standard radius: how far the outer wall lies from the middle of the tyre.</summary>
    internal const float Face = CarDesign.StandardTyreWidth / 2;

    private const float Radius = CarDesign.StandardWheelRadius, HubRadius = 0.1f;

    /// <param name="side">1 for a wheel that faces +X, -1 for one that faces -X.</param>
    /// <param name="fine">Whether it is for close-ups.</param>
    public static Mesh Build(CarDesign design, float side, bool fine) => MeshBuilder.Build("Wheel", mesh =>
    {
        using var hub = AtHub(mesh, design, side);
        AddTyre(mesh, design, fine);
        AddMetal(mesh, design.Rims, fine);
    });

    /// <summary>The rim and its spokes, with +Y pointing out of the car.</summary>
    internal static void AddMetal(MeshBuilder mesh, Rims rims, bool fine)
    {
        AddRim(mesh, rims, fine);
        AddSpokes(mesh, rims, fine);
    }

    /// <summary>Builds at the standard radius, with +Y pointing out of the car and +X down.</summary>
    internal static MeshBuilder.Scope AtHub(MeshBuilder mesh, CarDesign design, float side) =>
        mesh.With(Place(default, roll: -90) * Matrix4x4.CreateScale(new Vector3(side, 1, 1) * design.WheelScale));

    private static void AddTyre(MeshBuilder mesh, CarDesign design, bool fine)
    {
        float rim = design.Rims.Radius, wall = (Radius + rim) / 2;
        bool knobbly = fine && design.Form.IsRugged;
        int sides = knobbly ? 48 : fine ? 28 : 14, first = mesh.Vertices.Count;
        float[] profile = fine
            ?
            [
                rim - 0.03f, -Face, Radius - 0.025f, -Face, Radius, 0.035f - Face, Radius, -0.012f,
                Radius - 0.009f, 0, Radius, 0.012f,
                Radius, Face - 0.042f, Radius - 0.016f, Face - 0.014f, wall, Face, rim, Face - 0.014f,
            ]
            : [0, -Face, Radius, 0.02f - Face, Radius, Face - 0.035f, wall + 0.015f, Face, rim, Face - 0.012f];
        Turn(mesh, Tyre, sides, (0.56f, 0.94f), profile);

        for (int i = first; knobbly && i < mesh.Vertices.Count; i++)
        {
            var (column, row) = Math.DivRem(i - first, profile.Length / 2);
            Vertex vertex = mesh.Vertices[i];
            if (column % 2 == 0 && row is 2 or 6 or 7)
                mesh.Vertices[i] = vertex with { Position = vertex.Position * 0.955f, Color = Darkness.Color.Packed };
        }
    }

    private static void AddRim(MeshBuilder mesh, Rims rims, bool fine)
    {
        float rim = rims.Radius;
        float[] lip = [rim + 0.008f, Face - 0.014f, rim - 0.002f, Face, rim - 0.017f, Face - 0.012f];
        Turn(mesh, rims.Finish, fine ? 28 : 14, (0.44f, 0.5f), lip);

        // From afar the brakes are not drawn, so the barrel is closed.
        float[] barrel = [rim - 0.017f, Face - 0.012f, .. fine ? [rim - 0.03f, -Face] : (float[])[0, 0.02f]];
        Turn(mesh, fine ? rims.Finish * 0.45f : Darkness, fine ? 28 : 14, (0.34f, 0.38f), barrel);

        float[] hub = fine
            ? [HubRadius + 0.006f, Face - 0.05f, HubRadius - 0.004f, Face - 0.012f, 0.04f, Face - 0.01f, 0.034f, Face, 0, Face]
            : [HubRadius, Face - 0.02f, 0, Face - 0.005f];
        Turn(mesh, rims.Finish, fine ? 15 : 7, (0.05f, 0.11f), hub);
    }

    private static void AddSpokes(MeshBuilder mesh, Rims rims, bool fine)
    {
        // Across the spoke in half widths, and depth below its face.
        Vector2[] section = fine
            ? [new(-1.15f, -0.035f), new(-0.8f, 0), new(0.8f, 0), new(1.15f, -0.035f)]
            : [new(-1, 0), new(1, 0)];
        int prongs = rims.Forked ? 2 : 1, count = rims.Spokes * prongs;
        for (int spoke = 0; spoke < count; spoke++)
        {
            float fork = rims.Forked ? spoke % 2 * 2 - 1 : 0;
            int first = mesh.Vertices.Count;
            using (mesh.At(default, yaw: 360f * (spoke / prongs) / rims.Spokes))
                mesh.Sheet(2, section.Length, (end, row) => Point(end, section[row], fork), rims.Finish);

            Vector2 corner = new(Lerp(0.04f, 0.96f, (float)spoke / count), 0.17f);
            Unwrap(mesh, first, section.Length, corner, corner + new Vector2(0.55f / count, 0.11f));
        }

        Vector3 Point(int end, Vector2 across, float fork)
        {
            // Broad spokes widen outwards, like the ribs of a pressed steel wheel.
            float width = rims.SpokeWidth / 2 * (rims.Spokes * rims.SpokeWidth > 0.4f ? 0.95f + end * 0.9f : 1.1f - end * 0.2f);
            float reach = end == 0 ? HubRadius - 0.025f : rims.Radius - 0.012f;
            return new(across.X * width + fork * (0.014f + end * 0.018f), Face - 0.02f + end * 0.008f + across.Y, reach);
        }
    }

    private static void Turn(MeshBuilder mesh, Finish finish, int sides, (float Low, float High) band, float[] profile)
    {
        int first = mesh.Vertices.Count;
        mesh.Lathe(finish, sides, profile);
        Unwrap(mesh, first, profile.Length / 2, new(0.04f, band.Low), new(0.96f, band.High));
    }

    /// <summary>Spreads the lattice that was added last over a rectangle of the texture.</summary>
    private static void Unwrap(MeshBuilder mesh, int first, int rows, Vector2 from, Vector2 to)
    {
        int count = mesh.Vertices.Count - first;
        for (int i = 0; i < count; i++)
        {
            Vector2 share = new(i / rows / (count / rows - 1f), i % rows / (rows - 1f));
            mesh.Vertices[first + i] = mesh.Vertices[first + i] with { Uv = from + (to - from) * share };
        }
    }
}
