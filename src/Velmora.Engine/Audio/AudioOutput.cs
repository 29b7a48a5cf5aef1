namespace Velmora.Engine.Audio;

/// <summary>
/// Mixes all that is playing into the stream for the host's audio device. The game's thread hands it, once a frame,
/// what each sound should do; the device's thread mixes from that whenever it wants more, so that a slow frame is
/// never heard.
/// </summary>
public sealed class AudioOutput : EngineService
{
    private const int MostVoices = 32;

    /// <summary>
    /// Seconds in which the buses duck all the way under a clip that ducks them, and in which they come back all the
    /// way after it. A clip that ducks them a little takes that share of the time.
    /// </summary>
    private const float DuckSeconds = 0.15f;

    private const float UnduckSeconds = 0.8f;

    /// <summary>
    /// Seconds in which the sound fades out when the game closes: long enough to be heard as a fade rather than a cut,
    /// short enough that closing does not linger once the window has gone.
    /// </summary>
    private const float ClosingSeconds = 0.4f;

    /// <summary>
    /// Seconds of silence that the device must have asked for after the fade before it may stop. Whatever the device
    /// still holds when it stops is lost, and it must be silence, not the end of the fade.
    /// </summary>
    private const float SilenceAfterClosing = 0.1f;

    /// <summary>On the game's thread, in order of priority.</summary>
    private readonly List<Voice> _voices = [];

    /// <summary>What the mixer plays, under the lock, as of the last frame.</summary>
    private readonly List<Voice> _mixed = [];

    /// <summary>Held by the game's thread to hand the voices over, and by the mixer while it reads them.</summary>
    private readonly Lock _lock = new();

    /// <summary>
    /// Held through a whole mix, for the mixer's own state. The limiter and the fade run under it alone, so that the
    /// game's thread, handing over its frame, waits only while the voices are read.
    /// </summary>
    private readonly Lock _mixing = new();

    private readonly Limiter _limiter = new();

    /// <summary>How far the buses are ducked, from 0 to 1, on the game's thread.</summary>
    private float _ducking;

    /// <summary>Samples of the closing fade that have been played. The mixer's own.</summary>
    private int _fadedSamples;

    /// <summary>The gain of the whole mix, which falls to 0 once the game closes. The mixer's own.</summary>
    private float _closing = 1;

    private bool _isClosing;
    private int _silentMixes;
    private long _silentFrames;

    public AudioOutput() => Hook(FramePhase.Audio, Advance);

    /// <summary>
    /// Whether a device plays the mix. Clips are then made as soon as they start, and a sound is not audible until
    /// its clip is made.
    /// </summary>
    public bool HasDevice { get; private set; }

    /// <summary>Called by the host when its device opens, on the game's thread.</summary>
    public void ConnectDevice() => HasDevice = true;

    /// <summary>Mixes for the current runtime as a device would, which connects one on the first call.</summary>
    public static void Render(Span<float> stereo)
    {
        var output = Runtime.Current.Service<AudioOutput>();
        output.ConnectDevice();
        output.Mix(stereo);
    }

    /// <summary>
    /// True once the mix has faded out after <see cref="Close"/> and the device has asked for a tenth of a second of
    /// silence after it, at least twice, by which time it has played the fade's end: it can then stop without a click.
    /// </summary>
    public bool IsClosed
    {
        get
        {
            lock (_lock)
                return _silentMixes >= 2 && _silentFrames >= Wave.SampleAt(SilenceAfterClosing);
        }
    }

    /// <summary>
    /// Chooses the clips whose share of the mix <see cref="Mix(Span{float}, Span{float})"/> also gives on its own, as
    /// it is heard in the mix: a meter weighs that part against the rest. Set before the device starts.
    /// </summary>
    public Func<AudioClip, bool>? IsApart { get; set; }

    /// <summary>Fills a buffer of left and right pairs at <see cref="AudioClip.SampleRate"/>. On any thread.</summary>
    public void Mix(Span<float> stereo) => Mix(stereo, []);

    /// <summary>
    /// Fills a buffer as <see cref="Mix(Span{float})"/> does, and another of the same length with the share of it that
    /// the clips chosen by <see cref="IsApart"/> make, limited and faded as the whole is: the rest of the mix is the
    /// difference of the two. An empty <paramref name="part"/> is left alone.
    /// </summary>
    public void Mix(Span<float> stereo, Span<float> part)
    {
        lock (_mixing)
        {
            bool isClosing;
            lock (_lock)
            {
                stereo.Clear();
                part.Clear();
                foreach (var voice in _mixed)
                    voice.MixInto(!part.IsEmpty && IsApart?.Invoke(voice.Clip) == true ? part : stereo);
                isClosing = _isClosing;
                if (isClosing && _closing == 0)
                    (_silentMixes, _silentFrames) = (_silentMixes + 1, _silentFrames + stereo.Length / 2);
            }
            for (var i = 0; i < part.Length; i++)
                stereo[i] += part[i];
            _limiter.Process(stereo, part);
            if (isClosing)
                FadeOut(stereo, part);
        }
    }

    /// <summary>Fades the whole mix out in a moment, for a game that is closing. On any thread.</summary>
    public void Close()
    {
        lock (_lock)
            _isClosing = true;
    }

    internal Voice Start(AudioSource source, AudioClip clip)
    {
        var voice = new Voice(source, clip);
        var place = 0;
        while (place < _voices.Count && _voices[place].Source.Priority < source.Priority)
            place++;
        _voices.Insert(place, voice);
        return voice;
    }

    private void Advance()
    {
        foreach (var voice in _voices)
        {
            if (!voice.IsReleased)
                voice.Source.Advance(voice.Clip);
        }

        var ducking = 0f;
        foreach (var voice in _voices)
            ducking = MathF.Max(ducking, voice.Ducking);
        _ducking = Scalar.MoveTowards(
            _ducking,
            ducking,
            Clock.UnscaledDeltaTime / (ducking > _ducking ? DuckSeconds : UnduckSeconds)
        );
        lock (_lock)
        {
            for (var i = 0; i < _voices.Count; i++)
            {
                if (HasDevice)
                    _voices[i].Clip.PrepareAsync();
                _voices[i].Follow(isHeard: i < MostVoices, _ducking);
            }
            foreach (var voice in _voices)
            {
                if (voice.IsOver && !IsSounding(voice.Clip))
                    voice.Clip.Rest();
            }

            _voices.RemoveAll(static voice => voice.IsOver);
            _mixed.Clear();
            _mixed.AddRange(_voices);
        }
    }

    private bool IsSounding(AudioClip clip)
    {
        foreach (var voice in _voices)
        {
            if (voice.Clip == clip && !voice.IsOver)
                return true;
        }
        return false;
    }

    /// <summary>
    /// Turns the mix down along half a cosine's swing, which leaves and reaches silence without a corner: the sound
    /// first eases off, then falls away, and is gone without a click.
    /// </summary>
    private void FadeOut(Span<float> stereo, Span<float> part)
    {
        var length = ClosingSeconds * AudioClip.SampleRate;
        for (var i = 0; i < stereo.Length; i += 2)
        {
            var done = _fadedSamples / length;
            _closing = done < 1 ? 0.5f * (1 + MathF.Cos(MathF.PI * done)) : 0;
            _fadedSamples += done < 1 ? 1 : 0;
            stereo[i] *= _closing;
            stereo[i + 1] *= _closing;
            if (i < part.Length)
                (part[i], part[i + 1]) = (part[i] * _closing, part[i + 1] * _closing);
        }
    }
}
