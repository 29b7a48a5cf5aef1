using ProjectRuntime.Managers;
using Velmora.Engine.Audio;
using ZunRuntime.Application.Manager.Resource;
using ZunRuntime.Manager.Sound;

namespace ProjectRuntime.Core;

/// <summary>
/// Plays music and effects, by name or from a descriptor. Each play answers the source that it started, or null.
/// A descriptor loaded by name stays cached for the run: there are few, and their clips are costly to make.
/// </summary>
public sealed class SoundManager : BaseSoundManager
{
    public const string MixerAddress = "audio/mainmixer.mixer";

    private const int InitialSfxCount = 5;

    private readonly List<AudioSourceContainer> _sfxList = [];
    private int _bgmRequests;

    private SoundManager()
    {
        var host = new SceneObject("SoundManager");
        host.KeepAcrossScenes();
        DuplicateHandler = host.Add<SoundDuplicateHandler>();
        Init(host, InitialSfxCount);

        if (ResourceLoader.Load<AudioMixer>(MixerAddress) is { } mixer)
            AudioMixerManager.Initialize(mixer);
        AudioMixerManager.SetMixerGroupOutput(AudioSource, SoundBusTypes.Music1);
        AudioPoolManager.Init(AudioMixerManager);

        SetMusicVolume(SettingsManager.Instance.MusicVolume);
        SetSoundVolume(SettingsManager.Instance.SoundVolume);
    }

    public static SoundManager Instance => Runtime.Current.Held(() => new SoundManager());

    /// <summary>The effects started here that are still sounding.</summary>
    public IReadOnlyList<AudioSourceContainer> SfxList => _sfxList;

    /// <summary>Empty while there is no music.</summary>
    public string CurrentBgmName { get; private set; } = "";

    public SoundDuplicateHandler DuplicateHandler { get; }

    /// <summary>While set, nothing new starts to play, music included.</summary>
    public bool DisableSFXTemporarily { get; set; }

    public static string BgmAddress(string sound) => $"audio/id/runtime/bgm/{sound}.asset";

    public static string SfxAddress(string sound) => $"audio/id/runtime/sfx/{sound}.asset";

    public void SetMusicVolume(float volume) => SetBgmVolume(volume);

    public void SetSoundVolume(float volume)
    {
        SetSfxVolume(volume);
        SetVoiceVolume(volume);
    }

    /// <summary>Cross-fades to the track, unless it is the one playing. The latest request wins, whichever loads first.</summary>
    public async Task PlayBgm(string sound)
    {
        var request = ++_bgmRequests;
        if (sound == CurrentBgmName)
            return;

        var track = await LoadAsync(BgmAddress(sound));
        if (request != _bgmRequests)
            return;
        if (await PlayAudioPlaybackInfoAsync(track, isLooping: true, ignoreTimeScale: true) is not { } music)
            return;

        music.DespawnWhenNotPlaying = false;
        CurrentBgmName = sound;
    }

    /// <summary>Starts fading out all music, calls off a track that is still loading, and returns at once.</summary>
    public void StopBgmAsync()
    {
        _bgmRequests++;
        AudioPoolManager.StopAllBgm();
        CurrentBgmName = "";
    }

    public Task<AudioSourceContainer?> PlaySfx(string sound, bool isLooping = false) =>
        PlayAudioAsync(SfxAddress(sound), isLooping);

    public void PlaySfxButtonNav() => PlaySfx("sfx_button_nav").Forget();

    public void PlaySfxButtonDefault() => PlaySfx("sfx_button_click").Forget();

    public Task<AudioSourceContainer?> PlayVoiceAsync(string voice, Curve? curve = null) =>
        PlayAudioAsync(voice, isSfx: false, isLooping: false, curve, Vector3.Zero, ignoreTimeScale: false);

    public Task<AudioSourceContainer?> PlayAudioAsync(string soundPath, bool isLooping = false) =>
        PlayAudioAsync(soundPath, isSfx: true, isLooping, curve: null, Vector3.Zero, ignoreTimeScale: false);

    /// <summary>The descriptor decides the bus and the curve, whatever <paramref name="isSfx"/> and <paramref name="curve"/> say.</summary>
    public override async Task<AudioSourceContainer?> PlayAudioAsync(
        string soundPath,
        bool isSfx,
        bool isLooping,
        Curve? curve,
        Vector3 pos,
        bool ignoreTimeScale
    ) => await PlayAudioPlaybackInfoAsync(await LoadAsync(soundPath), isLooping, pos, ignoreTimeScale);

    /// <summary>An optional sound that is not set plays nothing.</summary>
    public async Task<AudioSourceContainer?> PlayAudioPlaybackInfoAsync(
        AudioPlaybackInfo? playbackInfo,
        bool isLooping = false,
        Vector3 pos = default,
        bool ignoreTimeScale = false
    )
    {
        if (DisableSFXTemporarily || playbackInfo is null || await playbackInfo.GetAudioClip() is not { } clip)
            return null;
        if (!isLooping && !PassDuplicateGuard(playbackInfo, clip))
            return null;

        var source = AudioPoolManager.Spawn(
            clip,
            pos,
            isLooping || playbackInfo.Looped,
            playbackInfo.SoundBusTypes,
            playbackInfo.AnimationCurve,
            ignoreTimeScale,
            playbackInfo.PauseWhenTimeScaleZero,
            playbackInfo.Priority
        );
        if (!source.IsAlive())
            return null;

        if ((playbackInfo.SoundBusTypes & ~SoundBusTypes.Sfx) == 0 && !_sfxList.Contains(source))
        {
            _sfxList.Add(source);
            source.OnDespawn += ForgetEffect;
        }
        return source;
    }

    public void ClearEffects()
    {
        foreach (var source in _sfxList.ToList())
            source.OrNull()?.Despawn();
        _sfxList.Clear();
    }

    private async Task<AudioPlaybackInfo?> LoadAsync(string soundPath)
    {
        if (DisableSFXTemporarily || string.IsNullOrEmpty(soundPath))
            return null;

        var playbackInfo = await AudioPlaybackInfoManager.GetAudioClip(soundPath);
        if (playbackInfo is null)
            Log.Error($"Failed to load {soundPath}");
        return playbackInfo;
    }

    private bool PassDuplicateGuard(AudioPlaybackInfo playbackInfo, AudioClip clip)
    {
        if (
            playbackInfo is { Looped: false, PreventSimultaneousDuplicatePlayback: true }
            && !DuplicateHandler.CanPlaySound(clip.Name)
        )
            return false;

        DuplicateHandler.PlayingSound(clip.Name);
        return true;
    }

    private void ForgetEffect(AudioSourceContainer source)
    {
        _sfxList.Remove(source);
        source.OnDespawn -= ForgetEffect;
    }
}
