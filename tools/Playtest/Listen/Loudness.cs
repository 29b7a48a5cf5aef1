namespace Playtest.Listen;

/// <summary>
/// Loudness as a listener hears it, by the broadcast standard: both sides weighed by the ear's K curve, measured in
/// blocks of 400 ms that overlap by three quarters, and gated, first at −70 LUFS and then 10 LU under the mean of what
/// passed, so that silence and quiet passages do not drag the figure down. Peaks are read between the samples too.
/// </summary>
internal static class Loudness
{
    private const double BlockSeconds = 0.4;
    private const int BlockSteps = 4;
    private const double AbsoluteGate = -70;
    private const double RelativeGate = -10;

    /// <summary>The readings of a silent or too short stretch.</summary>
    public const double Silent = -120;

    /// <summary>
    /// Each sample is read at this many points, twice as many as the standard asks, which finds a peak between
    /// samples to within a tenth of a decibel.
    /// </summary>
    private const int Oversampling = 8;

    /// <summary>Taps of the interpolating filter for each of its phases.</summary>
    private const int TapsPerPhase = 32;

    private static readonly double[][] s_phases = InterpolatingPhases();

    /// <summary>The integrated loudness of some stretches of a recording, taken as one, in LUFS.</summary>
    public static double Integrated(Recording recording, IEnumerable<Span> spans)
    {
        var blocks = spans.SelectMany(span => BlockPowers(recording, span)).ToList();
        var loud = blocks.Where(power => Lufs(power) > AbsoluteGate).ToList();
        if (loud.Count == 0)
            return Silent;
        var gate = Lufs(loud.Average()) + RelativeGate;
        var passed = loud.Where(power => Lufs(power) > gate).ToList();
        return Lufs(passed.Average());
    }

    /// <summary>The loudness of each 400 ms block, one every 100 ms.</summary>
    public static IEnumerable<(long Frame, double Lufs)> Momentary(Recording recording, Span span)
    {
        var step = Recording.FrameAt(BlockSeconds / BlockSteps);
        return BlockPowers(recording, span).Select((power, i) => (span.Start + i * step, Lufs(power)));
    }

    /// <summary>The highest level of the signal that the samples stand for, between them included, in dBTP.</summary>
    public static double TruePeak(Recording recording)
    {
        var stereo = recording.Stereo;
        var peak = 0.0;
        var half = TapsPerPhase / 2;
        for (var side = 0; side < 2; side++)
        {
            for (long frame = half; frame + half < recording.Frames; frame++)
            {
                peak = double.Max(peak, Math.Abs(stereo[2 * frame + side]));
                foreach (var taps in s_phases)
                {
                    double sum = 0;
                    for (var tap = 0; tap < TapsPerPhase; tap++)
                        sum += taps[tap] * stereo[2 * (frame - half + 1 + tap) + side];
                    peak = double.Max(peak, Math.Abs(sum));
                }
            }
        }
        return 20 * Math.Log10(double.Max(peak, 1e-6));
    }

    private static double Lufs(double power) => power > 0 ? -0.691 + 10 * Math.Log10(power) : Silent;

    /// <summary>The mean square of each block, both K-weighted sides added, which is what the gating weighs.</summary>
    private static List<double> BlockPowers(Recording recording, Span span)
    {
        var (start, end) = (span.Start, long.Min(span.End, recording.Frames));
        var (length, step) = (Recording.FrameAt(BlockSeconds), Recording.FrameAt(BlockSeconds / BlockSteps));
        if (end - start < length)
            return [];

        // Squares of the weighted signal, summed over each quarter block.
        var quarters = new double[(end - start) / step];
        for (var side = 0; side < 2; side++)
        {
            var weighting = new KWeighting();
            for (var frame = start; frame < start + quarters.Length * step; frame++)
            {
                var weighted = weighting.Next(recording.Stereo[2 * frame + side]);
                quarters[(frame - start) / step] += weighted * weighted;
            }
        }

        var powers = new List<double>();
        for (var i = 0; i + BlockSteps <= quarters.Length; i++)
        {
            double sum = 0;
            for (var quarter = i; quarter < i + BlockSteps; quarter++)
                sum += quarters[quarter];
            powers.Add(sum / length);
        }
        return powers;
    }

    /// <summary>
    /// The phases of a windowed sinc that fills in the points between the samples. Each phase is scaled to a gain of
    /// one, so that a steady level reads the same at every point.
    /// </summary>
    private static double[][] InterpolatingPhases()
    {
        var phases = new double[Oversampling - 1][];
        for (var phase = 1; phase < Oversampling; phase++)
        {
            var offset = phase / (double)Oversampling;
            var taps = new double[TapsPerPhase];
            for (var tap = 0; tap < TapsPerPhase; tap++)
            {
                // The distance of the point from the tap's sample, in samples.
                var distance = tap - (TapsPerPhase / 2 - 1) - offset;
                var reach = Math.PI * distance / (TapsPerPhase / 2);
                var window = 0.42 + 0.5 * Math.Cos(reach) + 0.08 * Math.Cos(2 * reach);
                taps[tap] = Sinc(distance) * window;
            }
            var sum = taps.Sum();
            phases[phase - 1] = [.. taps.Select(tap => tap / sum)];
        }
        return phases;

        static double Sinc(double x) => x == 0 ? 1 : Math.Sin(Math.PI * x) / (Math.PI * x);
    }

    /// <summary>The ear's weighting: a shelf that lifts the highs by 4 dB, then a cut of the lowest bass.</summary>
    private sealed class KWeighting
    {
        private readonly Biquad _shelf;
        private readonly Biquad _highPass;

        public KWeighting()
        {
            var (k, q) = (Math.Tan(Math.PI * 1681.974450955533 / Recording.Rate), 0.7071752369554196);
            var vh = Math.Pow(10, 3.999843853973347 / 20);
            var vb = Math.Pow(vh, 0.4996667741545416);
            var a0 = 1 + k / q + k * k;
            _shelf = new Biquad(
                (vh + vb * k / q + k * k) / a0,
                2 * (k * k - vh) / a0,
                (vh - vb * k / q + k * k) / a0,
                2 * (k * k - 1) / a0,
                (1 - k / q + k * k) / a0
            );

            (k, q) = (Math.Tan(Math.PI * 38.13547087602444 / Recording.Rate), 0.5003270373238773);
            a0 = 1 + k / q + k * k;
            _highPass = new Biquad(1, -2, 1, 2 * (k * k - 1) / a0, (1 - k / q + k * k) / a0);
        }

        public double Next(double sample) => _highPass.Next(_shelf.Next(sample));
    }

    private sealed class Biquad(double b0, double b1, double b2, double a1, double a2)
    {
        private double _z1;
        private double _z2;

        public double Next(double input)
        {
            var output = b0 * input + _z1;
            _z1 = b1 * input - a1 * output + _z2;
            _z2 = b2 * input - a2 * output;
            return output;
        }
    }
}
