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
    /// Fetches a pooled object for <paramref name="owner"/>. One that arrives after its owner has gone or the battle is
    /// decided is destroyed, because its pool may be gone too, and null is returned.
    /// </summary>
    public static async Task<T?> FetchAsync<T>(string address, Component owner)
        where T : PooledGameObject =>
        KeepIf(await ResourcePool.FetchAsync<T>(address), owner is { IsDoomed: false } && IsLive);

    /// <summary>As <see cref="FetchAsync"/>, for what may still be fired once the battle is decided.</summary>
    public static async Task<T?> FetchWhileAlive<T>(this Component owner, string address)
        where T : PooledGameObject =>
        KeepIf(
            await ResourcePool.FetchAsync<T>(address),
            owner is { IsDoomed: false } && BattleManager.Instance.IsAlive()
        );

    /// <summary>Hands an object back to its pool, unless it is gone or already there.</summary>
    public static void Release(this PooledGameObject? pooled) => ResourcePool.ReturnToPool(pooled);

    /// <summary>Shows an effect at a position for a time. False when the owner or the battle was over first.</summary>
    public static async Task<bool> ShowFx(this Component owner, string address, Vector3 position, float seconds)
    {
        if (await FetchAsync<VisualFx>(address, owner) is not { } fx)
            return false;

        fx.Setup(position);
        await fx.ShowFor(seconds, BattleManager.Instance.FxContainer);
        return true;
    }

    /// <summary>Shakes the battle's camera, if the player allows it.</summary>
    public static void ShakeCamera(float intensity, float duration)
    {
        if (SettingsManager.Instance.CameraShakeEnabled && BattleManager.Instance.IsAlive())
            BattleManager.Instance.ShakeCamera(intensity, duration).Forget();
    }

    private static T? KeepIf<T>(T fetched, bool isWanted)
        where T : PooledGameObject
    {
        if (isWanted)
            return fetched;

        fetched.Object.Destroy();
        return null;
    }
}
