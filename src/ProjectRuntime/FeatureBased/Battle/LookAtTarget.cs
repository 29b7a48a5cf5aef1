namespace ProjectRuntime.FeatureBased.Battle;

/// <summary>Keeps a part of a unit, such as its gun, facing the player for as long as the unit lives.</summary>
public sealed class LookAtTarget : Component
{
    private BattleUnit? _bu;

    protected override void OnStart() => _bu = GetInParent<BattleUnit>();

    protected override void OnUpdate()
    {
        if (PlayerUnit.Instance.IsAlive() && _bu.IsAlive() && !_bu.IsDead)
            Transform.Forward = (PlayerUnit.Instance.Transform.Position - Transform.Position).Normalized;
    }
}
