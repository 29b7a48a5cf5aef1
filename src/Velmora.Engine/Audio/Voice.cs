using Velmora.Engine.Platform;

namespace Velmora.Engine.Audio;

/// <summary>
/// One play of a clip. The game's thread tells it once a frame what its source asks for; the device's thread mixes it
/// from that, so that it goes on sounding through a frame that takes long.
/// </summary>
internal sealed class Voice(AudioSource source, AudioClip clip)
{
    /// <summary>The most that the gain moves in one sample, which keeps cuts and volume changes from clicking.</summary>
    private const float GainStep = 1f / 256;

    // What the source asks for, as of the last frame.
    private float[]? _samples;
    private float _goal;
    private float _pitch = 1;
    private (float Left, float Right) _sides = (1, 1);
    private bool _loops;
    private bool _isRunning;

    // The mixer's own.
    private double _cursor;
    private float? _gain;

    public AudioSource Source => source;
    public AudioClip Clip => clip;

    /// <summary>Its source has let go of it, and it only fades out.</summary>
    public bool IsReleased { get; set; }

    public bool IsOver => IsReleased && _gain is null or 0;

    /// <summary>The share of their ducking by which its clip ducks the buses, while it is sounding.</summary>
    public float Ducking => _isRunning && _samples != null ? clip.Ducking : 0;

    /// <summary>
    /// The gains of the two sides for a place between them, from -1 on the left to 1 on the right. They keep the
    /// sound's power wherever it is, and are both 1 in the middle.
    /// </summary>
    public static (float Left, float Right) Sides(float pan)
    {
        var angle = (Scalar.Clamp(pan, -1, 1) + 1) * MathF.PI / 4;
        return (MathF.Sqrt(2) * MathF.Cos(angle), MathF.Sqrt(2) * MathF.Sin(angle));
    }

    /// <summary>Takes over what its source asks for now. On the game's thread, while the mixer waits.</summary>
    /// <param name="isHeard">False for a voice beyond the most that are mixed.</param>
    /// <param name="ducking">How far the buses are ducked, from 0 to 1.</param>
    public void Follow(bool isHeard, float ducking)
    {
        _samples = clip.ReadySamples;
        _isRunning = !IsReleased && source.IsPlaying && App.IsFocused;
        var busGain = source.Bus is { } bus ? bus.Gain * bus.Ducked(ducking) : 1;
        _goal = _isRunning && isHeard && !source.IsMuted ? source.Volume * busGain : 0;
        (_pitch, _loops, _sides) = (source.Pitch, source.Loop, Sides(source.Pan));
    }

    public void MixInto(Span<float> stereo)
    {
        if (_samples is not { Length: > 0 } samples)
            return;

        var gain = _gain ?? _goal;
        var (channels, frames) = (clip.Channels, samples.Length / clip.Channels);
        for (var i = 0; i < stereo.Length && (_isRunning || gain > 0); i += 2)
        {
            if (_cursor >= frames && !_loops)
            {
                gain = 0;
                break;
            }

            if (_cursor >= frames)
                _cursor %= frames;
            var frame = (int)_cursor;
            var (here, next) = (frame * channels, (frame + 1 < frames ? frame + 1 : 0) * channels);
            var between = (float)(_cursor - frame);
            gain = Scalar.MoveTowards(gain, _goal, GainStep);
            stereo[i] += gain * _sides.Left * float.Lerp(samples[here], samples[next], between);
            stereo[i + 1] +=
                gain * _sides.Right * float.Lerp(samples[here + channels - 1], samples[next + channels - 1], between);
            _cursor += _pitch;
        }

        _gain = gain;
    }
}
