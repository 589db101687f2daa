/*
 * Checks where rectangles end up, how stacks size themselves, and what labels, images and panels
 * draw. Trees are built with the Widgets helpers and added to the overlay, whose layout is 1920 by
 * 1080 units before scaling. Layout tests read positions and sizes after a frame, while drawing
 * tests call Loop.Ui.Draw and inspect the mesh or batches it leaves behind.
 */
using Forecourt.Content.Screens.Kit;
using Forecourt.Game.Core.Ui.Panels;
using static Forecourt.Content.Screens.Kit.Widgets;

namespace Forecourt.Tests.Engine.Ui;

public sealed class LayoutTests : UiTest
{
    /// <summary>
    /// The scale is the smaller of width / 1920 and height / 1080. For 960 by 1200 that is 0.5
    /// rather than 1.11.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 2 / 3f)]
    [InlineData(3840, 1080, 1)]
    [InlineData(960, 1200, 0.5f)]
    public void A_pinned_rectangle_keeps_to_its_corner_in_any_window(int width, int height, float scale)
    {
        UiRect corner = Overlay.AddChild(Holder("Corner").Pin(Anchor.TopRight, -30, -60).Sized(300, 90));
        Loop.ScreenSize = new(width, height);
        Frames();

        Assert.Equal(new(-30, -60), corner.AnchoredPosition);
        Assert.InRange(
            Vector2.Distance(new Vector2(width, height) - new Vector2(30, 60) * scale, corner.Position.AsVector2()), 0, 0.01f);
        // Measured from the top right corner, the centre of a 300 by 90 rectangle is (-150, -45)
        // at every scale.
        Assert.Equal(new Vector2(-150, -45), Vector2.Round(corner.ScreenToLocal(corner.Centre.AsVector2())));
    }

    [Fact]
    public void Anchored_and_world_positions_follow_each_other_through_writes_and_reparenting()
    {
        UiRect moved = Overlay.AddChild(Holder("Moved").Pin(Anchor.BottomLeft));
        UiRect other = Overlay.AddChild(Holder("Other").Sized(200, 100));

        moved.Position = new(100, 50, 0);
        Assert.Equal(new(100, 50), moved.AnchoredPosition);

        moved.SetParent(other);
        Assert.Equal(new(100, 50, 0), moved.Position);
        // The new parent is centred, so its bottom left corner is at (960 - 100, 540 - 50) = (860,
        // 490), and 100 - 860 = -760, 50 - 490 = -440.
        Assert.Equal(new(-760, -440), moved.AnchoredPosition);

        // Unlike SetParent, AddChild keeps the anchored offset and lets the world position change.
        Overlay.AddChild(moved);
        Assert.Equal(new(-760, -440), moved.AnchoredPosition);
    }

    [Fact]
    public void A_stack_fits_its_content_on_waking_and_again_after_each_change()
    {
        UiRect grown = Holder("Grown").Grown(), last = Holder("Last").Tall(30);
        UiRect column = Overlay.AddChild(Column(10, Row(5, Holder("Fixed").Sized(95, 40), grown), last).Wide(320).Padded(10));
        // Padding leaves 320 - 20 = 300 across, of which the row's fixed part and gap take 100.
        // The height is 10 + 40 + 10 + 30 + 10 = 100. No frame has run yet.
        Assert.Equal((200, 300, 100), (grown.Size.X, last.Size.X, column.Size.Y));
        Assert.Equal(-25, last.LocalPosition.Y);

        last.Active = false;
        Frames();
        // An inactive child gives up its gap as well as its height: 10 + 40 + 10.
        Assert.Equal(60, column.Size.Y);

        column.AddChild(Text("", TextStyle.Body.At(20), out Label label));
        label.Text = "This sentence needs two lines at that width.";
        Frames();
        // The label adds one gap of 10 and two lines of 25.
        Assert.Equal(60 + 10 + 2 * 25, column.Size.Y);
    }

    [Theory]
    [InlineData("<sprite index=\"1\">5", true, "W5")]
    [InlineData("<color=#ff0000>5</color>", true, "5")]
    [InlineData("1<2>", true, "1<2>")]
    [InlineData("<color=#ff0000>", false, "<color=#ff0000>")]
    public void Tags_are_read_only_when_known_and_wanted(string text, bool readsTags, string drawnLike)
    {
        Overlay.AddChild(Text(text, TextStyle.Strong, out Label label));
        label.ReadsTags = readsTags;
        Loop.Ui.Draw();

        // Each drawn glyph or sprite is one quad of 4 vertices, so the count tells whether a tag
        // was read or drawn as text.
        Assert.Equal(drawnLike.Length * 4, Loop.Ui.Overlay.Mesh.Vertices.Count);
    }

    /// <summary>
    /// Bounds are measured from the image's centre. The radial fill starts at the top and runs
    /// clockwise: a quarter covers the top right, a half the whole right side.
    /// </summary>
    [Theory]
    [InlineData(FillMode.Horizontal, 0.25f, -50, -50, -25, 50)]
    [InlineData(FillMode.Vertical, 0.5f, -50, -50, 50, 0)]
    [InlineData(FillMode.Radial, 0.25f, 0, 0, 50, 50)]
    [InlineData(FillMode.Radial, 0.5f, 0, -50, 50, 50)]
    public void A_fill_draws_only_its_share(FillMode mode, float fill, float left, float bottom, float right, float top)
    {
        Overlay.AddChild(Picture(null, Color.White, out Image image).Sized(100, 100));
        (image.FillMode, image.Fill) = (mode, fill);
        Loop.Ui.Draw();

        Bounds drawn = Loop.Ui.Overlay.Mesh.Bounds;
        Assert.Equal(new(left, bottom, 0), Vector3.Round(drawn.Min - Overlay.Position));
        Assert.Equal(new(right, top, 0), Vector3.Round(drawn.Max - Overlay.Position));
    }

    [Fact]
    public void A_steady_screen_allocates_nothing_and_closed_panels_draw_nothing()
    {
        var frame = new PanelFrame(
            "Panel", Card("Title", 600, SliderBar(out _), InputField(out _, "Name"), PrimaryButton("Go", out _, Key.E)));
        var panel = frame.Attach(new UIPanelBaseHandler());
        Overlay.AddChild(frame.Root);
        Send(MoveTo(Overlay));
        Loop.Ui.Draw();
        Assert.Empty(Loop.Ui.Overlay.Batches);

        panel.OpenPanel();
        // The first frames after opening may allocate, so their count is thrown away.
        AllocatedOver(frames: 60);
        Assert.NotEmpty(Loop.Ui.Overlay.Batches);
        Assert.Equal(0, AllocatedOver(frames: 30));
    }

    private long AllocatedOver(int frames)
    {
        // This counter only grows, so a collection in between cannot hide an allocation. It covers
        // the calling thread alone.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < frames; i++)
        {
            Frames();
            Loop.Ui.Draw();
        }

        return GC.GetAllocatedBytesForCurrentThread() - before;
    }
}
