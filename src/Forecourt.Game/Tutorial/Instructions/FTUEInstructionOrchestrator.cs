/*
 * Puts instructions on screen through the UI, world and camera renderers, and takes them off again
 * by step. Show files each id under its step and sends the instruction on by channel;
 * HideInstruction removes one, and Clear removes the rest for that step. RetainOnNextClear must be
 * called before the Clear it is to affect. Popup updates and the tick go straight to the UI
 * renderer and leave the record alone.
 */
using Forecourt.Game.Tutorial.Rendering;

namespace Forecourt.Game.Tutorial.Instructions;

public interface IFTUEInstructionOrchestrator
{
    void Show(FTUEInstructionSet instructions);
    void HideInstruction(string stepId, string instructionId);

    /// <summary>Hides everything that a step has shown, except what is retained.</summary>
    void Clear(string stepId);

    /// <summary>Leaves an instruction on screen for the next step to take over.</summary>
    void RetainOnNextClear(string instructionId);

    void UpdateProgress(string instructionId, float normalized);
    void UpdateCounter(string instructionId, int current, int total);
    void UpdatePopup(string instructionId, string text, Sprite? image);
    void ShowCompletionTick(string instructionId);
}

/// <summary>Sends each instruction to its renderer, and remembers which step showed it.</summary>
public sealed class FTUEInstructionOrchestrator(IFTUEUIRenderer ui, IFTUEWorldRenderer world, IFTUECameraRenderer camera)
    : IFTUEInstructionOrchestrator
{
    private readonly Dictionary<string, List<string>> _instructionIdsByStep = [];
    /// <summary>
    /// These ids are spared by one Clear, which then empties the set.
    /// </summary>
    private readonly HashSet<string> _retainedIds = [];

    public void Show(FTUEInstructionSet instructions)
    {
        // A step may show several sets, such as a panel, a camera focus and its pointers, and they
        // share one list.
        _instructionIdsByStep.TryAdd(instructions.StepId, []);
        foreach (IFTUEInstruction instruction in instructions.Instructions)
        {
            _instructionIdsByStep[instructions.StepId].Add(instruction.InstructionId);
            RendererOf(instruction.Channel)?.Show(instruction);
        }
    }

    public void HideInstruction(string stepId, string instructionId)
    {
        if (!_instructionIdsByStep.TryGetValue(stepId, out List<string>? shown))
            return;

        Hide(instructionId);
        shown.Remove(instructionId);
    }

    public void Clear(string stepId)
    {
        // A step with nothing on record returns before the retained ids are emptied, so clearing
        // unused sub-steps first does not spend the retention.
        if (!_instructionIdsByStep.Remove(stepId, out List<string>? shown))
            return;

        // A spared id loses its owner here, and the next step takes it over by showing the same
        // id.
        foreach (string id in shown.Where(id => !_retainedIds.Contains(id)))
            Hide(id);
        _retainedIds.Clear();
    }

    public void RetainOnNextClear(string instructionId) => _retainedIds.Add(instructionId);

    public void UpdateProgress(string instructionId, float normalized) => ui.UpdatePopupProgress(instructionId, normalized);

    public void UpdateCounter(string instructionId, int current, int total) =>
        ui.UpdatePopupCounter(instructionId, current, total);

    public void UpdatePopup(string instructionId, string text, Sprite? image) => ui.UpdatePopupText(instructionId, text, image);

    public void ShowCompletionTick(string instructionId) => ui.ShowPopupTick(instructionId);

    private IFTUERenderer? RendererOf(FTUEInstructionChannel channel) => channel switch
    {
        FTUEInstructionChannel.UI => ui,
        FTUEInstructionChannel.World => world,
        FTUEInstructionChannel.Camera => camera,
        _ => null,
    };

    /// <summary>
    /// Ids are recorded without their channel, so all three renderers are asked.
    /// </summary>
    private void Hide(string instructionId)
    {
        ui.Hide(instructionId);
        world.Hide(instructionId);
        camera.Hide(instructionId);
    }
}
