/*
 * Paints on flat test walls and reads single texels back to check brushes, fills, the view-driven
 * painter and the counters that measure change. Wall builds a Paintable whose Buffer holds the
 * painted texture. Decals reach it through hits, SurfacePainter casts them from the camera's view,
 * and Fill writes to the buffer directly. A TextureDiffCounter on the same object then reports how
 * much has changed, once a frame has run.
 */
using Forecourt.Content.Art.Modelling;
using Forecourt.Game.Workshop.Rigs;

namespace Forecourt.Tests.Engine.Painting;

public sealed class PaintingTests : GameTest
{
    /// <summary>
    /// Walls are 2 m wide, so a whole texture gives 64 texels a metre and x = 0 falls between
    /// columns 63 and 64.
    /// </summary>
    private const int Size = 128;

    /// <summary>
    /// An alpha of 128 / 255 is a whole byte level, so the colour survives packing and can be
    /// compared exactly.
    /// </summary>
    private static readonly Color Coat = new(1, 1, 1, 128 / 255f);

    /// <summary>
    /// The walls of a test share this material, yet its texture stays black because painting goes
    /// into each buffer's own texture.
    /// </summary>
    private readonly Material _material = new() { MainTexture = new Texture(Size, Size).Fill(_ => Color.Black) };
    private readonly Decal _decal = new() { Group = "Body", Color = Coat };

    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(1000)]
    public void A_brush_works_inside_its_sphere_at_the_same_rate_on_any_machine(int framesPerSecond)
    {
        Texture painted = Wall().Buffer!.Texture;

        // Each case sprays for a tenth of a second in all: 3 frames at 30 a second, 6 at 60, 100
        // at 1000.
        for (int frame = 0; frame < framesPerSecond / 10; frame++)
            _decal.HandleHitPoint(new(Vector3.Zero, Vector3.Forward, 1f / framesPerSecond));

        // Cover grows as 1 - e^(-12t), so 0.1 s gives 1 - e^-1.2, about 0.70. Each step leaves a
        // fixed share of the remainder for its length, and these shares multiply to the same
        // result however the time is divided.
        Assert.Equal(1 - MathF.Exp(-1.2f), Enumerable.Range(54, 20).Average(x => painted[x, 64].R), 0.02f);
        // This texel is about 0.41 m from the centre, in the soft rim; the next one checked is
        // about 0.52 m out, beyond the brush.
        Assert.InRange(painted[64 + 26, 64].R, 0.2f, 0.55f);
        Assert.Equal(Color.Black, painted[64 + 33, 64]);
        // The changed rectangle starts at 32 and is 64 wide: half a metre to either side of the
        // centre.
        Assert.Equal(new(32, 32, 64, 64), painted.TakeChanges());
        Assert.Equal(Color.Black, _material.MainTexture![64, 64]);
    }

    [Fact]
    public void Other_groups_and_masked_texels_are_left_alone()
    {
        Paintable masked = Wall(), other = Wall("Glass");
        masked.LocalMask = RightHalf(255);

        // Five seconds saturate the paint, so the texel can be compared with the coat itself.
        _decal.HandleHitPoint(new(Vector3.Zero, Vector3.Forward, 5));

        // Column 64 has its middle at u = 64.5 / 128, just inside the mask's right half; column 63
        // is just outside.
        Assert.Equal(Coat, masked.Buffer!.Texture[64, 64]);
        Assert.Equal(Color.Black, masked.Buffer.Texture[63, 64]);
        Assert.Equal(Color.Black, other.Buffer!.Texture[64, 64]);
    }

    [Fact]
    public void A_stroke_paints_as_its_hits_would_one_after_another()
    {
        Texture picture = new Texture(4, 4).Fill(uv => new(uv.X, 0.5f, uv.Y, 0.6f));
        // Both walls stand in the same place, so the group names are what keep each decal to its
        // own wall.
        Texture stroked = Wall("A").Buffer!.Texture, oneByOne = Wall("B").Buffer!.Texture;
        PaintHit[] hits = [.. Enumerable.Range(0, 4).Select(i => new PaintHit(new(-0.45f + 0.3f * i, 0.1f, 0), Vector3.Forward, 0.04f))];

        new Decal { Group = "A", Texture = picture, Runs = 0.7f }.HandleStroke(hits);
        var single = new Decal { Group = "B", Texture = picture, Runs = 0.7f };
        foreach (PaintHit hit in hits)
            single.HandleHitPoint(hit);

        // Guards the comparison below from passing on two blank or two flooded walls: at least
        // 3000 texels must have changed and at least 1000 must not.
        Assert.InRange(Enumerable.Range(0, Size * Size).Count(i => stroked.Texels[i] != 0xff000000u), 3000, Size * Size - 1000);
        Assert.All(Enumerable.Range(0, Size * Size), i =>
        {
            Color a = Color.Unpack(stroked.Texels[i]), b = Color.Unpack(oneByOne.Texels[i]);
            // Three byte levels are allowed, since painting hit by hit may round at different
            // moments than one stroke does.
            Assert.True(MathF.Max(MathF.Max(MathF.Abs(a.R - b.R), MathF.Abs(a.G - b.G)), MathF.Max(MathF.Abs(a.B - b.B), MathF.Abs(a.A - b.A))) <= 3 / 255f);
        });
    }

    [Theory]
    [InlineData(200, 0x80808032u)]
    [InlineData(199, 0xff000000u)]
    public void A_masked_fill_tints_the_texels_that_reach_the_threshold(int mask, uint expected)
    {
        PaintBuffer buffer = Wall().Buffer!;

        buffer.Fill(
            new Texture(2, 2).Fill(_ => Color.Hex(0x64ffff)), new(0.5f, 0.5f, 0.5f, 0.5f), RightHalf(mask), threshold: 200);

        // Packed colours hold alpha, blue, green, red from the high byte down. The picture's red
        // 0x64 halves to 0x32 and its 0xff channels to 0x80, giving 0x80808032. A mask of 199
        // misses the threshold of 200 and leaves opaque black.
        Assert.Equal(expected, buffer.Texture[100, 9].Packed);
        Assert.Equal(Color.Black, buffer.Texture[20, 9]);
    }

    [Theory]
    [InlineData(2, 1f)]
    [InlineData(3, 1f)]
    [InlineData(Size, 1f)]
    [InlineData(2, 0.5f)]
    public void A_fill_reads_a_picture_of_any_size_at_each_texels_own_place(int side, float alpha)
    {
        PaintBuffer buffer = Wall().Buffer!;
        Texture picture = new Texture(side, side).Fill(uv => new(uv.X, uv.Y, 0.5f));

        buffer.Fill(picture, new(1, 1, 1, alpha));

        foreach (var (x, y) in new[] { (0, 0), (63, 64), (64, 63), (100, 20), (Size - 1, Size - 1) })
        {
            // Whole-number division picks the picture's texel: for side 3, (100, 20) reads column
            // 300 / 128 = 2 and row 60 / 128 = 0. Points on both sides of the middle would show
            // swapped axes or an offset of one.
            Color wanted = picture[x * side / Size, y * side / Size];
            Assert.Equal((wanted with { A = alpha }).Packed, buffer.Texture[x, y].Packed);
        }
    }

    [Fact]
    public void The_painter_paints_the_middle_of_the_view_through_its_gate_and_leaves_no_gaps_in_a_flick()
    {
        Texture painted = Wall().Buffer!.Texture;
        SceneObject eye = Place(new Camera()).Owner;
        eye.Position = new(-0.45f, 0, -2);
        eye.Add(new Decal { Group = "Body", CoreRadius = 0.1f, Radius = 0.15f });
        SurfacePainter painter = eye.Add(new SurfacePainter { Layers = LayerMask.All });
        Frames(5);
        // Five frames with the gate shut must not touch the texture even once.
        Assert.Equal(0, painted.Version);

        painter.IsValidTool = true;
        Frames();
        eye.Position = new(0.45f, 0, -2);
        Frames();

        // The view leaps from column 35 to column 92 between two frames, and the columns between
        // must have paint although no frame looked at them.
        Assert.All(Enumerable.Range(35, 58), x => Assert.True(painted[x, 64].R > 0));
        // About 0.26 m above or below the line, outside the radius of 0.15.
        Assert.Equal(Color.Black, painted[64, 80]);
    }

    /// <summary>The hand moves in real time however slowly the frames come, and the spray must keep up with it.</summary>
    [Fact]
    public void A_slow_frame_sprays_for_all_of_its_time_and_fills_in_the_sweep_that_the_hand_made_meanwhile()
    {
        FrameTime = 0.3f;
        Texture painted = Wall().Buffer!.Texture;
        SceneObject eye = Place(new Camera()).Owner;
        eye.Position = new(-0.8f, 0, -2);
        eye.Add(new Decal { Group = "Body", CoreRadius = 0.1f, Radius = 0.15f });
        eye.Add(new SurfacePainter { Layers = LayerMask.All }).IsValidTool = true;
        Frames();
        // One frame of 0.3 s gives 1 - e^-3.6, about 0.97. Column 13 is where x = -0.8 falls.
        Assert.Equal(1 - MathF.Exp(-12 * FrameTime), painted[13, 64].R, 0.03f);

        // Five metres a second: one frame's leap is longer than a jump between surfaces at an even pace.
        eye.Position = new(0.7f, 0, -2);
        Frames();
        Assert.All(Enumerable.Range(16, 96), x => Assert.True(painted[x, 64].R > 0.2f, $"a gap at {x}"));
    }

    [Fact]
    public void Counters_on_a_shared_buffer_each_count_their_own_mesh_or_their_mask()
    {
        // Each mesh is a full 2 m square, but they use opposite halves of one texture, so a texel
        // counts for the mesh whose UVs cover it.
        Paintable left = Wall(toU: 0.5f), right = Wall(fromU: 0.5f, sharesWith: left);
        TextureDiffCounter onLeft = left.Owner.Add(new TextureDiffCounter()), onRight = right.Owner.Add(new TextureDiffCounter());
        Frames();
        Assert.Equal((4d, 0d), (Math.Round(onLeft.TotalArea, 3), onLeft.ChangedArea));

        // The mask lets paint onto the right half alone, hence 0 percent on the left and 100 on
        // the right.
        left.Buffer!.Fill(null, Coat, RightHalf(255), threshold: 1);
        Frames();
        Assert.Equal((0, 100), (onLeft.ProgressPercent, onRight.ProgressPercent));

        // Makes the coat already on the right its new baseline, so laying the same coat again
        // counts as no change there.
        onRight.CaptureBaseNow();
        (onLeft.MaskTexture, onLeft.MaskChannel, onLeft.UseMaskBase) = (RightHalf(200, left: true), Channel.Red, true);
        left.Buffer.Fill(null, Coat);
        Frames();
        Assert.Equal((100, 0), (onLeft.ProgressPercent, onRight.ProgressPercent));

        // One level lower than the mask above, and no texel qualifies any more, so the area falls
        // to zero.
        onLeft.MaskTexture = RightHalf(199, left: true);
        Frames();
        Assert.Equal(0, onLeft.TotalArea);
    }

    [Theory]
    [InlineData(CompareMode.Alpha, 0xfa000000u, true)]
    [InlineData(CompareMode.Alpha, 0xfbffffffu, false)]
    [InlineData(CompareMode.RGB, 0xff000500u, true)]
    [InlineData(CompareMode.RGB, 0x00040404u, false)]
    [InlineData(CompareMode.RGBA, 0xfa000000u, true)]
    public void A_counter_notices_five_levels_in_the_channels_that_it_compares(
        CompareMode mode, uint texel, bool counts)
    {
        Paintable wall = Wall();
        TextureDiffCounter counter = wall.Owner.Add(new TextureDiffCounter { CompareMode = mode });
        Frames();

        // The wall starts as 0xff000000. Alpha 0xfa is 5 levels away and counts, 0xfb is 4 and
        // does not, even with the colours fully changed. In RGB mode the alpha falling to 0 is
        // ignored.
        wall.Buffer!.Fill(null, Color.Unpack(texel));
        Frames();

        Assert.Equal(counts, counter.HasReachedPercent(100));
    }

    [Fact]
    public void A_mesh_that_only_shares_a_buffer_leaves_it_to_its_owner_when_it_goes()
    {
        Paintable body = Wall();
        Wall(sharesWith: body).Owner.DestroyNow();

        Assert.NotNull(body.WorkingMaterial!.MainTexture);
    }

    private static Texture RightHalf(int red, bool left = false) =>
        new Texture(Size, Size).Fill(uv => new(uv.X > 0.5f != left ? red / 255f : 0, 0, 0));

    /// <summary>Two metres square, at the origin, facing -Z.</summary>
    private Paintable Wall(string group = "Body", float fromU = 0, float toU = 1, Paintable? sharesWith = null)
    {
        // The U range squeezes the whole wall into part of the texture: 0 to 0.5 puts it in
        // columns 0 to 63.
        Mesh mesh = MeshBuilder.Build("Wall", wall => wall.Picture(Vector3.Zero, new(2, 2), new(fromU, 0, toU, 1)));
        SceneObject wall = Scene.Add("Wall");
        wall.Show(mesh, _material);
        wall.Add(new MeshCollider { Mesh = mesh });
        return wall.Add(new Paintable { Group = group, SharesWith = sharesWith });
    }
}
