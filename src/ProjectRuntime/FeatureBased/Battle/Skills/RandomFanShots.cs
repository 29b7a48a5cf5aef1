namespace ProjectRuntime.FeatureBased.Battle.Skills;

/// <summary>Every shot of a volley leaves at a random angle within the fan.</summary>
public class RandomFanShots : FanShotSkill
{
    protected override Task PlayVolley() => Spray(AttackDuration, _ => GetRandDirWithinAngle());

    private float GetRandDirWithinAngle() => Rng.Range(-IndicatorAngle / 2, IndicatorAngle / 2);
}
