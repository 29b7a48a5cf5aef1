/*
 * Applies a power-up's reward when it reaches the player, and keeps the battle's count of each
 * kind. Init counts the drop and launches it; OnCollected picks the reward by id; OnReturnToPool
 * takes the drop off the count. If the flight is broken off, the countdown runs and touching the
 * trigger can start a new flight.
 */
using ProjectRuntime.Data;
using ProjectRuntime.Managers.Battle;
using ProjectRuntime.Managers.Hud;
using Velmora.Engine.Physics;
using Velmora.Engine.Rendering;

namespace ProjectRuntime.FeatureBased.Battle.Collectables;

/// <summary>A weapon, a repair or a boost that a dying enemy drops. It flies to the player at once.</summary>
public partial class Powerup : GroundDrop
{
    private const string HealthPotion = "HEALTH_POTION";

    private PowerupData? _dPowerup;

    public required SpriteRenderer PowerupSpriteRenderer { get; init; }

    public void Init(PowerupData dPowerup, BattleUnit dropper, bool ignorePowerupMaxCount)
    {
        // Must be set before any release, because OnReturnToPool reads it to undo the count.
        _dPowerup = dPowerup;
        var battle = BattleManager.Instance;
        battle.AddPowerupCount(dPowerup.Id, 1);
        // The count already includes this drop. With a maximum of 2, a third makes 3 and goes
        // straight back to the pool, which lowers the count to 2 again.
        if (!ignorePowerupMaxCount && battle.GetPowerupCount(dPowerup.Id) > dPowerup.MaxNumberDropped)
        {
            this.Release();
            return;
        }

        // FlyToUnit returns at once if this flag is set, and it measures its distance from the
        // position given next, so both come before the launch.
        IsGettingCollected = false;
        Transform.Position = dropper.Transform.Position;
        StartCountdown();
        FlyToUnit(PlayerUnit.Instance).Forget();
    }

    public override void OnTriggerEnter(Collider other)
    {
        if (IsFadingOut || other.GetInParent<PlayerUnit>() is not { } player)
            return;
        // At full health a potion stays on the ground for later. The flight started by Init does
        // not pass through this check.
        if (_dPowerup?.Id == HealthPotion && player.GetMaxHp() == player.CurrentHp)
            return;

        // The countdown only rests during the flight, which the player's death may yet stop.
        base.OnTriggerEnter(other);
    }

    public override void OnCollected(BattleUnit collector)
    {
        switch (_dPowerup?.Id)
        {
            case "WEAPON_LASER_POWERUP"
            or "WEAPON_LIGHTNING_POWERUP"
            or "WEAPON_ROCKET_POWERUP"
            or "WEAPON_SHOTGUN_POWERUP":
                PlayerUnit.Instance.InitPlayerWeapon(_dPowerup.Params);
                break;
            case "MAGNET":
                // Gems already in flight ignore the second call.
                foreach (var gem in BattleManager.Instance.PowerupContainer.GetAllInChildren<ExpDrop>())
                    gem.FlyToUnit(PlayerUnit.Instance).Forget();
                break;
            case HealthPotion:
                GiveEffect(collector, _dPowerup.Params, PlayerHudManager.Instance.HealthPopupUI);
                break;
            case "ATTACK_BOOST_POWERUP":
                GiveEffect(collector, _dPowerup.Params, PlayerHudManager.Instance.AttackBoostPopupUI);
                break;
        }
        PlayCollectSound();
    }

    public override void OnReturnToPool()
    {
        base.OnReturnToPool();
        StopCountdown();
        // The battle may be gone by now. Clearing the data afterwards keeps one Init from being
        // deducted twice.
        if (_dPowerup is not null)
            BattleManager.Instance.OrNull()?.DeductPowerupCount(_dPowerup.Id, 1);
        _dPowerup = null;
    }

    private static void GiveEffect(BattleUnit collector, string effectId, SceneObject popup)
    {
        if (DEffect.GetDataById(effectId) is { } effect)
            collector.TryAddEffect(effect);

        // Off and on again restarts its animation.
        popup.SetActive(false);
        popup.SetActive(true);
    }
}
