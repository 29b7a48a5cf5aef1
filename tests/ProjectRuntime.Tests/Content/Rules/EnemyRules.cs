/*
 * Checks the enemy table: its links to skills, power-ups, child enemies and assets, and the
 * numeric rules that parts, multipart enemies and drones must keep. Every fact starts from the
 * same Enemies list and narrows it with a filter where a rule concerns one kind of enemy only.
 */
using ProjectRuntime.Tests.Content.Check;

namespace ProjectRuntime.Tests.Content.Rules;

public sealed class EnemyRules : ContentRules
{
    private static IReadOnlyList<EnemyData> Enemies => DEnemy.GetAllData().Data;

    [Fact]
    public void Enemies_link_up()
    {
        RequireUnique(Enemies, enemy => enemy.Id);
        RequireOfEach(Enemies, enemy => enemy.Hp > 0, "Hp must be above 0");
        // The selectors here return several ids per enemy, unlike those that return a single path
        // further down.
        Follow(
            Enemies,
            Link.Skill,
            enemy => enemy.AttachedSkillBatches.Select(batch => batch.SkillId),
            enemy => enemy.PassiveSkillIds
        );
        Follow(Enemies, Link.To("power-up", id => DPowerupList.GetDataById(id) != null), enemy =>
            enemy.PowerupDrop.Select(drop => drop.PowerupId)
        );
        Follow(Enemies, Link.Enemy, enemy => enemy.ListOfEnemyChildrenID);
    }

    [Fact]
    public void Parts_sit_on_a_hardpoint_and_stay_out_of_the_wave_pool()
    {
        // Children are looked up in the enemy table itself, and OfType drops the nulls of unknown
        // ids. Those ids are the concern of Enemies_link_up, which follows the same list.
        var parts = Enemies
            .SelectMany(enemy => enemy.ListOfEnemyChildrenID)
            .Select(DEnemy.GetDataById)
            .OfType<EnemyData>();
        RequireOfEach(parts, part => part.HardpointID != "", "a part needs a HardpointID");
        RequireOfEach(
            parts,
            part => !part.ToIncludeToHealthBar,
            "a part that counts in the wave's pool ends the wave early"
        );
        // The scale must be exactly 1 for any enemy whose type list contains MULTIPART, whatever
        // other types it has.
        RequireOfEach(
            Enemies.Where(enemy => enemy.UnitTypeList.Contains(UnitType.MULTIPART)),
            enemy => enemy.ScaleOfBoss == 1,
            "ScaleOfBoss must be 1"
        );
    }

    [Fact]
    public void The_drone_of_every_gear_exists() =>
        RequireNamed(
            Link.Enemy,
            "MOB_DRONE_ROCKET",
            "MOB_DRONE_LASER",
            "MOB_DRONE_SHOTGUN",
            "MOB_DRONE_HEALTH",
            "MOB_DRONE_ATTACK_BOOST"
        );

    /// <summary>
    /// Equal distances pass: a drone that decelerates over 3 may stop at 3 or more, but not at 2.
    /// </summary>
    [Fact]
    public void Drones_can_stop() =>
        RequireOfEach(
            Enemies.Where(enemy => enemy.AgentType == AgentType.DRONE),
            drone => drone.StopDistance >= drone.DecelerationDistance,
            "StopDistance must be at least DecelerationDistance"
        );

    [Fact]
    public void Templates_and_icons_exist()
    {
        // A row that stands for a random drone is swapped for that drone before anything is fetched.
        Follow(Enemies.Where(enemy => !enemy.RandomPowerupDroneOnSpawn), Link.Template, enemy => enemy.EnemyPrefab);
        // These paths may be left blank, unlike EnemyPrefab above, but a path that is given must
        // lead to a template.
        Follow(
            Enemies,
            Link.Template.OrEmpty,
            enemy => enemy.ProjectilePrefab,
            enemy => enemy.OnHitPrefab,
            enemy => enemy.OnDeathPrefab,
            enemy => enemy.FlyToUIPrefab
        );
        Follow(Enemies, Link.Sprite.OrEmpty, enemy => enemy.Icon);
    }
}
