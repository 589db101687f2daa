/*
 * Checks which virtual camera a CameraBrain follows, how it passes from one to another, and how
 * its Camera maps between world and screen. The brain sits on the camera's own object, so the
 * brain's owner is what moves. A frame has to run after each change before the brain's choice can
 * be read.
 */
namespace Forecourt.Tests.Engine.Cameras;

public sealed class CameraBrainTests : GameTest
{
    private readonly CameraBrain _brain;

    public CameraBrainTests()
    {
        Camera camera = Place(new Camera());
        _brain = camera.Owner.Add(new CameraBrain { Camera = camera });
    }

    [Fact]
    public void On_a_tie_the_live_camera_stays_unless_the_other_was_just_raised()
    {
        VirtualCamera low = Place(new VirtualCamera()), high = Place(new VirtualCamera { Priority = 20 });
        Frames();
        high.Priority = 0;
        Frames();
        Assert.Same(high, _brain.Live);

        // Raised a frame ahead of low, high is already live when low draws level, so low counts as
        // the one just raised.
        high.Priority = 20;
        Frames();
        low.Priority = 20;
        Frames();
        Assert.Same(low, _brain.Live);
    }

    [Fact]
    public void It_blends_from_a_camera_that_was_switched_off_and_cuts_at_a_blend_time_of_zero()
    {
        VirtualCamera near = Place(new VirtualCamera { Priority = 1 }), far = Place(new VirtualCamera { Lens = new(40) });
        far.Owner.Position = new(10, 0, 0);
        Frames();

        near.Owner.Active = false;
        // This is the middle of the blend: X 5 between 0 and 10, and a field of view of 50 on the
        // way to 40.
        Seconds(0.25f);
        Assert.True(_brain.IsBlending);
        Assert.Equal(5, _brain.Owner.Position.X, 0.01f);
        Assert.Equal(50, _brain.Camera.Lens.FieldOfView, 0.1f);

        _brain.DefaultBlendSeconds = 0;
        near.Owner.Active = true;
        Frames();
        Assert.False(_brain.IsBlending);
        Assert.Equal(Vector3.Zero, _brain.Owner.Position);
    }

    [Fact]
    public void A_ray_through_a_projected_point_meets_that_point()
    {
        _brain.Owner.SetPose(new(1, 2, 3), Quaternion.FromEuler(10, 40, 0));
        Vector3 point = new(9, 1, 8), onScreen = _brain.Camera.WorldToScreen(point);

        Ray ray = _brain.Camera.RayThrough(onScreen.AsVector2());

        // The point lies about 58 degrees round and the camera faces 40, so it must land in the
        // right half, which a mirrored projection would fail.
        Assert.True(onScreen.X > Screen.Width / 2 && onScreen.Z > 0);
        Assert.True(ray.Direction.AngleTo(point - ray.Origin) < 0.01f);
    }
}
