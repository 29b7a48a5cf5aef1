using ProjectRuntime.Core;
using Velmora.Content.Sounds;
using ZunRuntime.Manager.Sound;

namespace ProjectRuntime.Tests.Core;

public class SoundServiceTests
{
    private static SoundManager Sounds => SoundManager.Instance;

    [Fact]
    public void Music_that_cannot_be_loaded_leaves_the_current_track_playing()
    {
        using var game = new TestGame();
        game.Await(Sounds.PlayBgm("bgm_home"));

        game.Await(Sounds.PlayBgm("bgm_missing"));

        Assert.Equal("bgm_home", Sounds.CurrentBgmName);
        game.ExpectError("Failed to load audio/id/runtime/bgm/bgm_missing.asset");
        game.ExpectError("bgm_missing");
    }

    [Fact]
    public void A_track_that_is_still_loading_gives_way_to_a_later_request()
    {
        using var game = new TestGame();
        game.Await(Sounds.PlayBgm("bgm_home"));

        var overtaken = Sounds.PlayBgm("bgm_night");
        game.Await(Task.WhenAll(overtaken, Sounds.PlayBgm("bgm_home")));
        Assert.Equal("bgm_home", Sounds.CurrentBgmName);

        var stopped = Sounds.PlayBgm("bgm_day");
        Sounds.StopBgmAsync();
        game.Await(stopped);
        Assert.Equal("", Sounds.CurrentBgmName);
    }

    [Fact]
    public void An_effect_does_not_double_up_and_leaves_the_list_when_it_ends()
    {
        using var game = new TestGame();

        Assert.NotNull(game.Await(Sounds.PlaySfx("sfx_button_click")));
        Assert.Null(game.Await(Sounds.PlaySfx("sfx_button_click")));

        Assert.Single(Sounds.SfxList);
        game.RunUntil(() => Sounds.SfxList.Count == 0, timeoutSeconds: 2);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(5)]
    public void A_loop_ends_with_its_owner_even_if_it_was_still_loading(int framesAlive)
    {
        using var game = new TestGame();
        game.Catalog.Asset("loop", () => ((SimpleAudioPlaybackInfo)Sound.Of(SoundName.EngineIdle)).AudioClip!);
        var loop = new RandomAudioPlaybackInfo { SoundFiles = ["loop"], SoundBusTypes = SoundBusTypes.Ambient };
        var owner = new SceneObject("Engine").Add(new OnEnablePlaySound { AudioPlaybackInfo = loop, IsLooping = true });
        game.Step(framesAlive);
        Assert.Equal(framesAlive > 0, Sounds.SfxList.Count == 1);

        owner.Object.Destroy();
        game.Step(5);

        Assert.Empty(Sounds.SfxList);
    }
}
