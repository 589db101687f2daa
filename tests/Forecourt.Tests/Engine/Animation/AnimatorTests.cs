/*
 * Drives an Animator through a three-state graph and reads the outcome from its owner's local
 * position. Idle holds X at 0 or 2, Walk holds it at 4 and Jump raises Y with time, so the
 * position tells which motion plays and how far a fade has come. Tests set parameters or triggers,
 * let game time pass and then look.
 */
namespace Forecourt.Tests.Engine.Animation;

public sealed class AnimatorTests : GameTest
{
    private readonly Animator _animator;
    private int _cues;

    public AnimatorTests()
    {
        // The cue sits at the end of the one-second lap, so 3.5 seconds contain three of them.
        Motion idle = Held(0) with { Cues = [new(1, _ => _cues++)] };
        Motion jump = Motion.Of(1, time => PoseOffset.Of(move: new(0, time, 0))).Sampled(targetCount: 1);
        _animator = Place(new Animator
        {
            Graph = new(new("Idle", idle, Held(2)) { ChosenBy = "Style" }, new("Walk", Held(4)), new("Jump", jump))
            {
                // A null source matches whichever state is playing, which lets Jump cut into Walk.
                Transitions =
                [
                    new(null, "Jump") { Trigger = "Jump", FadeSeconds = 0 },
                    new("Idle", "Walk") { When = ("Gait", 1), FadeSeconds = 0.5f },
                    new("Jump", "Walk") { When = ("Gait", 1), ExitTime = 1 },
                ],
            },
        });
    }

    private Vector3 Position => _animator.Owner.LocalPosition;

    [Fact]
    public void Parameters_pick_the_variation_and_cross_fade_to_the_next_state()
    {
        // Style 7 is beyond the two variations and still gives the second, at X 2.
        _animator.SetFloat("Style", 7);
        Seconds(1);
        Assert.Equal(2, Position.X);

        _animator.SetInt("Gait", 1);
        // Halfway through the 0.5 second fade, X is halfway from 2 to 4.
        Seconds(0.25f);
        Assert.Equal(3, Position.X, 0.01);
        Seconds(0.3f);
        Assert.Equal(4, Position.X);
    }

    [Fact]
    public void A_trigger_interrupts_any_state_once_and_the_exit_time_lets_it_finish()
    {
        _animator.SetInt("Gait", 1);
        Seconds(1);
        _animator.SetTrigger("Jump");
        Seconds(0.9f);
        Assert.Equal(("Jump", false), (_animator.State.Name, _animator.IsLooping));
        Assert.Equal(0.9f, _animator.NormalizedTime, 0.01);
        Assert.Equal(0.9f, Position.Y, 0.01);

        // At 1.1 seconds the jump is past its exit time; Gait is still 1 and the trigger is spent,
        // so Walk follows.
        Seconds(0.2f);
        Assert.Equal("Walk", _animator.State.Name);
    }

    [Fact]
    public void A_cue_fires_once_a_lap()
    {
        Seconds(3.5f);
        Assert.Equal(3, _cues);
    }

    [Fact]
    public void Disabling_holds_the_pose_and_reactivating_starts_afresh()
    {
        _animator.SetInt("Gait", 1);
        Seconds(1);
        _animator.Enabled = false;
        _animator.SetTrigger("Jump");
        Seconds(1);
        Assert.Equal(4, Position.X);

        _animator.Enabled = true;
        _animator.Owner.Active = false;
        _animator.Owner.Active = true;
        // Had Gait or the trigger outlasted the reactivation, Idle would already be giving way to
        // Walk or Jump.
        Frames(2);
        Assert.Equal(("Idle", Vector3.Zero), (_animator.State.Name, Position));
    }

    [Fact]
    public void What_a_motion_does_not_change_is_left_to_other_code()
    {
        _animator.Play("Jump");
        _animator.Owner.LocalScale = new(3);
        Seconds(0.5f);
        Assert.Equal(new Vector3(3), _animator.Owner.LocalScale);
    }

    private static Motion Held(float x) => Motion.Of(1, _ => PoseOffset.Of(move: new(x, 0, 0)), loops: true);
}
