/*
 * Blends the engine's volume and pitch each frame from the car's throttle, grounding and gear
 * revs. Enabling starts the sound, and the start hook fetches the gears that the updates read.
 * Under throttle, a car held back or airborne lets the pitch climb freely; otherwise the pitch
 * follows the revs.
 */
using Forecourt.Game.Core.Sound;

namespace Forecourt.Game.Player.Driving;

/// <summary>Plays a driven car's engine by its speed, gear and throttle.</summary>
public sealed class AudioSystem : Component
{
    public const float CoastingVolume = 0.5f;

    private GearSystem _gears = null!;

    public required Speaker EngineSound { get; init; }
    public required Speaker GearSound { get; init; }
    public required float MinPitch { get; init; }
    public required float MaxPitch { get; init; }

    protected override void OnEnable()
    {
        SoundManager.Instance.OrNull()?.PlayerIsWalking = false;
        EngineSound.Play();
    }

    protected override void OnStart()
    {
        _gears = Owner.Get<GearSystem>();
        EngineSound.Pitch = MinPitch;
    }

    protected override void OnUpdate()
    {
        DrivloVehicleController car = _gears.Car;
        bool throttle = MathF.Abs(car.AccelerationInput) > 0.1f, grounded = car.VehicleIsGrounded;
        bool heldBack = car.LocalVehicleVelocity.Length() < 5 && MathF.Abs(car.HandbrakeInput) > 0.1f;
        // Moves by at most 1 per second, so coasting at 0.5 reaches full volume in about half a
        // second.
        EngineSound.Volume = MoveTowards(EngineSound.Volume, throttle ? 1 : CoastingVolume, Time.Delta);

        if (throttle && (heldBack || !grounded))
            RevFreely(limited: grounded || _gears.CurrentGear <= 1);
        else
            PitchTowards(Lerp(MinPitch, MaxPitch, _gears.Revs), rate: grounded ? 2 : 1);
    }

    protected override void OnDisable() => EngineSound.Stop();

    private void RevFreely(bool limited)
    {
        PitchTowards(MaxPitch, rate: 1);
        // With MaxPitch 2, passing 1.95 knocks the pitch down by 0.2 and it climbs back, so it
        // flutters. Unlimited, it settles at MaxPitch.
        if (limited && EngineSound.Pitch > MaxPitch - 0.05f)
            EngineSound.Pitch -= 0.2f;
    }

    private void PitchTowards(float pitch, float rate) =>
        EngineSound.Pitch = MoveTowards(EngineSound.Pitch, pitch, rate * Time.Delta);
}
