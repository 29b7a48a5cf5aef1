/*
 * Holds what pooled pickups share: the trigger, the in-flight flag and the collect sound.
 * Subclasses supply the flight and the reward, while Init and OnReturnToPool reset the flag
 * between uses.
 */
using ProjectRuntime.Core;
using Velmora.Engine.Physics;
using ZunRuntime.Application.Manager.Resource;
using ZunRuntime.Manager.Sound;

namespace ProjectRuntime.FeatureBased.Battle.Collectables;

/// <summary>Something pooled that the player picks up.</summary>
public abstract class Collectable : PooledGameObject
{
    /// <summary>Whether it is flying to a unit.</summary>
    public bool IsGettingCollected { get; protected set; }

    /// <summary>Its trigger, on its own object.</summary>
    public required Collider Col { get; init; }

    public AudioPlaybackInfo? OnCollectSfx { get; init; }

    public abstract Task FlyToUnit(BattleUnit? unit);

    public abstract void OnCollected(BattleUnit collector);

    public virtual void Init(bool spawnAnimation, bool collectableDuringSpawn)
    {
        // The trigger starts disabled only when there is a spawn animation and pickup during it is
        // not allowed.
        Col.Enabled = !spawnAnimation || collectableDuringSpawn;
        IsGettingCollected = false;
        SetActive(true);
    }

    /// <summary>
    /// Clearing the flag also ends a GroundDrop flight still under way, which checks it after each
    /// frame.
    /// </summary>
    public override void OnReturnToPool() => IsGettingCollected = false;

    protected void PlayCollectSound()
    {
        if (OnCollectSfx is not null)
            SoundManager.Instance.PlayAudioPlaybackInfoAsync(OnCollectSfx).Forget();
    }
}
