/*
 * Exercises collision events, bodies, joints and spatial queries on small scenes built from the
 * helpers at the end. Box makes a plain collider, Bullet a moving trigger with a body, and
 * MeshGround a sheet of two triangles; a Recorder added to an object keeps what the physics
 * reports to it. Most scenes are stepped through the shared engine and then compared with
 * distances worked out by hand. Queries are also checked without a step in between, because they
 * must see moves made in the same frame.
 */
using Velmora.Engine.Physics;

namespace Velmora.Engine.Tests.Physics;

public sealed class PhysicsTests : IDisposable
{
    private readonly TestEngine _engine = new();

    public void Dispose() => _engine.Dispose();

    [Theory]
    [InlineData(90, 1)]
    [InlineData(400, 1)]
    [InlineData(400, 3)]
    public void A_fast_bullet_hits_the_nearer_of_two_small_targets_where_it_touches(float speed, float timeScale)
    {
        Clock.TimeScale = timeScale;
        // The farther box is made first, so order of creation cannot pick the right one by luck.
        Box(new(0, 0, 21.5f), Layer.Enemy);
        var near = Box(new(0, 0, 20), Layer.Enemy);
        var bullet = Bullet(Vector3.Zero, Vector3.Forward * speed);
        bullet.StopsAtFirstTouch = true;

        // At normal time scale even 90 m/s covers 45 m in this time, well past both boxes, so the
        // final position proves that the bullet stopped.
        _engine.RunFor(0.5f);

        Assert.Equal([near], bullet.Entered);
        // The box's front face is at 20 - 0.5 = 19.5, and the bullet's centre stops its radius of
        // 0.1 before that.
        Assert.Equal(19.4f, bullet.Transform.Position.Z, 0.05f);
    }

    [Fact]
    public void Both_sides_hear_each_entry_and_exit_once_and_pooling_resets_the_pair()
    {
        var zone = Box(Vector3.Zero, Layer.Default, isTrigger: true).Object.Add<Recorder>();
        var visitor = Box(Vector3.Zero, Layer.Pickup, isTrigger: true).Object.Add<Recorder>();
        // Five steps of staying inside still make only one entry for each side.
        _engine.Step(5);
        Assert.Equal((1, 1), (zone.Entered.Count, visitor.Entered.Count));

        // Switching off forgets the pair without telling the zone of an exit, so switching on
        // again counts as a new entry.
        visitor.SetActive(false);
        visitor.SetActive(true);
        _engine.Step(2);
        Assert.Equal((2, 0), (zone.Entered.Count, zone.Exits));

        // Five up clears the unit boxes, which now do report an exit, one to each side.
        visitor.Transform.Position = Vector3.Up * 5;
        _engine.Step(2);
        Assert.Equal((1, 1), (zone.Exits, visitor.Exits));
    }

    [Fact]
    public void A_trigger_fires_against_the_ground()
    {
        var ground = MeshGround(farHeight: 0);
        // Crosses the sheet after 5 / 200 = 0.025 s. The mesh has no thickness, so the hit must be
        // found along the way.
        var bullet = Bullet(new(1, 5, 2), Vector3.Down * 200);

        _engine.RunFor(0.2f);

        Assert.Equal([ground], bullet.Entered);
    }

    [Theory]
    [InlineData(0, 8)]
    [InlineData(40, 2)]
    [InlineData(20, 0)]
    public void An_explosion_fades_towards_its_radius_unless_that_is_0(float radius, float expectedSpeed)
    {
        // The body is 30 from the blast. With radius 40 the push is 8 * (1 - 30 / 40) = 2, with 20
        // it is out of reach, and radius 0 means full strength at any distance.
        var body = Box(new(30, 0, 0), Layer.Enemy).Object.Add<Body>();

        body.AddExplosion(8, Vector3.Zero, radius);

        // Read with no step in between: the blast changes the velocity at once.
        Near.Equal(Vector3.Right * expectedSpeed, body.Velocity);
    }

    [Fact]
    public void A_clone_keeps_its_shape_and_a_velocity_given_before_it_was_active()
    {
        var pool = new SceneObject("Pool");
        // An inactive parent keeps the clone inactive until it is taken out from under it.
        pool.SetActive(false);
        var template = Box(Vector3.Zero, Layer.Enemy, new(2, 4, 6), isTrigger: true);
        template.Object.Add(new Body { UseGravity = false });
        var copy = template.Clone(pool.Transform);

        // Set while the body is not yet active, so it has to be kept and applied when leaving the
        // pool activates the clone.
        copy.Require<Body>().Velocity = Vector3.Right * 6;
        copy.Transform.SetParent(null);
        _engine.RunFor(1);

        // 6 m/s for one second without gravity. The height of 4 below shows that the collider's
        // size was copied too.
        Assert.Equal(6, copy.Transform.Position.X, 0.15f);
        Assert.Equal(4, copy.Bounds.Size.Y, 0.001f);
    }

    [Fact]
    public void Queries_see_this_frames_moves_and_only_active_colliders_of_their_layers()
    {
        var parent = new SceneObject("Parent");
        var target = Box(Vector3.Zero, Layer.Enemy);
        target.Transform.SetParent(parent.Transform);
        Box(new(30, 0, 0), Layer.Player);
        // The player's box is right there, so only the layer filter keeps the result empty.
        Assert.Empty(PhysicsQuery.OverlapSphere(new(30, 0, 0), 1, Layer.Enemy));

        // Only the parent is moved and no step follows, so the query itself has to take in the
        // child's new place.
        parent.Transform.Position = new(30, 0, 0);
        Assert.Equal([target], PhysicsQuery.OverlapSphere(new(30, 0, 0), 1, Layer.Enemy));

        target.Object.Layer = Layer.Debris;
        Assert.Single(PhysicsQuery.OverlapSphere(new(30, 0, 0), 1, Layer.Debris));

        parent.SetActive(false);
        // The mask leaves out only the player's layer, so the target would be found if inactive
        // colliders counted.
        Assert.Empty(PhysicsQuery.OverlapSphere(new(30, 0, 0), 1, ~(LayerMask)Layer.Player));
    }

    [Fact]
    public void Casts_and_overlaps_follow_the_true_shapes()
    {
        var far = Box(new(0, 0, 10), Layer.Enemy);
        var near = new SceneObject("Capsule") { Layer = Layer.Enemy }.Add(new CapsuleCollider { Height = 6 });
        // The capsule's side is off the z axis, so a thin ray passes it while a sphere of radius 1
        // touches. Its height of 6 around y = 2 brings it down past y = 0.
        near.Transform.Position = new(1.2f, 2, 5);
        var hits = new RaycastHit[4];
        var found = new Collider[4];

        Assert.True(PhysicsQuery.Raycast(Vector3.Zero, Vector3.Forward, out var hit, 500, Layer.Enemy));
        Assert.Same(far, hit.Collider);
        // The box is centred at 10 with half a metre in front, so a ray of length 9 below falls
        // short.
        Assert.Equal(9.5f, hit.Distance, 0.01f);
        Assert.Equal(-1, hit.Normal.Z, 0.01f);
        Assert.False(PhysicsQuery.Raycast(Vector3.Zero, Vector3.Forward, out _, 9, Layer.Enemy));

        Assert.Equal(2, PhysicsQuery.SphereCast(Vector3.Zero, 1, Vector3.Forward, hits, 50, Layer.Enemy));
        // The nearer hit comes first, although its collider was made second.
        Assert.Same(near, hits[0].Collider);

        // Laid across the z axis at z = 8, the plank stays clear of the box's face at 9.5; turned
        // by 90 degrees, its long side points into the box.
        Vector3 plank = new(3, 0.1f, 0.1f);
        Assert.Equal(0, PhysicsQuery.OverlapBox(new(0, 0, 8), plank, Quaternion.Identity, found, Layer.Enemy));
        Assert.Equal(1, PhysicsQuery.OverlapBox(new(0, 0, 8), plank, Quaternion.Euler(0, 90, 0), found, Layer.Enemy));
        // Runs from z = 4 to 11 with radius 1, past the capsule's side and into the box.
        Assert.Equal(2, PhysicsQuery.OverlapCapsule(new(0, 0, 4), new(0, 0, 11), 1, found, Layer.Enemy));
    }

    [Theory]
    [InlineData(0, 0, 0, 1)]
    [InlineData(0.4f, -0.3f, 0.2f, 1)]
    [InlineData(1.4f, 0, 0.3f, 0.8f)]
    [InlineData(-2, 1, 0.1f, 0.2f)]
    [InlineData(3, 0, 0, 1)]
    public void A_ray_meets_a_turned_box_or_a_ball_where_a_thin_sphere_does(float x, float y, float dx, float dy)
    {
        var box = Box(new(0, 0, 10), Layer.Enemy, size: new(3, 2, 1));
        box.Transform.Rotation = Quaternion.Euler(20, 35, -10);
        AssertRayMeetsAsThinSphere(x, y, dx, dy);

        // The step after destruction makes sure that the ball's rays cannot meet the old box.
        box.Object.Destroy();
        _engine.Step();
        var ball = new SceneObject("Ball") { Layer = Layer.Enemy, Transform = { Position = new(0.5f, 0, 9) } };
        ball.Add(new SphereCollider { Radius = 1.5f });
        AssertRayMeetsAsThinSphere(x, y, dx, dy);
    }

    /// <summary>
    /// Uses a sphere cast of almost no radius as the reference for a ray. They must agree on
    /// whether there is a hit at all, and then on distance, normal and point within small
    /// tolerances; a miss by both is a pass.
    /// </summary>
    private static void AssertRayMeetsAsThinSphere(float x, float y, float dx, float dy)
    {
        var (origin, direction) = (new Vector3(x, y, 0), new Vector3(dx, dy, 10).Normalized);
        var thin = new RaycastHit[1];

        var hits = PhysicsQuery.Raycast(origin, direction, out var hit, 50, Layer.Enemy);
        Assert.Equal(PhysicsQuery.SphereCast(origin, 1e-4f, direction, thin, 50, Layer.Enemy) == 1, hits);
        if (!hits)
            return;

        Assert.Equal(thin[0].Distance, hit.Distance, 0.01f);
        Assert.True(Vector3.Angle(thin[0].Normal, hit.Normal) < 1, $"{hit.Normal} against {thin[0].Normal}");
        Assert.True(Vector3.Distance(thin[0].Point, hit.Point) < 0.01f);
    }

    [Fact]
    public void A_ray_finds_the_slope_of_a_reshaped_mesh()
    {
        var ground = MeshGround(farHeight: 0);
        Assert.True(
            PhysicsQuery.Raycast(new(3, 50, 0), Vector3.Down, out var hit, float.PositiveInfinity, Layer.Ground)
        );
        Assert.Equal(0, hit.Point.Y, 0.01f);

        // The far edge rises 40 over a depth of 40, which is a slope of 45 degrees and a height of
        // 20 at z = 0, where the ray comes down. The collider is reshaped in place, so the old
        // flat surface must be gone.
        ground.SetShape(Sheet(farHeight: 40), new[] { 0, 1, 2, 0, 2, 3 });

        Assert.True(PhysicsQuery.Raycast(new(3, 50, 0), Vector3.Down, out hit, 100, Layer.Ground));
        Assert.Equal(20, hit.Point.Y, 0.01f);
        Assert.Equal(45, Vector3.Angle(hit.Normal, Vector3.Up), 0.1f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_body_added_at_run_time_is_thrown_lands_rests_and_falls_when_the_ground_goes(bool onMesh)
    {
        // The box is 1 high and centred at -0.5, so its top lies at 0 like the mesh.
        Collider ground = onMesh ? MeshGround(0) : Box(new(0, -0.5f, 0), Layer.Ground, new(200, 1, 200));
        var landings = ground.Object.Add<Recorder>();
        var wreck = Box(new(0, 0.1f, 0), Layer.Enemy);
        // Puts the box's centre of mass half a metre above its transform, which is why
        // CenterOfMass is read below and not the position.
        wreck.Center = Vector3.Up * 0.5f;
        // Lets the collider exist without a body for some steps, so that adding one has to convert
        // it.
        _engine.Step(3);

        var body = wreck.Object.Add<Body>();
        // The blast is 1 m to the right and so throws the wreck left, with the modifier adding
        // lift; radius 0 avoids any fading.
        body.AddExplosion(8, wreck.Transform.Position + Vector3.Right, radius: 0, upwardModifier: 3);
        body.AddTorque(new(200, 0, 100));
        _engine.RunFor(0.5f);
        Assert.True(body.CenterOfMass is { Y: > 2, X: < -0.5f });

        _engine.RunFor(6);
        // A unit cube lying flat has its centre at 0.5; balanced on an edge it would be at about
        // 0.7 and fail.
        Assert.Equal(0.5f, body.CenterOfMass.Y, 0.05f);
        Assert.True(body.Velocity.Length() < 0.1f);
        Assert.Contains(wreck, landings.Collided);

        // The wreck is at rest by now and must be woken when its support goes. A second of free
        // fall is about 4.9 m, from 0.5 to well under -3.
        ground.SetActive(false);
        _engine.RunFor(1);
        Assert.True(body.CenterOfMass.Y < -3);
    }

    [Fact]
    public void Drag_brakes_a_body_and_frozen_axes_hold_it()
    {
        var car = Box(new(1, 2, 3), Layer.Player).Object;
        car.Add(
            new Body
            {
                Drag = 4,
                FrozenAxes = BodyAxes.PositionY | BodyAxes.Rotation,
                Velocity = new(10, 0, 0),
            }
        );

        _engine.RunFor(3);

        // Steady drag would carry the car 10 / 4 = 2.5 m, from x = 1 to 3.5. Braking in discrete
        // steps gives slightly less, and the tolerance tells the two apart.
        Assert.Equal(3.33f, car.Transform.Position.X, 0.1f);
        // Exact, since the frozen height must not give way to gravity even slightly.
        Assert.Equal((2f, 3f), (car.Transform.Position.Y, car.Transform.Position.Z));
    }

    [Theory]
    [InlineData(true, 15, 30)]
    [InlineData(false, 0, 5)]
    public void A_jointed_limb_stays_on_and_sags_only_as_far_as_its_joint_lets_it(bool isLimp, float least, float most)
    {
        // Kinematic, so the trunk stays put and only the limb can sag.
        var trunk = Box(Vector3.Zero, Layer.Debris).Object.Add(new Body { IsKinematic = true });
        var limb = Box(Vector3.Zero, Layer.Debris, new(0.2f, 2, 0.2f));
        // The limb is 2 long, so this puts its end, not its middle, at the transform's position
        // where the joint holds it.
        limb.Center = Vector3.Up;
        limb.Transform.SetParent(trunk.Transform);
        // Turns the limb's up to world forward. It sticks out level, and its later angle to
        // forward is how far it has sagged.
        limb.Transform.EulerAngles = new(90, 0, 0);
        limb.Object.Add<Body>();
        limb.Object.Add<Joint>(
            isLimp
                ? new LimbJoint
                {
                    ConnectedBody = trunk,
                    Swing1Limit = 20,
                    Swing2Limit = 20,
                    UseProjection = true,
                }
                : new SprungJoint
                {
                    ConnectedBody = trunk,
                    Spring = 10000,
                    Damper = 100,
                }
        );

        _engine.RunFor(3);

        // The held end must stay with the trunk. The limp limb then hangs near its swing limit of
        // 20 degrees, while the spring keeps the other within 5.
        Assert.True(limb.Transform.Position.Length() < 0.11f);
        Assert.InRange(Vector3.Angle(limb.Transform.Up, Vector3.Forward), least, most);
    }

    [Fact]
    public void A_busy_scene_steps_without_allocating()
    {
        Box(new(0, -0.5f, 0), Layer.Ground, new(200, 1, 200));
        Box(new(0, 1, -9), Layer.Debris).Object.Add<Body>();
        var enemies = Enumerable
            .Range(0, 60)
            .Select(i => Box(new(i % 10 * 4, 1, 10 + i / 10 * 4), Layer.Enemy))
            .ToArray();
        var bullets = Enumerable
            .Range(0, 300)
            .Select(i => Bullet(new(i % 40, 1, i % 37), Vector3.Forward * 80))
            .ToArray();
        var found = new Collider[8];

        // Enemies go 150 * 0.05 = 7.5 to the right and the same way back, so a second run starts
        // where the first did and meets nearly the same load.
        void Frames()
        {
            for (var frame = 0; frame < 300; frame++)
            {
                foreach (var enemy in enemies)
                {
                    enemy.Transform.Position += Vector3.Right * (frame < 150 ? 0.05f : -0.05f);
                    PhysicsQuery.OverlapSphere(enemy.Transform.Position, 0.7f, found, Layer.Enemy);
                }
                foreach (var bullet in bullets)
                {
                    // Clearing keeps the list's storage, so recording entries does not allocate
                    // again once the list has grown.
                    bullet.Entered.Clear();
                    // Wraps bullets back at z = 40, so they keep flying through the enemies, which
                    // stand between z = 10 and 30.
                    bullet.Transform.Position = bullet.Transform.Position with { Z = bullet.Transform.Position.Z % 40 };
                }
                _engine.Step();
            }
        }

        // The first run fills buffers and compiles the code; only the second is measured.
        Frames();
        var before = GC.GetAllocatedBytesForCurrentThread();
        Frames();

        // Leaves room for a stray allocation but not a regular one: 1,024 bytes over 300 frames is
        // under 4 a frame, less than the smallest object.
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 1024);
    }

    private static BoxCollider Box(Vector3 position, Layer layer, Vector3? size = null, bool isTrigger = false)
    {
        var box = new SceneObject("Box") { Layer = layer, Transform = { Position = position } };
        return box.Add(new BoxCollider { Size = size ?? Vector3.One, IsTrigger = isTrigger });
    }

    private static Recorder Bullet(Vector3 position, Vector3 velocity)
    {
        var bullet = new SceneObject("Bullet") { Layer = Layer.Projectile, Transform = { Position = position } };
        bullet.Add(
            new SphereCollider
            {
                Radius = 0.1f,
                IsTrigger = true,
                InteractsWith = LayerMask.Of(Layer.Enemy, Layer.Ground),
            }
        );
        bullet.Add(new Body { UseGravity = false, Velocity = velocity });
        return bullet.Add<Recorder>();
    }

    /// <summary>
    /// Corners of a 40 by 40 sheet around the origin, with the edge at z = -20 at height 0 and the
    /// one at z = 20 raised. Both callers join them along the diagonal from corner 0 to corner 2.
    /// </summary>
    private static Vector3[] Sheet(float farHeight) =>
        [new(-20, 0, -20), new(-20, farHeight, 20), new(20, farHeight, 20), new(20, 0, -20)];

    private static MeshCollider MeshGround(float farHeight)
    {
        var ground = new SceneObject("Ground") { Layer = Layer.Ground }.Add<MeshCollider>();
        ground.SetShape(Sheet(farHeight), new[] { 0, 1, 2, 0, 2, 3 });
        return ground;
    }

    private sealed class Recorder : Component, ITriggerListener, ICollisionListener
    {
        public bool StopsAtFirstTouch { get; set; }
        public List<Collider> Entered { get; } = new(4);
        public List<Collider> Collided { get; } = [];
        public int Exits { get; private set; }

        public void OnTriggerEnter(Collider other)
        {
            Entered.Add(other);
            // Switches its own object off in the middle of the callback, which freezes the bullet
            // where it touched and keeps it from entering anything behind.
            SetActive(!StopsAtFirstTouch);
        }

        public void OnTriggerExit(Collider other) => Exits++;

        public void OnCollisionEnter(Collider other) => Collided.Add(other);
    }
}
