/*
 * Checks the aiming mark across two tools in two bays: picking and playing the foam gun swaps the
 * dot for a ring that turns and shrinks, and a rust gun brings the dot back.
 */
using Forecourt.Game.Workshop.Aim;
using Forecourt.Game.Workshop.Detailing;
using Forecourt.Game.Workshop.Tools;

namespace Forecourt.Tests.Game.Workshop.Aim;

public sealed class GunSightTests : BayTest
{
    [Fact]
    public void The_foam_guns_sight_tightens_and_turns_once_while_a_rust_gun_keeps_the_dot()
    {
        DetailingPointerController sight = Scene.Find<DetailingPointerController>()!;
        UiRect ring = sight.PointerImage.Rect;
        ToolDockHandler foam = DockOf(WashBay, DetailingToolCategory.Foam);
        foam.Pick();
        foam.DetailingTool.Play();
        Frames(4);
        Assert.True(sight.PointerImage.Enabled && !sight.DefaultDot.Active);
        // Caught in the middle of its turn.
        Assert.InRange(ring.LocalEuler.Z, 150, 220);

        Seconds(2);
        Assert.Equal(sight.ActiveSize, ring.SizeDelta.X, 0.1f);
        // Compared as an angle, so 359.95 degrees counts as nearly 0.
        Assert.Equal(0, AngleDifference(0, ring.LocalEuler.Z), 0.1f);

        foam.Drop();
        DockOf(BodyBay, DetailingToolCategory.Rust).Pick();
        Frames();
        Assert.True(!sight.PointerImage.Enabled && sight.DefaultDot.Active);
    }
}
