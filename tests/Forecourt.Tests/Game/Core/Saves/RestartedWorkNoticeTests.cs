/*
 * Checks the card that tells a returning player which work in a bay starts over. RestartIn sets
 * the stage: it plays a session, saves it, rewrites the car's snapshot as parked in the given bay
 * with the given job and condition, then crashes the game and starts it again. The tests read the
 * RestartedWorkNotice of the new session. One follows its card through a fade until its time is
 * up, the other expects no card.
 */
using Forecourt.Autoplay.Harness;
using Forecourt.Autoplay.Skills;
using Forecourt.Game.Core.Saves;
using Forecourt.Game.Core.Services;
using Forecourt.Game.Core.Ui.Effects;
using Forecourt.Game.Core.Vehicles;
using Forecourt.Game.Workshop.Bays;
using Forecourt.Game.Workshop.Detailing;

namespace Forecourt.Tests.Game.Core.Saves;

/// <summary>A car saved in a bay with its work there unfinished, and what the player is told when it comes back.</summary>
public sealed class RestartedWorkNoticeTests : PlayedTest
{
    /// <summary>
    /// The saved job decides what is named: in the wash, Foam names the foam alone, but Wash names
    /// the foam and the wash, as the earlier step is lost too. The mechanic's line names no job,
    /// whatever is passed.
    /// </summary>
    [Theory]
    [InlineData("bay_wash_1", ParkingArea.DetailingBay, DetailingToolCategory.Foam, "In the wash, the foam starts again.")]
    [InlineData("bay_wash_1", ParkingArea.DetailingBay, DetailingToolCategory.Wash,
        "In the wash, the foam and the wash start again.")]
    [InlineData("bay_body", ParkingArea.DetailingBay, DetailingToolCategory.Rust, "In the body shop, the rust starts again.")]
    [InlineData("bay_body", ParkingArea.DetailingBay, DetailingToolCategory.Paint,
        "In the body shop, the rust and the paint start again.")]
    [InlineData("bay_mechanic", ParkingArea.MechanicBay, DetailingToolCategory.Foam,
        "At the mechanic's, a job left halfway begins again.")]
    public void A_car_back_in_a_bay_mid_job_is_said_once_when_no_panel_covers_it(
        string bayId, ParkingArea area, DetailingToolCategory job, string said)
    {
        RestartIn(bayId, area, job, new(Paint: 0.3f, Mechanical: 0.5f, Cleanliness: 0.2f));

        RestartedWorkNotice notice = Scene.Find<RestartedWorkNotice>()!;
        // The car must really be docked again, or the card would speak of a bay it is not in.
        Assert.Equal(bayId, Docking.WorkshopStateOf(Listing.OwnCars.Single().Owner).CarBayParking?.BayId);
        Assert.True(notice.Card.IsActive);
        Assert.Equal(said, notice.Lines.Text);

        // A fade to black hides it and holds its time.
        ScreenFader fader = Scene.Add("Fader").Add(new ScreenFader());
        fader.FadeToBlack(0.1f);
        // The screen stays black for longer than the card's whole time, so a clock that ran on
        // meanwhile would keep the card from returning below.
        Play.Seconds(RestartedWorkNotice.ShownSeconds + 1);
        Assert.False(notice.Card.IsActive);
        fader.FadeFromBlack(0.1f);
        Play.Seconds(0.2f);
        Assert.True(notice.Card.IsActive);

        // The card was already visible during part of the last 0.2 seconds, so a full ShownSeconds
        // more takes it past its end.
        Play.Seconds(RestartedWorkNotice.ShownSeconds);
        Assert.False(notice.Card.IsActive);
        Play.Seconds(1);
        Assert.False(notice.Card.IsActive);
    }

    // Nothing is lost for a car whose job there was done, nor for one in no bay.
    [Theory]
    [InlineData("bay_wash_1", ParkingArea.DetailingBay, DetailingToolCategory.Wash)]
    [InlineData("", ParkingArea.DetailingBay, DetailingToolCategory.Foam)]
    public void A_car_that_loses_nothing_is_not_mentioned(string bayId, ParkingArea area, DetailingToolCategory job)
    {
        // Both rows use this finished condition; the second also passes an empty bay id, which
        // leaves the car where it was saved.
        RestartIn(bayId, area, job, new(Paint: 1, Mechanical: 1, Cleanliness: 0.9f));

        Play.Seconds(1);
        Assert.False(Scene.Find<RestartedWorkNotice>()!.Card.IsActive);
    }

    private void RestartIn(string bayId, ParkingArea area, DetailingToolCategory job, VehicleConditionState condition)
    {
        ReturningPlayer.FinishTutorial();
        StartGame();
        Play.BuyBuilding("bay_mechanic");
        Play.BuyBuilding("bay_body");
        var save = ServiceLocator.Get<VehicleSaveController>();

        // A flat tyre is work for the mechanic: a car with none would be sent out of its bay at once.
        Listing.OwnCars.Single().Entity.Get<TyresRuntimeData>().SetFlat(TyrePosition.RearLeft, true);
        // Saved after the tyre is made flat, so the snapshot edited below includes it.
        save.Flush();
        // With the live car gone, the second Flush has no live pose to put over the edited one.
        Listing.OwnCars.Single().Owner.DestroyNow();
        VehicleSaveSnapshot saved = save.SaveModel.Vehicles[0];
        // Set before the copy made by "with", which carries the same Vehicle along, so it holds
        // with or without a bay.
        saved.Vehicle.Condition = condition;
        if (BayRegistry.Resolve(bayId)?.ParkPoint is { } spot)
        {
            save.SaveModel.Vehicles[0] = saved with
            {
                LastWorldPosition = spot.Position,
                LastWorldRotation = spot.Rotation,
                IsInBay = true,
                BayId = bayId,
                BayType = area,
                ActiveJob = job,
            };
        }

        // The edited save has to reach the disk before the crash, since the next start reads it
        // from there.
        save.MarkDirty();
        save.Flush();

        Play.Crash();
        StartGame();
        Play.Frames();
    }
}
