using Forecourt.Content.Art.Cars.Designs;

namespace Forecourt.Content.Art.Cars.Parts;

/// <summary>The soft darkness that seats a car on the ground, wherever the sun is.</summary>
internal static class ContactShadow
{
    private const float Height = 0.022f, CornerRadius = 0.3f;

    // How far outside the car's outline each ring lies, and how dark it is.
    private static readonly (float Reach, float Opacity)[] Rings = [(-0.3f, 0.72f), (-0.05f, 0.55f), (0.12f, 0.2f), (0.36f, 0)];

    public static Mesh Build(CarDesign design) => MeshBuilder.Build("Shadow", mesh =>
    {
        Color shade = Color.Hex(0x080b18);
        Vector2 core = new(design.Width / 2 - CornerRadius, design.Length / 2 - CornerRadius);
        const int PerCorner = 4;
        mesh.Lattice(4 * PerCorner + 1, Rings.Length, (step, ring) =>
        {
            var (corner, part) = Math.DivRem(step % (4 * PerCorner), PerCorner);
            var (sin, cos) = SinCos((corner + part / (PerCorner - 1f)) * PI / 2);
            Vector2 centre = core * new Vector2(corner is 0 or 3 ? 1 : -1, corner < 2 ? 1 : -1);
            Vector2 point = centre + new Vector2(cos, sin) * (CornerRadius + Rings[ring].Reach);
            mesh.Add(new(point.X, Height, point.Y), Vector3.Up, shade with { A = Rings[ring].Opacity });
        });
        mesh.Fan(
            Vector3.Up,
            shade with { A = Rings[0].Opacity },
            new(core.X, Height, core.Y), new(-core.X, Height, core.Y),
            new(-core.X, Height, -core.Y), new(core.X, Height, -core.Y));
    });
}
