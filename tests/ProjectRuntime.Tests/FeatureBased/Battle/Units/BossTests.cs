/*
 * Spawns bosses made of a hull and separate parts and checks how damage, death and pooling pass
 * between them. The synthetic boss is built from the three rows below, which tests alter with
 * record copies before the battle starts, while the BOSS_ ids use shipped rows. Spawn serves where
 * only the units matter, and SendIn where the boss must drive into its lane and wake up. Parts are
 * reached through BossPartNode.ChildrenList, and released units may come back from the pool as new
 * enemies.
 */
using ProjectRuntime.Core.Solvane;
using ProjectRuntime.FeatureBased.Battle;
using ProjectRuntime.FeatureBased.Battle.Presentation;
using ProjectRuntime.Managers.Battle;
using Velmora.Content.Kit;
using Velmora.Content.Vehicles.Models.Bosses;
using Velmora.Engine.Platform;
using Velmora.Engine.Rendering;
using ZunRuntime.Application.Manager.Resource;
using static ProjectRuntime.Tests.FeatureBased.Battle.Units.Fixtures;

namespace ProjectRuntime.Tests.FeatureBased.Battle.Units;

public sealed class BossTests
{
    /// <summary>
    /// The order of the child ids decides the order of ChildrenList: index 0 is the gun and index 1
    /// the core, which the tests rely on.
    /// </summary>
    private static readonly EnemyData s_body = Target with
    {
        Id = "BODY",
        EnemyPrefab = "enemies/icebreaker.prefab",
        Hp = 1000,
        UnitTypeList = [UnitType.BOSS, UnitType.MULTIPART],
        ListOfEnemyChildrenID = ["GUN", "CORE"],
    };

    private static readonly EnemyData s_gun = Target with
    {
        Id = "GUN",
        EnemyPrefab = "enemies/icebreaker_front_gun.prefab",
        HardpointID = "FRONT_GUN",
        UnitTypeList = [UnitType.MULTIPART],
        ToIncludeToHealthBar = false,
    };

    /// <summary>
    /// Copied from the gun, so it is also a MULTIPART unit left out of the health bar unless
    /// changed here.
    /// </summary>
    private static readonly EnemyData s_core = s_gun with
    {
        Id = "CORE",
        EnemyPrefab = "enemies/icebreaker_core.prefab",
        HardpointID = "CORE",
        Hp = 400,
        PassiveSkillIds = ["SKILL_WEAK_POINT"],
    };

    [Fact]
    public void An_exposed_weak_point_multiplies_its_hits_and_shields_the_body()
    {
        using var game = TestGame.InEmptyBattle(game =>
        {
            game.AddRows(new DEnemy { Data = [s_body, s_gun, s_core] });
            game.AddRows(
                new DEffect
                {
                    Data =
                    [
                        new()
                        {
                            EffectId = "EFFECT_WEAK_POINT",
                            EffectType = EffectType.SHOW_WEAKPOINT,
                            Param2 = 50,
                            Param3 = 150,
                            Cooldown = 1,
                            Duration = 1,
                        },
                    ],
                }
            );
        });
        var body = game.Spawn("BODY");
        var core = body.BossPartNode.ChildrenList[1];

        core.Hit(100);
        // Damage to a part also reaches the hull: the core falls from 400 to 300 and the body from
        // 1000 to 900.
        Assert.Equal((300, 900), (core.CurrentHp, body.CurrentHp));

        // The weak point shows only for a time, so both hits land on the step at which it appears.
        game.RunUntil(() => core.WeakpointVfx!.IsActiveSelf);
        core.Hit(100);
        body.Hit(100);
        // The core takes 150 percent of 100 and falls from 300 to 150. The body takes half of that
        // 150 and half of its own 100, so 900 - 75 - 50 leaves 775.
        Assert.Equal((150, 775), (core.CurrentHp, body.CurrentHp));
    }

    [Theory]
    [InlineData(WhichMainBodySystem.PARTS_KILL, true)]
    [InlineData(WhichMainBodySystem.MAIN_BODY_KILL, false)]
    public void A_body_dies_with_its_last_part_only_if_its_row_says_so(WhichMainBodySystem system, bool dies)
    {
        using var game = BattleWith(s_body with { BossMainBodySystem = system }, s_gun, s_core);
        var body = game.SendIn("BODY", "BOSS");
        var (gun, core) = (body.BossPartNode.ChildrenList[0], body.BossPartNode.ChildrenList[1]);
        game.RunUntil(body.IsAIStateActive);

        // The dead gun's object comes back as another enemy, which the body must not take for its own.
        gun.KillEnemy();
        game.RunUntil(() => ResourcePool.IsInResourcePool(gun));
        // Confirms that the pool handed out the same object; otherwise the last check would say
        // nothing about reuse.
        Assert.Same(gun, game.Spawn("GUN"));
        Assert.False(body.IsDead);
        core.KillEnemy();
        game.Step(2);

        // The second value guards the reborn gun: the body must neither count it as a living part
        // nor take it along when it dies.
        Assert.Equal((dies, false), (body.IsDead, gun.IsDead));
    }

    [Fact]
    public void A_dying_body_flings_its_parts_off_and_kills_those_that_depend_on_it()
    {
        using var game = BattleWith(
            s_body,
            s_gun with
            {
                HowItDies = HowBossPartsDie.DIE_INDEPENDENTLY,
            },
            s_core with
            {
                IgnoreDoAfterDeathActivity = true,
            }
        );
        var body = game.Spawn("BODY");
        var (gun, core) = (body.BossPartNode.ChildrenList[0], body.BossPartNode.ChildrenList[1]);

        body.KillEnemy();
        // Checked right after the kill, without a step: the core dies together with the body,
        // while the independent gun lives on.
        Assert.Equal((false, true, false), (gun.IsDead, core.IsDead, core.DoAfterDeathActivity));
        game.RunUntil(() => ResourcePool.IsInResourcePool(body), timeoutSeconds: 4);

        Assert.True(gun.IsActiveAndEnabled && gun.BossPartNode.Parent == null);
        // The one enemy still counted is the gun that came loose.
        Assert.Equal((1, 1), (BattleManager.Instance.BossesKilled, SpawnManager.Instance.TotalEnemyCount));
    }

    [Fact]
    public void A_part_without_a_hardpoint_is_skipped()
    {
        using var game = BattleWith(s_body, s_gun with { HardpointID = "ROOF" }, s_core);

        var body = game.Spawn("BODY");

        game.ExpectError("Hard Point id ROOF does not exist");
        // A bad hardpoint costs only its own part. The core, which comes later in the list, is
        // still attached.
        Assert.Equal("CORE", Assert.Single(body.BossPartNode.ChildrenList).EnemyId);
    }

    [Fact]
    public void A_part_that_arrives_after_its_body_died_is_sent_back()
    {
        using var game = BattleWith(s_body, s_gun, s_core);
        // Awaiting the spawn directly returns the body before its parts are attached, as the empty
        // list shows. The kill falls into that gap, and the later count of zero proves that the
        // late parts did not stay.
        var body = game.Await(SpawnManager.Instance.SpawnEnemy("BODY", new(0, 0, 20), 1, 1, 1, 1, 0))!;
        Assert.Empty(body.BossPartNode.ChildrenList);

        body.KillEnemy();
        game.RunFor(0.5f);

        Assert.Equal(0, SpawnManager.Instance.TotalEnemyCount);
    }

    [Theory]
    [InlineData("BOSS_WAR_RIG")]
    [InlineData("BOSS_TRAIN")]
    [InlineData("BOSS_HOVERCRAFT")]
    [InlineData("BOSS_OVERGROWTH")]
    [InlineData("BOSS_ICEBREAKER")]
    public void The_minigun_takes_a_boss_apart_piece_by_piece(string id)
    {
        using var game = TestGame.InEmptyBattle();
        // The fight may last minutes, and the boss must not end it by wrecking the player.
        game.Battle.IsPlayerInvulnerable = true;
        var boss = game.SendIn(id, "BOSS");
        game.RunUntil(boss.IsAIStateActive);
        game.Press(new Vector2(Screen.Width, Screen.Height) / 2);

        // The targets are copied into a list before the shooting starts, so deaths cannot disturb
        // the loop. The hull comes last and has to survive until its turn.
        foreach (var target in boss.BossPartNode.ChildrenList.Append(boss).ToList())
        {
            Assert.True(
                target == boss || !boss.IsDead,
                $"The hull was wrecked by the shots meant for {target.EnemyId}"
            );
            // The limit is 3600 frames, a minute at 60 frames a second. AimAt is the only call in
            // the loop, so it is also what moves the game on.
            for (var frames = 60 * 60; !target.IsDead && frames > 0; frames--)
                game.AimAt(target.HitCollider.Bounds.Center);
            Assert.True(target.IsDead, $"{target.EnemyId} survived a minute of fire");
        }
    }

    [Fact]
    public void Vines_recede_with_the_bosss_health_and_grow_back_for_its_next_life()
    {
        using var game = TestGame.InEmptyBattle();
        var boss = game.Spawn("BOSS_OVERGROWTH");
        game.Step(3);
        var whole = ShownPieces();

        boss.Hit(boss.GetMaxHp() / 2);
        game.RunFor(1);
        Assert.InRange(ShownPieces(), whole * 0.4f, whole * 0.6f);

        // ShownPieces keeps reading the old reference, so this relies on the pool giving the same
        // object back for the next spawn.
        boss.Release();
        game.Spawn("BOSS_OVERGROWTH");
        game.Step(3);
        // The lower bound keeps the comparison from passing when no pieces are shown at all.
        Assert.True(whole > 10 && ShownPieces() == whole);

        float ShownPieces() =>
            boss.GetInChildren<VineAnimation>()!.GetAllInChildren<MeshRenderer>().Count(piece => piece.Enabled);
    }

    [Fact]
    public void The_train_pulls_in_with_its_carriages_in_line_behind_it()
    {
        using var game = TestGame.InEmptyBattle();
        var train = game.SendIn("BOSS_TRAIN", "BOSS");
        var carriages = train.Require<TrainChainController_Bogie>().Followers;

        game.RunUntil(train.IsAIStateActive);
        game.RunFor(1);

        // The model gives each carriage's distance behind the engine, and the carriages must trail
        // to the left at those distances.
        foreach (var (carriage, model) in carriages.Zip(Train.Build().Carriages))
            Near.Equal(train.Transform.Position + Vector3.Left * model.Behind, carriage!.Position, tolerance: 0.2f);
    }
}
