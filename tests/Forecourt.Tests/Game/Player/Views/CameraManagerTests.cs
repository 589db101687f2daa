/*
 * Checks that a story camera takes the screen from the walker's, that a second request is refused
 * while the first is under way, and that the walker's camera comes back.
 */
using Forecourt.Content.Scenes.Site;
using Forecourt.Game.Player.Views;

namespace Forecourt.Tests.Game.Player.Views;

public sealed class CameraManagerTests : PlayerTest
{
    [Fact]
    public void A_story_camera_cuts_in_over_the_walker_refuses_others_meanwhile_and_hands_back()
    {
        CameraManager cameras = Player.Cameras;
        List<string> done = [];
        cameras.LiveThisCam(CamType.LevelDayCam, ICameraManager.Cut, onCompleted: () => done.Add("cut"));
        cameras.LiveThisCam(CamType.DealershipNameCam, ICameraManager.Cut, onCompleted: () => done.Add("refused"));
        Frames(3);

        // The refused request still calls its callback, and does so first, as the cut completes
        // only in a later frame.
        Assert.Equal(["refused", "cut"], done);
        Assert.Equal(["Camera Manager is already switching camera"], TakeLog(LogLevel.Error));
        Assert.Equal(SitePlan.YardView.Eye, cameras.MainCam.Owner.Position);
        // The cut must not stay behind as the default blend.
        Assert.Equal(0.5f, cameras.BrainCamera.DefaultBlendSeconds);

        cameras.LivePreviousCam(ICameraManager.Cut);
        Frames(3);
        Assert.Same(Player.Walker.FpsWorldCamera, cameras.BrainCamera.Live);
    }
}
