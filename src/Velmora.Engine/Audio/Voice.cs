using Velmora.Engine.Platform;

namespace Velmora.Engine.Audio;

/// <summary>One play of a clip, as the device hears it.</summary>
internal sealed class Voice(AudioSource source, AudioClip clip)
{
    /// <summary>The most that the gain moves in one sample, which keeps cuts and volume changes from clicking.</summary>
    private const float GainStep = 1f / 256;

    private double _cursor;
    private float? _gain;

    public AudioSource Source => source;
    public AudioClip Clip => clip;

    /// <summary>Its source has let go of it, and it only fades out.</summary>
    public bool IsReleased { get; set; }

    public bool IsOver => IsReleased && _gain is null or 0;

    public void MixInto(Span<float> stereo, bool isHeard)
    {
        if (clip.ReadySamples is not { Length: > 0 } samples)
            return;

        var isRunning = !IsReleased && source.IsPlaying && App.IsFocused;
        var goal = isRunning && isHeard && !source.IsMuted ? source.Volume * (source.Bus?.Gain ?? 1) : 0;
        var gain = _gain ?? goal;
        var (channels, pitch, loops) = (clip.Channels, source.Pitch, source.Loop);
        var frames = samples.Length / channels;
        for (var i = 0; i < stereo.Length && (isRunning || gain > 0); i += 2)
        {
            if (_cursor >= frames && !loops)
            {
                gain = 0;
                break;
            }

            if (_cursor >= frames)
                _cursor %= frames;
            var frame = (int)_cursor;
            var (here, next) = (frame * channels, (frame + 1 < frames ? frame + 1 : 0) * channels);
            var between = (float)(_cursor - frame);
            gain = Scalar.MoveTowards(gain, goal, GainStep);
            stereo[i] += gain * float.Lerp(samples[here], samples[next], between);
            stereo[i + 1] += gain * float.Lerp(samples[here + channels - 1], samples[next + channels - 1], between);
            _cursor += pitch;
        }

        _gain = gain;
    }
}
