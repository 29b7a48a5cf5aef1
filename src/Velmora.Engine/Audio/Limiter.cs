namespace Velmora.Engine.Audio;

/// <summary>
/// Keeps the mix under a ceiling without flattening its peaks. It hears each frame a few milliseconds before it plays
/// it, so the gain glides down ahead of a peak instead of cutting the peak off, and it rises back slowly after. The
/// peaks that it keeps under the ceiling are those of the wave between the samples too, read before the gain is set.
/// A mix that stays under the ceiling passes through untouched, only delayed.
/// </summary>
internal sealed class Limiter
{
    /// <summary>
    /// About −1.5 dBTP. The peaks between samples are read to within a fifth of a decibel up to 21 kHz, and the
    /// gain glides slowly enough not to raise them: this keeps the wave under −1 dBTP with room to spare.
    /// </summary>
    public const float Ceiling = 0.84f;

    private const float LookAheadSeconds = 0.003f;

    /// <summary>The time in which the gain gives back two thirds of its ducking, once the peak has passed.</summary>
    private const float ReleaseSeconds = 0.12f;

    private static readonly int s_lookAhead = Wave.SampleAt(LookAheadSeconds);
    private static readonly float s_release = 1 - MathF.Exp(-1 / (ReleaseSeconds * AudioClip.SampleRate));

    /// <summary>Frames from the moment one is heard to the moment it plays.</summary>
    private static readonly int s_delay = PeakReader.Lag + s_lookAhead;

    private readonly PeakReader _reader = new();

    /// <summary>The frames not yet played, left and right.</summary>
    private readonly float[] _waiting = new float[2 * s_delay];

    /// <summary>The same frames of a part of the mix, which is played as late and turned down as far.</summary>
    private readonly float[] _partWaiting = new float[2 * s_delay];

    /// <summary>The gain that each of the frames read last needs, the newest at <see cref="_neededAt"/>.</summary>
    private readonly float[] _needed = new float[s_lookAhead + 1];

    /// <summary>The released gains of the last frames, averaged to the gain that is played.</summary>
    private readonly float[] _released = new float[s_lookAhead];

    private int _neededAt;
    private int _releasedAt;

    /// <summary>Where the newest frame goes in <see cref="_waiting"/>.</summary>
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

    /// <summary>Limits a buffer of left and right pairs in place, each one played a few milliseconds late.</summary>
    public void Process(Span<float> stereo) => Process(stereo, []);

    /// <summary>
    /// Limits a buffer as <see cref="Process(Span{float})"/> does, and delays and turns down a part of it, given
    /// beside it, with the same gains: the part stays the share of the whole that it was. An empty part is left alone.
    /// </summary>
    public void Process(Span<float> stereo, Span<float> part)
    {
        for (var i = 0; i < stereo.Length; i += 2)
        {
            // The reader answers for the frame heard its lag ago, and the gain is that of the frame a look-ahead
            // before that one, which is the frame that now leaves the queue.
            var peak = _reader.Next(stereo[i], stereo[i + 1]);
            var gain = NextGain(peak > Ceiling ? Ceiling / peak : 1);

            var waiting = 2 * _at;
            Delay(stereo, _waiting, i, waiting, gain);
            if (i < part.Length)
                Delay(part, _partWaiting, i, waiting, gain);
            _at = (_at + 1) % s_delay;
        }
    }

    /// <summary>Swaps a frame into the queue for the one that waited there, which leaves turned by the gain.</summary>
    private static void Delay(Span<float> stereo, float[] queue, int i, int waiting, float gain)
    {
        (stereo[i], queue[waiting]) = (queue[waiting] * gain, stereo[i]);
        (stereo[i + 1], queue[waiting + 1]) = (queue[waiting + 1] * gain, stereo[i + 1]);
    }

    /// <summary>
    /// The gain for the frame read a look-ahead ago. Each gain is the average of the last look-ahead's released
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
        _releasedSum += _gain - _released[_releasedAt];
        _released[_releasedAt] = _gain;
        _releasedAt = (_releasedAt + 1) % _released.Length;
        return (float)(_releasedSum / _released.Length);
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
