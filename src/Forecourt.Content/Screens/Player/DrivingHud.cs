/*
 * Builds the driver's touch controls under one hidden root and binds them to a DrivingControls
 * component on that root. Touches on the stick, the handbrake and the exit button all end in that
 * component.
 */
using Forecourt.Content.Screens.Kit;
using Forecourt.Game.Player.Driving;
using Forecourt.Game.Player.Keys;
using Forecourt.Game.Player.Touch;
using static Forecourt.Content.Screens.Kit.Widgets;

namespace Forecourt.Content.Screens.Player;

/// <summary>What the driver sees: a stick, the handbrake and the way out.</summary>
public sealed class DrivingHud
{
    public DrivingHud()
    {
        UIVirtualTouchZone stick = Sticks.Stick("Driving stick", out UiGroup picture);
        UiRect handbrake = ActionButtons.Face(Icons.Brake, 104, Key.Space, out _).CentredOn(Anchor.BottomRight, -370, 120);
        ExitButton = ActionButtons.Face(Icons.Exit, 140, Key.E, out _).Named("Get out").CentredOn(Anchor.BottomRight, -170, 170);
        Root = Holder("Driving controls", stick.ContainerRect, handbrake, ExitButton).Stretch().Hidden();
        StickPicture = picture;

        // Asked again at each call, so keys stop acting while any InputBlocker is present or while
        // the stick would not take a touch, and both ways of driving are held back together.
        DrivingControls controls = Root.Add(new DrivingControls
        {
            KeysAct = () => !InputBlocker.Any && UiInput.WouldTakeTouch(stick.Owner),
        });
        stick.TouchZoneOutputEvent.Bind(controls.SetStick);
        ExitButton.Add(new UIVirtualActionButton()).PointerDownAction.Bind(controls.PressExit);
        UIVirtualActionButton lever = handbrake.Add(new UIVirtualActionButton());
        // The handbrake is held: pressing sets it and letting go releases it, so both bindings are
        // needed. Leaving the car needs the press alone.
        lever.PointerDownAction.Bind(() => controls.SetHandbrake(true));
        lever.PointerUpAction.Bind(() => controls.SetHandbrake(false));
    }

    public UiRect Root { get; }
    public UiRect ExitButton { get; }
    public UiGroup StickPicture { get; }
}
