/*
 * Shows by outline and toast whether the cube is ready, and logs each use.
 * CubePreparingForInteract, set from outside, decides the hover's look and is half of CanInteract.
 */
using Forecourt.Game.Player.Interaction;
using Forecourt.Game.Player.Prompts;

namespace Forecourt.Spare.Player;

/// <summary>The smallest usable object.</summary>
public sealed class CubeInteract : BaseInteractive
{
    public bool CubePreparingForInteract { get; set; }

    public override bool CanInteract => base.CanInteract && CubePreparingForInteract;

    public override void OnHoverEnter()
    {
        SwitchOutLine(true);
        SwitchOutlineColor(CubePreparingForInteract ? OutlineType.Green : OutlineType.Red);
        if (CubePreparingForInteract)
            UpdateToast(ToastType.Message, "Cube is ready for Interact", isWrong: false);
        else
            UpdateToast(ToastType.Warning, "Cube is not ready for Interact", isWrong: true);
    }

    /// <summary>
    /// CanInteract is tested here too, so a call that comes too early logs a refusal instead.
    /// </summary>
    public override void OnInteract() => Log.Info(CanInteract ? "Interacting with Cube" : "Interaction not ready");
}
