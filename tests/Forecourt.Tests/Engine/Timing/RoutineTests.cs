/*
 * Checks when routines, delayed calls and tasks resume, what ends them, and when a routine's
 * handle is used again. The bare Host component owns them, and Then wraps one wait and one action
 * into a routine. Time advances at 60 frames a second, so the expected values are plain frame
 * counts.
 */
namespace Forecourt.Tests.Engine.Timing;

public sealed class RoutineTests : GameTest
{
    private readonly Host _host;

    public RoutineTests() => _host = Place(new Host());

    /// <summary>
    /// Half a second is 30 frames and a quarter is 15. A wait of no seconds still costs a frame,
    /// while a condition that already holds lets the routine go on at once, in frame 0. The nested
    /// and the separate routine add no frame of their own.
    /// </summary>
    public static TheoryData<string, int> Waits => new()
    {
        { "a frame", 1 },
        { "no seconds", 1 },
        { "half a second", 30 },
        { "a condition that holds", 0 },
        { "a condition", 7 },
        { "a nested routine", 15 },
        { "another routine", 15 },
        { "a stopped tween", 7 },
    };

    [Theory, MemberData(nameof(Waits))]
    public void A_routine_resumes_in_the_frame_that_its_wait_ends(string wait, int frames)
    {
        // No frame has the number -1, so a routine that never resumes fails the row that expects 0
        // too.
        int resumedIn = -1;
        _host.Run(Then(wait switch
        {
            "a frame" => Wait.Frame,
            "no seconds" => Wait.Seconds(0),
            "half a second" => Wait.Seconds(0.5f),
            "a condition that holds" => Wait.Until(() => true),
            "a condition" => Wait.Until(() => Time.Frame == 7),
            "a nested routine" => Wait.Through(Then(Wait.Seconds(0.25f), () => { })),
            "another routine" => Wait.Finish(_host.Run(Then(Wait.Seconds(0.25f), () => { }))),
            _ => Wait.Finish(StoppedAfter(0.1f, Tween.Delay(_host, 5))),
        }, () => resumedIn = Time.Frame));

        Seconds(1);

        Assert.Equal(frames, resumedIn);
    }

    /// <summary>
    /// The three flags are routine, delayed call and task. Deactivating the owner ends only the
    /// routine, destroying it ends all three, and disabling it ends none.
    /// </summary>
    [Theory]
    [InlineData("disabled", true, true, true)]
    [InlineData("deactivated", false, true, true)]
    [InlineData("destroyed", false, false, false)]
    [InlineData("time stopped", false, false, false)]
    public void What_goes_on_when_its_owner_is(string fate, bool routine, bool delayedCall, bool task)
    {
        var ran = (Routine: false, Call: false, Task: false);
        _host.Run(Then(Wait.Seconds(0.2f), () => ran.Routine = true));
        _host.After(0.2f, () => ran.Call = true);
        // An async method runs up to its first await at once, so all three waits begin in the same
        // frame.
        Later().Forget();

        _host.Enabled = fate != "disabled";
        _host.Owner.Active = fate != "deactivated";
        // Active is back on before any frame passes, which shows that a routine ended by
        // deactivation does not come back.
        _host.Owner.Active = true;
        Time.Scale = fate == "time stopped" ? 0 : 1;
        if (fate == "destroyed")
            _host.Owner.Destroy();
        Seconds(1);

        Assert.Equal((routine, delayedCall, task), ran);

        async Task Later()
        {
            await Wait.Seconds(0.2f).For(_host);
            ran.Task = true;
        }
    }

    [Fact]
    public void A_repeating_call_can_stop_itself()
    {
        int calls = 0;
        // Declared apart from its assignment so that the lambda can refer to the routine it
        // belongs to.
        Routine? ticking = null;
        ticking = _host.Every(0.1f, () =>
        {
            if (++calls == 3)
                ticking!.Stop();
        });

        Seconds(1);

        Assert.Equal(3, calls);
    }

    // A routine that was stopped stays among the scheduler's until the next frame; one that finished has left them.
    [Theory]
    [InlineData("still running", false)]
    [InlineData("stopped", true)]
    [InlineData("finished", true)]
    [InlineData("stopped with its owner's deactivation", true)]
    public void A_routine_run_again_in_its_slot_takes_the_handle_of_one_that_has_ended_and_steps_every_frame(
        string earlierIs, bool reused)
    {
        Routine? slot = null;
        // Two ticks are over within the three frames that follow; a hundred are not.
        Routine earlier = _host.Rerun(ref slot, Ticks(earlierIs == "finished" ? 2 : 100));
        Frames(3);
        if (earlierIs == "stopped")
            earlier.Stop();
        if (earlierIs == "stopped with its owner's deactivation")
        {
            _host.Owner.Active = false;
            _host.Owner.Active = true;
        }

        int steps = 0;
        Routine later = _host.Rerun(ref slot, new FrameSteps(() => ++steps < 10));
        Frames(5);
        // One step runs inside Rerun itself and one in each of the 5 frames, which makes 6.
        Assert.Equal((reused, 6), (ReferenceEquals(earlier, later), steps));

        Frames(5);
        // The tenth step returns false and ends the routine, so the fifth of these frames adds
        // nothing.
        Assert.Equal((10, false), (steps, later.IsRunning));
    }

    private static IEnumerator<Wait> Ticks(int frames)
    {
        for (int frame = 0; frame < frames; frame++)
            yield return Wait.Frame;
    }

    private static IEnumerator<Wait> Then(Wait wait, Action action)
    {
        yield return wait;
        action();
    }

    /// <summary>
    /// Returns the tween while it still runs. The wait on it must end through Stop after 0.1
    /// seconds, long before its own 5 seconds are up.
    /// </summary>
    private static Tween StoppedAfter(float seconds, Tween tween)
    {
        Tween.Delay(null, seconds, tween.Stop);
        return tween;
    }

    private sealed class Host : Component;
}
