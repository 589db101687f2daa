/*
 * Joins the motions of Idles, Gait and Reactions into one graph of four states, and says which
 * parameter or trigger of the animation controllers takes a customer from one to another. The
 * state parameter moves a body between idling and walking, while two triggers start the reactions.
 * The graph is built when it is first read and then shared, so it must hold nothing that belongs
 * to a single customer.
 */
using Forecourt.Game.Customers.Characters;

namespace Forecourt.Content.Art.People.Acting;

/// <summary>All that a customer's animator can play, and when it does.</summary>
public static class CustomerMotions
{
    public const string Idle = "Idle", Walk = "Walk", Pleased = "Pleased", Displeased = "Displeased";

    /// <summary>The speed at which the walks' feet do not slide.</summary>
    public const float WalkingSpeed = 1.6f;

    private static readonly Lazy<MotionGraph> Shared = new(Build);

    public static MotionGraph Graph => Shared.Value;

    private static MotionGraph Build()
    {
        // Sent at 1, where an idle has come back to ease, so that a change of variation there does
        // not jump.
        var vary = new MotionCue(1, static body => body.Get<AnimationController>().OnAnimationVariation());
        MotionState[] states =
        [
            new(Idle, [.. Idles.All().Select(idle => idle with { Cues = [vary] })])
            {
                ChosenBy = AnimationController.IdleStyle,
                StartsAnywhere = true,
            },
            new(Walk, Gait.Stroll.Perform(), Gait.Brisk.Perform()) { ChosenBy = AnimationController.WalkingStyle },
            new(Pleased, Reactions.Pleased()) { ChosenBy = CustomerAnimationController.PositiveNegotiationStyle },
            new(Displeased, Reactions.Displeased()) { ChosenBy = CustomerAnimationController.NegativeNegotiationStyle },
        ];

        (string, int) standing = (AnimationController.StateParameter, (int)AnimationState.Idle);
        (string, int) walking = (AnimationController.StateParameter, (int)AnimationState.Walking);
        // The two reactions name no state to come from. Pleased plays to its end before it gives
        // way to either idling or walking, and the state parameter then decides which.
        return new(states)
        {
            Transitions =
            [
                new(From: null, Pleased) { Trigger = CustomerAnimationController.PositiveNegotiation },
                new(From: null, Displeased) { Trigger = CustomerAnimationController.NegativeNegotiation },
                new(Idle, Walk) { When = walking },
                new(Walk, Idle) { When = standing, FadeSeconds = 0.3f },
                new(Pleased, Idle) { When = standing, ExitTime = 1 },
                new(Pleased, Walk) { When = walking, ExitTime = 1 },
                new(Displeased, Idle) { When = standing, ExitTime = 1 },

                // A buyer who is sent away while still objecting must not glide off on still legs.
                new(Displeased, Walk) { When = walking },
            ],
        };
    }
}
