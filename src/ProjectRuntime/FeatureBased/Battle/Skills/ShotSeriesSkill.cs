using ProjectRuntime.Data;

namespace ProjectRuntime.FeatureBased.Battle.Skills;

/// <summary>A salvo fired one shot at a time, with a fixed wait after each.</summary>
public abstract class ShotSeriesSkill : SalvoSkill
{
    /// <summary>Seconds after each shot.</summary>
    protected float _shotInterval;
    protected int _numberOfProjectiles;

    /// <summary>Reads the wait after each shot and the number of shots besides what every salvo reads.</summary>
    public override void Init(BattleUnit battleUnit, SkillData dSkill)
    {
        base.Init(battleUnit, dSkill);
        (_shotInterval, _numberOfProjectiles) = (Effect.Param2, (int)Effect.Param3);
    }

    /// <summary>Fires every shot of the series in turn, and waits the interval after each.</summary>
    protected async Task FireSeries(Func<Task> fireShot)
    {
        for (var i = 0; i < _numberOfProjectiles; i++)
        {
            await fireShot();
            await Pause(_shotInterval);
        }
    }
}
