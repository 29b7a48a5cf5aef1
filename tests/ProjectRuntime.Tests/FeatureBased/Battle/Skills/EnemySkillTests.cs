/*
 * Tests enemy and boss skills by arming an enemy on a FiringRange, or by calling a skill's
 * UseSkill directly, and watching what reaches the player. Shipped skill data is used where
 * possible. WithSkill instead derives a test skill from a shipped effect when a case needs exact
 * numbers. Much of the attention goes to interruptions: an enemy that dies, leaves or changes
 * skills midway must leave no shots, indicators or movement locks behind.
 */
using ProjectRuntime.FeatureBased.Battle;
using ProjectRuntime.FeatureBased.Battle.Indicators;
using ProjectRuntime.FeatureBased.Battle.Projectiles;
using ProjectRuntime.FeatureBased.Battle.Skills;
using ProjectRuntime.Managers.Hud;
using Velmora.Engine.Animation;
using Velmora.Engine.Physics;

namespace ProjectRuntime.Tests.FeatureBased.Battle.Skills;

public sealed class EnemySkillTests
{
    private const string TestSkill = "SKILL_TEST";

    /// <summary>
    /// Cases come from the shipped skill table, so a new row with either prefix is tested without
    /// any change here. Such a skill must be able to hurt a player 12 units away within 30 seconds.
    /// </summary>
    public static TheoryData<string> ShippedSkills() =>
        [
            .. TestGame
                .Shipped<DSkill>()
                .Data.Select(skill => skill.SkillId)
                .Where(id => id.StartsWith("SKILL_ENEMY_") || id.StartsWith("SKILL_BOSS_")),
        ];

    [Theory]
    [MemberData(nameof(ShippedSkills))]
    public void Every_skill_hurts_and_leaves_nothing_behind_when_its_enemy_dies(string skillId)
    {
        using var game = new TestGame();
        var range = new FiringRange(game);
        var enemy = range.PlaceArmed(skillId, 0, 12);

        game.RunUntil(() => range.Player.CurrentHp < range.Player.GetMaxHp(), 30);
        TestGame.Wreck(enemy);
        // Leaves time for shots already in the air to run out before the range is checked for
        // leftovers.
        game.RunFor(6);

        Assert.Empty(range.Live<BaseProjectile>());
        Assert.Empty(range.Live<AttackIndicator>());
    }

    /// <summary>
    /// A fan of 60 degrees around 90 runs from 60 to 120. Five shots stand 15 degrees apart and a
    /// single one takes the middle. In the last row two shots take the edges, and a second wave
    /// follows turned by 10 degrees, giving 70 and 130.
    /// </summary>
    [Theory]
    [InlineData(1, "1:9:0:10:40", new[] { 90 })]
    [InlineData(5, "1:9:0:10:40", new[] { 60, 75, 90, 105, 120 })]
    [InlineData(2, "2:0.1:10:10:40", new[] { 60, 70, 120, 130 })]
    public void A_spread_fans_out_evenly_around_its_heading(int shots, string param5, int[] headings)
    {
        using var game = WithSkill("EFFECT_ENEMY_SPREAD", effect =>
            effect with
            {
                Param2 = 60,
                Param3 = shots,
                Param5 = param5,
                TargetAngle = "90",
            }
        );
        var range = new FiringRange(game);

        // The long downtime keeps a second use from adding shots to the count.
        range.PlaceArmed(TestSkill, 0, 20, downtime: 99);
        game.RunFor(0.5f);

        Assert.Equal(headings, range.Live<EnemyProjectile>().Select(HeadingOf).Order());
    }

    [Fact]
    public void A_sweep_crosses_its_fan_and_comes_back()
    {
        using var game = WithSkill("EFFECT_ENEMY_SWEEP", effect =>
            effect with
            {
                Param2 = 10,
                Param3 = 90,
                Duration = 2,
                Param5 = "0:-90:0:projectiles/enemy_orb.prefab:,60,:1:40",
            }
        );
        var range = new FiringRange(game);

        range.PlaceArmed(TestSkill, 0, 20);
        game.RunFor(2.5f);

        var headings = range.Live<EnemyProjectile>().Select(HeadingOf).ToList();
        // A fan of 90 degrees centred on 60 spans 15 to 105. The first and last shots lie near its
        // start and the highest heading near its far edge, which shows a full crossing and return.
        // This relies on live shots being listed in the order they were fired.
        Assert.InRange(headings[0], 15, 30);
        Assert.InRange(headings.Max(), 95, 105);
        Assert.InRange(headings[^1], 15, 30);
    }

    [Fact]
    public void An_enemy_holds_its_fire_until_the_player_is_in_sight()
    {
        using var game = new TestGame();
        var range = new FiringRange(game);
        var enemy = range.PlaceArmed("SKILL_ENEMY_BURST", 0, 20);

        // The player is 20 units away, so a sight of 10 falls short and one of 30 reaches.
        enemy.SightRange = 10;
        game.RunFor(2);
        Assert.Empty(range.Live<EnemyProjectile>());

        enemy.SightRange = 30;
        game.RunFor(0.5f);
        Assert.Equal(3, range.Live<EnemyProjectile>().Count);
    }

    [Fact]
    public void A_missile_steers_after_a_car_that_has_moved()
    {
        using var game = new TestGame();
        var range = new FiringRange(game);
        range.PlaceArmed("SKILL_ENEMY_MISSILE", 0, 30, downtime: 99);
        game.RunFor(0.5f);

        // Movement is switched off so the car stays where it is put, out of the missile's first
        // line of flight.
        range.Player.DisableMovement(9, ignoreTimeScale: false).Forget();
        range.Player.Transform.Position = new(9, 0, 0);

        game.RunUntil(() => range.Player.CurrentHp < range.Player.GetMaxHp(), 4);
    }

    /// <summary>
    /// The two moments fall in different phases of the skill, so both the telegraph and the beam
    /// get interrupted.
    /// </summary>
    [Theory]
    [InlineData(0.5f)]
    [InlineData(1.45f)]
    public void A_laser_that_is_cut_short_releases_its_brake_and_its_beam(float seconds)
    {
        using var game = new TestGame();
        var range = new FiringRange(game);
        var enemy = range.PlaceArmed("SKILL_ENEMY_LASER", 8, 12);
        game.RunFor(seconds);
        Assert.True(enemy.IsStopMoveBySkill);
        // Exactly one of the two is present at either moment: the indicator gives way to the beam.
        Assert.Equal(1, range.Live<AttackIndicator>().Count + range.Live<FlamethrowerProjectile>().Count);

        // Handing the enemy a new batch of skills is what cuts the laser short.
        enemy.AddSkillBatch([new SkillBatch("SKILL_ENEMY_POTSHOT", 99)]);
        game.RunFor(2);

        Assert.False(enemy.IsStopMoveBySkill);
        Assert.Empty(range.Live<FlamethrowerProjectile>());
    }

    [Fact]
    public void A_laser_fires_on_time_though_its_telegraph_is_taken_the_moment_it_returns()
    {
        using var game = new TestGame();
        var range = new FiringRange(game);
        var rival = range.Place(-8, 12);
        range.PlaceArmed("SKILL_ENEMY_LASER", 8, 12, downtime: 99);
        game.RunFor(0.5f);
        var telegraph = range.Live<RectAttackIndicator>().Single();

        telegraph.Release();
        Assert.Same(telegraph, range.Fetch<RectAttackIndicator>(telegraph.Path));
        // The same indicator now serves a rival for 99 seconds. A laser that waited for the
        // object, and not for its own showing, would not fire within the limit below.
        telegraph.Init(99, 1, 1, rival, null);

        game.RunUntil(() => range.Live<FlamethrowerProjectile>().Count == 1, 1);
    }

    [Theory]
    [InlineData("SKILL_ENEMY_MISSILE")]
    [InlineData("SKILL_ENEMY_LASER")]
    public void What_arrives_from_its_pool_after_its_enemy_has_gone_is_disposed_of(string skillId)
    {
        using var game = new TestGame();
        var range = new FiringRange(game);
        var enemy = range.PlaceArmed(skillId, 0, 12);

        // The first of its kind takes a frame to load.
        game.RunUntil(() => enemy.IsUsingSkill);
        // The enemy goes while its skill is still waiting for the load, so the missile or
        // indicator arrives with no owner.
        enemy.Release();
        game.Step(3);

        Assert.Empty(range.Live<BaseProjectile>());
        Assert.Empty(range.Live<AttackIndicator>());
    }

    [Theory]
    [InlineData("SKILL_ENEMY_RAM")]
    [InlineData("SKILL_BOSS_RAM")]
    public void A_ram_is_armed_by_its_first_use_and_strikes_at_its_second(string skillId)
    {
        using var game = new TestGame();
        var range = new FiringRange(game);
        var enemy = range.Place(0, 15);
        var ram = enemy.Object.Add<RamSkill>(skillId == "SKILL_BOSS_RAM" ? new BossRammingSkill() : new RammingSkill());
        ram.Init(enemy, DSkill.GetDataById(skillId)!);

        // The first use finishes at once because it merely arms the ram. The charge happens in the
        // second, which is awaited.
        Assert.True(ram.UseSkill().IsCompleted);
        game.Await(ram.UseSkill());

        Assert.True(range.Player.CurrentHp < range.Player.GetMaxHp());
        Assert.False(enemy.IsStopMoveBySkill);
        // After the strike the enemy has to be back where it started.
        Assert.Equal(15, enemy.Transform.Position.Z, 0.01f);
    }

    [Theory]
    [InlineData(0, 12)]
    [InlineData(6, 9)]
    [InlineData(-5, 7)]
    public void A_rammer_strikes_the_car_without_sinking_into_it(float x, float z)
    {
        using var game = new TestGame();
        var range = new FiringRange(game);
        var enemy = range.Place(x, z);
        var ram = enemy.Object.Add(new RammingSkill());
        ram.Init(enemy, DSkill.GetDataById("SKILL_ENEMY_RAM")!);
        var box = (BoxCollider)enemy.HitCollider!;
        var (touching, overlaps) = (new Collider[4], 0);
        // Counts overlaps after each step, since a check at the end would miss the car being
        // entered in mid-charge. The box is slightly reduced so that mere contact does not count.
        game.Stepped += () =>
            overlaps += PhysicsQuery.OverlapBox(
                box.Bounds.Center,
                box.Size * 0.45f,
                enemy.Transform.Rotation,
                touching,
                Layer.Player
            );

        ram.UseSkill();
        game.Await(ram.UseSkill());

        Assert.True(range.Player.CurrentHp < range.Player.GetMaxHp());
        Assert.Equal(0, overlaps);
    }

    [Fact]
    public void A_rammer_that_is_wrecked_in_its_charge_does_not_strike()
    {
        using var game = new TestGame();
        var range = new FiringRange(game);
        var enemy = range.PlaceArmed("SKILL_ENEMY_RAM", 0, 15, downtime: 0.1f);
        // Having come from z 15 to below 8, the enemy is well into its charge when it is wrecked.
        game.RunUntil(() => enemy.Transform.Position.Z < 8, 5);

        TestGame.Wreck(enemy);
        game.Step(3);

        // The dodge hint must stay hidden as well, because a wrecked rammer has not been dodged.
        Assert.False(PlayerHudManager.Instance.UIDodgeContainer.IsActiveSelf);
        Assert.Equal(1, range.Player.HealthFraction);
    }

    [Fact]
    public void A_boss_ram_that_finds_no_way_shows_the_hint_and_drops_its_stance()
    {
        using var game = new TestGame();
        var range = new FiringRange(game);
        var enemy = range.PlaceArmed("SKILL_BOSS_RAM", 0, 15, downtime: 0.5f);
        // On the debris layer the boss finds no way to the player, so its ram fails before it can
        // strike.
        enemy.Object.Layer = Layer.Debris;

        game.RunUntil(() => PlayerHudManager.Instance.UIDodgeContainer.IsActiveSelf, 5);

        Assert.Equal(range.Player.GetMaxHp(), range.Player.CurrentHp);
        // The preparing pose has to be cleared on this path too, or the boss would remain in it.
        Assert.False(enemy.GetInChildren<Animator>()!.GetBool("IsPrepareRam"));
    }

    [Fact]
    public void A_summoner_keeps_to_its_cap_and_replaces_those_that_fell_or_left()
    {
        // The altered row sets a cap of two summons and names the range's own target as the enemy
        // to spawn.
        using var game = WithSkill("EFFECT_ENEMY_POTSHOT", effect =>
            effect with
            {
                Param2 = 0,
                Param3 = 2,
                Param4 = "",
                Param5 = $"3:6:{FiringRange.Target}",
            }
        );
        var range = new FiringRange(game);
        var summoner = range.Place(0, 20);
        var skill = summoner.Object.Add<SpawnEnemiesSkill>();
        skill.Init(summoner, DSkill.GetDataById(TestSkill)!);
        // Leaves out the summoner and the dead, so a wrecked summon drops from the list at once.
        List<EnemyUnit> Summons() => range.Live<EnemyUnit>().FindAll(enemy => enemy != summoner && !enemy.IsDead);

        for (var use = 0; use < 3; use++)
            game.Await(skill.UseSkill());
        Assert.Equal(2, Summons().Count);

        TestGame.Wreck(Summons()[0]);
        // The wrecked one is already filtered out, so this index now means the other summon. One
        // has died and one has left, and both places must become free.
        Summons()[0].Release();
        game.Await(skill.UseSkill());
        game.Await(skill.UseSkill());
        Assert.Equal(2, Summons().Count);
    }

    /// <summary>
    /// Rounded to whole degrees so that small floating point errors do not break exact comparisons.
    /// </summary>
    private static int HeadingOf(EnemyProjectile shot) => Scalar.RoundToInt(shot.Transform.EulerAngles.Y);

    /// <summary>
    /// Copies a shipped effect, applies the change, and registers it with a matching skill under
    /// TestSkill. The id is set after the change, so a caller cannot break the link between the
    /// two. Rows are added before the game is returned, and so before an enemy can be armed with
    /// the skill.
    /// </summary>
    private static TestGame WithSkill(string shippedEffect, Func<EffectData, EffectData> change)
    {
        var game = new TestGame();
        var effect = change(TestGame.Shipped<DEffect>().Data.Single(row => row.EffectId == shippedEffect)) with
        {
            EffectId = TestSkill,
        };
        game.AddRows(new DEffect { Data = [effect] });
        game.AddRows(
            new DSkill
            {
                Data =
                [
                    new()
                    {
                        SkillId = TestSkill,
                        EffectIds = [TestSkill],
                        BaseEffectTypeReference = effect.EffectType,
                    },
                ],
            }
        );
        return game;
    }
}
