namespace Velmora.Testing;

/// <summary>
/// A true-peak meter slower and closer than any in the game: it reads sixteen points from one sample to the next with
/// a long filter, which finds the crest of a tone of 21 kHz to within a twentieth of a decibel.
/// </summary>
public static class TruePeak
{
    private const int Taps = 128;
    private const int Points = 16;
    private const double WindowShape = 6;

    private static readonly double[][] s_phases = [.. Enumerable.Range(1, Points - 1).Select(Phase)];

    /// <summary>The highest level of a buffer of left and right pairs, between the samples included, in dBTP.</summary>
    public static double Of(ReadOnlySpan<float> stereo)
    {
        var peak = 0.0;
        var frames = stereo.Length / 2;
        for (var side = 0; side < 2; side++)
        {
            for (var frame = 0; frame < frames; frame++)
            {
                peak = double.Max(peak, Math.Abs(stereo[2 * frame + side]));
                foreach (var taps in s_phases)
                {
                    var sum = 0.0;
                    for (var tap = 0; tap < Taps; tap++)
                    {
                        var at = frame - (Taps / 2 - 1) + tap;
                        if (at >= 0 && at < frames)
                            sum += taps[tap] * stereo[2 * at + side];
                    }
                    peak = double.Max(peak, Math.Abs(sum));
                }
            }
        }
        return 20 * Math.Log10(double.Max(peak, 1e-9));
    }

    private static double[] Phase(int point)
    {
        var taps = new double[Taps];
        for (var tap = 0; tap < Taps; tap++)
        {
            var distance = tap - (Taps / 2 - 1) - point / (double)Points;
            var place = distance / (Taps / 2);
            var window = Bessel(WindowShape * Math.Sqrt(1 - place * place)) / Bessel(WindowShape);
            taps[tap] = Math.Sin(Math.PI * distance) / (Math.PI * distance) * window;
        }
        var sum = taps.Sum();
        return [.. taps.Select(tap => tap / sum)];
    }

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
