using Velmora.Engine.Assets;
using Velmora.Engine.Audio;
using ZunRuntime.Manager.Sound;

namespace ZunRuntime.Tests.Sound;

public sealed class SoundTests : IDisposable
{
    private readonly TestEngine _engine = new();
    private readonly AudioSourceContainerPoolManager _pool = new();

    public SoundTests() => _pool.Init(new SceneObject("Sounds").Transform, initialSfxCount: 5);

    public void Dispose() => _engine.Dispose();

    [Theory]
    [InlineData(1, 0)]
    [InlineData(0.5f, -13.86)]
    [InlineData(0, -138.16)]
    public void Volumes_follow_the_natural_logarithm(float volume, double decibels) =>
        Assert.Equal(decibels, AudioMixerManager.GetLogVolume(volume), 2);

    [Fact]
    public void A_burst_leaves_only_the_initial_number_of_sources()
    {
        var despawns = 0;
        for (var i = 0; i < 6; i++)
            Play("shot", SoundBusTypes.Projectile).OnDespawn += container => despawns++;
        Assert.Equal(6, _pool.Transform!.ChildCount);

        _engine.RunFor(0.6f);

        Assert.Equal((6, 5), (despawns, _pool.Transform.ChildCount));
    }

    [Fact]
    public void A_new_track_crossfades_and_the_same_track_goes_on()
    {
        var home = Play("home");
        Assert.Equal(0, home.GetAudioSource().Volume);
        _engine.RunFor(1.1f);
        Assert.Same(home, Play("home"));

        var battle = Play("battle");
        _engine.RunFor(0.5f);
        Assert.All([home, battle], track => Assert.InRange(track.GetAudioSource().Volume, 0.1f, 0.9f));

        _engine.RunFor(0.6f);
        Assert.Equal((false, 1), (home.IsPlaying, battle.GetAudioSource().Volume));
    }

    [Fact]
    public void A_track_asked_for_during_its_fade_out_plays_on_alone()
    {
        var home = Play("home");
        _engine.RunFor(1.1f);
        var battle = Play("battle");
        _engine.RunFor(0.5f);

        Assert.Same(home, Play("home"));
        _engine.RunFor(2);

        Assert.Equal((true, 1, false), (home.IsPlaying, home.GetAudioSource().Volume, battle.IsPlaying));
    }

    [Fact]
    public void Only_sounds_that_ask_for_it_pause_with_the_game()
    {
        var (pausing, other) = (Play("a", SoundBusTypes.Magic, pauses: true), Play("b", SoundBusTypes.Magic));
        _engine.RunFor(0.2f);

        Clock.TimeScale = 0;
        _engine.RunFor(1);
        Assert.Equal((true, false), (pausing.IsPaused, other.IsPlaying));

        Clock.TimeScale = 1;
        _engine.Step();
        Assert.InRange(pausing.GetAudioSource().Time, 0.2f, 0.25f);
    }

    [Fact]
    public void Nothing_is_despawned_without_the_focus()
    {
        var sound = Play("a", SoundBusTypes.UiFx);
        _engine.LoseFocus();
        sound.GetAudioSource().Stop();
        _engine.Step(3);
        Assert.True(sound.IsPlaying);

        _engine.GainFocus();
        _engine.Step();
        Assert.False(sound.IsPlaying);
    }

    [Fact]
    public void A_sound_is_loaded_once_and_released_with_its_last_reference()
    {
        _engine.Catalog.Asset("horn", () => new SimpleAudioPlaybackInfo());
        var cache = new AudioPlaybackInfoManager();

        var both = _engine.Await(Task.WhenAll(cache.GetAudioClip("horn"), cache.GetAudioClip("horn")));
        cache.DecreaseRef("horn");
        Assert.Same(both[0], both[1]);
        Assert.Equal(1, AssetStore.ReferenceCount("horn"));

        cache.DecreaseRef("horn");
        Assert.Equal(0, AssetStore.ReferenceCount("horn"));
    }

    [Fact]
    public void A_failed_load_answers_every_request_and_is_tried_again()
    {
        var cache = new AudioPlaybackInfoManager();

        Assert.All(_engine.Await(Task.WhenAll(cache.GetAudioClip("late"), cache.GetAudioClip("late"))), Assert.Null);
        _engine.ExpectError("late");

        _engine.Catalog.Asset("late", () => new SimpleAudioPlaybackInfo());
        Assert.NotNull(_engine.Await(cache.GetAudioClip("late")));
    }

    [Fact]
    public void A_sound_may_start_again_after_the_gap()
    {
        var guard = new SceneObject("Guard").Add<SoundDuplicateHandler>();
        guard.PlayingSound("shot");

        _engine.Step(3);
        Assert.Equal((false, true), (guard.CanPlaySound("shot"), guard.CanPlaySound("other")));

        _engine.Step(2);
        Assert.True(guard.CanPlaySound("shot"));
    }

    private AudioSourceContainer Play(string name, SoundBusTypes bus = SoundBusTypes.Music1, bool pauses = false)
    {
        var clip = new AudioClip(name, length: 0.5f, channels: 1, () => new float[AudioClip.SampleRate / 2]);
        return _pool.Spawn(clip, Vector3.Zero, bus.IsMusic(), bus, curve: null, ignoreTimeScale: true, pauses, 128)!;
    }
}
