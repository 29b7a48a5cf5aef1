namespace ProjectRuntime.FeatureBased.Battle.Skills;

/// <summary>A volley sweeps from one edge of the fan to the other and back, the shorter way round.</summary>
public class SweepingFanShotSkill : FanShotSkill
{
    protected override async Task PlayVolley()
    {
        await SweepPattern(-IndicatorAngle / 2);
        await SweepPattern(IndicatorAngle / 2);
    }

    private Task SweepPattern(float edge) =>
        Spray(AttackDuration / 2, progress => Scalar.LerpAngle(edge, -edge, progress));
}
