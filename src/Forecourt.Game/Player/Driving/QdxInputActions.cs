/*
 * Reads the keyboard and any on-screen controls shown into one value: axes are summed and clamped,
 * and a button counts if either source has it.
 */
namespace Forecourt.Game.Player.Driving;

/// <summary>The four driving actions in one frame, from the keys and the on-screen controls together.</summary>
public readonly record struct QdxInputActions(float Steer, float Accelerate, bool Handbrake, bool ExitVehicle)
{
    public static QdxInputActions Read()
    {
        DrivingControls? screen = DrivingControls.Shown;
        // With no screen controls the comparison sees null, not false, so the keys still count.
        QdxInputActions keys = screen?.KeysAct() == false ? default : ReadKeys();
        return screen is null ? keys : new(
            Clamp(keys.Steer + screen.Stick.X, -1f, 1f),
            Clamp(keys.Accelerate + screen.Stick.Y, -1f, 1f),
            keys.Handbrake || screen.Handbrake,
            keys.ExitVehicle || screen.ExitWasPressed);
    }

    private static QdxInputActions ReadKeys() =>
        new(Keyboard.Steering.X, Keyboard.Steering.Y, Keyboard.IsHeld(Key.Space), Keyboard.WasPressed(Key.E));
}
