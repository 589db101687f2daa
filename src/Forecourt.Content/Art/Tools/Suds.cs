using Forecourt.Content.Art.Modelling;

namespace Forecourt.Content.Art.Tools;

/// <summary>The shape of one dollop of foam: a low, lumpy dome one unit across.</summary>
internal static class Suds
{
    private const int Sides = 9;

    public static Mesh Blob { get; } = MeshBuilder.Build("Foam blob", mesh =>
    {
        // Radius, height, and how far the normal leans out. The rim is shaded as if flat, so it melts into the coat below.
        (float Radius, float Height, float Lean)[] rings = [(0.5f, -0.06f, 0.25f), (0.4f, 0.11f, 0.8f), (0.22f, 0.22f, 0.4f), (0, 0.25f, 0)];
        mesh.Lattice(Sides + 1, rings.Length, (side, ring) =>
        {
            var (radius, height, lean) = rings[ring];
            float angle = Tau * (side + ring / 2f) / Sides;
            Vector3 outward = new(Cos(angle), 0, Sin(angle));
            Finish finish = new(Mix(0xdbe8f8, 0xffffff, ring / 2f), Glow: 0.12f);
            mesh.Add(outward * radius * (1 + 0.1f * Sin(3 * angle)) + Vector3.Up * height, Unit(Vector3.Up + outward * lean), finish);
        });
    });
}
