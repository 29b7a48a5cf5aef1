using Velmora.Engine.Assets;
using Velmora.Engine.Audio;
using Velmora.Engine.Rendering;
using ZunRuntime.Manager.Sound;

namespace ZunRuntime.Tests.Sound;

public sealed class SoundTests
{
    [Theory]
    [InlineData(1, 0, 1)]
    [InlineData(0.5f, -6.02, 0.5)]
    [InlineData(0.1f, -20, 0.1)]
    [InlineData(0, -60, 0)]
    public void A_slider_sets_the_gain_that_it_shows(float volume, double decibels, double gain)
    {
        var mixer = new AudioMixer();
        var bus = mixer.AddBus("Music", volumeParameter: AudioMixerManager.VolumeMusic);
        var manager = new AudioMixerManager();
        manager.Initialize(mixer);

        manager.SetVolumeMusic(volume);

        Assert.Equal(decibels, AudioMixerManager.GetLogVolume(volume), 2);
        Assert.Equal(gain, bus.Gain, 3);
    }

    [Fact]
    public void A_burst_leaves_only_the_initial_number_of_sources()
    {
        using var rig = new Rig();
        var despawns = 0;
        for (var i = 0; i < 6; i++)
            rig.Play("shot", SoundBusTypes.Projectile).OnDespawn += container => despawns++;
        Assert.Equal(6, rig.Pool.Transform!.ChildCount);

        rig.RunFor(0.6f);

        Assert.Equal((6, 5), (despawns, rig.Pool.Transform.ChildCount));
    }

    [Fact]
    public void A_new_track_crossfades_and_the_same_track_goes_on()
    {
        using var rig = new Rig();
        var home = rig.Play("home");
        Assert.Equal(0, home.GetAudioSource().Volume);
        rig.RunFor(1.1f);
        Assert.Same(home, rig.Play("home"));

        var battle = rig.Play("battle");
        rig.RunFor(0.5f);
        Assert.All([home, battle], track => Assert.InRange(track.GetAudioSource().Volume, 0.1f, 0.9f));

        rig.RunFor(0.6f);
        Assert.Equal((false, 1), (home.IsPlaying, battle.GetAudioSource().Volume));
    }

    [Fact]
    public void Music_fades_in_from_when_its_clip_is_made()
    {
        using var rig = new Rig();
        var output = Runtime.Current.Service<AudioOutput>();
        output.ConnectDevice();
        var making = new TaskCompletionSource<float[]>();
        var clip = new AudioClip("slow", length: 30, channels: 1, () => making.Task.GetAwaiter().GetResult());
        var music = rig.Pool.Spawn(clip, Vector3.Zero, true, SoundBusTypes.Music1, null, true, false, 0)!;

        rig.RunFor(2);
        Assert.Equal(0, music.GetAudioSource().Volume);

        making.SetResult(new float[AudioClip.SampleRate]);
        SpinWait.SpinUntil(() => clip.IsReady);
        rig.RunFor(0.5f);
        Assert.InRange(music.GetAudioSource().Volume, 0.2f, 0.8f);
    }

    [Fact]
    public void A_track_plays_on_until_the_one_that_replaces_it_is_made()
    {
        using var rig = new Rig();
        Runtime.Current.Service<AudioOutput>().ConnectDevice();
        var home = rig.Play("home");
        rig.RunFor(1.1f);
        // Its samples are made on a worker thread once it plays, which a loaded machine may run late.
        Assert.True(SpinWait.SpinUntil(() => home.Clip!.IsReady, TimeSpan.FromSeconds(10)));
        var making = new TaskCompletionSource<float[]>();
        var clip = new AudioClip("slow", length: 30, channels: 1, () => making.Task.GetAwaiter().GetResult());
        var battle = rig.Pool.Spawn(clip, Vector3.Zero, true, SoundBusTypes.Music1, null, true, false, 0)!;

        rig.RunFor(3);
        Assert.Equal((true, 1), (home.IsPlaying, home.GetAudioSource().Volume));

        making.SetResult(new float[AudioClip.SampleRate]);
        SpinWait.SpinUntil(() => clip.IsReady);
        rig.RunFor(0.5f);
        Assert.All([home, battle], track => Assert.InRange(track.GetAudioSource().Volume, 0.2f, 0.8f));
        rig.RunFor(0.7f);
        Assert.Equal((false, 1), (home.IsPlaying, battle.GetAudioSource().Volume));
    }

    [Fact]
    public void A_battle_sound_is_heard_where_its_source_is_on_screen_and_music_in_the_middle()
    {
        using var rig = new Rig();
        new SceneObject("Camera") { Tag = Camera.MainTag }.Add<Camera>();

        float PanAt(float x, SoundBusTypes bus) => rig.Play("a", bus, at: new Vector3(x, 0, 10)).GetAudioSource().Pan;

        Assert.Equal(0, PanAt(0, SoundBusTypes.Explosion), 0.01);
        Assert.InRange(PanAt(-3, SoundBusTypes.Explosion), -0.8f, -0.2f);
        Assert.Equal(0.8f, PanAt(200, SoundBusTypes.Projectile), 0.01);
        Assert.Equal(0, PanAt(200, SoundBusTypes.UiFx));
        Assert.Equal(0, PanAt(200, SoundBusTypes.Music1));
    }

    [Fact]
    public void A_track_asked_for_during_its_fade_out_plays_on_alone()
    {
        using var rig = new Rig();
        var home = rig.Play("home");
        rig.RunFor(1.1f);
        var battle = rig.Play("battle");
        rig.RunFor(0.5f);

        Assert.Same(home, rig.Play("home"));
        rig.RunFor(2);

        Assert.Equal((true, 1, false), (home.IsPlaying, home.GetAudioSource().Volume, battle.IsPlaying));
    }

    [Fact]
    public void Only_sounds_that_ask_for_it_pause_with_the_game()
    {
        using var rig = new Rig();
        var (pausing, other) = (rig.Play("a", SoundBusTypes.Magic, pauses: true), rig.Play("b", SoundBusTypes.Magic));
        rig.RunFor(0.2f);

        Clock.TimeScale = 0;
        rig.RunFor(1);
        Assert.Equal((true, false), (pausing.IsPaused, other.IsPlaying));

        Clock.TimeScale = 1;
        rig.Step();
        Assert.InRange(pausing.GetAudioSource().Time, 0.2f, 0.25f);
    }

    [Fact]
    public void Nothing_is_despawned_without_the_focus()
    {
        using var rig = new Rig();
        var sound = rig.Play("a", SoundBusTypes.UiFx);
        rig.LoseFocus();
        sound.GetAudioSource().Stop();
        rig.Step(3);
        Assert.True(sound.IsPlaying);

        rig.GainFocus();
        rig.Step();
        Assert.False(sound.IsPlaying);
    }

    [Fact]
    public void A_sound_is_loaded_once_and_released_with_its_last_reference()
    {
        using var rig = new Rig();
        rig.Catalog.Asset("horn", () => new SimpleAudioPlaybackInfo());
        var cache = new AudioPlaybackInfoManager();

        var both = rig.Await(Task.WhenAll(cache.GetAudioClip("horn"), cache.GetAudioClip("horn")));
        cache.DecreaseRef("horn");
        Assert.Same(both[0], both[1]);
        Assert.Equal(1, AssetStore.ReferenceCount("horn"));

        cache.DecreaseRef("horn");
        Assert.Equal(0, AssetStore.ReferenceCount("horn"));
    }

    [Fact]
    public void A_failed_load_answers_every_request_and_is_tried_again()
    {
        using var rig = new Rig();
        var cache = new AudioPlaybackInfoManager();

        Assert.All(rig.Await(Task.WhenAll(cache.GetAudioClip("late"), cache.GetAudioClip("late"))), Assert.Null);
        rig.ExpectError("late");

        rig.Catalog.Asset("late", () => new SimpleAudioPlaybackInfo());
        Assert.NotNull(rig.Await(cache.GetAudioClip("late")));
    }

    [Fact]
    public void A_sound_may_start_again_after_the_gap()
    {
        using var rig = new Rig();
        var guard = new SceneObject("Guard").Add<SoundDuplicateHandler>();
        guard.PlayingSound("shot");

        rig.Step(3);
        Assert.Equal((false, true), (guard.CanPlaySound("shot"), guard.CanPlaySound("other")));

        rig.Step(2);
        Assert.True(guard.CanPlaySound("shot"));
    }

    private sealed class Rig : TestEngine
    {
        public AudioSourceContainerPoolManager Pool { get; } = new();

        public Rig() => Pool.Init(new SceneObject("Sounds").Transform, initialSfxCount: 5);

        public AudioSourceContainer Play(
            string name,
            SoundBusTypes bus = SoundBusTypes.Music1,
            bool pauses = false,
            Vector3 at = default
        )
        {
            var clip = new AudioClip(name, length: 0.5f, channels: 1, () => new float[AudioClip.SampleRate / 2]);
            return Pool.Spawn(clip, at, bus.IsMusic(), bus, curve: null, ignoreTimeScale: true, pauses, 128)!;
        }
    }
}
