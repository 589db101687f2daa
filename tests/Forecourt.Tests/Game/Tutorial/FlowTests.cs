/*
 * Runs short tutorial flows made in each test and checks which step is awaited and what the popup,
 * hand, arrow and path show for it. Play builds the stage with the flow in it and waits for the
 * cameras to settle; the tests then publish the events that the steps wait for. Saved progress and
 * anchors needed from the start are therefore set before Play, while the popup can be read only
 * after it.
 */
using Forecourt.Autoplay.Staging;
using Forecourt.Content.Scenes;
using Forecourt.Content.Screens.Tutorial;
using Forecourt.Content.Templates.Tutorial;
using Forecourt.Game.Core.Events;
using Forecourt.Game.Core.Services;
using Forecourt.Game.Player.Guidance;
using Forecourt.Game.Player.Views;
using Forecourt.Game.Tutorial.Anchors;
using Forecourt.Game.Tutorial.Definitions;
using Forecourt.Game.Tutorial.Flow;
using Forecourt.Game.Tutorial.Rendering;

namespace Forecourt.Tests.Game.Tutorial;

/// <summary>Small flows, played with the real popup, hands and arrows.</summary>
public sealed class FlowTests : GameTest
{
    private const string Flow = "flow";

    private readonly GameEventId _a = new("a"), _b = new("b"), _c = new("c");
    private UIPopupView _popup = null!;

    private static FTUEBootstrap Tutorial => FTUEBootstrap.Instance!;
    /// <summary>
    /// Null when no step is running or the step awaits no stage.
    /// </summary>
    private static string? Asked => Tutorial.CurrentStep?.AwaitedStage?.StepId;

    [Theory]
    [InlineData(0, -1, 0)]
    [InlineData(2, -1, 2)]
    [InlineData(2, 1, 1)]
    [InlineData(3, 1, 3)]
    [InlineData(4, 3, 3)]
    [InlineData(5, 3, -1)]
    public void A_new_run_goes_back_to_the_checkpoint_unless_it_has_reached_the_next(int progress, int checkpoint, int resumesAt)
    {
        // The keys end in the flow's id, so they have to change together with the Flow constant.
        Preferences.SetInt("FTUE_flow", progress);
        Preferences.SetInt("FTUE_flow_CP", checkpoint);
        // Five steps with checkpoints at 1 and 3. Progress 2 after checkpoint 1 falls back to 1,
        // progress 3 has reached the next checkpoint and stays, and progress 5 is past the last
        // step, which gives -1.
        Play([.. Enumerable.Range(0, 5).Select(i =>
            new FTUEStepDefinition { StepId = $"{i}", CompletionEvent = _a, IsSessionCheckpoint = i % 2 == 1 })]);

        Assert.Equal(resumesAt, Tutorial.CurrentStepIndex);
        Assert.Equal(resumesAt < 0, Tutorial.IsFlowDone);
        // A finished flow has index -1 yet counts as past every step, so it is tested apart from
        // the comparison.
        Assert.Equal(resumesAt is < 0 or >= 2, Tutorial.IsStepReached(Flow, "2"));
        Assert.Equal(resumesAt is < 0 or > 2, Tutorial.IsStepComplete(Flow, "2"));
        Assert.False(Tutorial.IsStepReached("other", "0") || Tutorial.IsStepComplete(Flow, "unknown"));
    }

    [Fact]
    public void Progress_fills_the_counter_and_only_the_first_full_value_starts_the_tick()
    {
        Play(new FTUEStepDefinition
        {
            InstructionText = "Count",
            CompletionEvent = _a,
            TrackProgress = true,
            PopupStepType = FTUEPopupStepType.Counter,
            CounterTotal = 4,
        });

        // 0.625 of 4 is 2.5, which must show as 2: a part of a count is not yet counted.
        _a.Publish(0.625f);
        Seconds(1);
        Assert.Equal(("2 / 4", false), (_popup.CounterText.Text, _popup.TickIcon.Active));

        _a.Publish(1f);
        Seconds(0.2f);
        // The second full value comes 0.2 s into the tick. Had it started the tick afresh, the
        // flow would not be done 0.15 s later, as the first 0.2 s were not enough to finish it.
        _a.Publish(1f);
        Assert.True(_popup.TickIcon.Active && !Tutorial.IsFlowDone);
        Seconds(0.15f);
        Assert.True(Tutorial.IsFlowDone);
    }

    [Fact]
    public void A_later_sub_steps_event_completes_those_before_it_and_only_it_is_reported()
    {
        List<string> heard = [];
        FTUEStep.OnSubStepCompleted += (id, number) => heard.Add($"{id} {number}");
        // Nothing is published for the empty first step, so it has to pass by itself. With it
        // ahead, "two" is reported as number 3 although it is second in its own step.
        Play(new(), new()
        {
            InstructionText = "One",
            SubSteps =
            [
                new() { StepId = "one", CompletionEvent = _a, OnSubStepCompleteEvent = _c },
                new() { StepId = "two", CompletionEvent = _b },
                new() { StepId = "three", CompletionEvent = _a, InstructionText = "Three" },
            ],
        });
        _c.Subscribe(_ => heard.Add("c"));

        _b.Publish();
        // By now "three" is awaited, so a repeated event of "two" must neither complete anything
        // nor be reported again.
        _b.Publish();

        // "one" was passed over and is not reported, but its own completion event is still raised,
        // ahead of the report for "two".
        Assert.Equal(["c", "two 3"], heard);
        Assert.Equal(("three", "Three"), (Asked, _popup.InstructionText.Text));
    }

    [Fact]
    public void A_step_skipped_during_its_delay_shows_nothing_and_hears_nothing()
    {
        Play(
            new() { InstructionText = "Skipped", CompletionEvent = _a, PopupStartDelay = 1 },
            new() { StepId = "next", InstructionText = "Next", CompletionEvent = _b, PopupStartDelay = 2 });

        Tutorial.CheatSkipCurrentStep();
        // Three seconds outlast both delays, so a popup left over from the skipped step would have
        // had time to appear.
        Seconds(3);
        _a.Publish();

        Assert.Equal(("next", "Next", false), (Asked, _popup.InstructionText.Text, _popup.TickIcon.Active));
    }

    [Fact]
    public void A_hand_waits_for_its_control_and_a_show_once_hint_stays_away_after_a_restart_until_a_reset()
    {
        FTUEStepDefinition step = new()
        {
            CompletionEvent = _a,
            AuxiliaryEvents = [new() { Key = "tip", EventId = _b, HandPointerTargetId = "button", ShowOnce = true }],
        };

        Assert.True(ShowsHint());
        // The hint's record has to outlive the restart; only ClearAll brings the hint back.
        Restart();
        Assert.False(ShowsHint());
        Tutorial.ClearAll();
        Restart();
        Assert.True(ShowsHint());

        bool ShowsHint()
        {
            Play(step);
            _b.Publish(true);
            // The button is registered after the event that asks for the hand, and the hand must
            // appear on it at once, with no frame run between.
            UiRect button = Scene.Add(new UiRect("Button"));
            UIAnchorRegistry.Register("button", button);
            return button.FindInChildren<UIHandPointerView>() is not null;
        }
    }

    [Fact]
    public void Arrow_and_path_that_begin_behind_a_screen_stay_hidden_until_it_goes()
    {
        WorldAnchorRegistry.Register("there", Scene.Add("There"));
        Play(
            new() { CompletionEvent = _a },
            new() { CompletionEvent = _b, WorldAnchorId = "there", ShowWorldArrow = true, ShowNavigationPath = true });
        IFTUEWorldRenderer world = ServiceLocator.Get<IFTUEWorldRenderer>();

        // Hidden before the second step starts, so its arrow and path begin out of sight and must
        // be remembered until the screen goes.
        world.SetOverlayHidden(true);
        _a.Publish();
        Seconds(1);
        Assert.Equal((false, false), Showing());
        world.SetOverlayHidden(false);
        Assert.Equal((true, true), Showing());
        _b.Publish();
        Seconds(1);
        Assert.Equal((false, false), Showing());

        // The arrow is judged by whether its view is in the scene, the path by whether its
        // navigator is enabled.
        static (bool, bool) Showing() =>
            (Scene.Find<WorldArrowView>() is not null, Scene.Find<NavigationPathActivator>()!.PlayerNavigator.Enabled);
    }

    /// <summary>A bay's path leads out in front of its door and moves with the car; its arrow stays over the door.</summary>
    [Fact]
    public void An_arrow_with_an_anchor_of_its_own_stands_there_while_the_path_leads_to_the_steps_anchor()
    {
        SceneObject door = Scene.Add("Door"), wayIn = Scene.Add("Way in");
        WorldAnchorRegistry.Register("door", door);
        WorldAnchorRegistry.Register("way in", wayIn);
        Play(new FTUEStepDefinition
        {
            CompletionEvent = _a,
            WorldAnchorId = "way in",
            ArrowAnchorId = "door",
            ShowWorldArrow = true,
            ShowNavigationPath = true,
        });
        Seconds(1);

        // With no arrow in the scene its target reads as null, so a missing arrow fails the
        // comparison too.
        var shown = (Scene.Find<WorldArrowView>()?.Target, Scene.Find<NavigationPathActivator>()!.PlayerNavigator.Target);
        Assert.Equal((door, wayIn), shown);
    }

    [Fact]
    public void A_step_switches_a_panel_off_while_it_runs_and_hands_its_path_on_without_a_gap()
    {
        SceneObject shop = Place(new FTUEPanelAnchor { PanelId = "shop" }).Owner, far = Scene.Add("Far");
        WorldAnchorRegistry.Register("near", Scene.Add("Near"));
        WorldAnchorRegistry.Register("far", far);
        // The second step's popup is held back for a second, but the path must not wait for it.
        Play(
            new() { CompletionEvent = _a, WorldAnchorId = "near", ShowNavigationPath = true, DisablePanelId = "shop" },
            new() { StepId = "on", CompletionEvent = _b, WorldAnchorId = "far", ShowNavigationPath = true, PopupStartDelay = 1 });
        RuntimeSplineNavigator path = Scene.Find<NavigationPathActivator>()!.PlayerNavigator;
        Assert.False(shop.Active);

        _a.Publish();
        // Also stops as soon as the path is switched off, so that even a short gap ends the wait
        // and fails the assertion below.
        Until(() => Asked == "on" || !path.Enabled);

        Assert.Equal((true, true, far), (shop.Active, path.Enabled, path.Target));
    }

    private void Play(params FTUEStepDefinition[] steps)
    {
        Blocks.Ground();
        // The popup and the renderers are built and added before the bootstrap that refers to
        // them.
        PlayerStage.Load(root =>
        {
            EconomyScene.Build(root);
            _popup = InstructionPopup.Build();
            root.AddChild(_popup.Owner);
            root.Add(new FTUEBootstrap
            {
                FlowDefinition = new() { Id = Flow, Steps = steps },
                UiRenderer = root.Add(new FTUEUIRenderer { PopupView = _popup, HandPointerPrefab = Pointers.Hand }),
                WorldRenderer = root.Add(new FTUEWorldRenderer { ArrowPrefab = Pointers.Arrow }),
                CameraRenderer = root.Add(new FTUECameraRenderer()),
            });
        });
        Frames(5);
        // A camera still switching or blending would disturb what the tests look at. The pattern
        // does not match null either, so a missing manager or brain camera counts as not ready.
        Until(() => ServiceLocator.Get<ICameraManager>() is { IsSwitchingCamera: false, BrainCamera.IsBlending: false });
        Frames(2);
    }
}
