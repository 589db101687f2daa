/*
 * Pushes VehicleBody for a limited time when a key or touch button asks for it, then refuses to
 * start again until a rest is over. OnUpdate only latches key presses; the work is done in
 * OnPhysicsStep, which reads input, then pushes or ends the boost, then counts the rest. Both
 * timers hold seconds left, and together with _isBoosting they decide what CanBoost answers.
 * Signals, sounds and the effect object follow changes of that state.
 */
namespace Forecourt.Spare.Player;

public enum BoostType { Linear, Exponential, CustomCurve }

public enum ActivationMode { SingleUse, Toggle, Hold }

public enum BoostDirection { Forward, Backward, Custom }

/// <summary>Pushes a body for a while on a key or a touch button, and then needs a rest.</summary>
public sealed class NitroBoost : Component
{
    private Speaker _speaker = null!;
    private bool _keyWentDown;
    private bool _isBoosting;
    private bool _isCooldownActive;
    private float _boostTimer;
    private float _cooldownTimer;

    public required Body VehicleBody { get; init; }
    public BoostType BoostType { get; init; }
    public ActivationMode ActivationMode { get; init; } = ActivationMode.Hold;
    public BoostDirection BoostDirection { get; init; }
    public Vector3 CustomBoostDirection { get; init; } = Vector3.Forward;
    public float BoostPower { get; init; } = 1000;
    public float BoostDuration { get; init; } = 5;
    public float BoostCooldown { get; init; } = 10;

    /// <summary>No push from this speed on; 0 sets no limit.</summary>
    public float MaxSpeed { get; init; } = 100;

    public Key ActivationKey { get; init; } = Key.LeftShift;
    public bool UseMobileInput { get; init; }
    public UiButtonQdx? ActivationButton { get; init; }
    public Curve BoostCurve { get; init; } = new((0, 0), (1, 1));
    public SceneObject? NitroVfx { get; init; }
    public SoundClip? BoostStartClip { get; init; }
    public SoundClip? BoostLoopClip { get; init; }
    public SoundClip? BoostEndClip { get; init; }

    public Signal OnBoostStart { get; } = new();
    public Signal OnBoostEnd { get; } = new();
    public Signal OnBoostCooldownStart { get; } = new();
    public Signal OnBoostCooldownEnd { get; } = new();

    public bool CanBoost() => _cooldownTimer <= 0 && !_isBoosting;

    public bool IsBoosting() => _isBoosting;

    public float GetRemainingBoostTime() => _boostTimer;

    public float GetRemainingCooldownTime() => _cooldownTimer;

    public bool IsCooldownActive() => _isCooldownActive;

    protected override void OnStart()
    {
        // A Speaker already on the owner is taken over: its clip, looping and blend are
        // overwritten. The loop clip stays on it, and the start and end clips are played through
        // the same speaker.
        _speaker = Owner.Find<Speaker>() ?? Owner.Add(new Speaker());
        (_speaker.SpatialBlend, _speaker.Clip, _speaker.Loops) = (1, BoostLoopClip, true);
        NitroVfx?.Active = false;
    }

    // A frame may hold no physics step or several, so a press is kept for exactly one.
    protected override void OnUpdate() => _keyWentDown |= Keyboard.WasPressed(ActivationKey);

    protected override void OnPhysicsStep()
    {
        // Input comes first, so a boost asked for in this step also pushes in it. A boost that
        // ends here begins its rest in the same step, because _isBoosting is already false at the
        // second check.
        ReadInput();
        if (_isBoosting && _boostTimer > 0)
            Push();
        else
            EndBoost();

        if (!_isBoosting && _cooldownTimer > 0)
            CoolDown();
    }

    private void ReadInput()
    {
        bool touched = UseMobileInput && ActivationButton?.IsPressed == true, toggles = ActivationMode == ActivationMode.Toggle;
        bool asked = touched || (toggles ? _keyWentDown : Keyboard.IsHeld(ActivationKey));
        // Cleared whether or not the press was used, so one made during the rest is dropped and
        // does not start a boost later.
        _keyWentDown = false;

        // Asking starts a boost if one is allowed. Otherwise Toggle ends it on a new request and
        // Hold ends it when the request stops, while SingleUse matches neither case and runs until
        // its time is up.
        if (asked && CanBoost())
            StartBoost();
        else if (asked ? toggles : ActivationMode == ActivationMode.Hold)
            EndBoost();
    }

    /// <summary>
    /// State is set before the signal, so listeners already see IsBoosting as true. The rest timer
    /// stands still during the boost: with the defaults it is set to 15 and counts down from there
    /// once the boost ends.
    /// </summary>
    private void StartBoost()
    {
        (_isBoosting, _boostTimer, _cooldownTimer) = (true, BoostDuration, BoostDuration + BoostCooldown);
        NitroVfx?.Active = true;
        OnBoostStart.Raise();
        _speaker.Play();
        PlayOnce(BoostStartClip);
    }

    private void EndBoost()
    {
        if (!_isBoosting)
            return;

        (_isBoosting, _boostTimer) = (false, 0);
        NitroVfx?.Active = false;
        OnBoostEnd.Raise();
        _speaker.Stop();
        PlayOnce(BoostEndClip);
    }

    private void Push()
    {
        // Time is spent even when the speed limit below withholds the force.
        _boostTimer -= Time.PhysicsDelta;
        if (MaxSpeed > 0 && VehicleBody.Velocity.Length() >= MaxSpeed)
            return;

        float elapsed = BoostDuration - _boostTimer;
        // Exponential grows evenly with the seconds gone, 1 times the power after 1 s and 4 times
        // after 4 s. CustomCurve is read by the share of the duration gone. A duration of 0 never
        // gets here to divide, since OnPhysicsStep requires time left.
        float strength = BoostType switch
        {
            BoostType.Exponential => elapsed,
            BoostType.CustomCurve => BoostCurve.Evaluate(elapsed / BoostDuration),
            _ => 1,
        };
        Vector3 direction = BoostDirection switch
        {
            BoostDirection.Backward => -Vector3.Forward,
            BoostDirection.Custom => CustomBoostDirection,
            _ => Vector3.Forward,
        };
        VehicleBody.AddForce(Owner.DirectionToWorld(direction) * BoostPower * strength);
    }

    private void CoolDown()
    {
        // The timer is lowered before the signals, so a rest shorter than one step raises both
        // start and end in that step.
        _cooldownTimer -= Time.PhysicsDelta;
        if (!_isCooldownActive)
        {
            _isCooldownActive = true;
            OnBoostCooldownStart.Raise();
        }

        if (_cooldownTimer <= 0)
        {
            _isCooldownActive = false;
            OnBoostCooldownEnd.Raise();
        }
    }

    private void PlayOnce(SoundClip? clip)
    {
        if (clip is not null)
            _speaker.PlayOnce(clip);
    }
}
