using Forecourt.Game.Player.Control;

namespace Forecourt.Game.Player.Driving;

/// <summary>Smooths the player's steering and throttle, hands them to the car, and lets the player out.</summary>
public sealed class InputManagerQdx : Component
{
    private const float PressRate = 15, CentringRate = 25;

    private int _enteredInFrame;

    public required DrivloVehicleController Car { get; init; }

    public float SteerInput { get; private set; }
    public float AccelerationInput { get; private set; }
    public float HandbrakeInput { get; private set; }

    protected override void OnEnable() => _enteredInFrame = Time.Frame;

    protected override void OnUpdate()
    {
        if (!Car.IsControlled)
            return;

        var raw = QdxInputActions.Read();
        AccelerationInput = raw.Accelerate == 0 ? 0 : Lerp(AccelerationInput, raw.Accelerate, Time.Delta * PressRate);
        SteerInput = Lerp(SteerInput, raw.Steer, Time.Delta * (raw.Steer == 0 ? CentringRate : PressRate));
        HandbrakeInput = raw.Handbrake ? 1 : 0;
        Car.ProvideInputs(AccelerationInput, SteerInput, HandbrakeInput);

        // The same key gets in and out, and a quick tap is still fresh in the frame that it got in.
        if (raw.ExitVehicle && Time.Frame != _enteredInFrame)
            PlayerControlManager.Instance?.ExitVehicle();
    }
}
