/*
 * Checks the camera's conversions between world, viewport and screen, and the way a CameraDirector
 * moves the main camera to follow virtual cameras. Director tests add shots through AddShot,
 * change a priority, a target or a noise, and then step the engine, because the camera's pose is
 * updated during a step. The engine field stands before the camera field so that it exists when
 * the first scene object is made.
 */
using Velmora.Engine.Rendering;

namespace Velmora.Engine.Tests.Rendering;

public sealed class CameraTests : IDisposable
{
    private readonly TestEngine _engine = new();
    private readonly Camera _camera = new SceneObject("Camera") { Tag = Camera.MainTag }.Add<Camera>();

    public void Dispose() => _engine.Dispose();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Screen_points_rays_and_the_drawing_matrix_agree(bool isOrthographic)
    {
        _camera.IsOrthographic = isOrthographic;
        _camera.Transform.SetPose(new(0, 12, -16), Quaternion.Euler(19, 0, 0));
        var point = new Vector3(2, 1, 9);

        var viewport = _camera.WorldToViewport(point);
        var clip = Vector4.Transform(point, _camera.ViewProjection);
        var ray = _camera.ScreenPointToRay(_camera.WorldToScreen(point).XY);

        // Seen from the camera, the point lies 2 to the right, 11 down and 25 ahead. That is about
        // 24 degrees down against a pitch of 19, so it falls right of and below the centre.
        Assert.True(viewport is { X: > 0.5f, Y: < 0.5f, Z: > 0 });
        // Dividing by W gives -1 to 1, and halving and adding 0.5 turns that into the viewport's 0
        // to 1. Depth is zeroed on both sides and so left out.
        Near.Equal(viewport.WithZ(0), new(clip.X / clip.W / 2 + 0.5f, clip.Y / clip.W / 2 + 0.5f, 0));
        Near.Equal(point, _camera.ViewportToWorld(viewport));
        // Measuring from the ray's own origin lets one check serve both projections.
        Near.Equal(ray.Direction, (point - ray.Origin).Normalized);
    }

    [Fact]
    public void The_highest_priority_is_blended_to_and_only_an_unscaled_blend_runs_in_a_pause()
    {
        var director = _camera.Object.Add(new CameraDirector { BlendTime = 1 });
        AddShot(Vector3.Zero, priority: 10);
        var boss = AddShot(new(10, 0, 0), priority: 0);
        _engine.Step();

        boss.Priority = 11;
        _engine.RunFor(0.5f);
        Clock.TimeScale = 0;
        _engine.RunFor(1);
        // Half of the one-second blend from 0 to 10 gives 5, and the paused second adds nothing.
        Near.Equal(new(5, 0, 0), _camera.Transform.Position, 0.05f);

        director.IgnoreTimeScale = true;
        // The clock is still stopped, so these 0.6 unscaled seconds alone finish the remaining
        // half.
        _engine.RunFor(0.6f);
        Near.Equal(new(10, 0, 0), _camera.Transform.Position);
    }

    [Fact]
    public void A_follower_lags_behind_a_move_jumps_with_a_warp_and_stays_in_its_box()
    {
        _camera.Object.Add<CameraDirector>();
        var car = new SceneObject("Car").Transform;
        var shot = AddShot(Vector3.Zero, priority: 10);
        (shot.Follow, shot.Distance, shot.Damping) = (car, 10, Vector3.One);
        _engine.Step();

        car.Position = new(4, 0, 0);
        _engine.Step();
        Assert.InRange(_camera.Transform.Position.X, 0.01f, 1);

        // Three seconds let the damping settle before the warp.
        _engine.RunFor(3);
        car.Position += new Vector3(50, 0, 0);
        CameraDirector.NotifyWarp(car, new(50, 0, 0));
        _engine.Step();
        // The car is at 4 + 50 = 54, and the distance of 10 puts the camera at -10 in Z.
        Near.Equal(new(54, 0, -10), _camera.Transform.Position);

        shot.Confiner = new SceneObject("Box").Add(new CameraConfiner { Size = new(6, 100, 100) });
        _engine.Step();
        // A box 6 wide around the origin ends at X = 3, which cuts the 54 down to 3.
        Near.Equal(new(3, 0, -10), _camera.Transform.Position);
    }

    [Fact]
    public void A_shake_leaves_the_camera_where_it_was()
    {
        _camera.Object.Add<CameraDirector>();
        var noise = AddShot(Vector3.One, priority: 10).Noise = new CameraNoise { AmplitudeGain = 2 };
        _engine.Step(5);
        Assert.NotEqual(Vector3.One, _camera.Transform.Position);

        noise.AmplitudeGain = 0;
        _engine.Step();
        // The comparison is exact, so a shake that had added up in the camera's position would
        // fail it.
        Assert.Equal(Vector3.One, _camera.Transform.Position);
    }

    private static VirtualCamera AddShot(Vector3 position, int priority)
    {
        var shot = new SceneObject("Shot").Add(new VirtualCamera { Priority = priority });
        shot.Transform.Position = position;
        return shot;
    }
}
