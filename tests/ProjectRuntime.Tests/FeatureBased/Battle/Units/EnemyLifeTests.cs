/*
 * Checks how enemies live, arrive, fight and leave, by driving a simulated battle step by step and
 * reading its state afterwards. A test opens a game, brings a unit in through its lane or straight
 * at a point, then advances the clock by frames, by seconds or until a condition holds. The
 * managers reached through Instance are shared state, which is why each test holds its game in a
 * using declaration. The private helpers at the end turn an enemy, its skills and its health bar
 * into text, so that whole lives can be compared as strings. Scripted stands in for a skill where
 * only timing matters.
 */
using ProjectRuntime.FeatureBased.Battle;
using ProjectRuntime.FeatureBased.Battle.Skills;
using ProjectRuntime.Managers.Battle;
using Velmora.Engine.Particles;
using Velmora.Engine.Physics;
using ZunRuntime.Application.Manager.Resource;
using static ProjectRuntime.Tests.FeatureBased.Battle.Units.Fixtures;

namespace ProjectRuntime.Tests.FeatureBased.Battle.Units;

public sealed class EnemyLifeTests
{
    /// <summary>
    /// Sends in the same kind of enemy five times and records each life twice, before its first
    /// frame and after it. Anything a life leaves behind, such as a skill index, a timer, a slow or
    /// an extra emitter, shows as a difference from the first record.
    /// </summary>
    [Theory]
    [InlineData("MOB_TECHNICAL", "MID")]
    [InlineData("MOB_RAMMER", "NEAR")]
    [InlineData("MOB_LANCER", "NEAR")]
    [InlineData("MOB_GYRO", "AIR")]
    [InlineData("BOSS_TRAIN", "BOSS")]
    [InlineData("BOSS_OVERGROWTH", "BOSS")]
    public void An_enemys_fifth_life_is_as_its_first(string id, string lane)
    {
        using var game = TestGame.InEmptyBattle();
        var lives = new List<(EnemyUnit Unit, string Start)>();
        for (var life = 0; life < 5; life++)
        {
            var enemy = game.SendIn(id, lane);
            // Must be read before any step, since a frame of running would move timers and hide a
            // value that was not reset.
            var start = Describe(enemy);
            // The first life's bar comes a frame late, as its pool is made.
            game.Step();
            // The unit is part of the record, so the final comparison also demands that every life
            // is lived by an equal EnemyUnit and not merely by one that prints alike.
            lives.Add((enemy, $"{start} | {DescribeFirstFrame(enemy)}"));
            // An earlier life may have left the player hurt, and the wait for a health fraction
            // below 1 would then end at once, before this enemy had fought.
            game.Player.HealToMaxHP();
            game.RunUntil(() => game.Player.HealthFraction < 1, timeoutSeconds: 40);
            game.RunUntil(() => enemy.IsUsingSkill);
            // Lives run on for 0, 9, 18, 27 and 36 frames after a skill is seen in use, so each is
            // cut short at a different point.
            game.Step(life * 9);

            // Lives end in the middle of a skill, by death and by being taken away in turn.
            enemy.AddStatusEffect(new(StatusEffectEnum.STATUS_SLOW, 50, 60));
            // Lives 0, 2 and 4 are killed, 1 and 3 released. The life after each therefore follows
            // a different kind of ending, and both must clean up equally well.
            if (life % 2 == 0)
                enemy.KillEnemy();
            else
                enemy.Release();
            game.RunFor(6);

            // Checked within the loop, so that a leftover is caught in the life that caused it:
            // the unit itself, its place in the zone, its share of the spawn counts and its
            // projectiles must all be gone before the next enemy is sent in.
            Assert.Empty(BattleManager.Instance.UnitContainer.Children);
            Assert.Empty(EnemyZoneManager.Instance.GetMovementZone($"MOVE_{lane}").EnemyUnits);
            Assert.Equal((0, 0), (SpawnManager.Instance.TotalEnemyCount, SpawnManager.Instance.BossEnemyCount));
            Assert.Empty(BattleManager.Instance.ProjectileContainer.Children);
        }

        Assert.All(lives, life => Assert.Equal(lives[0], life));
    }

    /// <summary>
    /// All five start from one point and are registered with the near zone before any is told to
    /// move, so they compete for its spots from the outset. The test passes only if all are active
    /// at the same moment within 30 seconds.
    /// </summary>
    [Fact]
    public void A_full_zone_lets_every_enemy_arrive_and_fight()
    {
        using var game = TestGame.InEmptyBattle();
        BattleManager.Instance.IsPlayerInvulnerable = true;
        var zone = EnemyZoneManager.Instance.GetMovementZone("MOVE_NEAR");
        var enemies = Enumerable.Range(0, 5).Select(i => game.Spawn("MOB_TECHNICAL", new(-20, 0, 11))).ToList();

        enemies.ForEach(zone.RegisterEnemy);
        enemies.ForEach(enemy => enemy.AIMoveToEnemyZone());

        // Those that find no spot free wait out of sight for a while, then pull in as far as they can and fight from
        // there once their patience ends.
        game.RunUntil(() => enemies.All(enemy => enemy.IsAIStateActive()), timeoutSeconds: 30);
    }

    /// <summary>
    /// From out of sight across the far lane, slowed before it sets off to a trip longer than any one time would allow
    /// the others, a tanker still arrives; slowed once on its way, a technical is held up and fights from where it is,
    /// soon after it would have arrived.
    /// </summary>
    [Theory]
    [InlineData("MOB_TANKER", 75, 0)]
    [InlineData("MOB_TECHNICAL", 0, 90)]
    public void A_pull_in_is_timed_for_its_trip(string id, int slowBefore, int slowOnTheWay)
    {
        using var game = TestGame.InEmptyBattle();
        BattleManager.Instance.IsPlayerInvulnerable = true;
        var enemy = game.SendIn(id, "FAR");
        var slowed = (int percent) => enemy.AddStatusEffect(new(StatusEffectEnum.STATUS_SLOW, percent, 60));
        if (slowBefore > 0)
            slowed(slowBefore);
        // The destination means nothing until the agent has a path, so the trip is measured from
        // this moment.
        game.RunUntil(() => enemy.Agent!.HasPath, timeoutSeconds: 5);
        var (setOff, spot) = (Clock.Time, enemy.Agent!.Destination);
        // Distance over current speed gives the seconds the trip should take, for example 30 m at
        // 2 m/s gives 15. A slow put on before setting off is already in force here, while one on
        // the way comes later and so is left out.
        var unhindered = Vector3.Distance(enemy.Transform.Position, spot) / enemy.GetMovementSpeed();
        game.RunFor(0.5f);
        if (slowOnTheWay > 0)
            slowed(slowOnTheWay);

        game.RunUntil(enemy.IsAIStateActive, timeoutSeconds: 40);

        var (took, left) = (Clock.Time - setOff, Vector3.Distance(enemy.Transform.Position, spot));
        if (slowOnTheWay == 0)
        {
            // Guards the case itself: a trip shorter than 12 seconds would not show that a long
            // one is allowed for. No longer running then means that the tanker reached its spot
            // before turning active.
            Assert.InRange(unhindered, 12, float.MaxValue);
            Assert.False(enemy.IsRunning, $"turned active {left:F1} m short of its spot after {took:F1} s");
        }
        else
        {
            // Still running with more than 1 m left shows that it turned active on the way. It
            // must do so no sooner than the unhindered trip would have ended and at most 5 seconds
            // after.
            Assert.True(enemy.IsRunning && left > 1, "arrived although held up");
            Assert.InRange(took, unhindered, unhindered + 5);
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_drone_told_to_fly_away_leaves_without_paying(bool hasZone)
    {
        using var game = TestGame.InEmptyBattle();
        var drone = hasZone ? game.SendIn("MOB_DRONE_ROCKET", "AIR") : game.Spawn("MOB_DRONE_ROCKET");
        game.RunFor(6);

        drone.SetAIStateFlyAway();
        game.RunUntil(() => ResourcePool.IsInResourcePool(drone), timeoutSeconds: 10);

        // Compares in both directions: a drone with a zone must have climbed above 20 by the time
        // it is pooled, and one without a zone must not have.
        Assert.Equal(hasZone, drone.Transform.Position.Y > 20);
        // Flying away takes the drone off the enemy count without adding a kill, and the player is
        // left with just the minigun.
        Assert.Equal((0, 0), (BattleManager.Instance.MonstersKilled, SpawnManager.Instance.TotalEnemyCount));
        Assert.Equal([EffectType.MINIGUN], game.Player.PlayerWeaponSkillsDict);
    }

    [Fact]
    public void A_drone_that_is_shot_down_hands_over_its_gun()
    {
        using var game = TestGame.InEmptyBattle();

        game.Spawn("MOB_DRONE_LASER", new(0, 7, 15)).KillEnemy();

        game.RunUntil(() => game.Player.CarModel.LaserGunPrefab.IsActiveSelf, timeoutSeconds: 5);
    }

    [Fact]
    public void Quick_turns_never_steer_a_car_to_infinity()
    {
        // A threshold of 1 and a distance of 500 make quick turns easy to trigger, while the low
        // steering speed of 2 leaves much room for it to be raised.
        using var game = BattleWith(
            Target with
            {
                AgentType = AgentType.CAR,
                SteeringSpeed = 2,
                Acceleration = 5,
                Deceleration = 5,
                QuickTurnDistance = 500,
                QuickTurnAngleThreshold = 1,
            }
        );
        var car = game.SendIn("TARGET");

        game.RunFor(1.5f);
        // A frame of no length is slipped in because any division by its duration would yield
        // infinity or NaN, which would then stay in the car's position or rotation.
        game.Step(secondsEach: 0);
        game.RunFor(5);

        // At least 128, or 64 times the row's 2, proves that quick turns did raise the speed; the
        // upper bound rules out infinity.
        Assert.InRange(car.SteeringSpeed, 128, float.MaxValue);
        Assert.True(float.IsFinite(car.Transform.Position.Length() + car.Transform.Rotation.Length()));
    }

    /// <summary>
    /// The rests are 2 and 5 seconds: A runs at 0, the throwing skill at 2, and A again at 7 after
    /// the thrower's rest of 5. The thrower's next turn would come at 9, beyond the 8 seconds run.
    /// </summary>
    [Fact]
    public void Skills_take_turns_each_with_its_own_rest_and_one_that_throws_only_loses_its_turn()
    {
        using var game = new TestGame();
        var unit = Dummy.At();
        var uses = new List<string>();
        // The time is rounded to whole seconds, which absorbs the frame that Scripted waits before
        // it acts.
        unit.BattleUnitBatchSkills.Add(unit.Object.Add(new Scripted(() => uses.Add($"A {Clock.Time:0}"))));
        unit.BattleUnitBatchSkills.Add(
            unit.Object.Add(new Scripted(() => throw new InvalidOperationException("Jammed")))
        );
        unit.CooldownToNextSkillList.AddRange([2, 5]);

        game.RunFor(8);

        game.ExpectError("Jammed");
        Assert.Equal(["A 0", "A 7"], uses);
    }

    [Fact]
    public void A_batch_that_yields_no_skill_leaves_no_downtime_behind()
    {
        using var game = new TestGame();
        var unit = Dummy.At();

        // The first entry yields no skill, so its 9 must be dropped along with it. Left in the
        // list, it would pair the burst with the wrong downtime.
        unit.AddSkillBatch([new("SKILL_WEAK_POINT", 9), new("SKILL_ENEMY_BURST", 2)]);

        Assert.True(game.HasLogged("Skill with effect type SHOW_WEAKPOINT is invalid"));
        Assert.Equal([2], unit.CooldownToNextSkillList);
    }

    /// <summary>
    /// Walks the enemy units in the tree, so the parts of a boss are covered too. The nested tuples
    /// become text through ToString, which means that a value is compared only as far as it prints.
    /// </summary>
    private static string Describe(EnemyUnit enemy) =>
        string.Join(
            "; ",
            enemy
                .GetAllInChildren<EnemyUnit>()
                .Select(unit =>
                    (
                        unit.EnemyId,
                        (
                            unit.CurrentHp,
                            unit.GetMovementSpeed(),
                            unit.IsDead,
                            unit.IsAttacking,
                            unit.IsStopMoveBySkill,
                            unit.IsAIStateWaiting()
                        ),
                        (
                            unit.GetAll<BattleUnitSkill>().Count,
                            unit.CurrentSkillIdx,
                            unit.SkillBatchTimer,
                            unit.IsUsingSkill,
                            unit.CooldownToNextSkillList.Count
                        ),
                        (
                            unit.BossPartNode.ChildrenList.Count,
                            unit.BossPartNode.WeakpointList.Count,
                            unit.RecurringEffectContainers.Count,
                            unit.DesignatedEnemyZone
                        ),
                        (
                            unit.Get<Body>(),
                            unit.HitCollider.Enabled,
                            unit.VisualFxes.Count,
                            unit.GetAllInChildren<ParticleEmitter>().Count,
                            unit.GetAllInChildren<ParticleEmitter>().Count(emitter => emitter.IsEmitting)
                        ),
                        DescribeSkills(unit)
                    )
                )
        );

    private static string DescribeFirstFrame(EnemyUnit enemy) =>
        string.Join(
            "; ",
            enemy.GetAllInChildren<EnemyUnit>().Select(unit => $"{DescribeSkills(unit)} {DescribeBar(unit)}")
        );

    /// <summary>
    /// Skills are listed in batch order, so a changed order counts as a difference. The owner is
    /// written as a comparison with the unit, which reveals a skill still tied to another one.
    /// </summary>
    private static string DescribeSkills(EnemyUnit unit) =>
        string.Join(
            ", ",
            unit.BattleUnitBatchSkills.Select(skill =>
                (
                    skill.GetType().Name,
                    skill.SkillId,
                    skill.BaseCooldown,
                    skill.CurrentCooldown,
                    skill.IsReady,
                    skill.IsActiveAndEnabled,
                    skill.BattleUnit == unit
                )
            )
        );

    private static string DescribeBar(EnemyUnit unit) =>
        unit.HealthBar is { } bar
            ? $"bar {bar.FillImage.FillAmount} {bar.WhiteFillImage.FillAmount} {bar.IsActiveAndEnabled} {bar.HealthBar.IsActiveSelf}"
            : "no bar";

    /// <summary>
    /// Runs the given action one frame after being used. As the method is async, an exception from
    /// the action ends up in the returned task and reaches whoever awaits it, not the caller at the
    /// call itself.
    /// </summary>
    private sealed class Scripted(Action use) : BattleUnitSkill
    {
        public override async Task UseSkill()
        {
            await Wait.NextFrame();
            use();
        }
    }
}
