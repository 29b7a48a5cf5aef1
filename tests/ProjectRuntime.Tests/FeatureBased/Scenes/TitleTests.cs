using ProjectRuntime.Core;
using ProjectRuntime.Managers;
using Velmora.Engine.Rendering;
using Velmora.Engine.Ui;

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
    public void The_title_comes_up_on_a_save_that_cannot_be_decrypted()
    {
        using var game = new TestGame();
        File.WriteAllText(SettingsManager.SavePath, """{"2":"AAAAAAAAAAAAAAAAAAAA","1":"AAAAAAAAAAAAAAAAAAAAAA=="}""");

        game.Boot().Tap(Velmora.Engine.Platform.Screen.Size / 2);

        Assert.True(PanelManager.Instance.FadeCanvas.Object.IsActiveInHierarchy);
        game.ExpectError("starts afresh");
    }
}
