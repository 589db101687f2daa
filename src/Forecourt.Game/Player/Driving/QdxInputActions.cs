namespace Forecourt.Game.Player.Driving;

/// <summary>The four driving actions in one frame, from the keys and the on-screen controls together.</summary>
public readonly record struct QdxInputActions(float Steer, float Accelerate, bool Handbrake, bool ExitVehicle)
{
    public static QdxInputActions Read()
    {
        DrivingControls? screen = DrivingControls.Shown;
        QdxInputActions keys = screen?.KeysAct() == false ? default : ReadKeys();
        return screen is null ? keys : new(
            Clamp(keys.Steer + screen.Stick.X, -1f, 1f),
            Clamp(keys.Accelerate + screen.Stick.Y, -1f, 1f),
            keys.Handbrake || screen.Handbrake,
            keys.ExitVehicle || screen.ExitWasPressed);
    }

    private static QdxInputActions ReadKeys() => new(
        Either(Key.D, Key.Right) - Either(Key.A, Key.Left),
        Either(Key.W, Key.Up) - Either(Key.S, Key.Down),
        Keyboard.IsHeld(Key.Space),
        Keyboard.WasPressed(Key.E));

    private static float Either(Key letter, Key arrow) => Keyboard.IsHeld(letter) || Keyboard.IsHeld(arrow) ? 1 : 0;
}
