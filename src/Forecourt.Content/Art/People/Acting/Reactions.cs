/*
 * Makes the three pleased and three displeased motions that answer an offer. As with the idles, a
 * gesture function gives the full pose for a moment from 0 to 1, and React fades it in from ease
 * and out again before Rig turns it into bones. These motions do not loop, and they end at ease so
 * that idling or walking can take over. Times inside a gesture are shares of its length, so a
 * change to the length also changes its pace.
 */
using static Forecourt.Content.Art.People.Acting.Rig;

namespace Forecourt.Content.Art.People.Acting;

/// <summary>What a customer makes of an offer.</summary>
internal static class Reactions
{
    private const float PleasedSeconds = 1.6f, DispleasedSeconds = 1.2f;

    private static readonly ArmPose Fist = new(
        Wrist: new(0.26f, 1.06f, 0.22f), Elbow: new(0.5f, -1, -0.5f), Fingers: new(0, 0.7f, 1), Palm: new(-1, 0, 0), 1);

    private static readonly ArmPose Aloft = new(
        Wrist: new(0.41f, 1.64f, 0.08f), Elbow: new(1, -0.3f, 0), Fingers: new(0.4f, 1, 0), Palm: new(-0.3f, 0, 1), 0);

    private static readonly ArmPose Clapping = new(
        Wrist: new(0.04f, 1.13f, 0.27f), Elbow: new(1, -0.8f, 0), Fingers: new(-0.1f, 0.9f, 0.6f), Palm: new(-1, 0, 0), 0);

    private static readonly ArmPose ThumbUp = new(
        Wrist: new(0.37f, 1.2f, 0.22f), Elbow: new(0.8f, -1, 0), Fingers: new(-0.55f, 0.45f, 0.8f), Palm: new(-1, 0, -0.7f), 1);

    /// <summary>
    /// Serves both arms. The wrist lies just past the middle of the body, so the mirrored forearms
    /// cross.
    /// </summary>
    private static readonly ArmPose Folded = new(
        Wrist: new(-0.03f, 1.1f, 0.2f), Elbow: new(1, -0.7f, 0.7f), Fingers: new(-1, 0.2f, -0.3f), Palm: new(0, 0, -1), 0.4f);

    private static readonly ArmPose OverEyes = new(
        Wrist: new(0.07f, 1.39f, 0.275f), Elbow: new(0.5f, -1, 0.3f), Fingers: new(-0.3f, 1, 0.1f), Palm: new(0, 0.1f, -1), 0.1f);

    private static readonly ArmPose Halting = new(
        Wrist: new(0.24f, 1.17f, 0.3f), Elbow: new(0.8f, -1, 0), Fingers: new(0.15f, 1, 0.1f), Palm: new(-0.4f, 0, 1), 0);

    public static Motion[] Pleased() =>
        [React(PleasedSeconds, Leap), React(PleasedSeconds, Applaud), React(PleasedSeconds, ThumbsUp)];

    public static Motion[] Displeased() =>
        [React(DispleasedSeconds, FoldArms), React(DispleasedSeconds, HideFace), React(DispleasedSeconds, WaveAway)];

    /// <summary>
    /// The pose is reached in 0.26 s whatever the length: at 0.16 of a pleased motion and 0.22 of a
    /// displeased one. The length must stay above 0.325 s, or the fade in would not be over when
    /// the fade out starts at 0.8.
    /// </summary>
    private static Motion React(float seconds, Func<float, Stance> gesture) =>
        Perform(seconds, time => Stance.AtEase.Towards(gesture(time), Hold(time, 0, 0.26f / seconds, 0.8f, 1)));

    private static Stance Leap(float time)
    {
        // A parabola that is 0 at take-off and landing and peaks at 0.27 halfway, at time 0.4.
        float flight = InverseLerp(0.24f, 0.56f, time), height = 0.27f * 4 * flight * (1 - flight);
        // One dip before the jump and a shallower one on landing. The second begins at 0.54, just
        // before the feet touch down at 0.56, so the knees are already giving.
        float crouch = Hold(time, 0.02f, 0.16f, 0.17f, 0.26f) + 0.8f * Hold(time, 0.54f, 0.62f, 0.63f, 0.78f);
        float cheer = Smooth(0.17f, 0.33f, time);
        // Rig places feet apart from the hips, so they must be lifted too or they would stay on
        // the ground. They rise 1.3 times as far, 0.35 against 0.27 at the top, which folds the
        // legs.
        var tucked = new FootPose(new Vector3(0.15f, 1.3f, -0.4f) * height, Pitch: 110 * height);
        return new()
        {
            Shift = new(0, height - 0.13f * crouch, -0.04f * crouch),
            Chest = new(20 * crouch - 25 * height, 0, 0),
            Head = new(-8 * cheer - 8 * crouch, 0, 5 * Wave(time, 2)),
            Hair = new(30 * Hold(time, 0.35f, 0.5f, 0.55f, 0.66f), 0, 0),
            Shrug = 0.03f * cheer,
            Arms = Fist.Towards(Aloft.Moved(0.03f * Wave(time, 5), -0.07f * crouch, 0), cheer),
            RightFoot = tucked,
            LeftFoot = tucked,
            Mood = 1,
            Brows = 1,
            Eyes = 1.08f - crouch * 0.7f,
        };
    }

    private static Stance Applaud(float time)
    {
        // The absolute value turns 3 waves into 6 partings, and the hands meet whenever it is 0,
        // as at 1/6 and 1/3. The body bounces at half that rate, so claps fall at the top and
        // bottom of a bounce. Rock keeps its sign and leans to alternate sides.
        float apart = Abs(Wave(time, 3)), bounce = Abs(Wave(time, 1.5f)), rock = Wave(time, 1.5f);
        var tiptoe = new FootPose(Pitch: 18 * bounce);
        return new()
        {
            Shift = new(0.02f * rock, 0.06f * bounce - 0.02f, 0),
            Chest = new(-2, 0, -4 * rock),
            Head = new(-5, 0, -8 * rock),
            Hair = new(0, 0, 14 * rock),
            Shrug = 0.015f,
            Arms = Clapping.Moved(0.1f * apart, 0, 0),
            RightFoot = tiptoe,
            LeftFoot = tiptoe,
            Mood = 1,
            Brows = 0.9f,
        };
    }

    private static Stance ThumbsUp(float time)
    {
        // Two thrusts. The first is gone at 0.42 and the second starts at 0.44, so the sum never
        // passes 1.
        float thrust = Hold(time, 0.14f, 0.26f, 0.28f, 0.42f) + Hold(time, 0.44f, 0.54f, 0.56f, 0.72f);
        return new()
        {
            Shift = new(-0.035f, -0.012f - 0.03f * thrust, 0),
            Hips = new(0, 0, -4),
            Chest = new(-4 + 6 * thrust, -8, 8),
            Head = new(-7 + 14 * thrust, 8, -10),
            Hair = new(12 * thrust, 0, 0),
            Right = ThumbUp.Moved(0, 0.04f * thrust, 0.08f * thrust),
            Left = ArmPose.OnHip,
            Mood = 1,
            Brows = 0.5f + 0.5f * thrust,
        };
    }

    private static Stance FoldArms(float time)
    {
        // The wave is shifted to start from 0 at 0.15, and the second factor lets the head come to
        // rest by 0.85.
        float shake = Wave(time - 0.15f, 3.4f) * Hold(time, 0.1f, 0.25f, 0.65f, 0.85f);
        // The right forearm is set 0.07 higher and 0.035 further forward than the left, so that
        // the two do not run through each other.
        return new()
        {
            Shift = new(0, -0.004f, -0.03f),
            Chest = new(-6, 3 * shake, 0),
            Head = new(7, 24 * shake, 0),
            Hair = new(0, 0, 18 * shake),
            Shrug = 0.015f,
            Right = Folded.Moved(0, 0.02f, 0.035f),
            Left = Folded.Moved(0, -0.05f, 0),
            Mood = -1,
            Brows = -1,
            Eyes = 0.62f,
        };
    }

    private static Stance HideFace(float time)
    {
        // Chest and head first tip back, then sink forward as this goes to 1. It also scales the
        // sobbing sway, which therefore cannot start before the slump does.
        float slump = Smooth(0.15f, 0.45f, time);
        return new()
        {
            Shift = new(0, -0.025f * slump, -0.02f),
            Chest = new(-5 + 15 * slump, 4 * Wave(time, 2.5f) * slump, 0),
            Head = new(-6 + 17 * slump, 5 * Wave(time, 2.5f) * slump, -4),
            Right = OverEyes,
            Left = ArmPose.OnHip,
            Mood = -1,
            Brows = -0.7f,
            Eyes = 1 - slump,
        };
    }

    private static Stance WaveAway(float time)
    {
        // Wrists and fingertips swing by the same wave, so the hands tilt the way they move. The
        // head shakes at half the pace.
        float wag = Wave(time, 4);
        return new()
        {
            Shift = new(0, -0.02f, -0.07f),
            Chest = new(-9, 0, 0),
            Head = new(5, -12 * Wave(time, 2), 4),
            Hair = new(0, 0, 10 * wag),
            Shrug = 0.03f,
            Arms = Halting.Moved(0.06f * wag, 0, 0) with { Fingers = new(0.15f + 0.4f * wag, 1, 0.1f) },
            LeftFoot = new(new(0, 0, -0.13f), Pitch: 10),
            RightFoot = new(Pitch: -12),
            Mood = -1,
            Brows = -0.8f,
            Eyes = 1.08f,
        };
    }
}
