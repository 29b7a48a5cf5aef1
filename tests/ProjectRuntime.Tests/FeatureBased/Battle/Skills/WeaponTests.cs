/*
 * Fires each player weapon in a simulated battle and checks its hits, ammunition and projectiles
 * on a FiringRange. A test first creates the game, plain or through WithGun, which adds the rows
 * of an altered gun under WEAPON_TEST, and then builds the range on it. Weapons have to be
 * equipped with InitPlayerWeapon before FireAt presses on a point or an enemy, after which the
 * test advances the game and reads health, live projectiles or the HUD. Wield does the equipping
 * and firing for weapon skills that must be attached by hand, and ActiveGun tells which gun is in
 * use.
 */
using ProjectRuntime.FeatureBased.Battle;
using ProjectRuntime.FeatureBased.Battle.Projectiles;
using ProjectRuntime.FeatureBased.Battle.Skills;
using ProjectRuntime.Managers.Hud;
using Velmora.Engine.Physics;
using ZunRuntime.Application.Manager.Resource;

namespace ProjectRuntime.Tests.FeatureBased.Battle.Skills;

public sealed class WeaponTests
{
    /// <summary>
    /// Equality with this value means "never hit", so it has to match the health that Place gives
    /// when none is passed.
    /// </summary>
    private const float Health = 100_000;

    [Theory]
    [InlineData("WEAPON_MINIGUN", 1)]
    [InlineData("WEAPON_MINIGUN", 3)]
    [InlineData("WEAPON_ROCKET", 1)]
    [InlineData("WEAPON_LASER", 1)]
    [InlineData("WEAPON_SHOTGUN", 1)]
    [InlineData("WEAPON_LIGHTNING", 1)]
    public void Every_gun_kills_but_only_while_the_screen_is_touched(string weaponId, float timeScale)
    {
        using var game = new TestGame();
        var range = new FiringRange(game);
        var enemy = range.Place(4, 22, health: 400);
        Clock.TimeScale = timeScale;
        range.Player.InitPlayerWeapon(weaponId);
        // The gun is equipped and an enemy stands in the field for a full second without a touch,
        // so unchanged health shows that the touch starts the fire, not the presence of a target.
        game.RunFor(1);
        Assert.Equal(400, enemy.CurrentHp);

        range.FireAt(enemy);

        game.RunUntil(() => enemy.IsDead, 4);
    }

    /// <summary>
    /// The awkward rows are those whose cooldown is no whole number of frames. The laser's 0.1 s is
    /// 2.5 frames at 25 frames a second: a timer that dropped the remainder would fire every third
    /// frame and hit about 25 times in 3 s, outside the accepted 29 to 31.
    /// </summary>
    [Theory]
    [InlineData("SHOTGUN", 4, 10)]
    [InlineData("SHOTGUN", 4, 20)]
    [InlineData("SHOTGUN", 4, 30)]
    [InlineData("SHOTGUN", 4, 60)]
    [InlineData("LASER", 10, 10)]
    [InlineData("LASER", 10, 20)]
    [InlineData("LASER", 10, 25)]
    [InlineData("LASER", 10, 60)]
    public void A_gun_hits_as_often_at_any_frame_rate(string kind, int hitsEachSecond, int framesEachSecond)
    {
        const int seconds = 3;
        using var game = WithGun(kind, WeaponTargetType.CROSSHAIR, effect =>
            effect with
            {
                Cooldown = 1f / hitsEachSecond,
                Param5 = kind == "SHOTGUN" ? "1:999:0:0" : effect.Param5,
            }
        );
        var range = new FiringRange(game);
        var (enemy, hits) = (range.Place(0, 20), 0);
        enemy.OnHealthDec += (_, _) => hits++;
        range.Player.InitPlayerWeapon("WEAPON_TEST");

        game.FrameLength = 1f / framesEachSecond;
        range.FireAt(enemy);
        // Counting starts from the first hit, so the delay before it and the flight of the shot do
        // not lower the measured rate.
        game.RunUntil(() => hits > 0, 1);
        var firstHits = hits;
        game.RunFor(seconds);

        // One hit either way is allowed because a shot can fall on either edge of the window: 11
        // to 13 for the shotgun, 29 to 31 for the laser.
        Assert.InRange(hits - firstHits, seconds * hitsEachSecond - 1, seconds * hitsEachSecond + 1);
    }

    [Theory]
    [InlineData("WEAPON_ROCKET", true)]
    [InlineData("WEAPON_LASER", true)]
    [InlineData("WEAPON_SHOTGUN", true)]
    [InlineData("WEAPON_LIGHTNING", false)]
    public void A_picked_up_gun_runs_out_and_hands_back_to_the_minigun(string weaponId, bool hasAmmoBar)
    {
        using var game = new TestGame();
        var range = new FiringRange(game);
        var hud = PlayerHudManager.Instance;
        range.Player.InitPlayerWeapon(weaponId);
        Assert.Equal(hasAmmoBar, hud.AmmoBarContainer.IsActiveSelf);

        range.FireAt(range.Place(0, 20));
        game.RunFor(3);
        // The fill is checked for the lightning gun too, although its bar stays hidden, so the
        // amount has to be kept up to date whether or not the container is shown.
        Assert.InRange(hud.AmmoBarUI.FillAmount, 0.3f, 0.7f);
        game.RunUntil(() => ActiveGun(range) is { WeaponType: EffectType.MINIGUN }, 6);

        Assert.False(hud.AmmoBarContainer.IsActiveSelf);
    }

    [Fact]
    public void The_laser_keeps_its_time_while_the_finger_is_up_and_lasts_double_the_second_time()
    {
        using var game = new TestGame();
        var range = new FiringRange(game);
        // The ammunition count of the laser is used as seconds of beam in the sums below.
        var granted = DBackpackStat.GetAmmoCount("WEAPON_LASER", 1);
        range.Player.InitPlayerWeapon("WEAPON_LASER");
        range.FireAt(new Vector3(0, 0, 20));
        game.RunFor(2);
        range.CeaseFire();
        // Ten idle seconds would empty the gun if time ran with the finger up. Only the two
        // seconds of firing may be missing from the next measurement.
        game.RunFor(10);

        Assert.Equal(granted - 2, SecondsOfBeam(), 0.1f);
        // The first laser has run out by now and the touch is still held, since SecondsOfBeam
        // never lifts it.
        range.Player.InitPlayerWeapon("WEAPON_LASER");
        Assert.Equal(granted * 2, SecondsOfBeam(), 0.1f);

        // Measures the remaining beam by holding fire until the active gun is no longer the laser,
        // so each call uses the weapon up.
        float SecondsOfBeam()
        {
            var start = Clock.Time;
            range.FireAt(new Vector3(0, 0, 20));
            game.RunUntil(() => ActiveGun(range) is not PlayerLaserSkill);
            return Clock.Time - start;
        }
    }

    [Fact]
    public void Tapping_the_laser_leaves_no_effects_on_its_pooled_beam()
    {
        using var game = new TestGame();
        var range = new FiringRange(game);
        range.Player.InitPlayerWeapon("WEAPON_LASER");
        var parts = new List<int>();

        // The short taps return the beam to the pool early in its life. The first and last presses
        // both last 0.5 s, which makes their child counts comparable: a higher last count would
        // mean that effects from earlier presses stayed attached.
        foreach (var seconds in new[] { 0.5f, 0.05f, 0.2f, 0.05f, 0.5f })
        {
            range.FireAt(new Vector3(0, 0, 20));
            game.RunFor(seconds);
            parts.Add(range.Live<FlamethrowerProjectile>().Single().Transform.ChildCount);
            range.CeaseFire();
            // The beam needs these steps to leave the field after the touch ends. Without an empty
            // field here, the next Single could find an old beam.
            game.Step(2);
            Assert.Empty(range.Live<FlamethrowerProjectile>());
        }

        Assert.Equal(parts[0], parts[^1]);
    }

    [Fact]
    public void A_beam_that_arrives_after_the_finger_has_lifted_is_not_left_burning()
    {
        using var game = new TestGame();
        var range = new FiringRange(game);
        range.Player.InitPlayerWeapon("WEAPON_LASER");

        range.FireAt(new Vector3(0, 0, 20));
        // A single step starts the shot, and the touch ends before the beam has had time to
        // arrive. The five steps afterwards give a late beam the chance to appear.
        game.Step();
        range.CeaseFire();
        game.Step(5);

        Assert.Empty(range.Live<FlamethrowerProjectile>());
    }

    [Fact]
    public void Lightning_fizzles_when_its_first_target_leaves_before_the_strike()
    {
        using var game = new TestGame();
        var range = new FiringRange(game);
        var target = range.Place(0, 15);
        range.Player.InitPlayerWeapon("WEAPON_LIGHTNING");
        range.FireAt(target);
        // The lightning's effect shows before its damage lands, so its first child in the
        // container marks the moment at which the target can still leave.
        game.RunUntil(() => game.Battle.FxContainer.ChildCount > 0, 1);

        target.Release();
        game.RunFor(0.3f);

        Assert.Equal(Health, target.CurrentHp);
    }

    [Fact]
    public void A_pellet_never_pierces_whatever_it_was_before()
    {
        // The nine second cooldown allows one shot within the wait of one second, so the enemy
        // behind cannot be hurt by a second pellet.
        using var game = WithGun("SHOTGUN", WeaponTargetType.CROSSHAIR, effect =>
            effect with
            {
                Param5 = "1:1:0:0",
                Cooldown = 9,
            }
        );
        var range = new FiringRange(game);
        var (front, back) = (range.Place(0, 12), range.Place(0, 16));
        // Puts a projectile with a raised pierce count into the pool, so that the shotgun draws a
        // used object. Unless the count is set anew for each shot, the pellet would go through the
        // front enemy and reach the one behind.
        var used = range.Fetch<PlayerMinigunProjectile>("projectiles/pellet.prefab");
        used.SetPierceCount(5);
        used.Release();

        range.Player.InitPlayerWeapon("WEAPON_TEST");
        range.FireAt(front.HitCollider.Bounds.Center + Vector3.Up * 0.5f);
        game.RunUntil(() => front.CurrentHp < Health, 1);

        Assert.Equal((true, Health), (ResourcePool.IsInResourcePool(used), back.CurrentHp));
    }

    [Theory]
    [InlineData("1:1:3:12", 3)]
    [InlineData("1:1:3:1", 1)]
    [InlineData("1:1:0:12", 1)]
    public void Lightning_hops_to_as_many_new_enemies_as_it_can_reach(string param5, int struck)
    {
        using var game = WithGun("LIGHTNING", WeaponTargetType.ALL_ENEMIES_IN_RANGE, effect =>
            effect with
            {
                Param5 = param5,
            }
        );
        var range = new FiringRange(game);
        // Neighbours stand 7 or 8 apart and diagonals about 10.6, so a reach of 12 spans each gap
        // and a reach of 1 spans none.
        EnemyUnit[] enemies = [range.Place(-4, 15), range.Place(4, 15), range.Place(-4, 22), range.Place(4, 22)];
        var hits = new List<BattleUnit>();
        foreach (var enemy in enemies)
            enemy.OnHealthDec += (unit, _) => hits.Add(unit);

        range.Player.InitPlayerWeapon("WEAPON_TEST");
        range.FireAt(new Vector3(0, 0, 5));
        game.RunFor(1);

        // Equal totals of hits and distinct units rule out a second strike on the same enemy. Four
        // enemies stand ready, so three struck also shows that the hops end.
        Assert.Equal((struck, struck), (hits.Count, hits.Distinct().Count()));
    }

    [Fact]
    public void A_row_of_three_rockets_starts_off_centre_and_bursts_on_one_point()
    {
        using var game = WithGun("ROCKET", WeaponTargetType.CROSSHAIR, effect =>
            effect with
            {
                Param5 = "3:1:4",
                Duration = 1,
            }
        );
        var range = new FiringRange(game);
        var (near, far) = (range.Place(0, 20), range.Place(0, 32));
        var hits = 0;
        range.Player.InitPlayerWeapon("WEAPON_TEST");
        var tip = ActiveGun(range).ShootPoint;
        near.OnHealthDec += (_, _) => hits++;

        range.FireAt(near);
        game.RunUntil(() => range.Live<ArcProjectile>().Count > 0);
        // ConvertAll reads the positions at once, on the step in which the shells appear. Later
        // they would be on their way to the common point and no longer show the row.
        var starts = range.Live<ArcProjectile>().ConvertAll(shell => shell.Transform.Position);
        range.CeaseFire();
        game.RunFor(1.2f);

        Assert.Equal(4, Vector3.Distance(starts[0], starts[2]), 0.1f);
        // A row centred on the gun would have both ends equally far from the tip. Here the first
        // shell must start more than one unit nearer than the third.
        Assert.True(Vector3.Distance(starts[0], tip.Position) < Vector3.Distance(starts[2], tip.Position) - 1);
        Assert.True(hits >= 3);
        Assert.Equal(Health, far.CurrentHp);
    }

    [Fact]
    public void The_boomerang_cuts_on_its_way_out_and_back()
    {
        using var game = WithGun("MINIGUN", WeaponTargetType.CLOSEST_ENEMY, effect =>
            effect with
            {
                EffectType = EffectType.BOOMERANG,
                Param4 = "boomerang",
                Param5 = "1:1:1.5",
                Duration = 0.5f,
                Cooldown = 9,
            }
        );
        // The address has to match Param4 above, and the template must be registered before the
        // weapon fires.
        game.Catalog.Template("boomerang", () =>
        {
            var root = new SceneObject("Boomerang") { Layer = Layer.Projectile };
            root.Add(
                new PlayerBoomerangProjectile
                {
                    Collider = root.Add(new CapsuleCollider { IsTrigger = true }),
                    BoomerangModel = new("Model", root.Transform),
                }
            );
            return root;
        });
        var range = new FiringRange(game);
        var (near, far) = (range.Place(0, 20), range.Place(0, 30));

        Wield(range, new PlayerBoomerangSkill());
        game.RunUntil(() => range.Live<PlayerBoomerangProjectile>().Count > 0, 1);
        range.CeaseFire();
        // This enemy is placed only after the throw, because the gun targets the closest enemy and
        // would otherwise aim at it instead of flying past. It should be cut once on the way out
        // and once on the way back, with one extra hit tolerated.
        var (onTheWay, hits) = (range.Place(0, 10), 0);
        onTheWay.OnHealthDec += (_, _) => hits++;
        game.RunFor(1.2f);

        Assert.True(near.CurrentHp < Health);
        Assert.Equal(Health, far.CurrentHp);
        Assert.InRange(hits, 2, 3);
        Assert.Empty(range.Live<PlayerBoomerangProjectile>());
    }

    [Fact]
    public void The_grenade_launcher_sends_a_grenade_to_each_enemy()
    {
        using var game = WithGun("ROCKET", WeaponTargetType.ALL_ENEMIES_IN_RANGE, effect =>
            effect with
            {
                EffectType = EffectType.LAUNCHER,
                Param5 = "2:1:2:1",
            }
        );
        var range = new FiringRange(game);
        // The enemies stand 14 apart and Wield aims at a point between and well before them, so
        // damage to both has to come from the targeting and not from the aim.
        EnemyUnit[] enemies = [range.Place(-7, 25), range.Place(7, 25)];

        Wield(range, new PlayerGrenadeLauncherSkill());
        game.RunFor(1);

        Assert.All(enemies, enemy => Assert.True(enemy.CurrentHp < Health));
    }

    [Fact]
    public void The_heal_weapon_restores_its_share_of_health()
    {
        using var game = WithGun("MINIGUN", WeaponTargetType.NONE, effect =>
            effect with
            {
                EffectType = EffectType.PLAYER_TICK_HEAL,
                Param1 = "MAX_HP:0:10",
            }
        );
        var range = new FiringRange(game);
        range.Player.SetupHp(100);

        Wield(range, new PlayerHealSkill { BurstCount = 1 });
        game.RunFor(1);

        // The gain is a tenth of maximum health on top of the 100 set above: with a maximum of
        // 1000 the result would be 200.
        Assert.Equal(100 + range.Player.GetMaxHp() / 10, range.Player.CurrentHp, 1f);
    }

    /// <summary>
    /// The live guns can include ones not in use, hence the filter. Single throws unless exactly
    /// one is active, so each call also checks that rule.
    /// </summary>
    private static PlayerBaseWeaponSkill ActiveGun(FiringRange range) =>
        range.Live<PlayerBaseWeaponSkill>().Single(gun => gun.IsActiveGun);

    /// <summary>Fires a kind of weapon that the player's unit never adds by itself.</summary>
    private static void Wield(FiringRange range, PlayerBaseWeaponSkill weapon)
    {
        // Needs a game from WithGun, since Init looks for the WEAPON_TEST rows. The skill must be
        // attached before InitPlayerWeapon selects that id.
        range
            .Player.PlayerDefaultWeaponContainer.Object.Add(weapon)
            .Init(range.Player, "WEAPON_TEST", new(1, 1), level: 1);
        range.Player.InitPlayerWeapon("WEAPON_TEST");
        range.FireAt(new Vector3(0, 0, 4));
    }

    /// <summary>Adds "WEAPON_TEST", a changed copy of a shipped gun.</summary>
    private static TestGame WithGun(string shipped, WeaponTargetType targets, Func<EffectData, EffectData> change)
    {
        const string id = "WEAPON_TEST";
        var game = new TestGame();
        // Single throws if the shipped row is missing or doubled. The change works on a copy, and
        // the id is set after it, so a caller cannot break the link from the stat row through the
        // skill to the effect.
        var effect = change(TestGame.Shipped<DEffect>().Data.Single(row => row.EffectId == $"EFFECT_{shipped}"));
        game.AddRows(new DEffect { Data = [effect with { EffectId = id }] });
        game.AddRows(new DSkill { Data = [new() { SkillId = id, EffectIds = [id] }] });
        game.AddRows(
            new DBackpackStat
            {
                Data =
                [
                    new()
                    {
                        Id = id,
                        Level = 1,
                        Attack = 100,
                        WeaponSkill = id,
                        TargetType = targets,
                    },
                ],
            }
        );
        // The caller owns the game and must dispose of it.
        return game;
    }
}
