using ProjectRuntime.Managers;
using ProjectRuntime.Managers.Battle;
using ZunRuntime.Application.Manager.Resource;

namespace ProjectRuntime.FeatureBased.Battle;

/// <summary>The rules for pooled objects that everything in a battle shares.</summary>
public static class Battlefield
{
    /// <summary>True while there is a battle and it has not been decided.</summary>
    public static bool IsLive =>
        BattleManager.Instance.IsAlive() && BattleManager.Instance.BattlePhase != BattlePhase.PostGame;

    /// <summary>
    /// Fetches a pooled object for <paramref name="owner"/>. One that arrives after its owner or the battle has gone
    /// is destroyed, because its pool may be gone too.
    /// </summary>
    public static async Task<T?> FetchAsync<T>(string address, Component owner)
        where T : PooledGameObject
    {
        var fetched = await ResourcePool.FetchAsync<T>(address);
        if (owner.IsAlive() && IsLive)
            return fetched;

        fetched?.Object.Destroy();
        return null;
    }

    /// <summary>Hands an object back to its pool, unless it is gone or already there.</summary>
    public static void Release(this PooledGameObject? pooled)
    {
        if (pooled.IsAlive() && !ResourcePool.IsInResourcePool(pooled))
            ResourcePool.ReturnToPool(pooled);
    }

    public static async Task ReleaseAfter(this PooledGameObject pooled, float seconds)
    {
        await Wait.Seconds(seconds);
        pooled.Release();
    }

    /// <summary>Shakes the battle's camera, if the player allows it.</summary>
    public static void ShakeCamera(float intensity, float duration)
    {
        if (SettingsManager.Instance.CameraShakeEnabled && BattleManager.Instance.IsAlive())
            BattleManager.Instance.ShakeCamera(intensity, duration).Forget();
    }
}
