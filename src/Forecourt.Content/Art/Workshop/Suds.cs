using Forecourt.Content.Art.Cars.Looks;

namespace Forecourt.Content.Art.Workshop;

/// <summary>One dollop of foam: a low, lumpy dome one unit across, drawn like the coat that it sits on.</summary>
internal static class Suds
{
    private const int Sides = 9;

    // As much of the atlas as a blob hides, so that its bubbles are the size of the coat's.
    private const float UvSpan = 0.028f;

    public static Material Material { get; } = new(Shaders.CarPaint) { Name = "Foam blob", MainTexture = Coatings.Foam };

    public static Mesh Blob { get; } = MeshBuilder.Build("Foam blob", mesh =>
    {
        mesh.AutoUv = point => new Vector2(0.5f) + new Vector2(point.X, point.Z) * UvSpan;

        // The rim is shaded almost as if flat, so that it melts into the coat.
        (float Radius, float Height, float Lean)[] rings =
            [(0.5f, -0.05f, 0.1f), (0.39f, 0.12f, 0.75f), (0.21f, 0.22f, 0.4f), (0, 0.25f, 0)];
        mesh.Lattice(Sides + 1, rings.Length, (side, ring) =>
        {
            var (radius, height, lean) = rings[ring];
            float angle = Tau * (side + ring / 2f) / Sides;
            Vector3 outward = new(Cos(angle), 0, Sin(angle));
            Finish finish = new(Color.White, Paint: 1);
            Vector3 point = outward * radius * (1 + 0.06f * Sin(3 * angle)) + Vector3.Up * height;
            mesh.Add(point, Unit(Vector3.Up + outward * lean), finish);
        });
    });
}
