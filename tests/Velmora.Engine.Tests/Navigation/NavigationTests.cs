/*
 * Drives navigation agents over a flat rectangular ground and checks where they end up. The
 * constructor lays the ground after the engine field is set, and the tests then add agents, give
 * them paths or destinations and run the engine until a condition holds or a time has passed.
 * Agents also act on one another through their radii, which the later tests rely on. The last test
 * lets behaviour trees steer a crowd and measures what the running costs in memory.
 */
using Velmora.Engine.Behaviours;
using Velmora.Engine.Navigation;

namespace Velmora.Engine.Tests.Navigation;

public sealed class NavigationTests : IDisposable
{
    private readonly TestEngine _engine = new();

    /// <summary>
    /// Centred on the origin, this reaches 50 either way in x and 20 in z; the goals and edge
    /// points below are chosen by those limits.
    /// </summary>
    public NavigationTests() => new SceneObject("Ground").Add(new NavArea { Size = new(100, 40) });

    public void Dispose() => _engine.Dispose();

    [Theory]
    [InlineData(3.5f, 8, 1)]
    [InlineData(25, 6, 1)]
    [InlineData(25, 60, 3)]
    public void An_agent_comes_to_rest_under_a_raised_goal_without_turning(
        float speed,
        float acceleration,
        float timeScale
    )
    {
        Clock.TimeScale = timeScale;
        var agent = new SceneObject("Agent").Add(new NavAgent { Speed = speed, Acceleration = acceleration });
        var path = new NavPath();

        // The goal hangs 5 above the ground, yet the path counts as complete and arrival is judged
        // at height 0.
        Assert.True(agent.CalculatePath(new(30, 5, 10), path) && path.IsComplete);
        agent.SetPath(path);
        // Being near is not enough, since a fast agent may run past its goal: its speed must also
        // be under 0.1, whose square is 0.01.
        _engine.RunUntil(
            () => agent.RemainingDistance < agent.StoppingDistance && agent.Velocity.LengthSquared() < 0.01f,
            12
        );

        Assert.True(Vector3.Distance(agent.Transform.Position, new(30, 0, 10)) < 0.5f);
        Assert.Equal(Quaternion.Identity, agent.Transform.Rotation);
    }

    [Fact]
    public void An_agent_warps_while_inactive_adopts_a_written_position_and_holds_when_stopped()
    {
        var agent = new SceneObject("Agent").Add<NavAgent>();
        agent.SetActive(false);
        // The height of 3 is dropped: once active again, the agent stands on the ground at the
        // same x and z.
        agent.Warp(new(5, 3, 5));
        agent.SetActive(true);
        Assert.Equal(new(5, 0, 5), agent.Transform.Position);

        agent.SetDestination(new(20, 0, 5));
        agent.IsStopped = true;
        // Written straight to the transform, past the agent. From x = 10 to the goal at 20 leaves
        // exactly 10, which holds only if the agent adopts the position and does not move during
        // the second.
        agent.Transform.Position = new(10, 0, 5);
        _engine.RunFor(1);

        Assert.Equal(10, agent.RemainingDistance);
    }

    [Fact]
    public void Points_beyond_the_edge_are_sampled_within_a_distance_and_reached_only_in_part()
    {
        var path = new NavPath();

        // The point is 3 beyond the edge at z = 20, so a reach of 2 misses the ground and one of 4
        // finds it.
        Assert.False(NavArea.SamplePosition(new(0, 0, 23), 2, out _));
        Assert.True(NavArea.SamplePosition(new(0, 0, 23), 4, out var nearest));
        Assert.Equal(new(0, 0, 20), nearest);
        NavArea.CalculatePath(Vector3.Zero, new(0, 0, 23), path);
        Assert.False(path.IsComplete);
    }

    [Fact]
    public void Agents_on_one_spot_drift_apart()
    {
        // Both start at the origin, where there is no direction from one to the other to push
        // along. They must still part until the distance equals their radii together, 1 + 2 = 3.
        var first = new SceneObject("First").Add(new NavAgent { Radius = 1 });
        var second = new SceneObject("Second").Add(new NavAgent { Radius = 2 });

        _engine.RunFor(2);

        Assert.Equal(3, Vector3.Distance(first.Transform.Position, second.Transform.Position), 0.01f);
    }

    [Fact]
    public void An_agent_under_way_steers_round_one_at_rest_and_leaves_it_in_place()
    {
        var resting = new SceneObject("Resting").Add(new NavAgent { Radius = 2 });
        // Only 0.5 off the driver's straight line, while the radii add up to 4, so going straight
        // on would run into it.
        resting.Transform.Position = new(0, 0, 0.5f);
        var driver = new SceneObject("Driver").Add(new NavAgent { Speed = 6, Radius = 2 });
        driver.Transform.Position = new(-15, 0, 0);
        driver.SetDestination(new(15, 0, 0));

        _engine.RunUntil(() => !driver.IsUnderWay, 12);

        // Compared exactly: the resting agent may not be nudged at all.
        Assert.Equal(new(0, 0, 0.5f), resting.Transform.Position);
        Assert.True(Vector3.Distance(driver.Transform.Position, new(15, 0, 0)) < 0.5f);
    }

    [Fact]
    public void A_crowd_of_agents_that_trees_steer_steps_without_allocating()
    {
        var trips = 0;
        for (var i = 0; i < 60; i++)
        {
            var rover = new SceneObject("Rover");
            var agent = rover.Add(new NavAgent { Speed = 12, Radius = 1 });
            // The guard would hold a rover idle for 99 s, so the trips counted below need its
            // condition to fail. A trip is cut off after 2 s, and the empty idle beside it lets
            // the sequence go on to its pause and another trip.
            rover.Add(
                new BehaviourTree
                {
                    Build = _ => new PrioritySelector(
                        new Guard(new Not(new Idle(0)), new Idle(99)),
                        new Repeat(
                            new Sequence(
                                new Selector(new TimeLimit(2, new Roam(agent, () => trips++)), new Idle(0)),
                                new Idle(0.1f, 0.4f)
                            )
                        )
                    ),
                }
            );
        }
        // Lets buffers grow and code be compiled before memory is measured.
        _engine.RunFor(5);

        var (bytes, tripsBefore) = (GC.GetAllocatedBytesForCurrentThread(), trips);
        _engine.RunFor(5);

        Assert.Equal(bytes, GC.GetAllocatedBytesForCurrentThread());
        // A trip and its pause take about 2.4 s at most, so 60 rovers have time for a trip each;
        // without this check a crowd that stood still would pass.
        Assert.True(trips >= tripsBefore + 60);
    }

    private sealed class Roam(NavAgent agent, Action onSetOff) : BehaviourAction
    {
        protected override void OnStart()
        {
            // At most 18 from the origin, so the destination stays within the ground's half depth
            // of 20.
            agent.SetDestination(Rng.InsideUnitCircle.OnGround * 18);
            onSetOff();
        }

        protected override BehaviourStatus OnTick() =>
            agent.RemainingDistance < agent.StoppingDistance ? BehaviourStatus.Success : BehaviourStatus.Running;
    }
}
