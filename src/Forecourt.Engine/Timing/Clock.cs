namespace Forecourt.Engine.Timing;

/// <summary>Every clock of a run moves only by the frame times that the host reports, so a run can be replayed.</summary>
internal sealed class Clock(DateTimeOffset started)
{
    private const float LongestFrame = 0.1f, LongestHandFrame = 0.5f;

    private double _physicsNow;

    public float Scale { get; set; } = 1;
    public int Frame { get; private set; }
    public float Delta { get; private set; }
    public float UnscaledDelta { get; private set; }
    public float HandDelta { get; private set; }
    public double Now { get; private set; }
    public double UnscaledNow { get; private set; }
    public float RealDelta { get; private set; }
    public double RealNow { get; private set; }
    public bool InPhysicsStep { get; private set; }
    public DateTimeOffset Date => started.AddSeconds(RealNow);

    /// <summary>How far the frame lies beyond the last physics step, as a share of a step.</summary>
    public float PhysicsLead => Clamp01((float)(Now - _physicsNow) / Time.PhysicsDelta);

    public void Advance(float seconds)
    {
        Frame++;
        UnscaledDelta = MathF.Min(seconds, LongestFrame);
        Delta = UnscaledDelta * Scale;
        RealDelta = seconds;
        HandDelta = MathF.Min(seconds, LongestHandFrame) * Scale;
        RealNow += seconds;
        UnscaledNow += UnscaledDelta;
        Now += Delta;
    }

    public bool NextPhysicsStep()
    {
        InPhysicsStep = _physicsNow + Time.PhysicsDelta <= Now + 1e-6;
        if (InPhysicsStep)
            _physicsNow += Time.PhysicsDelta;
        return InPhysicsStep;
    }
}
