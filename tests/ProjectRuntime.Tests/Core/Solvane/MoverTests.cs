using ProjectRuntime.Core.Solvane;
using Velmora.Engine.Physics;

namespace ProjectRuntime.Tests.Core.Solvane;

public sealed class MoverTests : SceneFixture
{
    [Fact]
    public void A_runner_goes_out_and_holds_while_the_body_moves_and_comes_home_when_it_stops()
    {
        var car = Spawn().Add(new Body { UseGravity = false, Velocity = Vector3.Right });
        var runner = Spawn(
            new AiDetectPlayerMove
            {
                TargetRigidbody = car,
                RandomStartFraction = 0,
                AimDirection = 90,
                HoldAtEnd = 1,
            }
        ).Transform;

        Game.RunFor(0.5f);
        Near.Equal(new(10, 0, 0), runner.Position, 0.6f);
        Game.RunFor(1.3f);
        Near.Equal(new(20, 0, 0), runner.Position);

        car.Velocity = Vector3.Zero;
        Game.RunFor(0.3f);
        Assert.Equal(Vector3.Zero, runner.Position);
    }

    [Fact]
    public void A_runner_without_a_body_says_so_and_stays_put()
    {
        Assert.False(Spawn().Add<AiDetectPlayerMove>().Enabled);
        Game.ExpectError("targetRigidbody not assigned.");
    }

    [Fact]
    public void Pooling_does_not_make_a_vibrating_part_creep()
    {
        var part = Spawn(Vector3.Up, new YaxisVibration());
        for (var life = 0; life < 20; life++)
        {
            Game.Step(7);
            Assert.InRange(part.Transform.Position.Y, 0.899f, 1.101f);
            part.SetActive(false);
            Game.Step(31);
            part.SetActive(true);
        }
    }

    [Fact]
    public void A_meander_wanders_within_its_amplitudes_at_its_own_height()
    {
        var drone = Spawn(new Vector3(9, 5, 9), new RandomMeander { ZAmplitude = 0 }).Transform;
        var path = new List<Vector3>();
        Game.Stepped += () => path.Add(drone.Position);

        Game.RunFor(20);

        Assert.All(path, point => Near.Equal(new(float.Clamp(point.X, -2, 2), 5, 0), point));
        Assert.True(path.Max(point => point.X) - path.Min(point => point.X) > 0.3f);
    }

    [Fact]
    public void A_party_member_keeps_to_the_ring_round_its_leader_and_faces_the_way_it_went()
    {
        var leader = Spawn();
        var member = Spawn(new Vector3(0, 0, 4), new PartySpread { Leader = leader }).Transform;
        Game.Step();

        leader.Transform.Position = new(-10, 0, 0);
        Game.RunFor(0.3f);
        Assert.Equal(-1, member.LocalScale.X);

        Game.RunFor(3);
        Assert.InRange(Vector3.Distance(leader.Transform.Position, member.Position), 0.749f, 1.251f);
    }
}
