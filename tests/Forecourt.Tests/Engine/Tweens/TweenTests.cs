/*
 * Checks easing curves, how tweens end, sequences, rotation and punches on one box that is made
 * anew for each test. Each test starts tweens, advances time with Seconds and reads the box's
 * pose.
 */
namespace Forecourt.Tests.Engine.Tweens;

public sealed class TweenTests : GameTest
{
    private readonly SceneObject _box;

    public TweenTests() => _box = Scene.Add("box");

    [Theory]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InCubic, 0.5f, 0.125f)]
    [InlineData(Ease.InOutSine, 0.25f, 0.1464f)]
    [InlineData(Ease.OutBack, 0.5f, 1.0877f)]
    [InlineData(Ease.OutElastic, 0.1f, 1.25f)]
    [InlineData(Ease.OutBounce, 0.5f, 0.7656f)]
    public void Eases_are_the_standard_curves(Ease ease, float t, float expected) => Assert.Equal(expected, ease.At(t), 1e-3f);

    [Theory]
    [InlineData("of no length", true)]
    [InlineData("inactive", true)]
    [InlineData("stopped", false)]
    [InlineData("stopped by target", false)]
    [InlineData("destroyed", false)]
    public void A_tween_completes_later_with_its_end_value_written_unless_it_is_ended(string fate, bool completes)
    {
        // Stays null unless OnComplete runs, and then holds the position at that moment, which
        // shows that the end value is written before the callback.
        Vector3? seen = null;
        Tween tween = Tween.Position(_box, Vector3.One, fate == "of no length" ? 0 : 0.5f).OnComplete(() => seen = _box.Position);
        // Even a tween of no length must not complete inside the call that makes it.
        Assert.Null(seen);

        _box.Active = fate != "inactive";
        if (fate == "stopped")
            tween.Stop();
        else if (fate == "stopped by target")
            Tween.StopAll(_box);
        else if (fate == "destroyed")
            _box.Destroy();
        Seconds(1);

        Assert.Equal(completes ? Vector3.One : null, seen);
    }

    [Fact]
    public void Each_part_of_a_sequence_starts_from_where_the_last_left_off()
    {
        float heightAtCall = 0;
        Tween.Sequence()
            .Then(Tween.LocalHeight(_box, 4, 0.5f))
            .With(Tween.Scale(_box, 2, 1))
            .Call(() => heightAtCall = _box.Position.Y)
            .Then(Tween.LocalHeight(_box, 0, 1).Eased(Ease.Linear));

        Seconds(1.5f);

        Assert.Equal((4, 2), (heightAtCall, _box.LocalScale.X));
        // The first step lasts as long as its longest part, 1 second. The fall then starts from 4,
        // not from the height when the sequence was built, and is half done: 4 - 4 * 0.5 = 2.
        Assert.Equal(2, _box.Position.Y, 1e-3f);
    }

    [Fact]
    public void Rotations_take_the_shortest_arc()
    {
        _box.Euler = new(0, 350, 0);
        Tween.LocalRotation(_box, new Vector3(0, 30, 0), 1).Eased(Ease.Linear);
        Seconds(0.5f);
        // From 350 to 30 is 40 degrees forwards, so halfway is 370, or 10. The long way round
        // would give 190.
        Assert.Equal(10, _box.Euler.Y, 0.01f);
    }

    [Fact]
    public void Overlapping_punches_end_at_the_resting_scale()
    {
        // Each punch lasts 0.3 seconds and begins 0.1 after the last, on a box that is still
        // enlarged. That size must not be taken for the resting one.
        for (int i = 0; i < 3; i++)
        {
            Tween.PunchScale(_box, 0.2f, 0.3f);
            Seconds(0.1f);
            Assert.True(_box.LocalScale.X > 1.05f);
        }

        Seconds(0.3f);
        Assert.Equal(Vector3.One, _box.LocalScale);
    }
}
