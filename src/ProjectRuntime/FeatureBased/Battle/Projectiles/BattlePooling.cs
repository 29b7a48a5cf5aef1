using ProjectRuntime.Managers.Battle;
using ZunRuntime.Application.Manager.Resource;
using ZunRuntime.Extensions;

namespace ProjectRuntime.FeatureBased.Battle.Projectiles;

/// <summary>Takes shots and effects out of their pools for a battle.</summary>
public static class BattlePooling
{
    /// <summary>
    /// Fetches a pooled object, also once the battle is decided. One that arrives after its owner or the battle has
    /// gone is destroyed, and null is returned.
    /// </summary>
    public static async Task<T?> FetchWhileAlive<T>(this Component owner, string address)
        where T : PooledGameObject
    {
        var fetched = await ResourcePool.FetchAsync<T>(address);
        if (owner.IsAlive() && BattleManager.Instance.IsAlive())
            return fetched.OrNull();

        fetched.OrNull()?.Object.Destroy();
        return null;
    }

    /// <summary>Shows an effect at a position for a time. False when the owner or the battle was over first.</summary>
    public static async Task<bool> ShowFx(this Component owner, string address, Vector3 position, float seconds)
    {
        if (await Battlefield.FetchAsync<VisualFx>(address, owner) is not { } effect)
            return false;

        effect.Transform.SetParent(BattleManager.Instance.FxContainer);
        effect.Setup(position);
        effect.SetActive(true);
        await effect.ReleaseAfter(seconds);
        return true;
    }
}
