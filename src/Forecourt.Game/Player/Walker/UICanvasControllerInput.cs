using Forecourt.Game.Core.Services;

namespace Forecourt.Game.Player.Walker;

/// <summary>What the on-screen controls and their keys are wired to: passes their values to the walker.</summary>
public sealed class UICanvasControllerInput : Component
{
    // Fetched on first use: the controls send zeros when a panel opens, which can be before any start step.
    private TrailheadInputs Relay => field ??= ServiceLocator.Get<IPlayerInputData>().GetTrailheadInputs();

    public void VirtualMoveInput(Vector2 direction) => Relay.Move = direction;

    public void VirtualLookInput(Vector2 direction) => Relay.Look = direction;

    public void VirtualJumpInput(bool pressed) => Relay.Jump = pressed;

    public void VirtualSprintInput(bool pressed) => Relay.Sprint = pressed;
}
