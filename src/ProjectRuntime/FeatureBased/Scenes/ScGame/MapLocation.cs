using ProjectRuntime.Managers.Battle;

namespace ProjectRuntime.FeatureBased.Scenes.ScGame;

/// <summary>A point around which enemies can summon others.</summary>
public sealed class MapLocation : MapMarker
{
    protected override void OnStart() => SpawnManager.Instance.RegisterMapLocation(this);

    protected override void OnDestroy() => SpawnManager.Instance.OrNull()?.UnregisterMapLocation(this);
}
