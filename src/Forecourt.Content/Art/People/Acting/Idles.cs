/*
 * Makes the four looping motions of a customer who waits. A gesture function gives only the pose
 * at full strength for a moment from 0 to 1; Idle fades it in from ease and out again, adds breath
 * and a blink, and has Rig.Perform turn the result into bones.
 */
using static Forecourt.Content.Art.People.Acting.Rig;

namespace Forecourt.Content.Art.People.Acting;

/// <summary>Ways of waiting. Each begins and ends at ease, so that any can follow any other.</summary>
internal static class Idles
{
    private const float Seconds = 3;

    /// <summary>
    /// Given as a right arm; Rig mirrors X for a pose used on the left. The last number is Curl,
    /// and Thumb keeps its default of 1.
    /// </summary>
    private static readonly ArmPose AtChin = new(
        Wrist: new(0.07f, 1.25f, 0.2f), Elbow: new(0.4f, -1, 0.3f), Fingers: new(-0.4f, 1, 0), Palm: new(-0.3f, 0, -1), 0.7f);

    private static readonly ArmPose AcrossWaist = new(
        Wrist: new(0.02f, 1, 0.2f), Elbow: new(1, -0.6f, 0.2f), Fingers: new(-1, 0.1f, 0), Palm: new(0, 0, -1), 0.4f);

    private static readonly ArmPose ShowingWatch = new(
        Wrist: new(0.05f, 1.14f, 0.28f), Elbow: new(1, -0.4f, 0), Fingers: new(-1, 0, 0.4f), Palm: new(0, -1, 0.4f), 0.9f);

    public static Motion[] All() => [Idle(LookAround), Idle(HandsOnHips), Idle(Ponder), Idle(CheckWatch)];

    private static Motion Idle(Func<float, Stance> gesture) => Perform(Seconds, time =>
    {
        // The weight is 0 at both ends and 1 from 0.22 to 0.78, so the gesture is whole from 0.66
        // s to 2.34 s.
        Stance stance = Stance.AtEase.Towards(gesture(time), Hold(time, 0, 0.22f, 0.78f, 1));
        // One full breath is 0 at both ends, which keeps the loop seamless. The blink is deepest
        // from 1.86 s to 1.89 s.
        float breath = Wave(time, 1), blink = Hold(time, 0.6f, 0.62f, 0.63f, 0.66f);
        return stance with
        {
            Chest = stance.Chest + new Vector3(-1.2f * breath, 0, 0),
            Shrug = stance.Shrug + 0.004f * breath,
            Hair = new(0, 0, 4 * breath),
            Eyes = stance.Eyes * (1 - blink),
        };
    }) with
    { Loops = true };

    private static Stance LookAround(float time)
    {
        // Stays at -1 until 0.38 and at 1 from 0.62: the head looks 24 degrees left, then 24
        // right.
        float turn = Smooth(0.38f, 0.62f, time) * 2 - 1;
        return new()
        {
            Shift = new(0.025f * turn, -0.004f, 0),
            Hips = new(0, 4 * turn, 2 * turn),
            Chest = new(0, 6 * turn, -2 * turn),
            Head = new(-2, 24 * turn, 0),
            Brows = 0.3f,
        };
    }

    /// <summary>
    /// The pitch runs from -18 to 0 and is never positive, so the toes tap while the heel stays
    /// down.
    /// </summary>
    private static Stance HandsOnHips(float time) => new()
    {
        Shift = new(-0.04f, -0.008f, 0),
        Hips = new(0, 0, -4),
        Chest = new(-3, 0, 6),
        Head = new(-2, -5, -6),
        Arms = ArmPose.OnHip,
        RightFoot = new(new(0, 0, 0.03f), Pitch: -9 - 9 * Wave(time, 7)),
    };

    private static Stance Ponder(float time) => new()
    {
        Shift = new(0.025f, -0.004f, 0),
        Chest = new(2, 8, -2),
        Head = new(5, 16, 7),
        Right = AtChin.Moved(0.008f * Wave(time, 5), 0, 0),
        Left = AcrossWaist,
        Brows = 0.6f,
        Eyes = 0.85f,
    };

    private static Stance CheckWatch(float time)
    {
        // The gaze lifts from 0.55 to 0.7, before the arm starts to drop at 0.78.
        float looking = 1 - Smooth(0.55f, 0.7f, time);
        return new()
        {
            Shift = new(0.02f, -0.003f, 0),
            Chest = new(3, -5, 0),
            Head = new Vector3(20, -8, 4) * looking,
            Left = ShowingWatch,
            Right = ArmPose.OnHip,
            Brows = 0.8f * (1 - looking),
            Eyes = 1 - 0.25f * looking,
        };
    }
}
