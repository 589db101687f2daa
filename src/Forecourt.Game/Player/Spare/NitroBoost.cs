/*
 * Pushes a body for a limited time on request and then makes it rest. OnUpdate only notes key
 * presses; the rest happens in OnPhysicsStep, which reads the input, then pushes or ends the
 * boost, then counts down the rest. IsBoosting and the two remaining times are the shared state:
 * StartBoost sets them, Push and CoolDown run them down, and CanBoost reads them. Signals, sound
 * and the effect object follow the start and end of a boost.
 */
namespace Forecourt.Game.Player.Spare;

public enum BoostType { Linear, Exponential, CustomCurve }

public enum ActivationMode { SingleUse, Toggle, Hold }

public enum BoostDirection { Forward, Backward, Custom }

/// <summary>Pushes a body for a while on a key or a touch button, and then needs a rest.</summary>
public sealed class NitroBoost : Component
{
    private Speaker _speaker = null!;
    private bool _keyWentDown;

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

    public bool IsBoosting { get; private set; }
    public bool IsCooldownActive { get; private set; }
    public float RemainingBoostTime { get; private set; }
    public float RemainingCooldownTime { get; private set; }
    /// <summary>
    /// The rest is counted down in whole physics steps and can end a little below zero, hence the
    /// comparison with &lt;=.
    /// </summary>
    public bool CanBoost => RemainingCooldownTime <= 0 && !IsBoosting;

    protected override void OnStart()
    {
        // An owner without a speaker gets one. Its clip and loop flag are set once here, so Play
        // and Stop later work on the loop clip.
        _speaker = Owner.Find<Speaker>() ?? Owner.Add(new Speaker());
        (_speaker.SpatialBlend, _speaker.Clip, _speaker.Loops) = (1, BoostLoopClip, true);
        NitroVfx?.Active = false;
    }

    // A frame may hold no physics step or several, so a press is kept for exactly one.
    protected override void OnUpdate() => _keyWentDown |= Keyboard.WasPressed(ActivationKey);

    protected override void OnPhysicsStep()
    {
        // Read before the push, so a boost that starts in this step already pushes in it, and one
        // that is let go does not.
        ReadInput();
        // The last push may bring the time to zero or below; the next step then comes to EndBoost,
        // which does nothing when no boost is on.
        if (IsBoosting && RemainingBoostTime > 0)
            Push();
        else
            EndBoost();

        // Tested after the boost may have ended above, so the rest begins in that same step.
        if (!IsBoosting && RemainingCooldownTime > 0)
            CoolDown();
    }

    private void ReadInput()
    {
        bool touched = UseMobileInput && ActivationButton?.IsPressed == true, toggles = ActivationMode == ActivationMode.Toggle;
        // For the key, Toggle needs a fresh press, while the other modes only need it to be down.
        bool asked = touched || (toggles ? _keyWentDown : Keyboard.IsHeld(ActivationKey));
        // Cleared in every mode. If it stayed set, the next step would take the press that started
        // a Toggle boost as a request to end it.
        _keyWentDown = false;

        // Asking when rested starts a boost. Otherwise asking ends one only in Toggle, and not
        // asking ends one only in Hold, so a SingleUse boost runs until its time is out.
        if (asked && CanBoost)
            StartBoost();
        else if (asked ? toggles : ActivationMode == ActivationMode.Hold)
            EndBoost();
    }

    /// <summary>
    /// The rest is set in full at the start, so ending a boost early does not shorten it. The state
    /// is set before the signal is raised, so listeners already see IsBoosting as true.
    /// </summary>
    private void StartBoost()
    {
        (IsBoosting, RemainingBoostTime, RemainingCooldownTime) = (true, BoostDuration, BoostDuration + BoostCooldown);
        NitroVfx?.Active = true;
        OnBoostStart.Raise();
        _speaker.Play();
        PlayOnce(BoostStartClip);
    }

    private void EndBoost()
    {
        // Keeps the end signal and sound to one for each boost, although idle steps call this too.
        if (!IsBoosting)
            return;

        (IsBoosting, RemainingBoostTime) = (false, 0);
        NitroVfx?.Active = false;
        OnBoostEnd.Raise();
        _speaker.Stop();
        PlayOnce(BoostEndClip);
    }

    private void Push()
    {
        // Time is spent before the speed check, so a body at the limit uses up its boost without
        // being pushed.
        RemainingBoostTime -= Time.PhysicsDelta;
        if (MaxSpeed > 0 && VehicleBody.Velocity.Length() >= MaxSpeed)
            return;

        float elapsed = BoostDuration - RemainingBoostTime;
        // CustomCurve is read at the share of the boost that has passed: 2 of 5 seconds reads it
        // at 0.4. Exponential uses the seconds passed as the factor, and Linear stays at 1.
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
        // The direction is local to the owner and is not normalised here, so a longer
        // CustomBoostDirection pushes harder.
        VehicleBody.AddForce(Owner.DirectionToWorld(direction) * BoostPower * strength);
    }

    private void CoolDown()
    {
        RemainingCooldownTime -= Time.PhysicsDelta;
        // The flag lets the start signal through only on the first step of a rest.
        if (!IsCooldownActive)
        {
            IsCooldownActive = true;
            OnBoostCooldownStart.Raise();
        }

        if (RemainingCooldownTime <= 0)
        {
            IsCooldownActive = false;
            OnBoostCooldownEnd.Raise();
        }
    }

    private void PlayOnce(SoundClip? clip)
    {
        if (clip is not null)
            _speaker.PlayOnce(clip);
    }
}
