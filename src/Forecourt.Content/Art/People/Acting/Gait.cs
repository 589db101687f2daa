namespace Forecourt.Content.Art.People.Acting;

/// <summary>A way of walking, in which a foot on the ground moves back exactly as fast as the body goes forward.</summary>
/// <param name="Seconds">For two steps.</param>
/// <param name="Sway">Degrees that hips and shoulders turn and tip.</param>
/// <param name="Pump">From arms swinging loose at 0 to bent and driving at 1.</param>
internal sealed record Gait(float Seconds, float Lean, float Sway, float Pump)
{
    public static readonly Gait Stroll = new(0.72f, Lean: 1, Sway: 7, Pump: 0);
    public static readonly Gait Brisk = new(0.64f, Lean: 5, Sway: 4, Pump: 1);

    private const float ShareOnGround = 0.52f;

    public Motion Perform() => Rig.Perform(Seconds, At) with { Loops = true };

    private Stance At(float time)
    {
        // The right heel lands at 0.
        float rightAhead = Cos(time * Tau), onRight = Sin(time * Tau), apart = Square(rightAhead);
        return new()
        {
            Shift = new(0.014f * onRight, -0.008f - 0.04f * apart, 0),
            Hips = new(0, -Sway * rightAhead, Sway * 0.4f * onRight),
            Chest = new(Lean + apart, Sway * 2 * rightAhead, -Sway * 0.6f * onRight),
            Head = new(-Lean * 0.7f + 1.5f * Sin(time * 2 * Tau), -Sway * 0.8f * rightAhead, Sway * 0.3f * onRight),
            Hair = new(7 * Sin(time * 2 * Tau), 0, 12 * onRight),
            Right = Arm(-rightAhead),
            Left = Arm(rightAhead),
            RightFoot = Foot(time),
            LeftFoot = Foot(Wrap(time + 0.5f, 1)),
        };
    }

    private ArmPose Arm(float ahead)
    {
        float swing = Radians(ahead * Lerp(26, 34, Pump) + Lerp(5, 18, Pump)), length = Lerp(0.45f, 0.37f, Pump) - 0.012f * ahead;
        float bend = swing + Lerp(0.25f, 0.7f, Pump);
        return ArmPose.Hanging with
        {
            Wrist = Bone.RightArm.Joint + new Vector3(0.075f - 0.015f * ahead, -Cos(swing) * length, Sin(swing) * length),
            Fingers = new(0, -Cos(bend), Sin(bend)),
            Curl = Lerp(0.3f, 0.9f, Pump),
        };
    }

    private FootPose Foot(float time)
    {
        const float HeelStrike = -18, ToeOff = 32, Inwards = -0.02f;
        float reach = CustomerMotions.WalkingSpeed * Seconds * ShareOnGround / 2;
        if (time < ShareOnGround)
        {
            float planted = time / ShareOnGround;
            float roll = HeelStrike * Smooth(0.25f, 0, planted) + ToeOff * Square(InverseLerp(0.55f, 1, planted));
            return new(new(Inwards, 0, Lerp(reach, -reach, planted)), roll);
        }

        float swung = InverseLerp(ShareOnGround, 1, time);
        return new(
            new(Inwards, 0.05f * Sin(swung * PI), Lerp(-reach, reach, Smooth(0, 1, swung))),
            Lerp(ToeOff, HeelStrike, Smooth(0.2f, 0.95f, swung)));
    }
}
