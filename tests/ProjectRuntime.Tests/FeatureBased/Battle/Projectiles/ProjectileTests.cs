/*
 * Tests bullets, missiles, blades, damage pools, orbs and falling shells against enemies standing
 * on a FiringRange. Shots come either from the resource pool, where reuse between lives can be
 * checked, or from Loose, which builds an unpooled trigger around a behaviour. Shoot then places
 * and launches a shot with fixed speed, range and damage, so expected hits and flight times can be
 * worked out by hand. Many tests release an object and fetch it again, because state left over
 * from an earlier life is what they look for.
 */
using ProjectRuntime.FeatureBased.Battle;
using ProjectRuntime.FeatureBased.Battle.Orbs;
using ProjectRuntime.FeatureBased.Battle.Projectiles;
using Velmora.Engine.Physics;
using Velmora.Engine.Rendering;
using ZunRuntime.Application.Manager.Resource;

namespace ProjectRuntime.Tests.FeatureBased.Battle.Projectiles;

public sealed class ProjectileTests
{
    private const string Bullet = "projectiles/bullet.prefab";
    /// <summary>
    /// The health an enemy from FiringRange.Place starts with. Damage is asserted as a difference
    /// from it, so the two must agree.
    /// </summary>
    private const float Health = 100_000;

    [Fact]
    public void A_bullet_flies_exactly_its_range_in_every_life_whatever_ended_the_last()
    {
        using var game = new TestGame();
        var range = new FiringRange(game);
        var enemy = range.Place(0, 10);
        var lives = new List<(BaseProjectile Bullet, int Frames)>();

        // Misses follow both hits and misses, so a range counter left over from either kind of
        // ending would show up in the next flight.
        foreach (var hits in new[] { false, true, true, false, true, false })
        {
            var health = enemy.CurrentHp;
            var bullet = Shoot(
                range,
                range.Fetch<PlayerMinigunProjectile>(Bullet),
                hits ? Vector3.Forward : Vector3.Up
            );
            var launch = Clock.FrameCount;
            game.RunUntil(() => ResourcePool.IsInResourcePool(bullet), 2);
            Assert.Equal(hits, enemy.CurrentHp < health);
            // A hit ends the flight early, so its length says nothing about range.
            if (!hits)
                lives.Add((bullet, Clock.FrameCount - launch));
        }

        // Distinct leaves a single pair only if all three misses used the same pooled bullet and
        // took the same time. At speed 50 a range of 50 takes one second, which is 60 frames.
        Assert.Equal(60, Assert.Single(lives.Distinct()).Frames);
    }

    [Fact]
    public void A_piercing_bullet_stops_at_its_last_enemy_and_any_bullet_at_the_ground()
    {
        using var game = new TestGame();
        var range = new FiringRange(game);
        EnemyUnit[] row = [range.Place(0, 10), range.Place(0, 18), range.Place(0, 26)];
        var bullet = range.Fetch<PlayerMinigunProjectile>(Bullet);

        bullet.SetPierceCount(2);
        Shoot(range, bullet, Vector3.Forward);
        // In 0.9 seconds the bullet could cover 45 units, enough to reach the third enemy at 26 if
        // it had not stopped at the second.
        game.RunFor(0.9f);
        Assert.Equal([true, true, false], row.Select(enemy => enemy.CurrentHp < Health));

        Shoot(range, range.Fetch<PlayerMinigunProjectile>(Bullet), Vector3.Down);
        game.Step(4);
        // The first bullet would still be within its range of 50 here, so an empty list proves
        // that its last hit removed it and that the ground removed the other.
        Assert.Empty(range.Live<BaseProjectile>());
    }

    [Fact]
    public void An_enemy_shot_passes_through_enemies_and_rounds_its_damage_up()
    {
        using var game = new TestGame();
        var range = new FiringRange(game);
        var shield = range.Place(0, 10);
        var shot = range.Fetch<EnemyProjectile>("projectiles/enemy_bolt.prefab");

        shot.PlaceInBattle(new(0, 1, 20));
        // The shot starts at z 20 and flies back towards the player at the origin, straight
        // through the enemy at z 10.
        shot.Init(shield.GenerateSnapshot(), 4.2f, "", speed: 20, despawnDistance: 0, Vector3.Back);
        game.RunUntil(() => ResourcePool.IsInResourcePool(shot), 2);

        Assert.Equal(Health, shield.CurrentHp);
        // Damage of 4.2 is charged as 5.
        Assert.Equal(range.Player.GetMaxHp() - 5, range.Player.CurrentHp);
    }

    [Fact]
    public void A_homing_missile_turns_onto_its_target()
    {
        using var game = new TestGame();
        var range = new FiringRange(game);
        var enemy = range.Place(-9, 25);
        var missile = Loose(new PlayerHomingProjectile());

        missile.SetHomingProjectileData(enemy, explosionRadius: 2);
        // The launch points right while the target stands ahead on the left, so a missile that did
        // not steer would miss.
        Shoot(range, missile, Vector3.Right);

        // This wait is the whole check: the hit has to come within one second, the time the
        // missile needs to use up its range.
        game.RunUntil(() => enemy.CurrentHp < Health, 1);
    }

    [Fact]
    public void A_homing_missile_does_not_follow_its_target_into_its_next_life()
    {
        using var game = new TestGame();
        var range = new FiringRange(game);
        var enemy = range.Place(-9, 25);
        var missile = Loose(new PlayerHomingProjectile());
        missile.SetHomingProjectileData(enemy, explosionRadius: 2);

        enemy.Release();
        // The pool hands back the same object at the same spot, so the missile cannot tell by
        // reference or position that its target has been replaced.
        Assert.Same(enemy, range.Place(-9, 25));
        Shoot(range, missile, Vector3.Right);
        game.RunFor(0.9f);

        Assert.Equal(Health, enemy.CurrentHp);
    }

    [Fact]
    public void A_reused_blade_cuts_as_often_as_a_new_one()
    {
        using var game = new TestGame();
        // Registering a template gives the blade a pool of its own, so the second fetch can return
        // the first blade. Loose alone would have it destroyed.
        game.Catalog.Template("blade", () => Loose(new RazorBladeProjectile { PierceCount = 2 }).Object);
        var range = new FiringRange(game);
        var boss = range.Place(0, 20);
        boss.IsBoss = true;
        // Without critical hits the damage can be compared exactly.
        range.Player.BaseCriticalRatePerc = 0;

        for (var life = 0; life < 2; life++)
        {
            var blade = (RazorBladeProjectile)Shoot(range, range.Fetch<BaseProjectile>("blade"), Vector3.Zero);
            // Contacts are fed in directly until the blade hands itself back, so the number of
            // cuts depends on the blade and not on physics.
            while (!ResourcePool.IsInResourcePool(blade))
                blade.OnTriggerEnter(boss.HitCollider);
        }

        // Two lives of three cuts at 10 damage take 60. A pierce count of 2 allows three hits, and
        // a count not restored on reuse would change the total.
        Assert.Equal(Health - 2 * 3 * 10, boss.CurrentHp);
    }

    [Fact]
    public void An_on_hit_effect_outlives_its_shot_and_its_timer_leaves_its_next_showing_alone()
    {
        const string Sparks = "particle/hit_bullet.prefab";
        using var game = new TestGame();
        var range = new FiringRange(game);
        var shot = Loose(new BaseProjectile());
        shot.SpawnFX(Sparks, 1).Forget();
        game.RunFor(0.5f);
        var fx = range.Live<VisualFx>().Single();

        // The effect is handed back halfway and shown again at once, so the first timer, due at
        // 1.0 seconds, is overtaken by a second one due at 1.5.
        fx.Release();
        shot.SpawnFX(Sparks, 1).Forget();
        // The second showing must end on time even though the shot that started it no longer
        // exists.
        shot.Object.Destroy();
        // At 1.3 seconds the first timer is past due and must not have released the effect. At
        // 1.6, after the next wait, the second one must have.
        game.RunFor(0.8f);
        Assert.Equal([fx], range.Live<VisualFx>());

        game.RunFor(0.3f);
        Assert.True(ResourcePool.IsInResourcePool(fx));
    }

    [Theory]
    [InlineData(false, false, 0)]
    [InlineData(false, true, 3)]
    [InlineData(true, false, 0)]
    [InlineData(true, true, 1)]
    public void Blades_and_rockets_harm_only_bosses_until_they_are_spent(bool isRocket, bool isBoss, int expectedHits)
    {
        using var game = new TestGame();
        var range = new FiringRange(game);
        var (enemy, hits) = (range.Place(0, 20), 0);
        enemy.IsBoss = isBoss;
        enemy.OnHealthDec += (_, _) => hits++;
        var shot = Shoot(
            range,
            Loose<BaseProjectile>(isRocket ? new RocketProjectile() : new RazorBladeProjectile { PierceCount = 2 }),
            Vector3.Zero
        );

        // The limit of ten passes keeps a shot that is never spent from looping forever.
        for (var pass = 0; pass < 10 && shot.IsAlive(); pass++)
        {
            // The shot alternates between the enemy's height and far above it, so each even pass
            // is a fresh entry. That offers five entries, more than any row expects.
            shot.Transform.Position = new(0, pass % 2 == 0 ? 1 : 30, 20);
            game.Step(2);
        }

        Assert.Equal(expectedHits, hits);
        // Contacts with ordinary enemies use the shot up too, although they do no harm.
        Assert.False(shot.IsAlive());
    }

    [Fact]
    public void A_ground_pool_hits_on_entry_ticks_with_its_status_and_lets_go_on_exit()
    {
        using var game = new TestGame();
        var range = new FiringRange(game);
        var enemy = range.Place(0, 20);
        var (first, second) = (GroundPool(), GroundPool());
        first.ApplySlow = second.ApplySlow = true;
        first.SlowDuration = second.SlowDuration = 1;

        game.Step(2);
        // Both pools lie under the enemy, yet it lists just one, because they share the id ACID
        // and are set up as unique.
        Assert.Equal(Health - 20, enemy.CurrentHp);
        Assert.Single(enemy.DamagePools);

        game.RunFor(1.1f);
        Assert.Equal(Health - 40, enemy.CurrentHp);
        Assert.True(enemy.IsUnitSlowed());

        // The new position is 12 units from the centre of pools with a radius of 4. The steps that
        // follow let physics report the exit.
        enemy.Teleport(new(0, 0, 32));
        game.Step(2);
        Assert.Empty(enemy.DamagePools);

        TestGame.Wreck(enemy);
        game.Step(2);
        // Barely more than a second of the pool's 30 has gone by, so its duration is not what
        // ended it.
        Assert.False(first.IsAlive());

        static AOEDamageDOT GroundPool()
        {
            var pool = Loose(new AOEDamageDOT());
            pool.Transform.Position = new(0, 0, 20);
            pool.Setup(
                "ACID",
                10,
                radius: 4,
                duration: 30,
                ["Enemy"],
                [],
                DamageEffectType.GROUND,
                ElementType.POISON,
                isUnique: true
            );
            return pool;
        }
    }

    [Fact]
    public void A_weapons_pool_grows_from_its_base_radius_and_dries_up_in_time()
    {
        using var game = new TestGame();
        var range = new FiringRange(game);
        range.Place(0, 20);
        var pool = Loose(
            new AOEDamageDOT
            {
                ApplyGrowing = true,
                MaximumRadiusPercIncrease = 50,
                TimeToReachMaximum = 1,
            }
        );

        pool.Setup(range.Player.GenerateSnapshot(), "WEAPON", 25, baseRadius: 2, duration: 2, 0.5f, [Layer.Enemy]);
        game.RunFor(1.5f);
        // The tick takes 25 percent of the player's attack. A base radius of 2 grown by 50 percent
        // gives 3, reached after one second and held from then on.
        Assert.Equal((range.Player.GetAtk() / 4, 3f), (pool.DamagePerTick, pool.Transform.LocalScale.X));

        game.RunFor(0.6f);
        Assert.False(pool.IsAlive());
    }

    [Fact]
    public void A_pool_that_is_laid_again_elsewhere_forgets_its_units_and_its_growth()
    {
        using var game = new TestGame();
        game.Catalog.Template("pool", () => Loose(new AOEDamageDOT()).Object);
        var range = new FiringRange(game);
        var enemy = range.Place(0, 20);
        var pool = Lay(z: 20);
        (pool.ApplyGrowing, pool.MaximumRadiusPercIncrease, pool.TimeToReachMaximum) = (true, 50, 1);
        game.Step(3);
        Assert.Equal([pool], enemy.DamagePools);

        pool.Release();
        Assert.Same(pool, Lay(z: 35));
        // Taken after the second laying, so damage from the first life is not counted.
        var health = enemy.CurrentHp;
        game.RunFor(1.5f);

        // The enemy is 15 units away and must take no more ticks, and the radius stays at its base
        // of 2 where leftover growth would have made it 3.
        Assert.Equal((health, 2f), (enemy.CurrentHp, pool.Transform.LocalScale.X));

        AOEDamageDOT Lay(float z)
        {
            var pool = range.Fetch<AOEDamageDOT>("pool");
            pool.Transform.SetParent(null);
            pool.Transform.Position = new(0, 0, z);
            pool.Setup(range.Player.GenerateSnapshot(), "WEAPON", 25, baseRadius: 2, duration: 9, 0.5f, [Layer.Enemy]);
            return pool;
        }
    }

    [Fact]
    public void An_orb_hits_once_for_each_time_its_orbit_brings_it_to_an_enemy()
    {
        using var game = new TestGame();
        var range = new FiringRange(game);
        var enemy = range.Place(0, 11);
        var orb = Loose(new BaseOrb());
        orb.Setup("ATK:1:7", range.Player, [], ElementType.FIRE);
        // Waits until the orbit point is behind the player, so that the orb does not begin its run
        // next to the enemy.
        game.RunUntil(() => Destination().Z < 0);

        // The test moves the orb's target along the orbit after each step.
        game.Stepped += () => orb.TargetPoint = Destination();
        game.RunFor(4);

        // A turn at pi radians a second takes two seconds, so four seconds bring two passes of 7
        // damage each.
        Assert.Equal(Health - 14, enemy.CurrentHp);

        static Vector3 Destination() =>
            BaseOrb.CalculateOrbDestination(0, 1, Vector3.Up, 10, MathF.PI, BaseOrb.DirectionType.Clockwise);
    }

    /// <summary>
    /// Marks half a unit apart overlap within their radius of 3 and share one fill, while marks 30
    /// apart each get their own.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 1)]
    [InlineData(30, 3)]
    public void Of_shells_coming_down_together_only_the_first_to_land_fills_its_mark(float apart, int fills)
    {
        using var game = TestGame.InEmptyBattle();
        var shooter = game.Player.GenerateSnapshot();
        for (var i = 0; i < 3; i++)
        {
            var bomb = game.Await(ResourcePool.FetchAsync<EnemyArcProjectile>("projectiles/enemy_bomb.prefab"));
            bomb.SetProjectileData(new(i * apart, 0, 6), explosionRadius: 3);
            bomb.PlaceInBattle(new(0, 1, 25));
            // Speeds of 2, 2.3 and 2.6 give the shells different landing times, so one of them is
            // clearly first.
            bomb.Init(shooter, 1, "", speed: 2 + i * 0.3f, despawnDistance: 0, Vector3.Zero);
        }

        game.RunFor(0.5f);

        var shown = game
            .Battle.ProjectileContainer.GetAllInChildren<Disc>()
            .Where(disc => disc.IsActiveAndEnabled && disc.Object.Name == "LandingMark");
        Assert.Equal(fills, shown.Count(disc => !disc.IsRing));
    }

    /// <summary>A trigger that belongs to no pool, and so is destroyed when it is handed back.</summary>
    private static T Loose<T>(T behaviour)
        where T : PooledGameObject
    {
        // Body and collider are added before the behaviour, so they are present when it joins the
        // object. The trigger interacts with the enemy layer alone.
        var root = new SceneObject("Loose") { Layer = Layer.Projectile };
        root.Add(new Body { UseGravity = false });
        root.Add(new SphereCollider { IsTrigger = true, InteractsWith = Layer.Enemy });
        return root.Add(behaviour);
    }

    /// <summary>
    /// Launches from one unit above the origin with 10 damage, at speed 50 over a range of 50, so
    /// an undisturbed flight lasts one second. Several expected values in these tests rest on these
    /// numbers.
    /// </summary>
    private static BaseProjectile Shoot(FiringRange range, BaseProjectile shot, Vector3 aim)
    {
        shot.PlaceInBattle(Vector3.Up);
        shot.Init(range.Player.GenerateSnapshot(), 10, "", speed: 50, despawnDistance: 50, aim);
        return shot;
    }
}
