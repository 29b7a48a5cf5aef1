using Velmora.Engine.Platform;

namespace Velmora.Engine.Audio;

/// <summary>
/// Plays one clip at a time. Its progress follows the frames and not the audio device, so the game behaves the same
/// with and without one. It ignores the time scale, holds while the window lacks the focus, and stops when disabled.
/// </summary>
public sealed class AudioSource : Component
{
    private Voice? _voice;
    private bool _isPaused;

    public AudioClip? Clip { get; set; }
    public AudioBus? Bus { get; set; }
    public float Volume { get; set; } = 1;
    public float Pitch { get; set; } = 1;
    public bool Loop { get; set; }
    public bool IsMuted { get; set; }

    /// <summary>Where it sits between the speakers, from -1 on the left to 1 on the right, as loud wherever it is.</summary>
    public float Pan { get; set; }
    public bool PlayOnEnable { get; set; }

    /// <summary>When too many sounds play at once, the lowest numbers are heard.</summary>
    public int Priority { get; set; } = 128;

    /// <summary>False while paused.</summary>
    public bool IsPlaying => _voice != null && !_isPaused;

    /// <summary>
    /// False while a device waits for the clip's samples, which are made when it first plays. A fade-in waits for
    /// this, or it would be over before it is heard.
    /// </summary>
    public bool IsAudible => Clip is not { IsReady: false } || !Runtime.Current.Service<AudioOutput>().HasDevice;

    /// <summary>Seconds into the clip.</summary>
    public float Time { get; private set; }

    /// <summary>Starts the clip from its beginning.</summary>
    public void Play()
    {
        Stop();
        if (Clip != null && IsActiveAndEnabled)
            _voice = Runtime.Current.Service<AudioOutput>().Start(this, Clip);
    }

    public void Pause() => _isPaused = true;

    public void Resume() => _isPaused = false;

    public void Stop()
    {
        _voice?.IsReleased = true;
        (_voice, _isPaused, Time) = (null, false, 0);
    }

    protected override void OnEnable()
    {
        if (PlayOnEnable)
            Play();
    }

    protected override void OnDisable() => Stop();

    internal void Advance(AudioClip clip)
    {
        if (!IsPlaying || !App.IsFocused)
            return;

        Time += Clock.UnscaledDeltaTime * Pitch;
        if (Loop)
            Time %= clip.Length;
        else if (Time >= clip.Length)
            Stop();
    }
}
