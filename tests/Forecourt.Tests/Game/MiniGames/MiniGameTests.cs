/*
 * Plays plug and tyre games on the broken sedan and checks what they do to the car, the player's
 * progress and the workshop's state. A test usually gets its handlers from Prepare, brings one to
 * the step of interest with PlayUntil, then acts by hand and reads the outcome. Removals are
 * counted through static events, and release through the car's CarDetailing. The waits between
 * acting and asserting matter, because steps, animations and the release take time. The last tests
 * leave play aside for a leaning car's physics and the ray that aims at a wheel.
 */
using Forecourt.Autoplay.Skills;
using Forecourt.Content.Art.Cars.Designs;
using Forecourt.Content.Templates.MiniGames;
using Forecourt.Game.Core.Progression;
using Forecourt.Game.Core.Services;
using Forecourt.Game.Core.Vehicles;
using Forecourt.Game.Dealership.Looks;
using Forecourt.Game.MiniGames.Bolts;
using Forecourt.Game.MiniGames.Framework;
using Forecourt.Game.MiniGames.SparkPlugs;
using Forecourt.Game.MiniGames.Tyres;
using Forecourt.Game.Player.Interaction;
using Forecourt.Game.Workshop.Detailing;
using static Forecourt.Game.MiniGames.MiniGameType;

namespace Forecourt.Tests.Game.MiniGames;

public sealed class MiniGameTests : MechanicTest
{
    [Fact]
    public void A_tyre_only_car_keeps_its_bonnet_shut_and_is_released_after_its_last_game()
    {
        // FuelChange yields no handler here, so games[0] is the front right tyre and games[1] the
        // rear left.
        List<MiniGameHandler> games = Prepare(TyreReplacementFR, FuelChange, TyreReplacementRL);
        // A second Initialize while games are pending must change nothing: PlugReplacement is
        // missing from the incomplete list read below.
        Manager.Initialize([PlugReplacement]);
        CarDetailing workshop = Docking.WorkshopStateOf(Car.Owner);

        Play(games[0]);
        // Longer than the 2.4 seconds that suffice after the last game, so a car still held here
        // is not merely waiting for its release.
        Seconds(3);
        Assert.Equal([TyreReplacementRL], Manager.GetIncompleteMiniGames());
        Assert.Equal(Quaternion.Identity, Manager.CarBonet.LocalRotation);
        Assert.False(workshop.IsMechanicComplete || workshop.Owner.Get<Collider>().Enabled);

        Play(games[1]);
        Seconds(2.4f);
        Assert.True(workshop.IsMechanicComplete && workshop.Owner.Get<Collider>().Enabled);
        // Only the two corners that were played are mended; the other two keep the flats they were
        // given at the start.
        Assert.Equal(
            [TyrePosition.FrontLeft, TyrePosition.RearRight],
            Car.Entity.Get<TyresRuntimeData>().Tyres.Where(tyre => tyre.Value.Condition.IsFlat).Select(tyre => tyre.Key).Order());
        // Once the car is released, new games are accepted again, unlike the call made while games
        // were pending.
        Assert.Single(Prepare(PlugReplacement));
    }

    [Fact]
    public void A_refused_repair_still_completes_the_game_and_awards_its_experience()
    {
        Car.Entity.Get<EngineRuntimeData>().Repair.NeedsReplacement = true;
        PlayerProgression player = ServiceLocator.Get<PlayerProgression>();
        List<string> heard = [];
        // The share is a fraction of the whole game, so with three steps a share of about 0.33 is
        // heard as 1/3.
        Manager.OnMiniGameProgress += (_, share) => heard.Add($"{RoundToInt(share * 3)}/3");
        // The count is taken inside the event, so "0 left" shows that the game has left the
        // incomplete list before its completion is announced.
        Manager.OnMiniGameCompleted += _ => heard.Add($"{Manager.GetIncompleteMiniGames().Count} left");

        Play(Prepare(PlugReplacement)[0]);

        Assert.Equal(["1/3", "2/3", "3/3", "0 left"], heard);
        Assert.Contains("[MiniGameHandler] Engine repair failed: ReplacementRequired", TakeLog(LogLevel.Warning));
        // The expected award is looked up by vehicle type and tier, so a change to the progression
        // data does not break the test.
        Assert.Equal(
            player.GameProgression.GetData(VehicleType.Sedan, Car.Owner.Get<VehicleVisualController>().VehicleTier)!.SparkPlugXp,
            player.CurrentXP);
    }

    [Theory]
    [InlineData("nothing", "Tap to start TyreReplacementFL", true)]
    [InlineData("holding", "Drop Tool To Interact", true)]
    [InlineData("busy", "Complete Previous Task", true)]
    [InlineData("gated", "Fix engine first", false)]
    public void A_wheel_says_what_stands_in_the_way_and_starts_only_if_nothing_does(
        string obstacle, string hint, bool announced)
    {
        List<MiniGameHandler> games = Prepare(PlugReplacement, TyreReplacementFL);
        MiniGameInteraction wheel = games[1].Owner.Get<MiniGameInteraction>();
        bool hovered = false;
        MiniGameInteraction.OnEngineHovered += on => hovered = on;
        // The gate is static, so every row sets it, to false as well as to true.
        MiniGameInteraction.TyreInteractionGated = obstacle == "gated";
        if (obstacle == "holding")
            Carry(TyreSupplies.NewTyre);
        // The plug game on the same car is the previous task that the wheel's hint speaks of.
        if (obstacle == "busy")
            games[0].StartGame();

        wheel.OnHoverEnter();
        wheel.OnInteract();

        Assert.Equal((hint, announced), (wheel.ToastText, hovered));
        Assert.Equal((obstacle == "nothing", obstacle != "nothing"), (games[1].GameStarted, wheel.IsWrongAction));
    }

    [Fact]
    public void Old_plugs_come_out_one_at_a_time_and_new_ones_go_in_together_into_the_same_sockets()
    {
        MiniGameHandler game = Prepare(PlugReplacement)[0];
        int removed = 0;
        SparkPlugRemovalStep.OnOnePlugRemoved += () => removed++;
        game.StartGame();
        Seconds(1);
        // Taken before any plug moves, since these positions are what the new plugs are measured
        // against.
        Vector3[] sockets = [.. Mending.TapTargets(game).Select(target => target.Part.Owner.Position)];

        // The taps follow one another without a pause, so all but the first fall within that
        // plug's removal and are not taken.
        TapAll();
        Assert.Equal(1, removed);

        PlayUntil(game, () => game.CurrentStep is SparkPlugPlacementStep);
        var newPlugs = ((SparkPlugPlacementStep)game.CurrentStep!).Plugs;
        TapAll();
        Assert.True(game.IsGameComplete);
        // Pairs by order, the first new plug with the first old socket, and allows a millimetre
        // between them.
        Assert.All(
            newPlugs.Zip(sockets),
            pair => Assert.InRange(Vector3.Distance(pair.First.Owner.Position, pair.Second), 0, 0.001f));

        void TapAll()
        {
            // The targets are listed once, before the first tap, so plugs that move or stop being
            // targets do not alter the round.
            foreach (var (_, point) in Mending.TapTargets(game))
                Tap(point);

            Seconds(1.2f);
        }
    }

    // A tap during another plug's removal is not taken, as the other plugs' red outlines say; a plug is out soon enough
    // that a player tapping along the engine at an easy pace has every tap taken.
    [Fact]
    public void Plugs_tapped_along_the_engine_at_a_players_pace_all_come_out()
    {
        MiniGameHandler game = Prepare(PlugReplacement)[0];
        int removed = 0;
        SparkPlugRemovalStep.OnOnePlugRemoved += () => removed++;
        game.StartGame();
        Seconds(1);

        var plugs = Mending.TapTargets(game);
        foreach (var (_, point) in plugs)
        {
            Tap(point);
            Seconds(0.8f);
        }

        // The list was taken before the first tap, so its count is still the full set after the
        // plugs have gone.
        Assert.Equal(plugs.Count, removed);
    }

    [Fact]
    public void Bolts_count_once_however_often_they_are_tapped_and_go_back_to_their_seats()
    {
        MiniGameHandler game = Prepare(TyreReplacementRR)[0];
        int removed = 0;
        TyreBoltRemovoalStep.OnOneBoltRemoved += () => removed++;
        // The placement step is a TyreBoltStep too, but removal comes first, so this stops with
        // the bolts still in their seats.
        PlayUntil(game, () => game.CurrentStep is TyreBoltStep);
        IReadOnlyList<TyreBoltHandler> bolts = ((TyreBoltStep)game.CurrentStep!).Bolts;
        Vector3[] seats = [.. bolts.Select(bolt => bolt.Owner.LocalPosition)];

        // The position is read afresh on each pass, so the taps follow the bolt as it comes out.
        for (int frame = 0; frame < 90; frame++)
            Tap(bolts[0].Owner.Position);

        Assert.Equal(1, removed);
        Play(game);
        Assert.Equal(5, removed);
        Assert.Equal(seats, bolts.Select(bolt => bolt.Owner.LocalPosition));
    }

    [Fact]
    public void The_bolts_lie_apart_in_the_tray_when_it_brings_them_back()
    {
        MiniGameHandler game = Prepare(TyreReplacementFL)[0];
        PlayUntil(game, () => game.CurrentStep is TyreBoltPlacementStep);
        Seconds(1);
        IReadOnlyList<TyreBoltHandler> bolts = ((TyreBoltStep)game.CurrentStep!).Bolts;

        // A bolt's head is a little over 4 cm across.
        float nearest = bolts.SelectMany((bolt, i) => bolts.Skip(i + 1), (a, b) => Vector3.Distance(a.Owner.Position, b.Owner.Position)).Min();
        // The smallest distance over all pairs is tested, each pair once: five bolts would give 4
        // + 3 + 2 + 1 = 10. The upper limit catches bolts scattered far from one another.
        Assert.InRange(nearest, 0.05f, 1);
    }

    // The car's body hid the wheel, and players with a new tyre in hand walked past it. A ring on the floor out beside
    // the wheel shows where to stand while the wrench marks the wheel and while the new tyre is carried to it; not while
    // the player goes for the old tyre or the rack, nor once the tyre is on.
    [Fact]
    public void A_ring_on_the_floor_beside_the_wheel_shows_while_the_wheel_is_where_to_go()
    {
        CarDetailing workshop = Docking.WorkshopStateOf(Car.Owner);
        SceneObject marked = workshop.Markers.MiniGameIndicatorPoints.Single(point => point.MiniGameType == TyreReplacementFL).Spot!;
        workshop.ShowIndicatorsForMiniGames([TyreReplacementFL]);
        Assert.True(marked.Active);

        MiniGameHandler game = Prepare(TyreReplacementFL)[0];
        PlayUntil(game, () => game.CurrentStep is TyrePlacementStep);
        var step = (TyrePlacementStep)game.CurrentStep!;
        Frames();
        Assert.False(step.WorkSpot!.Active);

        Carry(TyreSupplies.NewTyre);
        Frames();
        // In the car's own space X is the distance sideways from its middle, which can be held
        // against half the body's width.
        Vector3 onCar = Car.Owner.PointToLocal(step.WorkSpot.Position);
        Assert.True(step.WorkSpot.Active);
        Assert.Equal(0, step.WorkSpot.Position.Y, 0.05f);
        Assert.True(MathF.Abs(onCar.X) > CarDesigns.Get("sedan_1").Width / 2 + 0.3f, $"the ring at {onCar}, under the body");
        // The workshop's marker and the step's ring must share one spot, or the player would be
        // sent to two places for the same wheel.
        Assert.Equal(marked.Position, step.WorkSpot.Position);

        step.Hologram.OnInteract();
        // The interaction only begins the fitting; the step ends some frames later, and the ring
        // is judged after that.
        Until(() => game.CurrentStep is not TyrePlacementStep);
        Assert.False(step.WorkSpot.Active);
    }

    [Fact]
    public void An_old_tyre_with_nothing_to_fade_is_gone_at_once_and_the_game_goes_on()
    {
        MiniGameHandler game = Prepare(TyreReplacementFL)[0];
        PlayUntil(game, () => game.CurrentStep is TyreRemovalStep);
        SceneObject tyre = ((TyreRemovalStep)game.CurrentStep!).TyreRoot;
        // Inactive renderers go too, so that none is left for the removal to fade.
        foreach (Renderer renderer in tyre.FindAllInChildren<Renderer>(includeInactive: true))
            renderer.Destroy();

        Frames();
        // Either step may come first, but with the tyre gone there is nothing to pick up, so after
        // a few more frames only placement will do.
        Until(() => game.CurrentStep is OldTyrePickStep or TyrePlacementStep);
        Frames();

        Assert.IsType<TyrePlacementStep>(game.CurrentStep);
        Assert.False(tyre.Active);
    }

    /// <summary>
    /// A roll of 44 is left alone, while the larger ones lose a tenth in one step: 50 - 5 = 45 and
    /// -80 + 8 = -72.
    /// </summary>
    [Theory]
    [InlineData(44, 44)]
    [InlineData(50, 45)]
    [InlineData(-80, -72)]
    public void A_car_that_leans_too_far_is_turned_back(float roll, float afterOneStep)
    {
        // Held high above the ground so that no contact alters the roll.
        Car.Owner.SetPose(Vector3.Up * 20, Quaternion.FromEuler(0, 30, roll));
        Car.Owner.Get<Body>().IsKinematic = false;
        // Makes a frame as long as a physics step, so that the run below applies the correction
        // once.
        FrameTime = Time.PhysicsDelta;

        Frames();

        // The signed difference lets a roll reported as 288 count as -72.
        Assert.Equal(afterOneStep, AngleDifference(0, Car.Owner.Get<Body>().Rotation.Euler.Z), tolerance: 0.2f);
    }

    [Fact]
    public void A_step_that_has_ended_cannot_end_again_and_skip_the_next()
    {
        MiniGameHandler game = Prepare(PlugReplacement)[0];
        PlayUntil(game, () => game.CurrentStep is SparkPlugPlacementStep);

        // The first step ended long before this call. If it could end again, the game would move
        // on from placement without a plug fitted.
        game.MiniGameSteps[0].EndStep();

        Assert.IsType<SparkPlugPlacementStep>(game.CurrentStep);
    }

    [Fact]
    public void Games_that_a_developer_forces_outside_a_bay_can_be_played_and_let_the_car_go()
    {
        CarDetailing workshop = Docking.WorkshopStateOf(Car.Owner);
        workshop.ResetMechanics();

        workshop.ForceMechanicGames();
        Frames();
        // All four tyres are flat, yet only the front left is forced, along with the plugs.
        Assert.Equal([PlugReplacement, TyreReplacementFL], Manager.GetIncompleteMiniGames());

        Mending.GamesOf(Car.Owner).ForEach(Play);
        Seconds(2.4f);
        Assert.True(workshop is { IsMechanicComplete: true, IsAtWorkShop: false });
    }

    /// <summary>
    /// The front left wheel is on the negative X side: the first two eyes stand on that side, the
    /// last two look across the car.
    /// </summary>
    [Theory]
    [InlineData(-2.5f, 0, true)]
    [InlineData(-1.4f, 4, true)]
    [InlineData(2, 1.4f, false)]
    [InlineData(1.5f, -4, false)]
    public void A_wheel_can_be_aimed_at_from_its_own_side_only(float x, float z, bool met)
    {
        SceneObject wheel = Prepare(TyreReplacementFL)[0].Owner;
        LayerMask aimed = Scene.Find<PlayerInteractionSystem>()!.InteractableMask;
        Vector3 eye = new(x, 1.6f, z);

        // The ray must strike something in every row, so from the far side it has to be stopped by
        // another object in the interactable mask.
        Assert.True(Probe.Ray(eye, wheel.Position - eye, out Hit hit, 30, aimed));
        Assert.Equal(met, hit.Owner == wheel);
    }
}
