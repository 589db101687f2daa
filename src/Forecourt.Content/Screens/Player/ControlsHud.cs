/*
 * Builds the walking and driving controls once, in the constructor, and hands every part to the
 * component that runs it. The stick and the two look receivers come first, for AddSticks and
 * AddActions bind to them. CursorCapture and KeyboardAndMouse come last, as they are given what
 * the earlier steps made. Pictures go on the HUD's regions, while most of the components that
 * steer them go on the services object.
 */
using Forecourt.Content.Screens.Kit;
using Forecourt.Content.Screens.Status;
using Forecourt.Game.Core.Ui.Counters;
using Forecourt.Game.Core.Ui.Hud;
using Forecourt.Game.Player.Control;
using Forecourt.Game.Player.Keys;
using Forecourt.Game.Player.Prompts;
using Forecourt.Game.Player.Touch;
using Forecourt.Game.Player.Views;
using Forecourt.Game.Player.Walker;
using static Forecourt.Content.Screens.Kit.Widgets;

namespace Forecourt.Content.Screens.Player;

/// <summary>Lays out the walking and driving controls, and wires them and their keys to the player.</summary>
public sealed class ControlsHud
{
    private readonly UIVirtualTouchZone _moveStick;
    private readonly UIVirtualLookTouchZone _lookZone = Sticks.LookZone();
    private readonly UICanvasControllerInput _walkerInput;
    /// <summary>
    /// Filled by TabHint and shared with CursorCapture as the same list. AddSticks calls TabHint
    /// twice, so it ends with two labels, one for walking and one for driving.
    /// </summary>
    private readonly List<Label> _tabWords = [];

    /// <param name="services">An object that stays active while the HUD's canvases are switched off.</param>
    public ControlsHud(ScreenStack screens, SceneObject services, FirstPersonController walker, CameraManager cameras)
    {
        // The field initialisers, Actions and Driving among them, have run before this line, so
        // the steps below can use them at once.
        _moveStick = Sticks.Stick("Movement stick", out UiGroup stickPicture);
        _walkerInput = services.Add(new UICanvasControllerInput());
        CarLook = services.Add(new LookInputAdapter());

        UiRect movement = screens.Region(HUDPanelType.MovementControls);
        AddSticks(movement);
        AddActions(screens, services);

        CursorCapture cursor = services.Add(new CursorCapture
        {
            MovementControls = movement.Get<UiGroup>(),
            Relay = walker.Owner.Get<TrailheadInputs>(),
            Sticks = [stickPicture, Driving.StickPicture],
            TabWords = _tabWords,
        });
        services.Add(new KeyboardAndMouse
        {
            Cursor = cursor,
            Cameras = cameras,
            Walker = _walkerInput,
            CarLook = CarLook,
            MoveStick = _moveStick.Owner,
            LookZone = _lookZone.Owner,
            JumpButton = Actions.Jump.Owner,
            ThrowButton = Actions.Throw.Owner,
            ActionButtons = [Actions.Use.Owner, Actions.Tool.ActionControlBtn.Owner],
        });
    }

    /// <summary>
    /// One set of buttons for the life of the HUD: AddActions puts its root on screen, and
    /// KeyboardAndMouse gets the owners of the same buttons, so keys and touches meet on one
    /// object.
    /// </summary>
    public ActionButtons Actions { get; } = new();
    public DrivingHud Driving { get; } = new();
    public LookInputAdapter CarLook { get; }
    public UiRect WalkingControls { get; } = Holder("Walking controls").Stretch();

    /// <summary>The middle of the view, shown while on foot.</summary>
    public UiRect Crosshair { get; } = Holder("Aim").CentredOn(Anchor.Centre);

    /// <summary>The plain mark in it, which a gun's sight replaces.</summary>
    public UiRect CrosshairDot { get; } = Holder("Dot");

    /// <summary>What is under the crosshair.</summary>
    public ToastView Toast { get; private set; } = null!;

    /// <summary>
    /// Shared by both rows of hints, which can stand in the same corner because walking and driving
    /// controls sit under separate roots.
    /// </summary>
    private static UiRect Hints(params ReadOnlySpan<UiRect> hints) => Row(28, hints).Pin(Anchor.BottomLeft, Theme.Margin, 24);

    /// <summary>
    /// Makes a fresh label at each call and records it, so that the word beside Tab can be changed
    /// in both rows together. A Tab hint made without this method would keep its first word.
    /// </summary>
    private UiRect TabHint()
    {
        UiRect hint = KeyHint("Tab", CursorCapture.FreeWord, out Label words);
        _tabWords.Add(words);
        return hint;
    }

    private void AddSticks(UiRect region)
    {
        WalkingControls.With(
            _moveStick.ContainerRect, Hints(KeyHint("WASD", "Walk"), KeyHint("Shift", "Run"), TabHint()));
        Driving.Root.With(Hints(KeyHint("W S", "Drive"), KeyHint("A D", "Steer"), TabHint()));

        // A group of its own inside the region's, as two components write these alphas.
        UiRect panel = Holder("Touch controls", _lookZone.ContainerRect, WalkingControls, Driving.Root)
            .Stretch()
            .Grouped(out UiGroup group);
        panel.Add(new ControlsPanel());
        panel.Add(new ControlsPanelManager
        {
            ControlCanvasGroup = group,
            MoveArea = _moveStick.Owner,
            LookArea = _lookZone.Owner,
        });
        region.AddChild(panel);

        // Only the walking stick is bound here. The driving stick is bound to its own controls in
        // DrivingHud.
        _moveStick.TouchZoneOutputEvent.Bind(_walkerInput.VirtualMoveInput);
        // Both look controls feed both receivers, so a drag reaches the walker's input and the
        // car's alike. The cast gives the collection expression the type it needs, as its two
        // elements are declared as different ones.
        foreach (VirtualLook look in (VirtualLook[])[_lookZone, Actions.Tool.ActionCamControlJoystick])
        {
            look.TouchZoneOutputEvent.Bind(_walkerInput.VirtualLookInput);
            look.TouchZoneOutputEvent.Bind(CarLook.ReceiveLook);
        }
    }

    private void AddActions(ScreenStack screens, SceneObject services)
    {
        // Again a group inside the region's group: ActionPanelManager gets this one, and the
        // region's own is left to the fade manager.
        UiRect onFoot = Holder("On foot", Actions.Root).Stretch().Grouped(out UiGroup group);
        screens.Region(HUDPanelType.ActionControls).AddChild(onFoot);
        onFoot.Add(new ActionPanelManager
        {
            UiCanvasControllerInput = _walkerInput,
            ActionCanvasGroup = group,
            InteractionButton = Actions.Use,
            JumpButton = Actions.Jump,
        });

        // Three layers, each with its own user: the whole Crosshair is switched with the walker's
        // UI, CrosshairDot can be swapped for a gun's sight, and the mark inside goes to
        // InteractionUIHandler.
        Crosshair.With(CrosshairDot.With(AimingHud.Crosshair(out Image mark)));
        DigitalSpeedUI speedometer = Speedometer.Build();
        // Starts hidden, as the game's UI starts on foot; UIControlManager holds it as the
        // counterpart of the two walking parts.
        UiRect dashboard = Holder("Dashboard", (UiRect)speedometer.Owner).Stretch().Hidden();
        screens.Region(HUDPanelType.ActionControls).AddChild(Crosshair);
        screens.Region(HUDPanelType.OverHUD).AddChild(dashboard);
        services.Add(new UIControlManager
        {
            CharacterUI = [onFoot, Crosshair],
            VehicleUI = dashboard,
            SpeedometerWidget = speedometer,
        });

        // Sits straight on the Toast canvas and not in a region, so no region's fading touches it.
        // Until this line the property is null, but it is set before the constructor returns.
        Toast = AimingHud.Toast();
        screens.Toast.AddChild(Toast.Owner);
        services.Add(new InteractionUIHandler { Crosshair = mark, Tooltip = Toast, ActionPanel = Actions.Panel });
    }
}
