/*
 * Holds the enemy and champion tables to what battle code assumes of the templates they name:
 * layers, colliders, components and movement settings. Each test walks rows of a table, or takes
 * the player's template alone, and passes every broken assumption to Require or RequireOfEach with
 * the row or template to blame. The tests that need an enemy's template draw on Rigged, which
 * pairs each row with the EnemyUnit on its template's root. Rows whose template isn't found are
 * passed over here, so these tests say nothing about them.
 */
using ProjectRuntime.FeatureBased.Battle;
using ProjectRuntime.FeatureBased.Battle.Cars;
using ProjectRuntime.FeatureBased.Battle.Presentation;
using ProjectRuntime.Tests.Content.Check;
using Velmora.Content.Vehicles;
using Velmora.Engine.Animation;
using Velmora.Engine.Behaviours;
using Velmora.Engine.Navigation;
using Velmora.Engine.Physics;

namespace ProjectRuntime.Tests.Content.Rules;

/// <summary>What the battle's code takes for granted about the player's and the enemies' templates.</summary>
public sealed class UnitRules : ContentRules
{
    /// <summary>Metres from the player to the far corner of the farthest zone, with room to spare.</summary>
    private const float BattlefieldReach = 50;

    private static IReadOnlyList<EnemyData> Enemies => DEnemy.GetAllData().Data;

    [Fact]
    public void Only_the_players_one_body_is_on_its_layer()
    {
        // Inactive children are searched too, so a collider that is switched on only later still
        // counts. SequenceEqual wants exactly one collider on the layer, and that one the
        // PlayerDamageCollider: none at all fails as surely as two.
        var player = FindTemplate(VehiclesContent.PlayerAddress)!;
        var onLayer = player
            .GetAllInChildren<Collider>(includeInactive: true)
            .Where(collider => collider.Object.Layer == Layer.Player);
        Require(
            onLayer.SequenceEqual([player.Require<PlayerUnit>().PlayerDamageCollider]),
            player,
            "each further collider on the player's layer takes hits too"
        );
        Require(player.GetAll<Collider>().Count == 1, player, "pickup ranges belong on children");
    }

    [Fact]
    public void Every_car_can_dodge_and_shoot()
    {
        foreach (var champion in DChampion.GetAllData().Data)
        {
            if (FindTemplate(champion.PrefabPath) is not { } car)
                continue;

            Require(car.Get<Animator>() != null, champion, "a car without an animator on its root cannot dodge");
            // The pattern also fails when the component or either list is null, so a missing
            // SimpleCar is reported here instead of throwing.
            Require(
                car.Get<SimpleCar>() is { VfxGunFlare.Count: >= 2, ListOfGunTips.Count: >= 1 },
                champion,
                "a car needs a gun tip and two muzzle flares"
            );
            Require(
                car.Name.StartsWith("custom_car_") && car.Transform.Find("CarBody/weapon") != null,
                champion,
                "springs and wheels need custom_car_*/CarBody/weapon"
            );
            // Follows the default weapon to its entry under key 1 and on to that entry's skill. If
            // no skill is found, the comparison below sets null against MINIGUN, which is false,
            // so a broken link fails the rule.
            var skill = DBackpackStat.GetDataById(champion.DefaultWeaponId)?.GetValueOrDefault(1)?.WeaponSkill;
            Require(
                DSkill.GetDataById(skill)?.BaseEffectTypeReference == EffectType.MINIGUN,
                champion,
                "the default gun must be a minigun"
            );
        }
    }

    [Fact]
    public void Every_enemy_can_be_hit_and_can_move()
    {
        foreach (var (row, enemy) in Rigged())
        {
            Require(
                enemy.Object.Layer == Layer.Enemy && enemy.Get<Collider>() != null && enemy.Get<DamageFlash>() != null,
                row,
                "the unit, its collider and its flash belong on one object of the enemy layer"
            );
            // Both sides are booleans that must agree: a part's template on a row without a
            // hardpoint fails, and so does a row with a hardpoint on an ordinary template. Parts
            // then skip the tree and movement rules below.
            Require(enemy.IsBodyPart == (row.HardpointID != ""), row, "parts, and only parts, have a part's template");
            if (enemy.IsBodyPart)
                continue;

            Require(enemy.Get<BehaviourTree>() != null, row, "without a tree it never attacks");
            Require(row.MovementSpeed > 0, row, "it never reaches its zone");
            // The template decides the type expected: no NavAgent means DRONE, a NavAgent means
            // HUMANOID, and any other AgentType fails either way.
            Require(
                row.AgentType == (enemy.Get<NavAgent>() == null ? AgentType.DRONE : AgentType.HUMANOID),
                row,
                "a flyer is a DRONE without an agent, and only a HUMANOID stays side-on"
            );
            Require(
                row.AgentType != AgentType.DRONE || row is { Acceleration: > 0, StopDistance: > 0 },
                row,
                "a flyer needs an Acceleration and a StopDistance"
            );
        }
    }

    [Fact]
    public void Armed_enemies_see_the_player_from_every_zone() =>
        RequireOfEach(
            Enemies.Where(enemy => enemy.AttachedSkillBatches.Count > 0),
            enemy => enemy.SightRange >= BattlefieldReach,
            "SightRange must reach the player"
        );

    /// <summary>
    /// With two booleans, != demands that exactly one is true: an Id starting with MOB_DRONE_ needs
    /// the flag false, any other needs it true. Parts are left out by the filter on HardpointID.
    /// </summary>
    [Fact]
    public void A_wave_waits_for_fighters_but_not_for_drones_that_leave() =>
        RequireOfEach(
            Enemies.Where(enemy => enemy.HardpointID == ""),
            enemy => enemy.ToIncludeToHealthBar != enemy.Id.StartsWith("MOB_DRONE_"),
            "ToIncludeToHealthBar must be true for fighters and false for drones"
        );

    [Fact]
    public void Every_part_has_its_hardpoint_and_can_be_shot_from_the_players_side()
    {
        foreach (var (row, boss) in Rigged())
        {
            // OfType drops child ids that have no enemy row, so they are not reported here.
            foreach (var part in row.ListOfEnemyChildrenID.Select(DEnemy.GetDataById).OfType<EnemyData>())
            {
                var hardpoint = boss.GetAllInChildren<HardpointTransforms>()
                    .Find(point => point.Id == part.HardpointID);
                Require(hardpoint != null, part, $"{row.Id} has no such hardpoint");
                if (hardpoint == null || FindTemplate(part.EnemyPrefab)?.Get<BoxCollider>() is not { } box)
                    continue;

                // The point tested is the centre of the part's box, set at the hardpoint with no
                // rotation or scale applied.
                Require(
                    !IsHiddenByHull(boss, hardpoint.Transform.Position + box.Center),
                    part,
                    "the hull's hit boxes stand between it and the player's gun"
                );
            }
        }
    }

    /// <summary>
    /// Walks the straight line from gun to target in 101 points, both ends included, and asks
    /// whether one lies in a hull box. To a target at (0, 2, 0) the points are 0.2 apart. As the
    /// target itself is tested, a part whose centre is sunk in the hull counts as hidden.
    /// </summary>
    private static bool IsHiddenByHull(EnemyUnit boss, Vector3 target)
    {
        // In the boss's own space, in which the player drives abreast of it, off its +X side.
        var gun = new Vector3(20, 2, 0);
        var hull = boss.GetAll<BoxCollider>().ConvertAll(box => new Bounds(box.Center, box.Size));
        return Enumerable
            .Range(0, 101)
            .Select(step => Vector3.Lerp(gun, target, step / 100f))
            .Any(point => hull.Exists(box => box.Contains(point)));
    }

    /// <summary>
    /// Runs lazily, so a template without an EnemyUnit is reported while the calling test loops,
    /// and its row is then left out.
    /// </summary>
    private IEnumerable<(EnemyData Row, EnemyUnit Unit)> Rigged()
    {
        foreach (var row in Enemies)
        {
            if (FindTemplate(row.EnemyPrefab) is not { } template)
                continue;

            Require(template.TryGet(out EnemyUnit? unit), row, "its template has no EnemyUnit on its root");
            if (unit != null)
                yield return (row, unit);
        }
    }
}
