using System.Numerics;
using Velmora.Engine.Audio;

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
    /// samples to within a sixth of a decibel, up to the top of hearing.
    /// </summary>
    private const int Oversampling = 8;

    /// <summary>Taps of the interpolating filter for each of its phases.</summary>
    private const int TapsPerPhase = 96;

    private const double WindowShape = 6;

    private static readonly float[][] s_phases = InterpolatingPhases();

    /// <summary>The most that any phase can give above the highest sample it weighs.</summary>
    private static readonly float s_mostGain = s_phases.Max(taps => taps.Sum(Math.Abs));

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

    /// <summary>The mean square of the K-weighted signal over some stretches, both sides added, ungated.</summary>
    public static double WeightedPower(Recording recording, IEnumerable<Span> spans)
    {
        var blocks = spans.SelectMany(span => BlockPowers(recording, span)).ToList();
        return blocks.Count == 0 ? 0 : blocks.Average();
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
        var peak = 0f;
        var half = TapsPerPhase / 2;
        var window = new float[TapsPerPhase];
        for (var side = 0; side < 2; side++)
        {
            for (long frame = half; frame + half < recording.Frames; frame++)
            {
                peak = float.Max(peak, Math.Abs(stereo[2 * frame + side]));
                if (NearestCrest(stereo, frame, side) * s_mostGain <= peak)
                    continue;

                for (var tap = 0; tap < TapsPerPhase; tap++)
                    window[tap] = stereo[2 * (frame - half + 1 + tap) + side];
                foreach (var taps in s_phases)
                    peak = float.Max(peak, Math.Abs(Dot(taps, window)));
            }
        }
        return 20 * Math.Log10(double.Max(peak, 1e-6));
    }

    /// <summary>The highest sample that the filter weighs around a frame.</summary>
    private static float NearestCrest(float[] stereo, long frame, int side)
    {
        var crest = 0f;
        for (var tap = 1 - TapsPerPhase / 2; tap <= TapsPerPhase / 2; tap++)
            crest = float.Max(crest, Math.Abs(stereo[2 * (frame + tap) + side]));
        return crest;
    }

    private static float Dot(float[] taps, float[] window)
    {
        var sum = Vector<float>.Zero;
        var i = 0;
        for (; i + Vector<float>.Count <= taps.Length; i += Vector<float>.Count)
            sum += new Vector<float>(taps, i) * new Vector<float>(window, i);
        var total = Vector.Sum(sum);
        for (; i < taps.Length; i++)
            total += taps[i] * window[i];
        return total;
    }

    private static double Lufs(double power) => power > 0 ? -0.691 + 10 * Math.Log10(power) : Silent;

    /// <summary>The mean square of each block, both K-weighted sides added, which is what the gating weighs.</summary>
    private static List<double> BlockPowers(Recording recording, Span span) =>
        [.. Blocks(recording, span).Select(block => block.Power)];

    /// <summary>Each block's mean square, as <see cref="BlockPowers"/> gives it, and its quietest quarter's.</summary>
    public static List<Block> Blocks(Recording recording, Span span)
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

        var blocks = new List<Block>();
        for (var i = 0; i + BlockSteps <= quarters.Length; i++)
        {
            var block = quarters.AsSpan(i, BlockSteps);
            double sum = 0;
            foreach (var quarter in block)
                sum += quarter;
            blocks.Add(
                new Block(
                    sum / length,
                    double.Min(double.Min(block[0], block[1]), double.Min(block[2], block[3])) / step
                )
            );
        }
        return blocks;
    }

    /// <summary>
    /// The phases of a windowed sinc that fills in the points between the samples. A Kaiser window over this many taps
    /// keeps the filter flat to within a fifth of a decibel up to 21 kHz, where a shorter or a rounder one reads the
    /// brightest crests low.
    /// </summary>
    private static float[][] InterpolatingPhases() =>
        [
            .. Enumerable
                .Range(1, Oversampling - 1)
                .Select(phase =>
                    WindowedSinc
                        .Between(TapsPerPhase, phase / (double)Oversampling, WindowShape)
                        .Select(tap => (float)tap)
                        .ToArray()
                ),
        ];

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

/// <summary>A block's mean square, and that of the quietest of its quarters.</summary>
internal readonly record struct Block(double Power, double QuietestQuarter);
