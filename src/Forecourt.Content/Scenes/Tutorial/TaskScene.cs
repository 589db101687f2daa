using Forecourt.Content.Screens;
using Forecourt.Content.Screens.Tutorial;
using Forecourt.Game.Core.Ui.Hud;
using Forecourt.Game.Tutorial.Rendering;
using Forecourt.Game.Tutorial.Tasks;

namespace Forecourt.Content.Scenes.Tutorial;

/// <summary>The endless tasks that follow the tutorial, and their card on the HUD.</summary>
public static class TaskScene
{
    public static TaskBootstrap Build(SceneObject root, ScreenStack screens, TaskFlowDefinition flow)
    {
        UIPopupView card = InstructionPopup.Build();

        // With the tutorial's card, so that it too makes way for the level-up and the haggling.
        screens.Region(HUDPanelType.FTUE).AddChild(card.Owner);

        SceneObject tasks = root.AddChild("Tasks");
        tasks.Add(new DrivingDistanceTracker());
        return tasks.Add(new TaskBootstrap
        {
            FlowDefinition = flow,
            PopupController = tasks.Add(new TaskPopupController { PopupView = card }),
            Tracker = tasks.Add(new TaskTracker()),
        });
    }
}
