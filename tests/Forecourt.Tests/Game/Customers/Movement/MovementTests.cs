/*
 * Runs the same walks through both movement providers by way of a small agent that counts its
 * arrivals. Spawn builds an object holding both providers, so a test can start with either and
 * switch while walking. Tests give a destination or route, advance time until the agent reports
 * arrival, and then compare position, facing and the count.
 */
using Forecourt.Game.Customers.Agents;
using Forecourt.Game.Customers.Movement;

namespace Forecourt.Tests.Game.Customers.Movement;

public sealed class MovementTests : GameTest
{
    [Theory]
    [InlineData(MovementProviderType.AStar)]
    [InlineData(MovementProviderType.Simple)]
    public void A_route_skips_its_first_waypoint_arrives_once_and_ends_facing_as_its_last(MovementProviderType type)
    {
        Walker walker = Spawn(type);
        SceneObject route = Scene.Add("Route");
        // The walker spawns at the origin and this first waypoint lies at X = -9, so heading for
        // it would break the X check below.
        SceneObject start = route.AddChild("Start", new(-9, 0, 0)), corner = route.AddChild("Corner", new(0, 0, 4));
        walker.MoveTo([start, corner, route.AddChild("End", new(4, 0, 4), yaw: 200)]);

        bool passedCorner = false;
        Until(() =>
        {
            Assert.True(walker.Owner.Position.X > -0.01f);
            passedCorner |= Vector3.Distance(walker.Owner.Position, corner.Position) < 0.15f;
            return walker.HasReachedDestination;
        });
        // The final turn is a step of its own: it clears HasReachedDestination until the facing is
        // right, yet must not count as a second arrival.
        walker.AdjustRotation();
        Assert.False(walker.HasReachedDestination);
        Until(() => walker.HasReachedDestination);

        Assert.True(passedCorner);
        Assert.Equal(1, walker.Arrivals);
        Assert.InRange(walker.Owner.Euler.Y, 195, 205);
    }

    [Fact]
    public void Switching_providers_carries_a_walk_over_but_not_a_stopped_one()
    {
        Walker walker = Spawn(MovementProviderType.AStar);
        walker.MoveTo(new Vector3(0, 0, 6));
        Seconds(0.5f);
        walker.SwitchToSimpleMovement();
        Until(() => walker.Arrivals == 1);
        Assert.Equal(6, walker.Owner.Position.Z, 0.1);

        // The walk to 20 is stopped before the switch, so the new provider must not take it up and
        // the walker stays near 6.
        walker.MoveTo(new Vector3(0, 0, 20));
        walker.StopMovement();
        walker.SwitchToAStarMovement();
        Seconds(1);
        Assert.Equal(6, walker.Owner.Position.Z, 0.1);
    }

    [Fact]
    public void A_straight_walker_is_slower_while_its_goal_lies_to_one_side()
    {
        Walker walker = Spawn(MovementProviderType.Simple);
        walker.MoveTo(new Vector3(10, 0, 0));
        Frames();
        // The goal lies at a right angle to the unrotated walker, so the first frame runs at 3.5 *
        // 0.6 = 2.1 a second.
        Assert.Equal(3.5f * 0.6f, walker.Owner.Position.X / FrameTime, 0.01);
    }

    [Theory]
    [InlineData(MovementProviderType.AStar)]
    [InlineData(MovementProviderType.Simple)]
    public void A_stopped_walker_stays_where_it_is_warped_to_and_resumes_from_there(MovementProviderType type)
    {
        Walker walker = Spawn(type);
        walker.MoveTo(new Vector3(0, 0, 6));
        Seconds(0.5f);

        walker.StopMovement();
        walker.WarpTo(new(3, 0, 0));
        Seconds(1);
        Assert.Equal(new(3, 0, 0), walker.Owner.Position);

        // Resuming needs no new destination: the goal of (0, 0, 6) is kept through the stop and
        // the warp.
        walker.ResumeMovement();
        Until(() => walker.Arrivals == 1);
        Assert.Equal(0, Vector3.Distance(new(0, 0, 6), walker.Owner.Position), 0.15f);
    }

    private static Walker Spawn(MovementProviderType type)
    {
        // The components are put together before the object joins the scene, so the agent finds
        // both providers when it starts.
        var root = new SceneObject("Walker");
        root.Add(new AStarMovement { Follower = root.Add(new PathFollower()) });
        root.Add(new SimpleMovement());
        root.Add(new Walker { DefaultMovementType = type });
        return Scene.Add(root).Get<Walker>();
    }

    private sealed class Walker : AIAgent
    {
        public int Arrivals { get; private set; }

        protected override void HandleDestinationReached() => Arrivals++;
    }
}
