/*
 * Adds developer commands that skip a step, jump to one, finish the tutorial or reset it. Skipping
 * goes through _flowRunner, and ForceActivateListeners then makes the scene's components catch up
 * for the chosen step ids. Finishing also saves the full count and lifts what may still hold the
 * player back, such as blocked interactions, overlays and controls. Resetting clears the
 * preferences and reloads the scene, so that the flow starts over from them.
 */
using Forecourt.Game.Core.DevTools;
using Forecourt.Game.Core.Progression;
using Forecourt.Game.Core.Services;
using Forecourt.Game.Core.Ui.Hud;
using Forecourt.Game.Dealership.Market;
using Forecourt.Game.Dealership.Opening;
using Forecourt.Game.Player.Control;
using Forecourt.Game.Player.Interaction;
using Forecourt.Game.Tutorial.Switches;

namespace Forecourt.Game.Tutorial.Flow;

public sealed partial class FTUEBootstrap
{
    public void CheatJumpToStep(int index) => _flowRunner?.JumpToStepAsync(index, _lifetime.Token).Forget();

    [DevTool(TabType.FTUE, "Skip Step", FieldType.Button)]
    public void CheatSkipCurrentStep()
    {
        if (CurrentStep is not { } step)
            return;

        // CurrentStep is null unless the runner is running, so _flowRunner exists here. The step
        // itself is left on the next tick.
        _flowRunner!.ForceSkipCurrentStep();
        ForceActivateListeners(stepId => stepId == step.StepId);
    }

    [DevTool(TabType.FTUE, "Skip All FTUE", FieldType.Button)]
    public void CheatCompleteAll()
    {
        if (IsFlowDone)
            return;

        _flowRunner?.CompleteFlowAsync(_lifetime.Token).Forget();
        // The runner saves through OnStepCompleted, which is raised only if a step was running.
        // Saving here covers a flow that has not begun.
        Progress.Save(StepCount);
        OnProgressChanged?.Invoke();
        ForceActivateListeners(_ => true);
        Scene.FindAll<FTUEInteractableUnlocker>().ForEach(unlocker => unlocker.Unlock());

        IPlayerInteractionSystem interaction = ServiceLocator.Get<IPlayerInteractionSystem>();
        interaction.PauseInteraction = false;
        interaction.ClearAllBlockedTypes();
        StoreOpeningCutscene.MarkAsPlayed();
        ServiceLocator.Get<IUIManager>().UnregisterAllOverlays();
        ControlSwitch.SwitchControls(true);
        ServiceLocator.Get<PlayerProgression>().AllStepSkipLevelUp();
        ICarMarketHandler market = ServiceLocator.Get<ICarMarketHandler>();
        market.Clear();
        market.Refresh();
    }

    public void CheatResetAll()
    {
        ClearAll();
        Scene.Load(Scene.Index);
    }

    /// <summary>Switches on what the chosen steps would have switched on.</summary>
    private static void ForceActivateListeners(Func<string, bool> isChosen)
    {
        foreach (var activator in Scene.FindAll<FTUEStepCompleteActivator>().Where(found => isChosen(found.StepId)))
            activator.ActivateTargets();
        foreach (var skippable in Scene.FindAll<IFTUECheatSkippable>().Where(found => isChosen(found.FTUEStepId)))
            skippable.OnFTUEStepCheatSkipped();
    }
}
