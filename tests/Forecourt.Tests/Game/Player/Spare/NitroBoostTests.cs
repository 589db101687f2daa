/*
 * Checks the forward speed that a nitro boost leaves on a body with no gravity to disturb it,
 * after Shift was held for a given time.
 */
using Forecourt.Game.Player.Spare;

namespace Forecourt.Tests.Game.Player.Spare;

public sealed class NitroBoostTests : GameTest
{
    [Theory]
    [InlineData(ActivationMode.Hold, BoostType.Linear, 0.5f, 5)]
    [InlineData(ActivationMode.Hold, BoostType.Linear, 3.5f, 10)]
    [InlineData(ActivationMode.Hold, BoostType.Linear, 5.5f, 20)]
    [InlineData(ActivationMode.SingleUse, BoostType.Linear, 0.1f, 10)]
    [InlineData(ActivationMode.Toggle, BoostType.Exponential, 0.1f, 5)]
    public void ItPushesForAsLongAsItsModeAndItsCooldownAllow(ActivationMode mode, BoostType type, float held, float speed)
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
        // A tap of 0.1 s leaves the other modes to run on by themselves, so the speed is read two
        // seconds later, past the one-second boost. A linear boost gives 10 in a full second,
        // hence 5 for half a second held.
        Seconds(2);

        Assert.Equal(speed, body.Velocity.Z, 0.5f);
    }
}
