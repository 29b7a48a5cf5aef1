using ProjectRuntime.Core.Solvane;
using ProjectRuntime.FeatureBased.Battle;
using ProjectRuntime.FeatureBased.Scenes.ScHome.UI;
using Velmora.Engine.Physics;

namespace ProjectRuntime.Tests.Core.Solvane;

public sealed class VehicleMotionTests : SceneFixture
{
    [Theory]
    [InlineData(0, 0)]
    [InlineData(10, 5)]
    [InlineData(20, 8)]
    public void Suspension_settles_on_its_spot_with_half_the_slope_up_to_a_limit(float slope, float tilt)
    {
        var ground = Ground(roll: slope);
        var wheels = new[] { -1, 1 }.Select(x => Spawn(new Vector3(x, 0, 0)).Transform);
        var body = Spawn(
            new Vector3(3, 2, 3),
            new FakeSuspensionOnSpot { WheelSamplePoints = [.. wheels], GroundMask = Layer.Ground }
        ).Transform;
        Game.Step(2);

        ground.SetActive(false);
        Game.RunFor(2);

        Near.Equal(new(0, 0.08f, 0), body.Position, 0.01f);
        Assert.Equal(tilt, Vector3.Angle(Vector3.Up, body.Up), tolerance: 0.1f);
    }

    [Fact]
    public void The_road_flings_what_lands_on_it_back_and_up()
    {
        Ground().Add<FakeGroundPhysics>();
        var wreck = Spawn(new Vector3(0, 1, 0), new Body(), new BoxCollider()).Require<Body>();

        Game.RunUntil(() => wreck.Velocity.X < -1, timeoutSeconds: 2);

        Assert.True(wreck.Velocity is { X: < -15, Y: > 5 });
    }

    [Fact]
    public void Upward_kicks_keep_their_cooldown_and_the_heading_eases_back_the_short_way()
    {
        var (body, impact) = (new Body { UseGravity = false }, new ApplyDirectionalImpact());
        var car = Spawn(body, impact).Transform;
        car.LocalEulerAngles = new(0, 350, 0);

        foreach (var wait in new[] { 0.3f, 0.3f, 0.3f })
        {
            Game.RunFor(wait);
            impact.ApplyUpwardForce();
        }

        Assert.Equal(15, body.Velocity.Y, tolerance: 0.01f);
        Assert.InRange(car.LocalEulerAngles.Y, 351, 359);
    }

    [Fact]
    public void The_enabler_wakes_a_spring_that_leans_against_a_turn_sits_out_a_pause_and_returns()
    {
        var body = new Body { UseGravity = false, AngularDrag = 0 };
        var player = Spawn(body, new SpringyAttachmentEnabler());
        var part = new SceneObject("CarBody", new SceneObject("custom_car_comet", player.Transform).Transform);
        part.Add(new SpringyAttachment { Enabled = false });
        Game.Step(2);
        Assert.True(Game.HasLogged("'weapon' not found under CarBody."));

        body.AngularVelocity = new(0.1f, 0, 0);
        Clock.TimeScale = 0;
        Game.RunFor(5);
        Clock.TimeScale = 1;
        Game.Step(10);
        Assert.InRange(Scalar.DeltaAngle(0, part.Transform.LocalEulerAngles.X), -2, -0.1f);

        body.AngularVelocity = Vector3.Zero;
        Game.RunFor(8);
        Near.Equal(Vector3.Up, part.Transform.LocalRotation * Vector3.Up);
    }

    [Fact]
    public void A_stabilised_car_keeps_its_spot_and_heading_and_is_set_down_anew_only_for_the_garage()
    {
        Game.Step();
        Game.GoHomeUnlocked();
        var (body, stabilizer) = (new Body { UseGravity = false }, new CarStabilizer());
        var car = Spawn(new Vector3(3, 50, -2), body, stabilizer).Transform;
        Game.Step();

        (body.Velocity, body.AngularVelocity) = (new(9, 1, 9), new(0, 3, 0));
        Game.RunFor(1);
        stabilizer.OnTabChanged(PnlFooterMenu.LandingTab.Shop);
        Near.Equal(new(3, 51, -2), car.Position, 0.05f);
        Near.Equal(Vector3.Forward, car.Forward);

        stabilizer.OnTabChanged(PnlFooterMenu.LandingTab.Equip);
        Assert.Equal((Vector3.Zero, Vector3.Zero), (car.Position, body.Velocity));
        Game.OpenTab(PnlFooterMenu.LandingTab.Shop);
        Near.Equal(new(3, 50, -2), car.Position);
    }

    [Fact]
    public void A_wheel_spins_only_under_a_car()
    {
        var wheel = new SceneObject("Wheel", new SceneObject("my_custom_car_1").Transform).Add<WheelAutoSpinner>();
        var stray = Spawn().Add<WheelAutoSpinner>();

        Game.Step(6);

        Assert.Equal(310, wheel.Transform.LocalEulerAngles.X, tolerance: 0.1f);
        Assert.False(stray.Enabled);
    }

    [Fact]
    public void Train_cars_line_up_behind_the_head_and_follow_its_path_round_a_corner()
    {
        Transform[] cars = [Spawn().Transform, Spawn().Transform];
        var head = Spawn(
            new TrainChainController_Bogie { Followers = [cars[0], null, cars[1]], MaxPathLength = 12 }
        ).Transform;
        Game.RunFor(2);
        Near.Equal(new(0, 0, -3.5f), cars[0].Position, 0.01f);
        Near.Equal(new(0, 0, -8), cars[1].Position, 0.01f);

        for (var step = 0; step < 260; step++)
        {
            head.Position += (step < 200 ? Vector3.Forward : Vector3.Right) * 0.1f;
            Game.Step();
        }
        Game.RunFor(2);

        Near.Equal(new(2.5f, 0, 20), cars[0].Position, 0.02f);
        Near.Equal(Vector3.Right, cars[0].Forward, 0.01f);
        Near.Equal(new(0, 0, 18), cars[1].Position, 0.02f);
    }
}
