using System.Numerics;

namespace Velmora.Engine.Audio;

/// <summary>
/// Reads the level of the wave that a stream of frames stands for, between the samples as well as at them, where a
/// bright sound's crest can stand well above both of its neighbours. It reads eight points from one sample to the
/// next, as a true-peak meter reads them, with a filter long enough to read a tone of 21 kHz within a fifth of a
/// decibel; so it answers for a frame some way back, once the frames on both sides of it have been heard.
/// </summary>
internal sealed class PeakReader
{
    /// <summary>Frames of the wave around a point that the filter weighs.</summary>
    private const int Taps = 64;

    /// <summary>The wave is read at this many points from one sample to the next.</summary>
    private const int Points = 8;

    /// <summary>The shape of the Kaiser window, which trades how flat the filter is to the top against its length.</summary>
    private const double WindowShape = 4;

    /// <summary>How many frames back the frame lies whose peak <see cref="Next"/> answers.</summary>
    public const int Lag = Taps / 2;

    private static readonly float[][] s_phases = [.. Enumerable.Range(1, Points - 1).Select(Phase)];

    // The last frames heard on each side, written twice over so that the newest Taps of them always lie in a row.
    private readonly float[] _left = new float[2 * Taps];
    private readonly float[] _right = new float[2 * Taps];
    private int _at;

    /// <summary>The highest level from the frame before to the frame after, of the frame heard earlier.</summary>
    private float _between;

    /// <summary>
    /// Hears a frame, and answers the highest level of the wave around the frame heard <see cref="Lag"/> frames
    /// before it: at that frame's samples and on the way to either neighbour.
    /// </summary>
    public float Next(float left, float right)
    {
        (_left[_at], _left[_at + Taps]) = (left, left);
        (_right[_at], _right[_at + Taps]) = (right, right);
        _at = (_at + 1) % Taps;

        var leftFrames = _left.AsSpan(_at, Taps);
        var rightFrames = _right.AsSpan(_at, Taps);
        var there = MathF.Max(MathF.Abs(leftFrames[Lag - 1]), MathF.Abs(rightFrames[Lag - 1]));
        var onwards = MathF.Max(BetweenAfter(leftFrames), BetweenAfter(rightFrames));
        var peak = MathF.Max(there, MathF.Max(_between, onwards));
        _between = onwards;
        return peak;
    }

    /// <summary>The highest level between the frame at <see cref="Lag"/> − 1 and the one after it.</summary>
    private static float BetweenAfter(ReadOnlySpan<float> frames)
    {
        var peak = 0f;
        foreach (var phase in s_phases)
            peak = MathF.Max(peak, MathF.Abs(Dot(phase, frames)));
        return peak;
    }

    private static float Dot(ReadOnlySpan<float> taps, ReadOnlySpan<float> frames)
    {
        var width = Vector<float>.Count;
        var sum = Vector<float>.Zero;
        var i = 0;
        for (; i + width <= taps.Length; i += width)
            sum += new Vector<float>(taps[i..]) * new Vector<float>(frames[i..]);
        var total = Vector.Sum(sum);
        for (; i < taps.Length; i++)
            total += taps[i] * frames[i];
        return total;
    }

    /// <summary>
    /// A windowed sinc that reads the wave some points of the way from the frame at <see cref="Lag"/> − 1 to the next,
    /// of unit gain so that a steady level reads the same at every point.
    /// </summary>
    private static float[] Phase(int point)
    {
        var taps = new double[Taps];
        for (var tap = 0; tap < Taps; tap++)
        {
            var distance = tap - (Lag - 1) - point / (double)Points;
            var sinc = Math.Sin(Math.PI * distance) / (Math.PI * distance);
            taps[tap] = sinc * Kaiser(distance / Lag);
        }
        var sum = taps.Sum();
        return [.. taps.Select(tap => (float)(tap / sum))];
    }

    private static double Kaiser(double place) =>
        Math.Abs(place) >= 1 ? 0 : Bessel(WindowShape * Math.Sqrt(1 - place * place)) / Bessel(WindowShape);

    /// <summary>The modified Bessel function of the first kind and order zero, by its series.</summary>
    private static double Bessel(double x)
    {
        double sum = 1,
            term = 1;
        for (var k = 1; k < 30; k++)
        {
            term *= x / (2 * k);
            sum += term * term;
        }
        return sum;
    }
}
