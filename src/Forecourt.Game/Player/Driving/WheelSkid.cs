namespace Forecourt.Game.Player.Driving;

/// <summary>The marks, smoke and squeal of one wheel. Whoever moves the car says how hard it skids, and where.</summary>
public sealed class WheelSkid : Component
{
    private const float SmokesAbove = 0.3f;

    private int _lastSkid = Skidmarks.NoMark;

    public required TireSmoke Smoke { get; init; }
    public required Speaker SkidSound { get; init; }
    public Skidmarks Skidmarks { get; set; } = null!;
    public float Radius { get; set; }

    /// <summary>In 0..1.</summary>
    public float SkidTotal { get; set; }

    public Vector3 SkidPoint { get; set; }
    public Vector3 Normal { get; set; }

    protected override void OnStart()
    {
        Smoke.Owner.LocalPosition = Vector3.Up * Radius;
        SkidSound.Muted = true;
        if (!SkidSound.IsPlaying)
            SkidSound.Play();
    }

    /// <summary>Makes what a skid needs, for a car that is about to be driven, so that its first skid costs no frame.</summary>
    public void Prepare()
    {
        Skidmarks.Prepare();
        Smoke.Smoke.Reserve();
    }

    protected override void OnPhysicsStep()
    {
        float opacity = Clamp01(SkidTotal);
        _lastSkid = Skidmarks.AddSkidMark(SkidPoint, Normal, opacity, _lastSkid);
        if (opacity <= SmokesAbove)
        {
            Calm();
            return;
        }

        Smoke.PlaySmoke();
        (SkidSound.Muted, SkidSound.Volume) = (false, opacity / 3);
    }

    protected override void OnDisable() => Calm();

    private void Calm()
    {
        (SkidSound.Muted, _lastSkid) = (true, Skidmarks.NoMark);
        Smoke.StopSmoke();
    }
}

/// <summary>The smoke of a skidding wheel.</summary>
public sealed class TireSmoke : Component
{
    public required ParticleEmitter Smoke { get; init; }

    public void PlaySmoke()
    {
        if (!Smoke.IsPlaying)
            Smoke.Play();
    }

    public void StopSmoke() => Smoke.Stop();

    protected override void OnWake() => StopSmoke();
}
