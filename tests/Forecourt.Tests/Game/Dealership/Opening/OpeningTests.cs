/*
 * Plays the cutscene that runs when the dealership first opens, and checks that every way out of
 * it leaves the same state. Toggling the dealership starts it. It opens the gate in the close-up
 * shot and lets buyers in during the bird's-eye shot. The tests let it run out, skip it, stall its
 * camera or relaunch in the middle, and all but the last end in AssertFinishedOnce, which relies
 * on the two counters set up in the constructor.
 */
using Forecourt.Content.Scenes.Site;
using Forecourt.Game.Core.Events;
using Forecourt.Game.Dealership.Opening;
using Forecourt.Game.Player.Teleport;
using Forecourt.Game.Player.Views;

namespace Forecourt.Tests.Game.Dealership.Opening;

public sealed class OpeningTests : PremisesTest
{
    private int _completions;
    private int _buyerCalls;

    public OpeningTests()
    {
        Gate.Listener.DealershipOpenedEvent.Subscribe(_ => _completions++);
        // The event belongs to the type and not to an instance, so it can be subscribed to before
        // any cutscene is looked up.
        StoreOpeningCutscene.OnCustomerSpawnAllowed += () => _buyerCalls++;
    }

    private static StoreOpeningCutscene Cutscene => Scene.Find<StoreOpeningCutscene>()!;

    [Fact]
    public void The_first_opening_holds_gate_and_buyers_for_their_shots_and_the_player_throughout()
    {
        float began = Time.Now;
        Gate.Dealership.ToggleDealership();
        Assert.True(StoreOpeningCutscene.BlockCustomerSpawn);
        Assert.False(Gate.Boom.IsOpen);

        Vector3 stood = Player.Walker.Owner.Position;
        // W is held and M tapped during the cutscene; the checks below show that neither moves the
        // walker nor opens the map.
        Send(InputEvent.KeyDown(Key.W));
        Tap(Key.M);
        Until(() => Gate.Boom.IsOpen);
        // The gate opens in the close-up, before any buyer has been allowed.
        Assert.Equal((CamType.CutsceneGateCloseup, 0), (Player.Cameras.CurrentCamType, _buyerCalls));
        Until(() => _buyerCalls == 1);
        Assert.Equal(CamType.CutsceneBirdsEye, Player.Cameras.CurrentCamType);
        Assert.True((Player.Walker.Owner.Position - stood).Flat.Length() < 0.01f);
        Assert.False(Scene.Find<MapPanelController>()!.IsPanelActive || Mouse.Captured);
        Send(InputEvent.KeyUp(Key.W));

        Until(() => _completions == 1);
        // The whole run is timed from the toggle, so a change to the length of any shot may need
        // this range changed.
        Assert.InRange(Time.Now - began, 10.3f, 10.9f);
        AssertFinishedOnce();
    }

    [Theory]
    [InlineData(CamType.CutsceneGateCloseup, 3.1f)]
    [InlineData(CamType.CutsceneBirdsEye, 0)]
    [InlineData(CamType.CutsceneWormsEye, 0)]
    [InlineData(CamType.CutsceneWormsEye, 1.5f)]
    public void A_skip_ends_it_once_even_in_the_middle_of_a_cut(CamType shot, float secondsIntoShot)
    {
        Gate.Dealership.ToggleDealership();
        Until(() => Player.Cameras.CurrentCamType == shot);
        Seconds(secondsIntoShot);
        UiRect skip = Scene.Find<SkipOverlay>()!.Button.Rect;
        Click(skip);
        // A second skip straight after the click must not complete the opening or call buyers
        // again.
        Cutscene.OnSkipTapped();
        Seconds(0.5f);

        AssertFinishedOnce();
    }

    [Fact]
    public void A_camera_that_never_answers_aborts_it_and_no_skip_is_offered_afterwards()
    {
        Gate.Dealership.ToggleDealership();
        Until(() => Player.Cameras.IsSwitchingCamera);
        // Stopping the camera's routines in mid-switch leaves the shot unfinished, so the cutscene
        // has to give up waiting by its own timeout.
        Player.Cameras.StopRoutines();
        Player.Cameras.IsSwitchingCamera = false;
        Seconds(2.5f);

        Assert.Contains(TakeLog(LogLevel.Warning), line => line.Contains("CutsceneGateCloseup timed out"));
        AssertFinishedOnce();
    }

    [Fact]
    public void Quitting_during_it_resumes_open_without_it()
    {
        Gate.Dealership.ToggleDealership();
        Seconds(0.3f);
        Relaunch();

        Assert.True(Gate.Dealership.IsOpen && Gate.Boom.IsOpen);
        Assert.False(StoreOpeningCutscene.BlockCustomerSpawn);
        AssertBackInPlay();

        Gate.Dealership.ToggleDealership();
        Relaunch();
        // The closed state is kept across a relaunch just as the open one was.
        Assert.False(Gate.Dealership.IsOpen || Gate.Boom.IsOpen);
        Gate.Dealership.ToggleDealership();
        // The boom is open at once, with no shots to wait for, since the interrupted first opening
        // is not played again.
        Assert.True(Gate.Boom.IsOpen);
        AssertBackInPlay();
    }

    private void AssertFinishedOnce()
    {
        AssertBackInPlay();
        // Waits long enough for a leftover step of the cutscene to show itself as a second
        // completion or buyer call.
        Seconds(4);
        // Buyers must be called exactly once even when a skip or timeout comes before their shot.
        Assert.Equal((1, 1), (_completions, _buyerCalls));
        Assert.True(StoreOpeningCutscene.HasPlayed && Gate.Boom.IsOpen);
        Assert.Empty(Cutscene.Owner.FindAllInChildren<Canvas>());
        Assert.Equal(SitePlan.SignShot.FieldOfView, Cutscene.WormsEyeCam.Lens.FieldOfView);
        // The player ends at the planned spot whichever way the cutscene finished; height is left
        // out of the comparison.
        Assert.True((Player.Walker.Owner.Position - SitePlan.AfterOpening.Position).Flat.Length() < 0.01f);
    }
}
