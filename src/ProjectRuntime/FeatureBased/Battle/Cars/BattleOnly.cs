using ProjectRuntime.Managers.Battle;

namespace ProjectRuntime.FeatureBased.Battle.Cars;

/// <summary>Hides its object outside a battle: a car in the garage raises no dust.</summary>
public sealed class BattleOnly : Component
{
    protected override void OnStart() => SetActive(BattleManager.Instance.IsAlive());
}
