namespace Forecourt.Engine.Timing;

/// <summary>The run's clocks, in seconds.</summary>
public static class Time
{
    public const float PhysicsDelta = 0.02f;

    /// <summary>Game time that this frame covers; inside a physics step, <see cref="PhysicsDelta"/>.</summary>
    public static float Delta => Clock.InPhysicsStep ? PhysicsDelta : Clock.Delta;

    public static float UnscaledDelta => Clock.UnscaledDelta;

    /// <summary>
    /// Like <see cref="Delta"/>, but counting a long frame in full, up to half a second: for work done by a hand that
    /// moves in real time, which a slow machine would otherwise leave thin.
    /// </summary>
    public static float HandDelta => Clock.HandDelta;

    /// <summary>Game time since the run began.</summary>
    public static float Now => (float)Clock.Now;

    public static float UnscaledNow => (float)Clock.UnscaledNow;

    /// <summary>Like <see cref="UnscaledDelta"/>, but counting a long frame in full.</summary>
    public static float RealDelta => Clock.RealDelta;

    /// <summary>Like <see cref="UnscaledNow"/>, but counting long frames in full.</summary>
    public static double RealNow => Clock.RealNow;

    public static DateTimeOffset Date => Clock.Date;
    public static int Frame => Clock.Frame;

    /// <summary>How fast game time runs. At 0, updates and the interface go on while physics and waits stand still.</summary>
    public static float Scale
    {
        get => Clock.Scale;
        set => Clock.Scale = MathF.Max(value, 0);
    }

    private static Clock Clock => GameLoop.Current.Clock;
}
