/*
 * Each use waits out the spawn interval, then asks SpawnManager for one enemy and tracks it in
 * _enemyRefs until it dies or is returned. The length of that list is what the cap is checked
 * against.
 */
using ProjectRuntime.Data;
using ProjectRuntime.Managers.Battle;

namespace ProjectRuntime.FeatureBased.Battle.Skills;

/// <summary>Summons one enemy at each use, taking their kinds in turn, up to a cap on its living summons.</summary>
public class SpawnEnemiesSkill : EnemySkill
{
    private readonly List<BattleUnit> _enemyRefs = [];
    private float _spawnInterval;
    private int _mobCap;
    private string _mapSpawnLocation = "";
    private float _minRadius;
    private float _maxRadius;
    private string[] _mobSequence = [];
    private int _currentSequenceIdx;

    private bool CanSummon => !IsDoomed && !BattleUnit.IsDead;

    public override void Init(BattleUnit battleUnit, SkillData dSkill)
    {
        base.Init(battleUnit, dSkill);
        _spawnInterval = Effect.Param2;
        _mobCap = (int)Effect.Param3;
        _mapSpawnLocation = Effect.Param4;
        // Empty parts are kept, so a blank radius does not shift the mob sequence out of third
        // place.
        var parts = new ParamList(Effect.Param5, StringSplitOptions.None);
        _minRadius = parts.Number(0);
        _maxRadius = parts.Number(1);
        _mobSequence = parts.Text(2).Split(',');
    }

    protected override async Task Perform()
    {
        // Waits frame by frame instead of in one go, so that it stops as soon as the summoner can
        // no longer summon.
        for (var timer = _spawnInterval; timer > 0 && CanSummon; )
        {
            timer -= Clock.DeltaTime;
            await Wait.NextFrame();
        }

        // The cap is checked before spawning. CanSummon is checked again afterwards because the
        // summoner may have died during the wait; such an enemy is not tracked.
        if (!CanSummon || _enemyRefs.Count >= _mobCap || await Summon() is not { } enemy || !CanSummon)
            return;

        _enemyRefs.Add(enemy);
        enemy.OnUnitDeath += OnEnemyDeath;
        // One that is taken away alive frees its place as well.
        enemy.OnUnitReturned += OnEnemyDeath;
        // Moves on only after a tracked summon, so a failed one tries the same kind again. Three
        // kinds go 0, 1, 2, 0.
        _currentSequenceIdx = (_currentSequenceIdx + 1) % _mobSequence.Length;
    }

    private Task<EnemyUnit?> Summon()
    {
        var spawner = SpawnManager.Instance;
        var wave = BattleManager.Instance.CurrentWaveData;
        var center =
            _mapSpawnLocation.Length == 0 ? Transform.Position : spawner.GetMapLocationPosition(_mapSpawnLocation);
        return spawner.SpawnEnemy(
            _mobSequence[_currentSequenceIdx],
            spawner.GenerateValidPointWithinMap(_minRadius, _maxRadius, center),
            wave.HpModifier,
            wave.AttackModifier,
            defenseModifier: 1,
            movementSpeedModifier: 1,
            expGainedFromEnemy: 0,
            lookAtPlayer: true,
            randomOffset: 0
        );
    }

    /// <summary>
    /// Serves both events; a second call for the same enemy finds nothing to remove and changes
    /// nothing.
    /// </summary>
    private void OnEnemyDeath(BattleUnit enemy) => _enemyRefs.Remove(enemy);
}
