namespace ProjectRuntime.FeatureBased.Battle.Presentation;

/// <summary>Drives a walking boss's animator by state name, always from a state's first frame.</summary>
public sealed class EnemyBossOgre_Animation : UnitAnimationDriver
{
    public override void PlayAnimation(string stateName) => Animator?.Play(stateName);
}
