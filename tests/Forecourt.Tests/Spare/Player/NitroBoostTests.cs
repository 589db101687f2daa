/*
 * Holds or taps the boost key on a body and checks the speed gained and the timing of the boost's
 * signals. Gravity is off, so the forward speed measures the push alone. The first test compares
 * the modes by final speed; the second follows one long hold through boost, cooldown and the next
 * boost.
 */
using Forecourt.Spare.Player;

namespace Forecourt.Tests.Spare.Player;

public sealed class NitroBoostTests : GameTest
{
    /// <summary>
    /// A full linear boost adds 10. Held for 3.5 s it runs once, from 0 to 1; held for 5.5 s it
    /// runs again from 4 to 5 and reaches 20. Single use and toggle carry on after a 0.1 s tap, and
    /// the exponential push adds half as much.
    /// </summary>
    [Theory]
    [InlineData(ActivationMode.Hold, BoostType.Linear, 0.5f, 5)]
    [InlineData(ActivationMode.Hold, BoostType.Linear, 3.5f, 10)]
    [InlineData(ActivationMode.Hold, BoostType.Linear, 5.5f, 20)]
    [InlineData(ActivationMode.SingleUse, BoostType.Linear, 0.1f, 10)]
    [InlineData(ActivationMode.Toggle, BoostType.Exponential, 0.1f, 5)]
    public void It_pushes_for_as_long_as_its_mode_and_its_cooldown_allow(
        ActivationMode mode, BoostType type, float held, float speed)
    {
        FrameTime = 1 / 144f;
        Body body = Place(new Body { Mass = 100, UsesGravity = false });
        body.Owner.Add(new NitroBoost
        {
            VehicleBody = body,
            ActivationMode = mode,
            BoostType = type,
            BoostDuration = 1,
            BoostCooldown = 2,
        });

        Loop.Input.Post(InputEvent.KeyDown(Key.LeftShift));
        Seconds(held);
        Loop.Input.Post(InputEvent.KeyUp(Key.LeftShift));
        // Gives a boost that outlasts the key time to finish before the speed is read.
        Seconds(2);

        Assert.Equal(speed, body.Velocity.Z, 0.5f);
    }

    [Fact]
    public void A_held_key_boosts_again_only_once_the_whole_cooldown_has_run_from_the_end_of_the_boost()
    {
        Body body = Place(new Body { Mass = 100, UsesGravity = false });
        SceneObject flame = body.Owner.AddChild("Flame");
        NitroBoost boost = body.Owner.Add(new NitroBoost
        {
            VehicleBody = body,
            BoostDuration = 1,
            BoostCooldown = 2,
            NitroVfx = flame,
        });
        List<string> heard = [];
        // Set by the first signal and shared by all four listeners, so times count from the first
        // start; rounding to whole seconds absorbs the frame steps.
        float? start = null;
        void Hear(Signal signal, string name) =>
            signal.AddListener(() => heard.Add($"{name} {RoundToInt(Time.Now - (start ??= Time.Now))}"));
        Hear(boost.OnBoostStart, "start");
        Hear(boost.OnBoostEnd, "end");
        Hear(boost.OnBoostCooldownStart, "cooling");
        Hear(boost.OnBoostCooldownEnd, "cooled");

        Loop.Input.Post(InputEvent.KeyDown(Key.LeftShift));
        Seconds(0.5f);
        Assert.True(boost.IsBoosting() && flame.Active && !boost.CanBoost());
        Assert.Equal(0.5f, boost.GetRemainingBoostTime(), 0.05f);

        // The clock is now at 6.5 s. The second cooldown began at 5 and, like the first from 1 to
        // 4, lasts 3 s, which leaves 1.5 s.
        Seconds(6);
        Assert.Equal(["start 0", "end 1", "cooling 1", "cooled 4", "start 4", "end 5", "cooling 5"], heard);
        Assert.True(!flame.Active && boost.IsCooldownActive());
        Assert.Equal(1.5f, boost.GetRemainingCooldownTime(), 0.1f);
    }
}
