/*
 * Follows the way from boot through the title into the first battle. Each test brings the game to
 * the title and checks what stands there or where TapTitle leads. Two of them first plant a stale
 * or unreadable save, which must neither divert nor block that way.
 */
using ProjectRuntime.Core;
using ProjectRuntime.Managers.Battle;
using Velmora.Engine.Rendering;

namespace ProjectRuntime.Tests.FeatureBased.Scenes;

public class TitleTests
{
    [Fact]
    public void The_game_boots_to_a_title_with_music_and_its_canvases_on_the_new_camera()
    {
        using var game = TestGame.AtTitle();

        game.RunFor(1);

        Assert.Equal("bgm_home", SoundManager.Instance.CurrentBgmName);
        Assert.Same(Camera.Main, PanelManager.Instance.Canvas.Camera);
        Assert.Same(Camera.Main, PanelManager.Instance.TooltipCanvas.Camera);
        Assert.Empty(LayoutAudit.Run());
    }

    [Fact]
    public void A_new_player_starts_the_first_world_whatever_resume_record_is_left()
    {
        using var game = TestGame.AtTitle();
        game.Settings.BattleSaveData = new()
        {
            BattleSaveDataVersion = BattleSaveData.VERSION,
            MissionId = "WORLD_2",
            WaveId = 1,
        };
        // Now both the stored record and the battle manager's static state point at WORLD_2, and
        // the tap has to override both.
        BattleManager.PrepareResumedBattle(game.Settings.BattleSaveData);

        game.TapTitle();

        Assert.Equal(("WORLD_1", false), (BattleManager.MissionIdToLoad, BattleManager.IsResumeBattleFromSave));
    }

    [Fact]
    public void A_save_that_cannot_be_decrypted_does_not_kill_the_title_button()
    {
        // Created without booting, so that the damaged file is in place before the settings are
        // first loaded.
        using var game = new TestGame();
        File.WriteAllText(SettingsManager.SavePath, """{"2":"AAAAAAAAAAAAAAAAAAAA","1":"AAAAAAAAAAAAAAAAAAAAAA=="}""");

        game.Boot().TapTitle();

        Assert.True(BattleManager.Instance.IsAlive());
        game.ExpectError("starts afresh");
    }
}
