/*
 * Poses single moments of the customers' motions and checks, from the turn of each thumb bone,
 * whether the hand is spread.
 */
using Forecourt.Content.Art.People;
using Forecourt.Content.Art.People.Acting;

namespace Forecourt.Tests.Content.Art.People;

public sealed class HandsTests
{
    /// <summary>
    /// Looking round, hands on hips, a clap, the hands sinking from it, and the thumbs-up with its other hand on the hip.
    /// </summary>
    [Theory]
    [InlineData(CustomerMotions.Idle, 0, 0.5f, false, false)]
    [InlineData(CustomerMotions.Idle, 1, 0.5f, false, false)]
    [InlineData(CustomerMotions.Pleased, 1, 0.5f, true, true)]
    [InlineData(CustomerMotions.Pleased, 1, 0.92f, false, false)]
    [InlineData(CustomerMotions.Pleased, 2, 0.5f, true, false)]
    public void A_hand_at_rest_or_on_its_way_keeps_its_thumb_in_and_only_a_gesture_spreads_it(
        string state, int style, float time, bool rightSpread, bool leftSpread)
    {
        Motion motion = CustomerMotions.Graph.States.Single(each => each.Name == state).Variations[style];
        var bones = new PoseOffset[Skeleton.BoneCount];
        motion.Pose(time, bones);

        Assert.Equal((rightSpread, leftSpread), (Spread(bones, Bone.RightThumb), Spread(bones, Bone.LeftThumb)));
    }

    private static bool Spread(PoseOffset[] bones, Bone thumb)
    {
        // A rotation's angle is twice the arccosine of its W: 0.9 gives about 52°. W and -W mean
        // the same turn, hence Abs, and Min keeps rounding above 1 from giving NaN.
        float folded = Degrees(2 * MathF.Acos(MathF.Min(1, MathF.Abs(bones[(int)thumb].Turn.W))));
        // Anything from 2° to 40° fails outright, so the answer below is never a borderline one.
        Assert.True(folded < 2 || folded > 40, $"{thumb} half folded, by {folded:0}°");
        return folded < 2;
    }
}
