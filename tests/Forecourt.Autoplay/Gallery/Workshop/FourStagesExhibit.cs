/*
 * Takes one delivered car through foam and wash in the wash bay, then rust and paint in the body
 * bay, checking the car's data, its look and the player's experience. Work runs a stage the same
 * way each time: a minute on one spot, the rest of the car with pictures on the way, then the
 * showcase. The order matters, since later checks rest on earlier stages: the close-up wash needs
 * the foam, and the paint check needs the rust stage done.
 */
using Forecourt.Autoplay.Harness;
using Forecourt.Autoplay.Skills;
using Forecourt.Autoplay.Staging;
using Forecourt.Content.Scenes.Site;
using Forecourt.Game.Core.Entities;
using Forecourt.Game.Core.Progression;
using Forecourt.Game.Core.Services;
using Forecourt.Game.Core.Vehicles;
using Forecourt.Game.Dealership.Looks;
using Forecourt.Game.Workshop.Aim;
using Forecourt.Game.Workshop.Detailing;
using Forecourt.Game.Workshop.Foam;
using Forecourt.Game.Workshop.Panels;
using Forecourt.Game.Workshop.Sprays;

namespace Forecourt.Autoplay.Gallery.Workshop;

/// <summary>One car is foamed, washed, primed and painted, as the player sees it.</summary>
public sealed class FourStagesExhibit : IExhibit
{
    public string Name => "workshop-four-stages";

    public bool HasBackdrop => false;

    private static Label Percentage => Scene.Find<CleaningFillBarHandler>()!.PercentText;

    public void Show(Playtest play)
    {
        WorkshopStage.Load(play);
        SceneObject car = play.Deliver("sedan_2");
        VehicleRuntimeData data = car.Get<EntityBinder>().Entity.Get<VehicleRuntimeData>();
        VehicleVisualController look = car.Get<VehicleVisualController>();
        // Read before any work, to show later that cleaning alone raises the suggested price.
        int price = data.Negotiation.SuggestedSalePrice;

        NothingOffTheCar(play, Deliveries.WashBay);
        Work(play, Deliveries.WashBay, "foam");
        play.Expect(FoamRemovable.All.Count > 300, "the car to be wrapped in foam");
        WashUpClose(play, Deliveries.WashBay);
        Work(play, Deliveries.WashBay, "wash");
        play.Expect(FoamRemovable.All.Count == 0 && data.Condition.Cleanliness == 1);
        play.Expect(data.Negotiation.SuggestedSalePrice > price);
        play.Expect(
            look.CarParts.All(part => part.Enabled && part.Material.MainTexture == look.GetRustTexture()), "the rust to show");
        CardUnderTheBar(play, Deliveries.WashBay, car);

        // A finished wash must leave the car free to drive, so it is moved more than 1 from the
        // park point and brought back before going on to the body bay.
        play.GetIn(car);
        play.Press(Key.W, 1);
        play.Expect(Vector3.Distance(car.Position, Deliveries.WashBay.ParkPoint.Position) > 1, "the car to drive again");
        play.DriveTo(Deliveries.WashBay.Origin);
        play.GetOut();

        play.MoveTo(car, Deliveries.BodyBay);
        // Held from before the stage, so that the texels it leaves can be compared afterwards.
        PaintBuffer skin = Scene.Find<Paintable>()!.Buffer!;
        Work(play, Deliveries.BodyBay, "rust");
        // Where the mask is zero there was no rust to treat, so those texels must still equal the
        // rust texture exactly; elsewhere they may differ. All three are compared index by index
        // and so must share one layout.
        uint[] before = look.GetRustTexture().Texels, margin = look.GetRustMask().Texels;
        play.Expect(
            skin.Texture.Texels.Index().All(at => margin[at.Index] != 0 || at.Item == before[at.Index]),
            "sound paint left alone");
        Work(play, Deliveries.BodyBay, "paint");
        play.Expect(data.Condition.Paint == 1);
        play.Expect(look.CarParts.All(part => part.Enabled && part.Material == look.GetFinalBoydMaterial()));
    }

    /// <summary>
    /// Sprays past the car for a second, before any foam exists, so that any progress or blob found
    /// could only come from a miss being counted.
    /// </summary>
    private static void NothingOffTheCar(Playtest play, BayPlan bay)
    {
        play.TakeTool(bay, DetailingToolCategory.Foam);
        play.WalkTo(bay.Origin.ToWorld(new Vector3(-2.6f, 0, -1)));
        play.AimAt(bay.Origin.ToWorld(new Vector3(-1.6f, 0, 3.5f)));
        play.Hold(MouseButton.Left);
        play.Seconds(1);
        play.Expect(Percentage.Text == "0%" && FoamRemovable.All.Count == 0, "nothing to be painted off the car");
        play.Release(MouseButton.Left);
        play.Frames();
    }

    /// <summary>A minute on one spot covers it, but not the car.</summary>
    private static void SprayOneSpot(Playtest play, BayPlan bay, string stage)
    {
        ICarDetailingHandler car = Spraying.CarIn(bay)!;
        DetailingToolCategory before = car.CarDetailingState;
        // Aims at the spot and returns a test for whether it is covered, which is asked only after
        // the minute is up.
        Func<bool> isDone = play.AimAtOneSpot(bay);
        play.Hold(MouseButton.Left);
        play.ShotAfter(0.6f, $"{stage}-one-spot");
        play.Seconds(60);
        // Read while the trigger is still held. Both limits are exclusive: exactly 1% or 20%
        // fails, so the spot must count for something without standing in for the whole car.
        float percent = car.CarPaintHandler!.CarPaintProgress.ProgressPercent;
        play.Release(MouseButton.Left);
        play.Frames();
        Log.Info($"A minute on one spot: {percent:0.0}% of the {stage} stage");
        play.Expect(isDone() && car.CarDetailingState == before, $"the spot to give way, but not the {stage} stage");
        play.Expect(percent is > 1 and < 20, $"a minute on one spot to do a little of the {stage} stage, not {percent:0}%");
    }

    /// <summary>
    /// Runs between the foam and wash stages, while there are still blobs on the door to clear.
    /// </summary>
    private static void WashUpClose(Playtest play, BayPlan bay)
    {
        SceneObject drops = Scene.Find<ScreenWaterEffect>()!.DropParticle.Owner;
        // A point fixed in the bay and not taken from the car, so it lies on the door only while
        // the car is parked in place.
        Vector3 door = bay.Origin.ToWorld(new Vector3(-0.9f, 0.8f, 0));
        play.TakeTool(bay, DetailingToolCategory.Wash);
        play.WalkTo(bay.Origin.ToWorld(new Vector3(-1.8f, 0, 0)), within: 0.25f);
        play.AimAt(door);
        play.Hold(MouseButton.Left);
        play.ShotAfter(0.9f, "up-close");
        ParticleEmitter jet = Docking.DockOf(bay, DetailingToolCategory.Wash).DetailingTool.DetailingParticle;
        // The jet's end is its position plus its range along its forward direction; it must land
        // within 0.4 of the point aimed at, neither falling short nor passing through the car.
        play.Expect(
            Vector3.Distance(jet.Owner.Position + jet.Owner.Forward * jet.Range, door) < 0.4f, "the jet to end on the door");
        // While spraying, water must show on the lens and no blob may remain within 0.35 of the
        // door point.
        play.Expect(drops.Active && FoamRemovable.All.All(blob => Vector3.Distance(blob.Owner.Position, door) > 0.35f));
        play.Release(MouseButton.Left);
        play.Frames(2);
        play.Expect(!drops.Active, "the lens to clear");
    }

    /// <summary>The job's bar stays up while the player is in the bay, and close by the car's card rises to the top.</summary>
    private static void CardUnderTheBar(Playtest play, BayPlan bay, SceneObject car)
    {
        play.WalkTo(bay.Origin.ToWorld(new Vector3(-1.9f, 0, 0.8f)), within: 0.25f);
        play.AimAt(bay.Origin.ToWorld(new Vector3(-0.95f, 0.35f, 0.8f)));
        play.ShotAfter(0.5f, "washed-close-up");
        // Looked up with inactive objects included, so a hidden card fails the check below with
        // its own message and not on a null.
        var card = (UiRect)car.FindInChildren<VehicleConditionHoverPanel>(includeInactive: true)!.Owner;
        var bar = (UiRect)Scene.Find<BayProgressPanelHandler>()!.StepClean.Group.Owner;
        Camera eye = Camera.Main!;
        // Two opposite corners are projected to the screen and the larger height is kept, so it
        // doesn't matter which of them ends up on top.
        float top = new[] { card.Area.Min, card.Area.Max }.Max(corner => eye.WorldToScreen(card.PointToWorld(new(corner, 0))).Y);
        play.Expect(card.IsActive, "the card over the car");

        // The full bar goes a moment after the job is done, and while it stays it must not hide the card.
        play.Expect(!bar.IsActive || top <= bar.LocalToScreen(bar.Area.Min).Y + 1, "the card under the bar");
    }

    private static void Work(Playtest play, BayPlan bay, string stage)
    {
        PlayerProgression progression = ServiceLocator.Get<PlayerProgression>();
        // Level and experience are compared as a pair, so a change in either counts, even if a new
        // level resets the points.
        var before = (progression.CurrentLevel, progression.CurrentXP);
        SprayOneSpot(play, bay, stage);
        // Percentages at which to take a picture, in rising order, since only the front of the
        // queue is looked at.
        Queue<int> moments = new([14, 30, 60]);
        play.SprayStage(bay, percent =>
        {
            // Each call takes at most one picture. If progress jumps from 10 to 35, this call
            // takes the one for 14 and the next the one for 30; an empty queue takes no more.
            if (moments.TryPeek(out int moment) && percent >= moment)
                play.Shot($"{stage}-{moments.Dequeue()}");
        });

        play.Expect((progression.CurrentLevel, progression.CurrentXP) != before, $"experience for the {stage} stage");
        play.ShotAfter(1.2f, $"{stage}-done");
        play.WatchShowcase();
    }
}
