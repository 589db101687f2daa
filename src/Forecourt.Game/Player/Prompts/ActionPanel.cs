/*
 * Makes the on-screen action button match a hover state and an interaction type, and turns the
 * throw button's up event into a drop. ChangeActionButtonAppearance does the first in one pass:
 * rings, then icon, then the kind of press the button gives. The throw button starts hidden and
 * shows only when other code sets EnableThrowAction through the service registered in OnWake. What
 * is carried is read from the hold controller, not kept here.
 */
using Forecourt.Game.Core.Services;
using Forecourt.Game.Core.Ui.Panels;
using Forecourt.Game.Player.Holding;
using Forecourt.Game.Player.Interaction;
using Forecourt.Game.Player.Touch;
using Forecourt.Game.Workshop.Tools;

namespace Forecourt.Game.Player.Prompts;

public interface IActionPanel
{
    /// <summary>Shows or hides the throw button.</summary>
    bool EnableThrowAction { set; }
}

/// <summary>The action button, whose rings, icon and press follow what is hovered, and the throw button beside it.</summary>
public sealed class ActionPanel : UIPanelBaseHandler, IActionPanel
{
    public required Image ActionButtonOutline { get; init; }
    public required Image ActionButtonOutline2 { get; init; }
    public required Image ActionButtonIcon { get; init; }
    /// <summary>
    /// A type with no entry leaves the icon's sprite and alpha as they last were.
    /// </summary>
    public required IReadOnlyDictionary<InteractionType, Sprite> ActionButtonIcons { get; init; }
    public required UIVirtualActionButton InteractionButton { get; init; }
    public required UIVirtualActionButton ThrowButton { get; init; }
    public Color Outline1InteractableColor { get; init; } = Color.Green;
    public Color Outline2InteractableColor { get; init; } = Color.Green;
    public Color Outline1NotInteractableColor { get; init; } = Color.Red;
    public Color Outline2NotInteractableColor { get; init; } = Color.Red;
    public float Outline1Alpha { get; init; } = 0.75f;
    public float Outline2Alpha { get; init; } = 0.25f;
    public float IconAlphaWhenNone { get; init; } = 0.75f;
    public float IconAlphaWhenActive { get; init; } = 1;

    public bool EnableThrowAction { set => ThrowButton.Owner.Active = value; }

    // Fetched on first use: an overlay can reset the button before this panel has started.
    private IPlayerHoldController Hands => field ??= ServiceLocator.Get<IPlayerHoldController>();

    public void ChangeActionButtonAppearance(ActionButtonState state, InteractionType iconType)
    {
        bool hovering = state != ActionButtonState.None;
        ActionButtonOutline.Enabled = ActionButtonOutline2.Enabled = hovering;
        if (hovering)
        {
            var (inner, outer) = state == ActionButtonState.Interactable
                ? (Outline1InteractableColor, Outline2InteractableColor)
                : (Outline1NotInteractableColor, Outline2NotInteractableColor);
            // Replaces the alpha of the configured colour, so a ring's opacity is set by its alpha
            // property alone: 0.75 and 0.25 by default.
            ActionButtonOutline.Color = inner with { A = Outline1Alpha };
            ActionButtonOutline2.Color = outer with { A = Outline2Alpha };
        }

        if (ActionButtonIcons.TryGetValue(iconType, out Sprite? icon))
            (ActionButtonIcon.Sprite, ActionButtonIcon.Alpha) = (icon, hovering ? IconAlphaWhenActive : IconAlphaWhenNone);

        ActionButtonType press = iconType == InteractionType.DetailingTool ? ActionButtonType.Tool : ActionButtonType.Normal;
        InteractionButton.ChangeState(press);
        // The joystick's action button has to give the same kind of press, but only while a tool
        // is carried; with a part or empty hands its service is not looked up.
        if (Hands.CurrentHoldable is { HoldableType: HoldableType.Tool })
            ServiceLocator.Get<IJoystickActionControl>().ActionControlBtn.ChangeState(press);
    }

    protected override void OnWake()
    {
        ServiceLocator.Register<IActionPanel>(this);
        EnableThrowAction = false;
    }

    protected override void OnStart()
    {
        ChangeActionButtonAppearance(ActionButtonState.None, InteractionType.Normal);
        // Emptied first, so that the drop is the only listener left once this method has run.
        ThrowButton.ButtonStateOutputEventUP.RemoveListeners();
        // Null drops whatever is carried at that moment, so the listener need not be renewed when
        // the item changes; with empty hands nothing happens.
        ThrowButton.ButtonStateOutputEventUP.AddListener(() => Hands.Drop(null));
    }
}
