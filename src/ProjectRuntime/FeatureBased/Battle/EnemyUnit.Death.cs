/*
 * Carries an enemy from its last hit back to its pool. OnDeath halts the AI and settles rewards
 * and kill counts at once, then waits out the troop or boss death animation and the corpse delay
 * before it releases the unit. The unit may be released and reused during any of these waits, so
 * the Life taken at the start is checked again before the unit is touched.
 */
using ProjectRuntime.Core.Solvane;
using ProjectRuntime.Data;
using ProjectRuntime.FeatureBased.Battle.Presentation;
using ProjectRuntime.Managers.Battle;
using ProjectRuntime.Managers.Hud;
using Velmora.Engine.Animation;

namespace ProjectRuntime.FeatureBased.Battle;

public partial class EnemyUnit
{
    private const string GoldIcon = "ui/icons/icon_coin_gold.png";
    private const float CoinFlightSeconds = 1;
    private const float DeathFxSeconds = 2;

    /// <summary>Seconds for which a corpse stays, and absorbs bullets, after its death animation.</summary>
    private const float CorpseSeconds = 1;

    /// <summary>Whether the enemy's death shows its effect and gives gold and drops.</summary>
    public bool DoAfterDeathActivity { get; set; } = true;

    protected override bool HasAfterDeathActivity => DoAfterDeathActivity;

    public override async Task OnDeath()
    {
        var life = Life;
        base.OnDeath().Forget();
        if (BattleManager.Instance.OrNull() is not { } battle)
            return;

        OnHealthDec -= PlayOnHitAnim;
        HaltAI();
        WeakpointVfx?.SetActive(false);
        if (IsMultipart)
            BlowApart();
        if (battle.ShouldShowDeathAnim && DoAfterDeathActivity)
            GiveRewards(battle);
        // Stands outside the reward check, so a death that gives no gold or drops still grants Exp
        // and counts as a kill.
        CountKill(battle);

        await PlayTroopDeath(life);
        await PlayBossDeath(life);
        await Wait.Seconds(CorpseSeconds);
        // The animation waits end early once the life is over, but the corpse delay still runs;
        // without this check a stale run would release the unit in its next life.
        if (!IsInLife(life))
            return;

        HitCollider.Enabled = false;
        this.Release();
    }

    private void GiveRewards(BattleManager battle)
    {
        if (!string.IsNullOrEmpty(Row.OnDeathPrefab))
            SpawnFx(Row.OnDeathPrefab, DeathFxSeconds).Forget();
        foreach (var drop in PowerupDrops)
        {
            // Each drop rolls on its own, so one death can yield several power-ups or none.
            if (CommonUtil.JudgeExe(drop.PercentageChance))
                SpawnManager.Instance.SpawnPowerUp(drop.PowerupId, this, Row.IgnorePowerupLimit).Forget();
        }

        battle.BankGold(Gold);
        if (Gold >= 1)
            PlayerHudManager
                .Instance.FlyResourceToUI(
                    Transform.Position,
                    PlayerUnit.Instance.Transform.Position,
                    GoldIcon,
                    CoinFlightSeconds
                )
                .Forget();
    }

    private void CountKill(BattleManager battle)
    {
        LeaveCount();
        battle.IncExp(Exp);
        battle.MonstersKilled++;
        battle.EnemiesKilled++;
        if (!IsBoss)
            return;

        battle.BossesKilled++;
        SpawnManager.Instance.CheckIfShouldChangeMusic().Forget();
    }

    private async Task PlayTroopDeath(int life)
    {
        if (GetInChildren<EnemyTroop_Animation>() is not { } driver)
            return;

        // The clip's length caps the wait: 0.5 s at 0.02 s a frame ends after about 25 frames,
        // even if the driver never reports that it finished.
        var remaining = await driver.GetAnimStateClipDuration(UnitAnimationDriver.DeathState);
        while (remaining > 0 && IsInLife(life) && !driver.IsDeathAnimationFinished)
        {
            await Wait.NextFrame();
            remaining -= Clock.DeltaTime;
        }
    }

    private async Task PlayBossDeath(int life)
    {
        if (!IsInLife(life) || !IsBoss || Get<Animator>() is not { } animator)
            return;

        // The state that is playing may be long past its end, so the animator must first see the trigger.
        animator.SetTrigger(BossDeathTrigger);
        await Wait.Frames(2);
        while (IsInLife(life) && animator.IsActiveAndEnabled && !HasPlayedOut(animator))
            await Wait.NextFrame();
    }

    /// <summary>
    /// In a transition the current state is the one being left, perhaps already past 1, so the next
    /// state is read instead. Without a controller nothing would ever advance, so that counts as
    /// played out.
    /// </summary>
    private static bool HasPlayedOut(Animator animator) =>
        animator.Controller == null
        || (animator.IsInTransition ? animator.NextState : animator.CurrentState).NormalizedTime >= 1;
}
