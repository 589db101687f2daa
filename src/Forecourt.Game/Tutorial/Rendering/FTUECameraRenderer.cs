using Forecourt.Game.Core.Services;
using Forecourt.Game.Player.Walker;
using Forecourt.Game.Tutorial.Instructions;

namespace Forecourt.Game.Tutorial.Rendering;

/// <summary>Turns the walking player's view towards a target, once for each showing.</summary>
public sealed class FTUECameraRenderer : Component, IFTUECameraRenderer
{
    private readonly HashSet<string> _active = [];

    public void Show(IFTUEInstruction instruction)
    {
        if (instruction is not CameraFocusInstruction focus || !_active.Add(focus.InstructionId) || !focus.FocusTarget.Exists())
            return;

        // A turn ends by giving the walker its controls, which a driver or an open panel must not get.
        IPlayerController walker = ServiceLocator.Get<IPlayerController>();
        if (walker is not FirstPersonController { IsControlsActive: false })
            walker.RotateTowardTarget(focus.FocusTarget, focus.BlendTime);
    }

    public void Hide(string instructionId) => _active.Remove(instructionId);

    protected override void OnWake() => ServiceLocator.Register<IFTUECameraRenderer>(this);
}
