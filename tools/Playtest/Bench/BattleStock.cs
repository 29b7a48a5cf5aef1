using ProjectRuntime.FeatureBased.Battle;
using ProjectRuntime.FeatureBased.Battle.Projectiles;
using ProjectRuntime.Managers.Battle;

namespace Playtest.Bench;

/// <summary>The living enemies and the shots in flight of a battle, as of the last count.</summary>
internal sealed class BattleStock
{
    private readonly List<BaseProjectile> _shots = [];

    public List<EnemyUnit> Enemies { get; } = [];

    public int Shots => _shots.Count;

    /// <summary>Of the <see cref="Shots"/>, those that the enemies fired.</summary>
    public int EnemyShots { get; private set; }

    /// <summary>Counts what is in play, before a frame. It is the benchmark's own work, and so is never timed.</summary>
    public void Take(BattleManager battle)
    {
        Enemies.Clear();
        battle.UnitContainer.GetAllInChildren(Enemies);
        Enemies.RemoveAll(enemy => enemy.IsDead);
        _shots.Clear();
        battle.ProjectileContainer.GetAllInChildren(_shots);
        EnemyShots = _shots.Count(shot => shot.SourceUnitSnapshot?.SourceUnit is EnemyUnit);
    }
}
