/*
 * Runs the negotiation spinner through simulated frames and compares the angle at which its ring
 * stops with the outcome passed to the callback. The constructor sets a frame of 0.1 seconds and
 * places one spinner with its ring, which a test then uses for all of its spins. xUnit creates a
 * new instance for each case, so no rotation carries over from one case to the next.
 */
using Forecourt.Game.Customers.Bargaining;

namespace Forecourt.Tests.Game.Customers.Bargaining;

public sealed class SpinnerTests : GameTest
{
    /// <summary>
    /// Degrees between the rest angle and either edge of the arc. At a chance of 0.2 the arc is 72
    /// degrees, so a success rests between 5 and 67 and a failure between 77 and 355.
    /// </summary>
    private const float Clearance = 5;

    private readonly NegotiationSpinnerController _spinner;
    private readonly SceneObject _ring;

    public SpinnerTests()
    {
        FrameTime = 0.1f;
        _ring = Scene.Add("Ring");
        _spinner = Place(new NegotiationSpinnerController { RingTransform = _ring });
    }

    /// <summary>The ring fills clockwise from the marker, and a rest turn of p degrees brings that much of it past the marker.</summary>
    [Theory]
    [InlineData(0.2f, false)]
    [InlineData(0.5f, false)]
    [InlineData(0.8f, false)]
    [InlineData(0.97f, false)]
    [InlineData(0.2f, true)]
    public void The_ring_comes_to_rest_on_the_side_of_the_arc_that_the_draw_gave(float chance, bool forced)
    {
        const int Spins = 400;
        int successes = 0;
        for (int spin = 0; spin < Spins; spin++)
        {
            // A card resets its ring as it opens, and then allows three attempts.
            if (spin % 3 == 0)
                _spinner.ResetSpin();
            bool? outcome = null;
            _spinner.Spin(chance, success => outcome = success, forced);
            Until(() => outcome is not null, withinSeconds: 4);

            float rest = Wrap(_ring.LocalEuler.Z, 360), arc = 360 * chance;
            if (outcome!.Value)
                Assert.InRange(rest, Clearance - 0.01f, arc - Clearance + 0.01f);
            else
                Assert.InRange(rest, arc + Clearance - 0.01f, 360 - Clearance + 0.01f);
            successes += outcome.Value ? 1 : 0;
        }

        // Three standard deviations of the share.
        float share = successes / (float)Spins, spread = forced ? 0 : 3 * MathF.Sqrt(chance * (1 - chance) / Spins);
        Assert.InRange(share, (forced ? 1 : chance) - spread, (forced ? 1 : chance) + spread);
    }

    [Fact]
    public void A_certain_chance_reports_at_once_without_a_turn_and_a_spin_during_another_is_dropped()
    {
        List<bool> outcomes = [];
        _spinner.Spin(1, outcomes.Add);
        Assert.Equal([true], outcomes);
        Assert.Equal(0, _ring.LocalEuler.Z);

        _spinner.Spin(0.5f, outcomes.Add);
        // Asked for while the previous spin is still turning, so it adds no outcome: the list ends
        // with the certain one and one more.
        _spinner.Spin(0.5f, outcomes.Add);
        Seconds(3);
        Assert.Equal(2, outcomes.Count);
    }
}
