/*
 * Checks that a renderer which has been drawing for a while still gives the same picture as a new
 * one. Show sets out balls for shaders, static and instanced drawing, skinning and other special
 * cases, and photographs them. It then changes the scene, and later only the camera, and compares
 * the two renderers after each step if the playtest has a renderer.
 */
using Forecourt.Autoplay.Harness;
using Forecourt.Desktop.Rendering;

namespace Forecourt.Autoplay.Gallery.Art;

/// <summary>Every shader and kind of renderer on a ball of its own, then moved and removed to show the shadows follow.</summary>
public sealed class ShadersExhibit : IExhibit
{
    /// <summary>
    /// Show picks out row[4] as the sign and row[5] as the fade by their place here, so a change of
    /// order must be made there too.
    /// </summary>
    private static readonly string[] Names =
    [
        Shaders.Lit, Shaders.Shiny, Shaders.CarPaint, Shaders.Glass, Shaders.Sign,
        Shaders.Fade, Shaders.Hologram, Shaders.Unlit, Shaders.Additive, Shaders.AlwaysOnTop,
    ];

    /// <summary>
    /// Shared by every renderer here, the skinned one included, which is why its vertices carry
    /// bones.
    /// </summary>
    private readonly Mesh _ball = Ball();

    public string Name => "art-shaders";

    public void Show(Playtest play)
    {
        Renderer[] row =
            [.. Names.Select((shader, i) => Place(new(i * 1.2f - 5.4f, 0.5f, 0), new(shader) { Color = Color.Hex(0xF0533F) }))];
        row[5].Material.SetFloat(ShaderProperties.FadeAmount, 0.6f);
        // Gives 8 by 4 checks, each 8 texels wide and 16 high.
        var checks = new Texture(64, 64).Fill(uv => ((int)(uv.X * 8) + (int)(uv.Y * 4)) % 2 == 0 ? Color.White : Color.Grey);
        row[4].Material.MainTexture = checks;

        // The static balls share this one material so that they can be drawn as a batch.
        var blue = new Material(Shaders.Shiny) { Color = Color.Hex(0x2F8DF0) };
        Renderer[] batched =
            [.. Enumerable.Range(0, 3).Select(i => Place(new(i * 1.2f - 4, 0.5f, -2.5f), blue, isStatic: true))];
        Place(new(0.4f, 0.5f, -2.5f), blue).Owner.Add(new Outline());
        Place(new(2, 0.5f, -2.5f),
            blue.Copy().SetKeyword(ShaderProperties.Emission).SetColor(ShaderProperties.EmissionColor, Color.Yellow * 3));
        // A negative scale turns the winding of the triangles round, a case that culling has to
        // handle.
        Place(new(3.6f, 0.5f, -2.5f), blue).Owner.LocalScale = new(-1, 1, 0.5f);
        Place(new(0, -0.2f, -4.5f), blue).Owner.Layer = Visuals.OverlayLayer;
        AddInstancesAndSkin(new Material { Color = Color.Hex(0xFFC62E) });
        play.View(eye: new(0.5f, 3, -9.5f), target: new(0, 1, 0));
        play.Shot();

        // Each change touches something a renderer may keep between frames: a shadow, a batch,
        // then part of a texture. The first shot must come before them, or there would be nothing
        // out of date to catch.
        row[0].Owner.Position += Vector3.Up * 1.5f;
        batched[1].Owner.Destroy();
        // Blackens the first 32 rows of 64; the rectangle passed to Changed has to cover the same
        // texels.
        checks.Texels.AsSpan(0, 64 * 32).Fill(Color.Black.Packed);
        checks.Changed(new(0, 0, 64, 32));
        Scene.Add("Glow").Add(new Vignette());
        play.Shot("changed");
        if (play.Renderer is { } used)
            play.Expect(DrawsAsNew(used, play.Loop), "kept shadows, batches and textures to match ones made from nothing");

        play.View(eye: new(18, 14, -32), target: new(0, 1, 0), fov: 18);
        play.Shot("moved");
        if (play.Renderer is { } moved)
            play.Expect(DrawsAsNew(moved, play.Loop), "a shadow map that has slid along to match one made from nothing");
    }

    /// <summary>
    /// The new renderer has the same quality but nothing kept from earlier frames, so a single
    /// differing texel means that the used one held on to something stale.
    /// </summary>
    private static bool DrawsAsNew(FrameRenderer used, GameLoop loop) =>
        used.Photograph(loop).Texels.SequenceEqual(new FrameRenderer(used.Quality).Photograph(loop).Texels);

    private static Mesh Ball()
    {
        const int Steps = 24;
        var mesh = new Mesh();
        uint glossyPaint = new Color(1, 0, 0, 1).Packed;
        // Both ends are included, giving 25 by 25 vertices. The first and last columns coincide,
        // but the seam needs both for U 0 and U 1.
        for (int column = 0; column <= Steps; column++)
        {
            for (int row = 0; row <= Steps; row++)
            {
                Vector2 uv = new Vector2(column, row) / Steps;
                Vector3 normal = Quaternion.FromEuler(90 - uv.Y * 180, uv.X * 360, 0) * Vector3.Forward;
                // The vertex in the same row of the column before. Vertex 30 is column 1, row 5,
                // and beside is 5; its two triangles are 30, 4, 29 and 30, 5, 4.
                int at = mesh.Vertices.Count, beside = at - Steps - 1;
                // Radius one half, so a ball at height 0.5 rests on the ground. Rows 13 to 24
                // follow bone 1, the others bone 0.
                mesh.Vertices.Add(new(normal / 2, normal, uv, Color.White.Packed, glossyPaint, Bone: row * 2 > Steps ? 1 : 0));
                if (column > 0 && row > 0)
                    mesh.Indices.AddRange([at, beside - 1, at - 1, at, beside, beside - 1]);
            }
        }

        return mesh;
    }

    private Renderer Place(Vector3 at, Material material, bool isStatic = false) =>
        Scene.Add(new SceneObject("Ball") { Position = at })
            .Add(new Renderer { Mesh = _ball, Material = material, IsStatic = isStatic });

    private void AddInstancesAndSkin(Material material)
    {
        InstancedRenderer many = Scene.Add("Instances").Add(new InstancedRenderer { Mesh = _ball, Material = material });
        many.Instances.AddRange(Enumerable.Range(-8, 17).Select(i => Matrix4x4.CreateTranslation(i * 1.5f, 0.5f, 8)));

        SceneObject figure = Scene.Add(new SceneObject("Figure") { Position = new(5.2f, 0.5f, -2.5f) });
        // The second bone is moved while both bind poses are the identity, so half of the ball is
        // shifted and the skinning shows as a stretch in the middle.
        SceneObject[] bones = [figure, figure.AddChild("Top", at: new(0.3f, 0.5f, 0))];
        Matrix4x4[] bindPoses = [Matrix4x4.Identity, Matrix4x4.Identity];
        figure.Add(new SkinnedRenderer { Mesh = _ball, Material = material, Bones = bones, BindPoses = bindPoses });
    }
}
