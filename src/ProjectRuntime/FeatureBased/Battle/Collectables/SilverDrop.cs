/*
 * Collecting the drop adds one silver through the battle manager, passing the drop's own
 * transform, then plays the pickup sound.
 */
using ProjectRuntime.Managers.Battle;

namespace ProjectRuntime.FeatureBased.Battle.Collectables;

/// <summary>A coin worth one silver.</summary>
public class SilverDrop : GroundDrop
{
    public void Init() => Init(spawnAnimation: true, collectableDuringSpawn: true);

    public override void OnCollected(BattleUnit collector)
    {
        BattleManager.Instance.IncSilver(1, Transform);
        PlayCollectSound();
    }
}
