/*
 * Checks what halts a battle and what moves its camera: pause reasons, lost focus, the pause
 * panel, shakes and pans to the boss. Pauses are held by reason, and time stays at zero until the
 * last reason is resumed. Each test starts from InShortBattle and acts on the battle or its HUD
 * directly. Shakes are started without being awaited, so that a test can step through them and
 * read the camera's noise on the way.
 */
using ProjectRuntime.FeatureBased.Scenes.ScGame.UI.Hud;
using ProjectRuntime.FeatureBased.Scenes.ScGame.UI.Panels;
using ProjectRuntime.Managers.Hud;
using static ProjectRuntime.Managers.Battle.BattleManager;
using static ProjectRuntime.Tests.Managers.Battle.BattleFixtures;

namespace ProjectRuntime.Tests.Managers.Battle;

public class BattlePauseTests
{
    [Fact]
    public void The_battle_runs_again_at_the_chosen_speed_when_the_last_reason_goes()
    {
        using var game = InShortBattle();
        game.Battle.PauseGame(PauseType.PnlPause);
        game.Battle.PauseGame(PauseType.PnlTutorial);
        // Chosen while two reasons hold the battle, the speed must not start time now but be kept
        // for the last resume.
        game.Battle.SetGameSpeed(2);

        game.Battle.ResumeGame(PauseType.PnlPause);
        Assert.Equal(0, Clock.TimeScale);

        game.Battle.ResumeGame(PauseType.PnlTutorial);
        Assert.Equal(2, Clock.TimeScale);
    }

    [Fact]
    public void Losing_focus_pauses_the_battle_only_at_night()
    {
        using var game = InShortBattle();
        game.LoseFocus();
        Assert.False(game.Battle.IsPaused);

        // Focus has to come back first, so that the loss at night is a new one.
        game.GainFocus();
        game.RunUntilNight();
        game.LoseFocus();
        game.Tap(game.AwaitPanel<PnlPause>().ResumeButton);

        game.RunUntil(() => !game.Battle.IsPaused);
        Assert.True(MovementJoystick.Instance.IsActiveAndEnabled);
    }

    [Fact]
    public void A_double_click_opens_one_pause_panel()
    {
        using var game = InShortBattle();

        PlayerHudManager.Instance.PauseButtonClick();
        PlayerHudManager.Instance.PauseButtonClick();
        game.RunFor(2);

        // Inactive panels count too, so a second one that was opened but hidden would also fail
        // this.
        Assert.Single(SceneObject.FindAll<PnlPause>(includeInactive: true));
    }

    [Fact]
    public void A_shake_that_follows_another_closely_still_leaves_the_camera_at_rest()
    {
        using var game = InShortBattle();
        var noise = game.Battle.PlayerCamera.Noise!;
        game.Battle.ShakeCamera(1, 0.2f).Forget();
        game.Step();
        Assert.InRange(noise.AmplitudeGain, 0.9f, 1);

        // The next shake starts in the first frame that reads zero, right on the heels of the one
        // before.
        game.RunUntil(() => noise.AmplitudeGain == 0);
        game.Battle.ShakeCamera(0.5f, 0.2f).Forget();
        game.RunFor(1);

        Assert.Equal((0, 1), (noise.AmplitudeGain, noise.FrequencyGain));
    }

    [Fact]
    public void Overlapping_shakes_are_told_once_and_shaken_by_one_loop_that_leaves_the_camera_at_rest()
    {
        using var game = InShortBattle();
        var noise = game.Battle.PlayerCamera.Noise!;
        // Taken before any shake, as the state to which the camera must return.
        var resting = (noise.AmplitudeGain, noise.FrequencyGain);

        game.Battle.ShakeCamera(1, 1).Forget();
        game.Step();
        // Weaker but longer than the first, and started while that one is running. The amplitude
        // may not fall below 0.5 at this point, and the 2.5 seconds that follow outlast both
        // shakes.
        game.Battle.ShakeCamera(0.5f, 2).Forget();
        game.Step();
        Assert.InRange(noise.AmplitudeGain, 0.5f, 1);
        game.RunFor(2.5f);

        // The overlap is logged once, not once for each frame it lasts.
        Assert.Equal(["Some shaking in progress! 2"], game.Logs.Select(log => log.Message).Where(IsShakeLog));
        Assert.Equal(resting, (noise.AmplitudeGain, noise.FrequencyGain));

        static bool IsShakeLog(string message) => message.StartsWith("Some shaking", StringComparison.Ordinal);
    }

    [Fact]
    public void A_pan_to_the_boss_holds_the_battle_until_the_pan_back()
    {
        using var game = InShortBattle();

        game.Await(game.Battle.PanCameraToBoss());
        // The pan itself has finished, yet the pause stays until the camera is back with the
        // player.
        Assert.True(game.Battle.IsPaused);
        Assert.Same(game.Battle.BossCamera, game.Battle.CameraBrain.Live);

        game.Await(game.Battle.PanCameraToPlayer(0.5f));
        Assert.False(game.Battle.IsPaused);
        Assert.Same(game.Battle.PlayerCamera, game.Battle.CameraBrain.Live);
    }
}
