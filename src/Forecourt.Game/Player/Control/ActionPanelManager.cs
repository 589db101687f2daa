/*
 * Connects the jump and interaction buttons to the player's systems, and shows or hides their
 * group when ControlSwitch raises either event that concerns actions. Those subscriptions follow
 * enabling and disabling, while the button listeners are added at start, so the interaction
 * service must be registered by then.
 */
using Forecourt.Game.Core.Services;
using Forecourt.Game.Player.Interaction;
using Forecourt.Game.Player.Touch;
using Forecourt.Game.Player.Walker;

namespace Forecourt.Game.Player.Control;

/// <summary>Makes the on-screen action and jump buttons act.</summary>
public sealed class ActionPanelManager : Component
{
    public required UICanvasControllerInput UiCanvasControllerInput { get; init; }
    public required UiGroup ActionCanvasGroup { get; init; }
    public required UIVirtualActionButton InteractionButton { get; init; }
    public required Button JumpButton { get; init; }

    protected override void OnEnable()
    {
        ControlSwitch.OnActionSwitch += Show;
        ControlSwitch.OnControlAndActionSwitch += Show;
    }

    protected override void OnStart()
    {
        InteractionButton.ButtonStateOutputEventUP.AddListener(ServiceLocator.Get<IPlayerInteractionSystem>().TryInteract);
        JumpButton.OnClick.AddListener(Jump);
    }

    protected override void OnDisable()
    {
        ControlSwitch.OnActionSwitch -= Show;
        ControlSwitch.OnControlAndActionSwitch -= Show;
    }

    /// <summary>
    /// Only the alpha changes: the buttons' objects stay active and keep their listeners.
    /// </summary>
    private void Show(bool shown) => ActionCanvasGroup.Alpha = shown ? 1 : 0;

    private void Jump()
    {
        UiCanvasControllerInput.VirtualJumpInput(true);
        Tween.PunchScale(JumpButton.Owner, 0.2f, 0.3f);
    }
}
