/*
 * Turns blocks of samples into power per frequency with an in-place radix-2 FFT. Power windows one
 * block into the work arrays, Transform overwrites them with the spectrum, and AveragePower
 * repeats this along a signal. The work arrays are shared by all calls on an instance, so calls
 * must not run at the same time.
 */
namespace Playtest.Listen;

/// <summary>Spectra of a mono signal, in blocks of a power of two, each weighed by a Hann window.</summary>
internal sealed class Fft
{
    private readonly int _size;
    private readonly float[] _window;
    private readonly float[] _real;
    private readonly float[] _imaginary;
    private readonly float[] _cos;
    private readonly float[] _sin;

    /// <summary>
    /// The size must be a power of two, since Transform halves and doubles its way through it.
    /// </summary>
    public Fft(int size)
    {
        _size = size;
        // Dividing by size, not size - 1, makes windows half a block apart add up to one.
        _window = [.. Enumerable.Range(0, size).Select(i => 0.5f - 0.5f * MathF.Cos(MathF.Tau * i / size))];
        (_real, _imaginary) = (new float[size], new float[size]);
        _cos = [.. Enumerable.Range(0, size / 2).Select(k => MathF.Cos(-MathF.Tau * k / size))];
        _sin = [.. Enumerable.Range(0, size / 2).Select(k => MathF.Sin(-MathF.Tau * k / size))];
    }

    public int Size => _size;

    public double HertzPerBin => Recording.Rate / (double)_size;

    /// <summary>The power of each frequency from 0 to half the rate, of the block that starts at an offset.</summary>
    public void Power(ReadOnlySpan<float> signal, int offset, Span<double> power)
    {
        for (var i = 0; i < _size; i++)
        {
            // Samples past the signal's end count as zero.
            _real[i] = offset + i < signal.Length ? signal[offset + i] * _window[i] : 0;
            _imaginary[i] = 0;
        }

        Transform();
        // A real signal's upper bins mirror the lower ones, so bins stop at half the size; any
        // further entries in power stay untouched.
        for (var bin = 0; bin < power.Length && bin <= _size / 2; bin++)
            power[bin] = _real[bin] * (double)_real[bin] + _imaginary[bin] * (double)_imaginary[bin];
    }

    /// <summary>The average spectrum over the whole signal, with blocks overlapping by half.</summary>
    public double[] AveragePower(ReadOnlySpan<float> signal)
    {
        var (sum, block) = (new double[_size / 2 + 1], new double[_size / 2 + 1]);
        var blocks = 0;
        for (var offset = 0; offset + _size <= signal.Length; offset += _size / 2, blocks++)
        {
            Power(signal, offset, block);
            for (var bin = 0; bin < sum.Length; bin++)
                sum[bin] += block[bin];
        }
        // A signal shorter than one block gives all zeros, not a division by zero.
        return [.. sum.Select(power => power / int.Max(1, blocks))];
    }

    private void Transform()
    {
        // Here j counts in bit-reversed order: for size 8 it runs 4, 2, 6, 1, 5, 3, 7. Swapping
        // only when i < j exchanges each pair once.
        for (int i = 1, j = 0; i < _size; i++)
        {
            var bit = _size >> 1;
            for (; (j & bit) != 0; bit >>= 1)
                j ^= bit;
            j ^= bit;
            if (i < j)
            {
                (_real[i], _real[j]) = (_real[j], _real[i]);
                (_imaginary[i], _imaginary[j]) = (_imaginary[j], _imaginary[i]);
            }
        }

        for (var length = 2; length <= _size; length <<= 1)
        {
            // Shorter transforms step through the same tables: at size 8 and length 4, k = 1 reads
            // entry 2, a quarter turn.
            var stride = _size / length;
            for (var start = 0; start < _size; start += length)
            {
                for (var k = 0; k < length / 2; k++)
                {
                    var (cos, sin) = (_cos[k * stride], _sin[k * stride]);
                    int a = start + k,
                        b = a + length / 2;
                    var re = _real[b] * cos - _imaginary[b] * sin;
                    var im = _real[b] * sin + _imaginary[b] * cos;
                    (_real[b], _imaginary[b]) = (_real[a] - re, _imaginary[a] - im);
                    (_real[a], _imaginary[a]) = (_real[a] + re, _imaginary[a] + im);
                }
            }
        }
    }
}
