/*
 * Supplies the unit tests with a bare unit, a fixed enemy row and short ways to build battles,
 * buffs and hits. Tests vary the row by copying it with changed fields and pass the copy in when
 * the battle is made.
 */
using ProjectRuntime.FeatureBased.Battle;
using Velmora.Engine.Physics;

namespace ProjectRuntime.Tests.FeatureBased.Battle.Units;

/// <summary>A unit with nothing of its own, for the rules that all units share.</summary>
internal sealed class Dummy : BattleUnit
{
    public override string BaseId => "DUMMY";
    public override Faction UnitFaction => Faction.Enemy;

    /// <summary>
    /// The collider goes on before the unit, so it is already there when the Dummy is added.
    /// </summary>
    public static Dummy At(Vector3 position = default)
    {
        var body = new SceneObject("Dummy") { Layer = Layer.Enemy };
        body.Transform.Position = position;
        body.Add(new SphereCollider { Radius = 0.5f });
        return body.Add(
            new Dummy
            {
                BaseHp = 100,
                BaseAttack = 100,
                BaseMovementSpeed = 10,
            }
        );
    }
}

/// <summary>Rows of the tests' own, so that tuning the game does not move their figures.</summary>
internal static class Fixtures
{
    public static EnemyData Target { get; } =
        new()
        {
            Id = "TARGET",
            EnemyPrefab = "enemies/buggy.prefab",
            Hp = 100,
            Attack = 10,
            Gold = 7,
            MovementSpeed = 10,
            AttackSpeed = 1,
            SightRange = 100,
            AgentType = AgentType.HUMANOID,
            PrefabRotation = 90,
            ScaleOfBoss = 1,
            ToIncludeToHealthBar = true,
        };

    /// <summary>
    /// Given rows come after Target. A copy made by with keeps the Id TARGET unless told otherwise,
    /// so the order of the two matters.
    /// </summary>
    public static TestGame BattleWith(params EnemyData[] rows) =>
        TestGame.InEmptyBattle(game => game.AddRows(new DEnemy { Data = [Target, .. rows] }));

    /// <summary>
    /// The stat serves as both id and parameter, so two buffs of one stat share an EffectId.
    /// </summary>
    public static EffectData Buff(string stat, string condition = "", int line = -1) =>
        new()
        {
            EffectId = stat,
            EffectType = EffectType.STAT_BUFF,
            Param1 = stat,
            TriggerCondition = condition,
            SubWeaponLine = line,
            AttachmentDuration = 10,
        };

    /// <summary>
    /// Without an attacker the snapshot passed on is null.
    /// </summary>
    public static float Hit(this BattleUnit unit, float damage, BattleUnit? by = null) =>
        unit.ProcessDamageInfo(
            DamageInfo.Hit(damage, DamageEffectType.PROJECTILE, ElementType.PHYSICAL, by?.GenerateSnapshot())
        );
}
