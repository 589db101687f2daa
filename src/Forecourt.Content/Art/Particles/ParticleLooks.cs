namespace Forecourt.Content.Art.Particles;

/// <summary>The pictures and shapes that particles are made of. All are white, for the emitters to tint.</summary>
internal static class ParticleLooks
{
    private const int TextureSize = 64;
    private const int CornerSteps = 6;

    public static Material Dot { get; } = Look(Shaders.Unlit, at => Color.White with { A = Smooth(1, 0.35f, at.Length()) });

    public static Material Glow { get; } = Look(Shaders.Additive, at => Color.White with { A = Smooth(1, 0.1f, at.Length()) });

    /// <summary>A soft, uneven cloud.</summary>
    public static Material Puff { get; } = Look(Shaders.Unlit, at =>
    {
        float angle = Atan2(at.Y, at.X), edge = 0.86f + 0.07f * Sin(5 * angle) + 0.05f * Sin(3 * angle + 1);
        return (Color.White * (0.95f + 0.05f * at.Y)) with { A = Smooth(edge, 0.1f, at.Length()) };
    });

    /// <summary>A blob of foam, lit from above.</summary>
    public static Material Suds { get; } = Look(Shaders.Unlit, at =>
        Mix(0xffffff, 0xcfe2f2, Smooth(0.5f, 1.3f, Vector2.Distance(at, new(-0.2f, 0.35f))))
            with
        { A = Smooth(0.98f, 0.75f, at.Length()) });

    /// <summary>A bead of water on glass: clear, with a dark upper rim, a bright lower one and a glint.</summary>
    public static Material Droplet { get; } = Look(Shaders.Unlit, at =>
    {
        float radius = (at * new Vector2(1.15f + 0.15f * at.Y, 1)).Length();
        float glint = Smooth(0.24f, 0.1f, Vector2.Distance(at, new(-0.25f, 0.38f)));
        float alpha = Max(glint, 0.14f + 0.5f * Smooth(0.45f, 0.9f, radius)) * Smooth(0.98f, 0.88f, radius);
        return Mix(0x4a7fae, 0xffffff, Max(glint, Smooth(0.5f, -0.6f, at.Y))) with { A = alpha };
    });

    /// <summary>A star with four points.</summary>
    public static Material Star { get; } = Look(Shaders.Unlit, at => Color.White with
    {
        A = Max(Smooth(1.02f, 0.88f, Sqrt(Abs(at.X)) + Sqrt(Abs(at.Y))), 0.5f * Smooth(0.6f, 0, at.Length())),
    });

    public static Mesh Paper { get; } = MeshBuilder.Build("Confetti", mesh => mesh.Picture(Vector3.Zero, new(1, 0.55f)));

    /// <summary>A low wall of light round a rectangle on the ground, fading towards its top.</summary>
    public static Mesh Fence(Vector2 size, float height) => FencePart(size, height, 0, 4 * (CornerSteps + 1));

    /// <summary>
    /// The stretch of <see cref="Fence"/> along one side, from halfway round the corner before it to halfway round the
    /// one after, so that the four sides make the whole wall. Sides go round from the +Z one: +Z, -X, -Z, +X.
    /// </summary>
    public static Mesh FenceSide(Vector2 size, float height, int side) =>
        FencePart(size, height, side * (CornerSteps + 1) + CornerSteps / 2, CornerSteps + 1);

    private static Mesh FencePart(Vector2 size, float height, int first, int steps)
    {
        const float CornerRadius = 0.5f;

        var mesh = new Mesh { Name = "Marker" };
        for (int n = 0; n <= steps; n++)
        {
            int i = first + n;
            var (corner, step) = Math.DivRem(i % (4 * (CornerSteps + 1)), CornerSteps + 1);
            var (sin, cos) = SinCos(Radians(90 * (corner + (float)step / CornerSteps)));
            Vector2 side = new(corner is 0 or 3 ? 1 : -1, corner < 2 ? 1 : -1);
            Vector2 at = side * (size / 2 - new Vector2(CornerRadius)) + new Vector2(cos, sin) * CornerRadius;
            mesh.Vertices.Add(new(new(at.X, 0, at.Y), Vector3.Up, default, Color.White.Packed));
            mesh.Vertices.Add(new(new(at.X, height, at.Y), Vector3.Up, default, (Color.White with { A = 0 }).Packed));
            if (n > 0)
                mesh.Indices.AddRange([2 * n - 2, 2 * n - 1, 2 * n + 1, 2 * n - 2, 2 * n + 1, 2 * n]);
        }

        return mesh;
    }

    /// <param name="texel">Asked with a point from -1 to 1 each way.</param>
    private static Material Look(string shader, Func<Vector2, Color> texel) => new(shader)
    {
        Name = "Particle",
        MainTexture = new Texture(TextureSize, TextureSize) { HasMipmaps = true }.Fill(uv => texel(uv * 2 - Vector2.One)),
    };
}
