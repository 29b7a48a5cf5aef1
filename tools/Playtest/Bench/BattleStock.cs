using ProjectRuntime.FeatureBased.Battle;
using ProjectRuntime.FeatureBased.Battle.Projectiles;
using ProjectRuntime.Managers.Battle;

namespace Playtest.Bench;

/// <summary>The living enemies and the shots in flight of a battle, as of the last count.</summary>
internal sealed class BattleStock
{
    private readonly List<BaseProjectile> _shots = [];

    /// <summary>The enemies' shots in flight at the count before the last, so that those fired since are told apart.</summary>
    private HashSet<BaseProjectile> _earlierEnemyShots = [];

    private HashSet<BaseProjectile> _enemyShots = [];

    public List<EnemyUnit> Enemies { get; } = [];

    public int Shots => _shots.Count;

    /// <summary>Of the <see cref="Shots"/>, those that the enemies fired.</summary>
    public int EnemyShots => _enemyShots.Count;

    /// <summary>
    /// The enemies' shots seen in flight at a count that were not at the one before: every shot that they fire, but for
    /// one that lands within the frame that fires it.
    /// </summary>
    public int EnemyShotsFired { get; private set; }

    /// <summary>Counts what is in play, before a frame. It is the benchmark's own work, and so is never timed.</summary>
    public void Take(BattleManager battle)
    {
        Enemies.Clear();
        battle.UnitContainer.GetAllInChildren(Enemies);
        Enemies.RemoveAll(enemy => enemy.IsDead);
        _shots.Clear();
        battle.ProjectileContainer.GetAllInChildren(_shots);
        CountEnemyShots();
    }

    private void CountEnemyShots()
    {
        (_earlierEnemyShots, _enemyShots) = (_enemyShots, _earlierEnemyShots);
        _enemyShots.Clear();
        foreach (var shot in _shots)
        {
            if (
                shot.SourceUnitSnapshot?.SourceUnit is EnemyUnit
                && _enemyShots.Add(shot)
                && !_earlierEnemyShots.Contains(shot)
            )
                EnemyShotsFired++;
        }
    }
}
