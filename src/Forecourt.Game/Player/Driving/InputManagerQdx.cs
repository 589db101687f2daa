using Forecourt.Game.Player.Control;
using Forecourt.Game.Workshop.Detailing;

namespace Forecourt.Game.Player.Driving;

/// <summary>Smooths the player's steering and throttle, hands them to the car, and lets the player out.</summary>
public sealed class InputManagerQdx : Component
{
    private const float PressRate = 15, CentringRate = 25;

    // Held S backs a car out at a little over a walking pace. At the full pull it was doing 30 km/h after a second and
    // a half, and W then took over a second to stop it, all that while swinging the nose the wrong way for the steering.
    private const float ReversePace = 15 / 3.6f, ReverseEasing = 3 / 3.6f;

    // Below this the car counts as standing, and a brake that was held on for it lets go.
    private const float StoodKph = 1;

    // A tap holds the brake on only at the speeds of a car looking for its lot or bay: on the road a tap is a driver
    // taking a little speed off, and stopping them dead there would be a car out of their hands.
    private const float ManoeuvringKph = 35;

    private int _enteredInFrame;

    // The brake down with both pedals up, at or once under a lot-seeking pace, holds it on until the car stands: a
    // short press only took a few km/h off, and the car coasted on past the lot or bay it was meant to stop on. Judged
    // only as the brake went down, half a second of it from 44 km/h was let go at 25 and the car rolled on 11 m.
    private bool _stopping;

    private ICarDetailingHandler? _bayWork;

    public required DrivloVehicleController Car { get; init; }

    public float SteerInput { get; private set; }
    public float AccelerationInput { get; private set; }
    public float HandbrakeInput { get; private set; }

    // A car that a bay has taken is held to a stand once the pedal is up. Let roll, one that came in at 20 km/h ran on
    // 10 m, out through the wash's far door, and the bay let it go before its driver, who had stopped pressing at the
    // marker, was out of it: car and player stood in the street behind.
    private bool IsTakenByBay => (_bayWork ??= Car.Owner.FindInChildren<ICarDetailingHandler>())
        is { IsAtWorkShop: true, CarBayParking: not null };

    protected override void OnEnable() => (_enteredInFrame, _stopping) = (Time.Frame, false);

    protected override void OnUpdate()
    {
        if (!Car.IsControlled)
            return;

        var raw = QdxInputActions.Read();
        float pedal = raw.Accelerate < 0 ? raw.Accelerate * ReverseRoom() : raw.Accelerate;
        AccelerationInput = raw.Accelerate == 0 ? 0 : Lerp(AccelerationInput, pedal, Time.Delta * PressRate);
        SteerInput = Lerp(SteerInput, raw.Steer, Time.Delta * (raw.Steer == 0 ? CentringRate : PressRate));
        bool held = raw.Handbrake ? _stopping || Car.SpeedKph < ManoeuvringKph : _stopping || IsTakenByBay;
        _stopping = raw.Accelerate == 0 && held && (raw.Handbrake || Car.SpeedKph >= StoodKph);
        HandbrakeInput = raw.Handbrake || _stopping ? 1 : 0;
        Car.ProvideInputs(AccelerationInput, SteerInput, HandbrakeInput);

        // The same key gets in and out, and a quick tap is still fresh in the frame that it got in.
        if (raw.ExitVehicle && Time.Frame != _enteredInFrame)
            PlayerControlManager.Instance?.ExitVehicle();
    }

    /// <summary>How much of the reverse pull is left: all of it until just short of the pace, none beyond it.</summary>
    private float ReverseRoom() => Clamp((ReversePace + Car.LocalVehicleVelocity.Z) / ReverseEasing, 0f, 1f);
}
