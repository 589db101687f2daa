namespace Forecourt.Engine.Animation;

/// <summary>Sets the offsets of an animator's targets, which begin at rest, for a moment 0..1 of a motion.</summary>
public delegate void Poser(float time, Span<PoseOffset> targets);

/// <summary>A call that a motion makes, with the animator's object, as it passes a moment 0..1.</summary>
public readonly record struct MotionCue(float At, Action<SceneObject> Call);

/// <summary>An animation clip, written as a function of time. It holds no state, so animators share it.</summary>
public sealed record Motion(float Seconds, Poser Pose)
{
    /// <summary>Leaves everything at rest.</summary>
    public static readonly Motion Still = new(1, static (_, _) => { }) { Loops = true };

    public bool Loops { get; init; }
    public IReadOnlyList<MotionCue> Cues { get; init; } = [];

    /// <summary>A motion of the first target alone.</summary>
    public static Motion Of(float seconds, Func<float, PoseOffset> pose, bool loops = false) =>
        new(seconds, (time, targets) => targets[0] = pose(time)) { Loops = loops };

    /// <summary>The same motion played from samples, for one that is costly to work out.</summary>
    public Motion Sampled(int targetCount, int perSecond = 30)
    {
        int steps = Math.Max(1, RoundToInt(Seconds * perSecond));
        var samples = new PoseOffset[(steps + 1) * targetCount];
        Array.Fill(samples, PoseOffset.None);
        for (int step = 0; step <= steps; step++)
            Pose((float)step / steps, samples.AsSpan(step * targetCount, targetCount));

        return this with { Pose = Play };

        void Play(float time, Span<PoseOffset> targets)
        {
            int step = Math.Min((int)(time * steps), steps - 1), first = step * targetCount;
            for (int i = 0; i < targetCount; i++)
                targets[i] = PoseOffset.Blend(samples[first + i], samples[first + targetCount + i], time * steps - step);
        }
    }
}
