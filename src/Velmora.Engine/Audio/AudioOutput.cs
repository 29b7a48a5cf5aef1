namespace Velmora.Engine.Audio;

/// <summary>Mixes all that is playing into the stream for the host's audio device.</summary>
public sealed class AudioOutput : EngineService
{
    private const int MostVoices = 32;
    private const float Ceiling = 0.95f;

    /// <summary>The share of its ducking that the limiter gives back in each sample: some 0.1 s in all.</summary>
    private const float Recovery = 0.0002f;

    private readonly List<Voice> _voices = [];
    private float _limiter = 1;

    public AudioOutput() => Hook(FramePhase.Audio, Advance);

    /// <summary>Fills a buffer of left and right pairs at <see cref="AudioClip.SampleRate"/>. Main thread only.</summary>
    public static void Render(Span<float> stereo) => Runtime.Current.Service<AudioOutput>().Mix(stereo);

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
            if (voice.IsOver && !IsSounding(voice.Clip))
                voice.Clip.Rest();
        }

        _voices.RemoveAll(static voice => voice.IsOver);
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

    private void Mix(Span<float> stereo)
    {
        stereo.Clear();
        for (var i = 0; i < _voices.Count; i++)
            _voices[i].MixInto(stereo, isHeard: i < MostVoices);
        Limit(stereo);
    }

    private void Limit(Span<float> stereo)
    {
        for (var i = 0; i < stereo.Length; i += 2)
        {
            var peak = MathF.Max(MathF.Abs(stereo[i]), MathF.Abs(stereo[i + 1]));
            _limiter = MathF.Min(float.Lerp(_limiter, 1, Recovery), Ceiling / peak);
            stereo[i] *= _limiter;
            stereo[i + 1] *= _limiter;
        }
    }
}
