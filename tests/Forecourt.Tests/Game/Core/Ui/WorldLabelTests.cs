using Forecourt.Content.Screens.Kit;
using Forecourt.Game.Core.Ui.Effects;
using static Forecourt.Content.Screens.Kit.Widgets;

namespace Forecourt.Tests.Game.Core.Ui;

public sealed class WorldLabelTests : UiTest
{
    [Theory]
    [InlineData(1.5f, true)]
    [InlineData(8, false)]
    public void A_label_over_a_head_close_by_comes_down_from_under_a_pill_in_front_of_the_head(float metres, bool moves)
    {
        UiRect pill = Overlay.AddChild(Holder("Pill").Sized(600, 120).Pin(Anchor.Top, 0, -20))
            .Having(new HudClearance());
        Camera camera = Scene.Add("Eye").Add(new Camera());
        camera.Owner.Position = new(0, 1.6f, 0);
        SceneObject head = Scene.Add("Over the head");
        head.Position = new(0.2f, 2.2f, metres);
        UiRect label = head.AddChild(WorldCanvas("Label", new(330, 140), metresWide: 0.95f))
            .Having(new KeepInView { KeepsUnderHud = true, ComesForward = 0.6f });
        Frames(2);

        Vector2[] corners = [.. new[] { label.Area.Min, label.Area.Max }
            .Select(corner => camera.WorldToScreen(label.PointToWorld(new(corner, 0))).AsVector2())];
        float bottomOfPill = pill.LocalToScreen(pill.Area.Min).Y;
        float near = Vector3.Distance(camera.Owner.Position, label.Position);
        float far = Vector3.Distance(camera.Owner.Position, head.Position);

        Assert.Equal(moves, near < far - 0.5f);
        Assert.True(corners.Max(corner => corner.Y) <= bottomOfPill + 0.5f);

        // Nearer, and no larger for it: a little smaller, if anything, for it is seen less from the side.
        Vector3 across = camera.Owner.Right * 0.95f / 2;
        float wideAtTheHead =
            (camera.WorldToScreen(head.Position + across) - camera.WorldToScreen(head.Position - across)).X;
        Assert.InRange(MathF.Abs(corners[1].X - corners[0].X), wideAtTheHead * 0.85f, wideAtTheHead * 1.01f);
    }
}
