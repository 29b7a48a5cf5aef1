namespace Velmora.Engine.Audio;

/// <summary>
/// Keeps the mix under a ceiling without flattening its peaks. It hears each frame a few milliseconds before it plays
/// it, so the gain glides down ahead of a peak instead of cutting the peak off, and it rises back slowly after. A mix
/// that stays under the ceiling passes through untouched, only delayed.
/// </summary>
internal sealed class Limiter
{
    /// <summary>
    /// About −2 dBFS. Peaks between samples are limited too, but read at only a few points between each two, and a
    /// short filter reads the brightest sounds low: this leaves room for what it misses.
    /// </summary>
    public const float Ceiling = 0.8f;

    private const float LookAheadSeconds = 0.003f;

    /// <summary>The time in which the gain gives back two thirds of its ducking, once the peak has passed.</summary>
    private const float ReleaseSeconds = 0.12f;

    /// <summary>Frames whose wave is read to find its level between the middle two of them.</summary>
    private const int Between = 8;

    /// <summary>The wave is read at this many points from one sample to the next, as a true-peak meter reads it.</summary>
    private const int Points = 4;

    private static readonly int s_lookAhead = Wave.SampleAt(LookAheadSeconds);
    private static readonly float[][] s_betweenTaps = [.. Enumerable.Range(1, Points - 1).Select(BetweenTaps)];
    private static readonly float s_release = 1 - MathF.Exp(-1 / (ReleaseSeconds * AudioClip.SampleRate));

    /// <summary>The frames not yet played, left and right.</summary>
    private readonly float[] _waiting = new float[2 * s_lookAhead];

    /// <summary>The gain that each of the frames heard last needs, the newest at <see cref="_neededAt"/>.</summary>
    private readonly float[] _needed = new float[s_lookAhead + 1];

    /// <summary>The released gains of the last frames, averaged to the gain that is played.</summary>
    private readonly float[] _released = new float[s_lookAhead];

    /// <summary>The last frames heard, left and right, the newest at <see cref="_heardAt"/>.</summary>
    private readonly float[] _heard = new float[2 * Between];

    private int _heardAt;
    private int _neededAt;

    /// <summary>Where the newest frame goes in <see cref="_waiting"/> and <see cref="_released"/>.</summary>
    private int _at;
    private float _least = 1;
    private int _leastAge;
    private float _gain = 1;
    private double _releasedSum = s_lookAhead;

    public Limiter()
    {
        Array.Fill(_needed, 1);
        Array.Fill(_released, 1);
    }

    /// <summary>Limits a buffer of left and right pairs in place, each one played <see cref="LookAheadSeconds"/> late.</summary>
    public void Process(Span<float> stereo)
    {
        for (var i = 0; i < stereo.Length; i += 2)
        {
            var peak = MathF.Max(
                MathF.Max(MathF.Abs(stereo[i]), MathF.Abs(stereo[i + 1])),
                PeakBetween(stereo[i], stereo[i + 1])
            );
            var gain = NextGain(peak > Ceiling ? Ceiling / peak : 1);

            var waiting = 2 * _at;
            (stereo[i], _waiting[waiting]) = (_waiting[waiting] * gain, stereo[i]);
            (stereo[i + 1], _waiting[waiting + 1]) = (_waiting[waiting + 1] * gain, stereo[i + 1]);
            _at = (_at + 1) % s_lookAhead;
        }
    }

    /// <summary>
    /// The gain for the frame heard a look-ahead ago. Each gain is the average of the last look-ahead's released
    /// gains, each of which is at most the least needed over a look-ahead before it: so the gain is down to the need
    /// of every frame by the time the frame plays, and it gets there in a straight glide.
    /// </summary>
    private float NextGain(float needed)
    {
        _neededAt = (_neededAt + 1) % _needed.Length;
        _needed[_neededAt] = needed;
        if (needed <= _least)
            (_least, _leastAge) = (needed, 0);
        else if (++_leastAge >= _needed.Length)
            FindLeast();

        _gain = MathF.Min(_least, _gain + (1 - _gain) * s_release);
        _releasedSum += _gain - _released[_at];
        _released[_at] = _gain;
        return (float)(_releasedSum / _released.Length);
    }

    /// <summary>
    /// The highest level of the wave between two frames heard a few frames ago, where a bright sound's peak can stand
    /// above both samples. The look-ahead covers the lag.
    /// </summary>
    private float PeakBetween(float left, float right)
    {
        _heardAt = (_heardAt + 1) % Between;
        (_heard[2 * _heardAt], _heard[2 * _heardAt + 1]) = (left, right);
        var peak = 0f;
        foreach (var taps in s_betweenTaps)
        {
            float leftThere = 0,
                rightThere = 0;
            for (var tap = 0; tap < Between; tap++)
            {
                var frame = 2 * ((_heardAt + 1 + tap) % Between);
                leftThere += taps[tap] * _heard[frame];
                rightThere += taps[tap] * _heard[frame + 1];
            }
            peak = MathF.Max(peak, MathF.Max(MathF.Abs(leftThere), MathF.Abs(rightThere)));
        }
        return peak;
    }

    /// <summary>A windowed sinc that reads a wave some points of the way between its middle two samples, of unit gain.</summary>
    private static float[] BetweenTaps(int point)
    {
        var taps = new float[Between];
        for (var tap = 0; tap < Between; tap++)
        {
            var distance = tap - (Between / 2 - 1) - point / (float)Points;
            var window = 0.5f + 0.5f * MathF.Cos(MathF.PI * distance / (Between / 2f));
            taps[tap] = MathF.Sin(MathF.PI * distance) / (MathF.PI * distance) * window;
        }
        var sum = taps.Sum();
        return [.. taps.Select(tap => tap / sum)];
    }

    private void FindLeast()
    {
        (_least, _leastAge) = (1, 0);
        for (var age = 0; age < _needed.Length; age++)
        {
            var needed = _needed[(_neededAt - age + _needed.Length) % _needed.Length];
            if (needed < _least)
                (_least, _leastAge) = (needed, age);
        }
    }
}
