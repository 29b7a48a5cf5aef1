/*
 * Builds friendly units by hand in an otherwise empty battle and checks their lightning, movement,
 * attack and death. NewBattle has to come first, because it registers the TARGET row and the line
 * template that the allies' lightning uses. AddAlly then assembles a unit around an optional
 * behaviour tree, and the tests compare positions and health with the figures set there.
 */
using ProjectRuntime.FeatureBased.Battle;
using ProjectRuntime.FeatureBased.Battle.AI;
using ProjectRuntime.FeatureBased.Battle.Presentation;
using ProjectRuntime.Managers.Battle;
using Velmora.Engine.Animation;
using Velmora.Engine.Behaviours;
using Velmora.Engine.Navigation;
using Velmora.Engine.Physics;
using static ProjectRuntime.Tests.FeatureBased.Battle.Units.Fixtures;

namespace ProjectRuntime.Tests.FeatureBased.Battle.Units;

/// <summary>No battle places an ally, so these build their own. It also serves to try the nodes that no enemy uses.</summary>
public sealed class AllyTests
{
    /// <summary>
    /// Shared by NewBattle, which registers the template, and AddAlly, which names it as the
    /// projectile.
    /// </summary>
    private const string LineAddress = "test/line.prefab";

    [Fact]
    public void Chain_lightning_jumps_to_the_nearest_fresh_enemy_and_splashes_around_each_link()
    {
        using var game = NewBattle();
        var ally = AddAlly(new(0, 0, 5));
        var enemies = new[] { 10, 18, 19, 36 }.Select(z => game.Spawn("TARGET", new(0, 0, z))).ToList();

        game.Await(ally.LaunchLightning(enemies[0], numTargets: 2, [], aoeRange: 2, aoeAtkPerc: 50));

        // The ally's attack is 20. The links strike the enemies at 10 and 18 for 20 each, the
        // splash of half that reaches 19, one unit from the second link, and 36 is out of reach.
        Assert.Equal([80, 80, 90, 100], enemies.Select(enemy => enemy.CurrentHp));
    }

    [Fact]
    public void An_ally_chases_its_target_faces_it_and_attacks_once_in_range()
    {
        using var game = NewBattle();
        SharedBattleUnit target = game.Spawn("TARGET", new(-25, 0, 10));
        // The selector tries the attack first and falls through to the chase while the target is
        // out of range. The Not keeps the ally from walking on when it is in range but its attack
        // is not ready.
        var ally = AddAlly(
            new(0, 0, 10),
            new Selector(
                new Sequence(
                    new IsTargetInAttackRange(target),
                    new StopMove(),
                    new IsNormalAttackReady(),
                    new FriendlyUnitAttack(target)
                ),
                new Sequence(
                    new Not(new IsTargetInAttackRange(target)),
                    new IsTargetInSightRange(target),
                    new MoveToTarget(target, 0f, false)
                )
            )
        );

        game.RunUntil(() => ally.IsAttacking, timeoutSeconds: 10);

        // The target stands at -25 and the range is 9.5, so the ally should halt near -15.5. The
        // negative scale below means that its picture is mirrored to face left.
        Assert.InRange(ally.Transform.Position.X, -17, -15);
        Assert.Equal(-1, ally.ImageParent.LocalScale.X);
        // The target's death has to clear the shared variable that the nodes hold and end the
        // attack.
        target.Value!.Suicide();
        game.RunFor(2);
        Assert.Equal((null, false), (target.Value, ally.IsAttacking));
    }

    [Fact]
    public void An_ally_keeps_its_distance_or_returns_to_its_patrol_zone()
    {
        using var game = NewBattle();
        // The ally starts 3 units from the player and must back away along the same line to its
        // distance of 8. The guard has 10 units to walk to its zone.
        var shy = AddAlly(new(0, 0, 3), new KeepDistance(game.Player));
        var guard = AddAlly(new(20, 0, 20), new MoveToPatrolArea());
        var zone = new SceneObject("Patrol");
        zone.Transform.Position = new(10, 0, 20);
        guard.PatrolZone = zone.Add(new BoxCollider { Size = new(4), IsTrigger = true });

        game.RunFor(6);

        Near.Equal(new(0, 0, shy.KeepDistance), shy.Transform.Position, tolerance: 0.6f);
        Near.Equal(zone.Transform.Position, guard.Transform.Position, tolerance: 0.6f);
    }

    [Fact]
    public void A_dead_ally_plays_its_death_once_and_leaves_without_touching_the_wave()
    {
        using var game = NewBattle();
        var deaths = 0;
        var ally = AddAlly(new(0, 0, 5));
        // The event sits halfway through a clip of one second, so a death that played twice would
        // count twice.
        var controller = new AnimatorController()
            .State("spawn")
            .State("Idle")
            .State("Death", new AnimationClip(1).Event<FriendlyUnit>(0.5f, _ => deaths++));
        ally.ImageParent.Object.Add(new Animator { Controller = controller });
        ally.ImageParent.Object.Add<FriendlyTroop_Animation>();
        var pool = SpawnManager.Instance.RemainingHpForCurrentWave;
        game.RunFor(1);

        ally.Hit(500);
        // At 0.9 s the clip is still running and the ally counts as alive. The next wait passes
        // its end at 1 s.
        game.RunFor(0.9f);
        Assert.True(ally.IsAlive());
        game.RunFor(0.3f);

        Assert.Equal((false, 1, pool), (ally.IsAlive(), deaths, SpawnManager.Instance.RemainingHpForCurrentWave));
    }

    private static TestGame NewBattle() =>
        TestGame.InEmptyBattle(game =>
        {
            game.AddRows(new DEnemy { Data = [Target] });
            game.Catalog.Template(LineAddress, () => new SceneObject("Line"));
        });

    private static FriendlyUnit AddAlly(Vector3 position, BehaviourNode? tree = null)
    {
        var body = new SceneObject("Ally");
        body.Transform.Position = position;
        var agent = body.Add(new NavAgent { Acceleration = 50 });
        // Without a tree the ally takes no decisions, which leaves the lightning and death tests
        // in full control of it.
        if (tree != null)
            body.Add(new BehaviourTree { Build = _ => tree });
        var ally = body.Add(
            new FriendlyUnit
            {
                ImageParent = new SceneObject("Picture", body.Transform).Transform,
                AttackTransform = body.Transform,
                ProjectilePrefab = LineAddress,
                BaseHp = 100,
                BaseAttack = 20,
                BaseRange = 9.5f,
                SightRange = 50,
                KeepDistance = 8,
            }
        );
        agent.Enabled = true;
        return ally;
    }
}
