/*
 * Shows the battle's passing signals: banners, the red vignette, the touch hints and the respawn
 * countdown. The banner methods all end in PlayBanner, whose task finishes when the animation has
 * played through or the banner was switched off, so callers can wait for it. The countdown is
 * started without being awaited and brings the player back itself.
 */
using ProjectRuntime.FeatureBased.Battle;
using Velmora.Engine.Animation;
using Velmora.Engine.Ui;

namespace ProjectRuntime.Managers.Hud;

public sealed partial class PlayerHudManager
{
    private const float RespawnHealthPercent = 100;

    /// <summary>The text key, or else the format, of the respawn countdown.</summary>
    public string RespawnInText { get; init; } = "Respawning in: {0:0.0}s";
    public required Label PlayerRespawnText { get; init; }
    public required Animator RedVignetteAnimator { get; init; }

    // Each banner carries an animator whose default state must end: the battle waits for it.
    public required UiRect WaveStartContainer { get; init; }
    public required Label WaveStartContainerText { get; init; }
    public required UiRect BossStartContainer { get; init; }
    public required SceneObject UIDodgeContainer { get; init; }

    public required SceneObject HoldReleaseGameObj { get; init; }
    public required SceneObject HoldToFireTMP { get; init; }
    public required SceneObject ReleaseToDodgeTMP { get; init; }
    public required SceneObject ExclaimationObj { get; init; }

    public Task ShowBossStartContainer() => ReplayBanner(BossStartContainer.Object);

    public Task ShowWaveStartContainer(string startOfWaveText)
    {
        WaveStartContainerText.Text = LocalizationManager.Instance[startOfWaveText];
        return ReplayBanner(WaveStartContainer.Object);
    }

    public Task ShowUIDodgeContainer() => PlayBanner(UIDodgeContainer);

    public void TriggerPlayerRespawnCountdown(float timer) => CountDownToRespawn(timer).Forget();

    public void FlashRedVignette() => RedVignetteAnimator.SetTrigger("flash");

    public void PulseRedVignette(bool pulse)
    {
        // A flash still waiting to be taken up is dropped, so that it does not play after the
        // low-health state has changed.
        RedVignetteAnimator.ResetTrigger("flash");
        RedVignetteAnimator.SetBool("lowhp", pulse);
    }

    public void ToggleGameplayTutorialUI(bool playertouchingscreen)
    {
        HoldReleaseGameObj.SetActive(true);
        ExclaimationObj.SetActive(playertouchingscreen);
        ReleaseToDodgeTMP.SetActive(playertouchingscreen);
        HoldToFireTMP.SetActive(!playertouchingscreen);
    }

    private Task ReplayBanner(SceneObject banner)
    {
        // A banner still on screen goes off and on again, so that it plays from a fresh
        // activation.
        banner.SetActive(false);
        return PlayBanner(banner);
    }

    private async Task PlayBanner(SceneObject banner)
    {
        banner.SetActive(true);
        var animator = banner.Require<Animator>();
        // A normalized time of 1 is one full pass of the state. The active test ends the wait for
        // a banner hidden from elsewhere, whose animation might never get there.
        await Wait.While(() => banner.IsActiveSelf && animator.CurrentState.NormalizedTime < 1, DestroyToken);
        banner.SetActive(false);
    }

    private async Task CountDownToRespawn(float timer)
    {
        PlayerRespawnText.SetActive(true);
        // Ends early if the player is alive again by other means, and otherwise once the timer has
        // fallen below zero.
        for (; timer >= 0 && PlayerUnit.Instance.IsDead; timer -= Clock.DeltaTime)
        {
            PlayerRespawnText.Text = LocalizationManager.Instance.Format(RespawnInText, MathF.Round(timer, 2));
            await Wait.NextFrame(DestroyToken);
        }

        PlayerRespawnText.SetActive(false);
        // Asked again because the loop also ends on a revival, which must not be followed by a
        // second one.
        if (PlayerUnit.Instance.IsDead)
        {
            PlayerUnit.Instance.Respawn(RespawnHealthPercent);
        }
    }
}
