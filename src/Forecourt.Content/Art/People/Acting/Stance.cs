namespace Forecourt.Content.Art.People.Acting;

/// <summary>
/// An arm, described by where its hand is and not by its joints. It is given as a right arm on an upright body, and
/// moves with the chest.
/// </summary>
/// <param name="Elbow">The way that the elbow sticks out.</param>
/// <param name="Fingers">The way that straight fingers point.</param>
/// <param name="Curl">From a flat hand at 0 to a fist at 1.</param>
/// <param name="Thumb">From a thumb lying along the fingers at 0 to one spread out to point at 1.</param>
internal sealed record ArmPose(Vector3 Wrist, Vector3 Elbow, Vector3 Fingers, Vector3 Palm, float Curl = 0.15f, float Thumb = 1)
{
    // A hand at rest keeps its thumb in, so that it is not taken for one held up or down.
    public static readonly ArmPose Hanging = new(
        Wrist: new(0.265f, 0.77f, 0.04f), Elbow: new(0.3f, 0, -1), Fingers: new(0.1f, -1, 0.2f), Palm: new(-1, 0, -0.3f), 0.25f, 0);

    public static readonly ArmPose OnHip = new(
        Wrist: new(0.235f, 0.9f, 0.02f), Elbow: new(1, 0, -0.3f),
        Fingers: new(-0.5f, -0.7f, 0.5f), Palm: new(-1, 0.2f, -0.4f), 0.4f, 0);

    public ArmPose Moved(float x, float y, float z) => this with { Wrist = Wrist + new Vector3(x, y, z) };

    /// <summary>
    /// The hand swings out in front on its way, so that it does not pass through the body. A thumb stays in on the
    /// way and spreads only as the hand arrives, so that a hand rising to clap is not seen with a thumb up or down.
    /// </summary>
    public ArmPose Towards(ArmPose other, float t) => new(
        Lerp(Wrist, other.Wrist, t) + Vector3.Forward * (Sin(t * PI) * 0.3f * Vector3.Distance(Wrist, other.Wrist)),
        Lerp(Elbow, other.Elbow, t),
        Lerp(Fingers, other.Fingers, t) + Vector3.Forward * (Sin(t * PI) * 0.4f * Vector3.Distance(Fingers, other.Fingers)),
        Lerp(Palm, other.Palm, t),
        Lerp(Curl, other.Curl, t),
        Lerp(Thumb, other.Thumb, other.Thumb > Thumb ? Smooth(0.5f, 1, t) : Smooth(0, 0.5f, t)));
}

/// <summary>A foot, given as a right one. A positive pitch lifts its heel and a negative one its toes.</summary>
internal readonly record struct FootPose(Vector3 Move = default, float Pitch = 0)
{
    public FootPose Towards(FootPose other, float t) => new(Lerp(Move, other.Move, t), Lerp(Pitch, other.Pitch, t));
}

/// <summary>A whole body at one moment. Turns are degrees forward, round to its right, and over to its left.</summary>
internal sealed record Stance
{
    public static readonly Stance AtEase = new();

    /// <summary>Of the hips; the feet stay where they are.</summary>
    public Vector3 Shift { get; init; }

    public Vector3 Hips { get; init; }
    public Vector3 Chest { get; init; }
    public Vector3 Head { get; init; }
    public Vector3 Hair { get; init; }

    /// <summary>How far the shoulders are raised.</summary>
    public float Shrug { get; init; }

    public ArmPose Right { get; init; } = ArmPose.Hanging;
    public ArmPose Left { get; init; } = ArmPose.Hanging;
    public FootPose RightFoot { get; init; }
    public FootPose LeftFoot { get; init; }

    /// <summary>-1 frowns, 0 smiles, 1 grins.</summary>
    public float Mood { get; init; }

    /// <summary>-1 is cross, 1 is raised.</summary>
    public float Brows { get; init; }

    /// <summary>0 is shut, 1 open.</summary>
    public float Eyes { get; init; } = 1;

    public ArmPose Arms { init => (Right, Left) = (value, value); }

    public Stance Towards(Stance other, float t) => new()
    {
        Shift = Lerp(Shift, other.Shift, t),
        Hips = Lerp(Hips, other.Hips, t),
        Chest = Lerp(Chest, other.Chest, t),
        Head = Lerp(Head, other.Head, t),
        Hair = Lerp(Hair, other.Hair, t),
        Shrug = Lerp(Shrug, other.Shrug, t),
        Right = Right.Towards(other.Right, t),
        Left = Left.Towards(other.Left, t),
        RightFoot = RightFoot.Towards(other.RightFoot, t),
        LeftFoot = LeftFoot.Towards(other.LeftFoot, t),
        Mood = Lerp(Mood, other.Mood, t),
        Brows = Lerp(Brows, other.Brows, t),
        Eyes = Lerp(Eyes, other.Eyes, t),
    };
}
