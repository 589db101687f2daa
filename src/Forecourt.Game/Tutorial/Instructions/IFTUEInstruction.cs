/*
 * Describes what the tutorial shows as plain records that do no drawing themselves. Code such as
 * GreetCustomerListener builds a record and hands it to a renderer's Show, and later names the
 * same instruction id to Hide. Each record type fixes its own channel, so a caller chooses the
 * channel by choosing the type.
 */
using Forecourt.Game.Tutorial.Definitions;

namespace Forecourt.Game.Tutorial.Instructions;

public enum FTUEInstructionChannel { UI, World, Camera }

/// <summary>One thing that the tutorial shows. Its channel names the renderer that draws it.</summary>
public interface IFTUEInstruction
{
    /// <summary>
    /// Serves as the handle for taking the instruction down again, so whoever shows one must keep
    /// its id for the later Hide.
    /// </summary>
    string InstructionId { get; }
    FTUEInstructionChannel Channel { get; }
}

/// <summary>The instructions that a step or sub-step shows together.</summary>
public sealed record FTUEInstructionSet(string StepId, params IReadOnlyList<IFTUEInstruction> Instructions);

public sealed record UIPopupInstruction(
    string InstructionId, string InstructionText, FTUEPopupStepType StepType, Sprite? StepImage, int CounterTotal)
    : IFTUEInstruction
{
    public FTUEInstructionChannel Channel => FTUEInstructionChannel.UI;
}

public sealed record UIHandPointerInstruction(
    string InstructionId, string UiTargetId, HandPointerAnimation Animation, Vector2 Offset = default) : IFTUEInstruction
{
    public FTUEInstructionChannel Channel => FTUEInstructionChannel.UI;
}

public sealed record UIStaticPanelInstruction(string InstructionId, string PanelId) : IFTUEInstruction
{
    public FTUEInstructionChannel Channel => FTUEInstructionChannel.UI;
}

/// <summary>
/// Offset counts from Target, not from the ground: GreetCustomerListener targets a point 1.4 above
/// the buyer's feet and passes 2.5 - 1.4 = 1.1, which leaves the arrow 2.5 above the feet.
/// </summary>
public sealed record WorldArrowInstruction(
    string InstructionId, SceneObject? Target, Vector3 Offset, bool FollowTarget, float Scale) : IFTUEInstruction
{
    public FTUEInstructionChannel Channel => FTUEInstructionChannel.World;
}

public sealed record NavigationPathInstruction(string InstructionId, SceneObject? Target) : IFTUEInstruction
{
    public FTUEInstructionChannel Channel => FTUEInstructionChannel.World;
}

public sealed record CameraFocusInstruction(string InstructionId, SceneObject? FocusTarget, float BlendTime) : IFTUEInstruction
{
    public FTUEInstructionChannel Channel => FTUEInstructionChannel.Camera;
}
