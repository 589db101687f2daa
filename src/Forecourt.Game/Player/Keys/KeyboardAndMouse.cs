using Forecourt.Game.Core.Stage;
using Forecourt.Game.Player.Touch;
using Forecourt.Game.Player.Views;
using Forecourt.Game.Player.Walker;

namespace Forecourt.Game.Player.Keys;

/// <summary>Feeds keys and mouse to the player. A key acts only while its on-screen twin would take a touch.</summary>
public sealed class KeyboardAndMouse : Component
{
    // The walker drops look input shorter than 0.1, and one count of the mouse must still turn the view.
    private const float LeastSensitivity = 0.11f;

    private HeldButton _action = null!;
    private HeldButton _throw = null!;
    private Vector2 _move;
    private Vector2 _look;
    private bool _jump;

    public required CursorCapture Cursor { get; init; }
    public required CameraManager Cameras { get; init; }
    public required UICanvasControllerInput Walker { get; init; }
    public required LookInputAdapter CarLook { get; init; }
    public required SceneObject MoveStick { get; init; }
    public required SceneObject LookZone { get; init; }
    public required SceneObject JumpButton { get; init; }
    public required SceneObject ThrowButton { get; init; }

    /// <summary>The plain action button and the tool button, of which one shows at a time.</summary>
    public required IReadOnlyList<SceneObject> ActionButtons { get; init; }

    // Updates run in start order: read after the crosshair has found what it is on, and before the walker steps.
    protected override int StartOrder => StartOrders.Keys;

    protected override void OnWake() => (_action, _throw) = (new(ActionButtons), new([ThrowButton]));

    protected override void OnUpdate()
    {
        Walk();
        Look();
        Hold(_action, Key.E, MouseButton.Left);
        Hold(_throw, Key.Q, MouseButton.Right);
    }

    private static void Hold(HeldButton twin, Key key, MouseButton button) => twin.Update(
        wentDown: !InputBlocker.Any && (Keyboard.WasPressed(key) || (Mouse.Captured && Mouse.WasPressed(button))),
        isDown: Keyboard.IsHeld(key) || (Mouse.Captured && Mouse.IsHeld(button)));

    private bool Offers(SceneObject twin) => Cursor.InPlay && UiInput.WouldTakeTouch(twin);

    // The walker keeps the last value that it was given, and a panel zeroes it. Writing every frame while held, and zero
    // once afterwards, lets held keys outlast a panel without overwriting the on-screen controls.
    private void Walk()
    {
        bool walks = Offers(MoveStick);
        Vector2 move = walks ? Keyboard.Steering.LimitedTo(1) : Vector2.Zero;
        if (move != Vector2.Zero || _move != Vector2.Zero)
            Walker.VirtualMoveInput(_move = move);

        Walker.VirtualSprintInput(walks && (Keyboard.IsHeld(Key.LeftShift) || Keyboard.IsHeld(Key.RightShift)));

        bool jump = Keyboard.IsHeld(Key.Space) && Offers(JumpButton);
        if (jump != _jump)
            Walker.VirtualJumpInput(_jump = jump);
    }

    private void Look()
    {
        Vector2 look = Mouse.Captured && Mouse.Delta != Vector2.Zero && Cursor.Relay.CursorInputForLook && Offers(LookZone)
            ? Mouse.Delta * new Vector2(1, -1) * MathF.Max(Cameras.CamSensitivityLevel, LeastSensitivity)
            : Vector2.Zero;
        if (look != Vector2.Zero || _look != Vector2.Zero)
            Walker.VirtualLookInput(_look = look);

        // The car's camera takes a rate, as a finger gives.
        if (look != Vector2.Zero && Time.Delta > 0)
            CarLook.ReceiveLook(look / (60 * Time.Delta));
    }
}
