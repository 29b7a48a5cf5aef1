/*
 * Decides when the player can lose health, and drives the vignette, rumble, blinking and shield
 * that go with it. A message enters through ProcessDamageInfo, which may refuse it. InternalDecHp
 * and InternalIncHp wrap the base changes to health and keep the red vignette in step with the
 * result. InvulTimer is the shared state: an accepted message sets it, and it then blocks further
 * messages and limits the flashing. Respawn undoes the effects of OnDeath, while Revive only shows
 * the shield and leaves the timer to its caller.
 */
using ProjectRuntime.Core;
using ProjectRuntime.Core.Solvane;
using ProjectRuntime.Data;
using ProjectRuntime.Managers;
using ProjectRuntime.Managers.Battle;
using ProjectRuntime.Managers.Hud;
using Velmora.Engine.Rendering;

namespace ProjectRuntime.FeatureBased.Battle;

public partial class PlayerUnit
{
    /// <summary>Until this tutorial is completed, the player cannot lose health.</summary>
    private const string CombatTutorialId = "CombatTutorial";
    private const float LightHitFraction = 0.2f;
    private const float MediumHitFraction = 0.4f;

    /// <summary>The revive shield blinks for this many seconds before it runs out.</summary>
    private const float ShieldWarningSeconds = 2;

    /// <summary>Seconds of invulnerability left.</summary>
    public float InvulTimer { get; set; }
    public bool CurrentlyInIFrame => InvulTimer > 0;

    private static bool IsNight => BattleManager.Instance.OrNull() is { BattlePhase: BattlePhase.Night };
    private bool IsLowOnHealth => HealthFraction < DGlobals.GetGlobals().PlayerLowHpThresholdForVignette;

    /// <summary>Messages land only during a wave, and each that does, even a heal, starts a spell of invulnerability.</summary>
    public override float ProcessDamageInfo(DamageInfo damageInfo)
    {
        if (CurrentlyInIFrame || !IsNight || BattleManager.Instance.BattleNightPhase == BattleNightPhase.Dialogue)
            return 0;

        // The timer is set before the base call, so it runs even if that call takes no health.
        InvulTimer = DGlobals.GetGlobals().PlayerIFrameDuration;
        return base.ProcessDamageInfo(damageInfo);
    }

    public override void InternalDecHp(
        int value,
        bool isCrit,
        bool showDamageText,
        ElementType damageEffectType = ElementType.PHYSICAL
    )
    {
        if (!SettingsManager.Instance.CompletedTutorials.Contains(CombatTutorialId))
            return;

        // The base call may leave the health as it was, and then there must be no vignette or
        // rumble.
        var before = CurrentHp;
        base.InternalDecHp(value, isCrit, showDamageText, damageEffectType);
        if (CurrentHp >= before)
            return;

        if (DGlobals.GetGlobals().EnableRedVignette)
            ShowHurtVignette();
        Rumble(value / GetMaxHp());
    }

    public override void InternalIncHp(int value, bool showDamageText)
    {
        base.InternalIncHp(value, showDamageText);
        // A heal that still leaves the player below the threshold lets the warning pulse go on.
        if (!IsLowOnHealth)
            PlayerHudManager.Instance.PulseRedVignette(false);
    }

    public override void HealToMaxHP(bool force = false)
    {
        base.HealToMaxHP();
        // The HUD may be absent here, so its absence is tolerated.
        PlayerHudManager.Instance.OrNull()?.PulseRedVignette(false);
    }

    /// <summary>Works the base health out afresh; unless restoring a save, the current health gains what it gained.</summary>
    public async Task UpdateHealthForNightPhase(bool isTriggeredFromSave)
    {
        // Waits frame by frame for the battle manager, and gives up if the player is destroyed
        // meanwhile.
        while (this.IsAlive() && !BattleManager.Instance.IsAlive())
            await Wait.NextFrame();
        if (!this.IsAlive())
            return;

        var before = BaseHp;
        BaseHp = BaseHpWithTalents();
        // If the base rises from 100 to 120, a health of 50 becomes 70. If it falls from 120 to
        // 100, nothing is added and a health of 110 is capped at 100.
        if (!isTriggeredFromSave)
            CurrentHp = MathF.Min(BaseHp, CurrentHp + MathF.Max(0, BaseHp - before));
    }

    public override Task OnDeath()
    {
        // The base task is not awaited, so whoever awaits this method goes on without waiting for
        // it to end.
        base.OnDeath().Forget();
        AttackCollider.SetActive(false);
        DeathVfx.SetActive(true);
        return Task.CompletedTask;
    }

    public void Respawn(float percHpOnRevive)
    {
        IsDead = false;
        AttackCollider.SetActive(true);
        // Flashing that is cut short by death does not restore the picture, so it may still be
        // hidden here.
        PlayerVisualParent.SetActive(true);
        InternalIncHp(Scalar.CeilToInt(CommonUtil.CalValue(percHpOnRevive, GetMaxHp())), showDamageText: false);
        DeathVfx.SetActive(false);
    }

    /// <summary>Shows the shield for the invulnerability that the caller has granted.</summary>
    public void Revive(float invulDuration)
    {
        InvulnerabilityShieldParticleSystem.Lifetime = invulDuration;
        InvulnerabilityShieldParticleSystem.Duration = invulDuration;
        InvulnerabilityShieldParticleSystem.Play();
        InvulShieldBlinkingEffect(invulDuration).Forget();
    }

    /// <summary>Heals <c>Param3</c> percent of the maximum health in <c>Param2</c> ticks, a second apart.</summary>
    public async Task TriggerHealthHeal(EffectData effectData)
    {
        if (IsOnCooldown(effectData.EffectId))
            return;

        // Each tick is rounded up, so the total can exceed the percentage: 10 percent of 505 in 4
        // ticks gives 13 a tick, 52 in all.
        var tick = Scalar.CeilToInt(CommonUtil.CalValue(effectData.Param3, GetMaxHp()) / effectData.Param2);
        for (var i = 0; i < (int)effectData.Param2 && this.IsAlive(); i++)
        {
            InternalIncHp(tick, showDamageText: true);
            await Wait.Seconds(1);
        }
    }

    public async Task FlashPlayerSprite(float secondsTillIFrameExpires, float blinkDuration)
    {
        // Counts down its own time in steps of one blink, and also ends early on death, at the end
        // of the night or once the invulnerability is gone.
        for (var remaining = secondsTillIFrameExpires; remaining > 0 && !IsDead && IsNight; remaining -= blinkDuration)
        {
            PlayerVisualParent.SetActive(!PlayerVisualParent.IsActiveSelf);
            await Wait.Seconds(blinkDuration);
            if (!this.IsAlive())
                return;
            if (!CurrentlyInIFrame)
                break;
        }
        // An odd number of toggles would leave the picture hidden, so a living player is shown
        // again.
        if (!IsDead && IsNight)
            PlayerVisualParent.SetActive(true);
    }

    private static void Rumble(float healthFraction)
    {
        if (healthFraction <= LightHitFraction)
            HapticManager.Instance.LightHapticFeedback();
        else if (healthFraction <= MediumHitFraction)
            HapticManager.Instance.MediumHapticFeedback();
        else
            HapticManager.Instance.HeavyHapticFeedback();
    }

    private void ShowHurtVignette()
    {
        // Death stops the pulse, low health starts it, and any other loss gives a single flash.
        if (IsDead || IsLowOnHealth)
            PlayerHudManager.Instance.PulseRedVignette(!IsDead);
        else
            PlayerHudManager.Instance.FlashRedVignette();
    }

    private async Task InvulShieldBlinkingEffect(float invulDuration)
    {
        var shield = InvulnerabilityShieldParticleSystem;
        var look = shield.Get<Renderer>();
        // A shield of 5 seconds stays steady for 3 and blinks for the last 2.
        await Wait.Seconds(invulDuration - ShieldWarningSeconds);
        for (var isShown = false; shield.IsAlive() && shield.IsPlaying; isShown = !isShown)
        {
            look?.Enabled = isShown;
            await Wait.Seconds(DGlobals.GetGlobals().ShieldFlickerSpeed);
        }
        // The loop can end on a hidden step, and the next shield would then play unseen.
        look?.Enabled = true;
    }
}
