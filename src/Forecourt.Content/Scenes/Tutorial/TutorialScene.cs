/*
 * Puts the tutorial together and ties it to the screens, player, sale lots and gate, which the
 * caller has built already. Build makes the popup and opening panels, then the bootstrap with its
 * three renderers, and after that hands event ids to objects outside the tutorial. Helpers add the
 * anchors, input trackers, briefcase and closed market. Most of these parts know each other only
 * by event and anchor ids, so an id has to be spelled alike wherever it is used. The guard and the
 * signpost need the bootstrap itself and so come last.
 */
using Forecourt.Content.Art.Site.Fixtures;
using Forecourt.Content.Scenes.Dealership;
using Forecourt.Content.Scenes.Site;
using Forecourt.Content.Screens;
using Forecourt.Content.Screens.Kit;
using Forecourt.Content.Screens.Player;
using Forecourt.Content.Screens.Tutorial;
using Forecourt.Content.Templates;
using Forecourt.Content.Templates.Player;
using Forecourt.Content.Templates.Tutorial;
using Forecourt.Game.Core.Stage;
using Forecourt.Game.Core.Ui.Effects;
using Forecourt.Game.Core.Ui.Hud;
using Forecourt.Game.Tutorial.Anchors;
using Forecourt.Game.Tutorial.Flow;
using Forecourt.Game.Tutorial.Listeners.Trade;
using Forecourt.Game.Tutorial.Rendering;
using Forecourt.Game.Tutorial.Switches;
using Forecourt.Game.Tutorial.Trackers;
using static Forecourt.Content.Data.TutorialData;
using static Forecourt.Content.Screens.Kit.Widgets;

namespace Forecourt.Content.Scenes.Tutorial;

/// <summary>The tutorial: its flow, what draws it, and what it switches in the rest of the scene.</summary>
public static class TutorialScene
{
    /// <summary>
    /// Besides adding its own objects, this writes into what it is given: the player's control and
    /// map, the gate's listener and the lots' root. It therefore has to run after those scenes are
    /// built, and once for each set of them.
    /// </summary>
    public static FTUEBootstrap Build(
        SceneObject root, ScreenStack screens, PlayerScene player, StatusScene status, SaleLotScene lots, GateScene gate)
    {
        SceneObject tutorial = root.AddChild("Tutorial");
        UIPopupView popup = InstructionPopup.Build();
        screens.Region(HUDPanelType.FTUE).AddChild(popup.Owner);
        OpeningPanels.Look(screens.Tutorial);
        OpeningPanels.Move(screens.Tutorial);
        // Of the three opening panels only the story is given an event here. The lessons in
        // looking and moving are reported by the input tracker in AddTrackers.
        OpeningPanels.Story(screens.Tutorial, Event("narrativePanelClosed"));
        // Add gives back the component it is passed, so one expression both attaches a renderer
        // and refers to it. The inner calls run first, which puts all three renderers on the
        // object before the bootstrap.
        FTUEBootstrap bootstrap = tutorial.Add(new FTUEBootstrap
        {
            FlowDefinition = Flow,
            UiRenderer = tutorial.Add(new FTUEUIRenderer { PopupView = popup, HandPointerPrefab = Pointers.Hand }),
            WorldRenderer = tutorial.Add(new FTUEWorldRenderer
            {
                ArrowPrefab = Pointers.Arrow,
                EdgeIndicatorPrefab = () => Wayfinding.EdgeIndicator(Icons.Pin, targetRadius: 3),
            }),
            CameraRenderer = tutorial.Add(new FTUECameraRenderer()),
        });

        // The same id starts the driving tracker in AddTrackers; if the two differed, accelerating
        // and steering would not be tracked.
        player.Control.CarEnteredEvent = Event("carEntered");
        gate.Listener.DealershipOpenedEvent = Event("dealershipOpened");
        lots.Root.Add(new SaleLotActivationController { StepCompleteEvent = Event("drive_to_sale_2.done") });
        AddUiAnchors(player);
        AddTrackers(tutorial);
        CloseMarket(tutorial, player.Map);
        TutorialListeners.Add(tutorial.AddChild("Listeners"), screens.Tutorial.AddChild(Holder("Proxies").Stretch()));
        // AddBriefcase runs while the guard's properties are being set, so the briefcase is in
        // place and its payout decided before the guard is attached.
        tutorial.Add(new FTUEStateGuard { Tutorial = bootstrap, Briefcase = AddBriefcase(tutorial, status.CashBurst) });
        tutorial.Add(new ClosedGateSignpost { Tutorial = bootstrap, Dealership = gate.Dealership });
        return bootstrap;
    }

    /// <summary>
    /// Each registrar sits on the very control it names, so the anchor follows that control's place
    /// on the screen. The id must match the one used where the anchor is looked up.
    /// </summary>
    private static void AddUiAnchors(PlayerScene player)
    {
        player.Hud.Actions.Use.Owner.Add(new UIAnchorRegistrar { AnchorId = "interact_button" });
        player.Hud.Driving.ExitButton.Add(new UIAnchorRegistrar { AnchorId = "exit_button" });
        player.Map.OpenButton.Add(new UIAnchorRegistrar { AnchorId = "map_button" });
        player.Map.MarketButton.Add(new UIAnchorRegistrar { AnchorId = "market_button" });
    }

    private static void AddTrackers(SceneObject tutorial)
    {
        // The object starts inactive so that looking and moving before the lesson don't count
        // towards the two seconds of use.
        SceneObject onFoot = tutorial.AddChild(new SceneObject("Walking lessons") { Active = false });
        onFoot.Add(new InputUsageTracker
        {
            LookCompletedEvent = Event("lookCompleted"),
            MoveCompletedEvent = Event("moveCompleted"),
            RequiredUsageTime = 2,
        });
        // Despite the property's name, this is given a step's enter event. The activator sits on
        // the tutorial and not on the object it wakes, which is inactive until then.
        tutorial.Add(new FTUEStepCompleteActivator { StepCompleteEvent = Event("look_around.enter"), Targets = [onFoot] });
        // This one needs no sleeping object, as it has a start event of its own.
        tutorial.Add(new VehicleInputUsageTracker
        {
            StartTrackingEvent = Event("carEntered"),
            AccelerationCompletedEvent = Event("accelerationCompleted"),
            SteerCompletedEvent = Event("steerCompleted"),
        });
    }

    private static BriefCase AddBriefcase(SceneObject tutorial, CashBurstToUI cashBurst)
    {
        BriefCase briefcase = BriefcaseTemplate.Build(Event("briefcaseCollected"), Event("briefcaseHover"));
        tutorial.AddChild(briefcase.Owner).PlacedAt(SitePlan.Briefcase);
        // The anchor is an object of its own at the same spot, so it doesn't depend on what
        // becomes of the briefcase's object.
        tutorial.AddChild("Briefcase anchor").PlacedAt(SitePlan.Briefcase)
            .Add(new WorldAnchorRegistrar { AnchorId = "briefcase" });

        // It must pay only once: so no step is named, and it is not there when the guard repeats the event after a restart.
        if (!briefcase.IsCollected)
        {
            tutorial.Add(new FTUEStepCompleteActivator { StepCompleteEvent = Event("briefcaseCollected") })
                .OnStepComplete.Bind(cashBurst.Play);
        }

        return briefcase;
    }

    /// <summary>Nothing can be bought before the first sale.</summary>
    private static void CloseMarket(SceneObject tutorial, MapScreen map)
    {
        // Until the step sell_car is done, the map can't be opened by its button and a barrier
        // stands at the entrance. One activator undoes both, so they can't get out of step. Unlike
        // the briefcase's it names its step, and doing this twice changes nothing, where paying
        // twice would.
        map.OpenButtonHolder.Active = false;
        tutorial.Add(new FTUEStepCompleteActivator
        {
            StepCompleteEvent = Event("sell_car.done"),
            StepId = "sell_car",
            Targets = [map.OpenButtonHolder],
            DeactivateTargets = [tutorial.AddChild(MarketBarrier.Build()).PlacedAt(MarketPlan.Entrance)],
        });

        // The trigger is separate from the barrier and is not among the activator's targets, so it
        // is there both before and after the market opens.
        SceneObject entrance = tutorial.AddChild(new SceneObject("Market entrance") { Layer = Layers.Volume });
        entrance.AddBox(MarketPlan.EntranceTrigger);
        entrance.Add(new FTUEPlayerProximityTrigger());
    }
}
