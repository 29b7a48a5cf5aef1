namespace Playtest.Listen;

/// <summary>What the audio device played: left and right pairs of 32-bit floats at 44,100 frames a second.</summary>
internal sealed class Recording(float[] stereo)
{
    public const int Rate = 44100;

    public float[] Stereo => stereo;
    public long Frames => stereo.Length / 2;

    /// <summary>The files one after the other.</summary>
    public static Recording Read(IEnumerable<string> rawFiles)
    {
        var samples = new List<float>();
        foreach (var file in rawFiles)
        {
            var bytes = File.ReadAllBytes(file);
            var run = new float[bytes.Length / sizeof(float) / 2 * 2];
            Buffer.BlockCopy(bytes, 0, run, 0, run.Length * sizeof(float));
            samples.AddRange(run);
        }
        return new Recording([.. samples]);
    }

    /// <summary>
    /// The player's guns' share of the runs' sound, and the bed that they play over, from the files in which each run
    /// wrote what it handed its device with the guns' share beside it: the rest is the bed. Each run is fitted to its
    /// recording's length, so that a moment of one reads at the same time in the other to within the buffer of silence
    /// that a device may play first. A run that wrote nothing is silence.
    /// </summary>
    public static (Recording Guns, Recording Bed) ReadApart(
        IEnumerable<string> apartFiles,
        IEnumerable<string> rawFiles
    )
    {
        var runs = apartFiles
            .Zip(rawFiles, (apart, raw) => (Apart: apart, Frames: new FileInfo(raw).Length / (2 * sizeof(float))))
            .ToList();
        var (guns, bed) = (new float[2 * runs.Sum(run => run.Frames)], new float[2 * runs.Sum(run => run.Frames)]);
        long start = 0;
        foreach (var (apartFile, frames) in runs)
        {
            var apart = new float[4 * frames];
            if (File.Exists(apartFile))
            {
                var bytes = File.ReadAllBytes(apartFile);
                Buffer.BlockCopy(
                    bytes,
                    0,
                    apart,
                    0,
                    (int)
                        long.Min(bytes.Length / (4 * sizeof(float)) * (4 * sizeof(float)), apart.Length * sizeof(float))
                );
            }
            for (long frame = 0; frame < frames; frame++)
            {
                var (at, to) = (4 * frame, 2 * (start + frame));
                (guns[to], guns[to + 1]) = (apart[at + 2], apart[at + 3]);
                (bed[to], bed[to + 1]) = (apart[at] - apart[at + 2], apart[at + 1] - apart[at + 3]);
            }
            start += frames;
        }
        return (new Recording(guns), new Recording(bed));
    }

    public static long FrameAt(double seconds) => (long)(seconds * Rate);

    /// <summary>A wave file of 32-bit floats, as the device played it.</summary>
    public void SaveWav(string path)
    {
        const int Channels = 2,
            BytesPerSample = sizeof(float);
        var dataBytes = stereo.Length * BytesPerSample;
        using var file = new BinaryWriter(File.Create(path));
        file.Write("RIFF"u8);
        file.Write(36 + dataBytes);
        file.Write("WAVEfmt "u8);
        file.Write(16);
        file.Write((short)3);
        file.Write((short)Channels);
        file.Write(Rate);
        file.Write(Rate * Channels * BytesPerSample);
        file.Write((short)(Channels * BytesPerSample));
        file.Write((short)(8 * BytesPerSample));
        file.Write("data"u8);
        file.Write(dataBytes);
        var bytes = new byte[dataBytes];
        Buffer.BlockCopy(stereo, 0, bytes, 0, dataBytes);
        file.Write(bytes);
    }

    /// <summary>The first frame of the span that is not exact digital silence, or its end.</summary>
    public long FirstSound(Span span)
    {
        var end = long.Min(span.End, Frames);
        for (var frame = span.Start; frame < end; frame++)
        {
            if (stereo[2 * frame] != 0 || stereo[2 * frame + 1] != 0)
                return frame;
        }
        return end;
    }

    /// <summary>
    /// The longest run of frames at exact zero on both sides, within a span, with sound after it: the silence in
    /// which a closing game ends is no dropout.
    /// </summary>
    public long LongestSilence(Span span)
    {
        long longest = 0,
            run = 0;
        for (var frame = span.Start; frame < long.Min(span.End, Frames); frame++)
        {
            var isSilent = stereo[2 * frame] == 0 && stereo[2 * frame + 1] == 0;
            if (!isSilent)
                longest = long.Max(longest, run);
            run = isSilent ? run + 1 : 0;
        }
        return longest;
    }

    /// <summary>Samples at or beyond full scale, which a device would clip.</summary>
    public int Clipped() => stereo.Count(sample => MathF.Abs(sample) >= 1);

    public double Peak() => Peak(new Span(0, Frames));

    public double Peak(Span span)
    {
        var peak = 0f;
        for (var i = 2 * span.Start; i < 2 * long.Min(span.End, Frames); i++)
            peak = MathF.Max(peak, MathF.Abs(stereo[i]));
        return peak;
    }

    /// <summary>
    /// Samples in flattened crests: runs of three or more equal samples on one side, higher than the samples on
    /// either side of the run, as a hard ceiling leaves them.
    /// </summary>
    public long FlatTopSamples()
    {
        long flattened = 0;
        for (var side = 0; side < 2; side++)
        {
            for (long frame = 1, run; frame < Frames - 1; frame += run)
            {
                var crest = MathF.Abs(stereo[2 * frame + side]);
                for (
                    run = 1;
                    frame + run < Frames && stereo[2 * (frame + run) + side] == stereo[2 * frame + side];
                    run++
                ) { }
                var isCrest =
                    crest > 0
                    && MathF.Abs(stereo[2 * (frame - 1) + side]) < crest
                    && (frame + run == Frames || MathF.Abs(stereo[2 * (frame + run) + side]) < crest);
                if (run >= 3 && isCrest)
                    flattened += run;
            }
        }
        return flattened;
    }

    /// <summary>The mean power of a sample over the spans, both sides together.</summary>
    public double Power(IEnumerable<Span> spans)
    {
        double sum = 0;
        long count = 0;
        foreach (var span in spans)
        {
            for (var i = 2 * span.Start; i < 2 * long.Min(span.End, Frames); i++)
                sum += stereo[i] * (double)stereo[i];
            count += 2 * long.Max(0, long.Min(span.End, Frames) - span.Start);
        }
        return count == 0 ? 0 : sum / count;
    }

    /// <summary>How alike the two sides are, from 1 for mono to 0 for unrelated.</summary>
    public double Correlation(Span span)
    {
        double left = 0,
            right = 0,
            both = 0,
            leftSquares = 0,
            rightSquares = 0;
        var end = long.Min(span.End, Frames);
        for (var frame = span.Start; frame < end; frame++)
        {
            double l = stereo[2 * frame],
                r = stereo[2 * frame + 1];
            (left, right, both) = (left + l, right + r, both + l * r);
            (leftSquares, rightSquares) = (leftSquares + l * l, rightSquares + r * r);
        }

        var n = double.Max(1, end - span.Start);
        var covariance = both / n - left / n * (right / n);
        var spread = Math.Sqrt((leftSquares / n - Math.Pow(left / n, 2)) * (rightSquares / n - Math.Pow(right / n, 2)));
        return spread == 0 ? 1 : covariance / spread;
    }

    /// <summary>Both sides summed to one, over a span.</summary>
    public float[] Mid(Span span)
    {
        var end = long.Min(span.End, Frames);
        var mid = new float[long.Max(0, end - span.Start)];
        for (var i = 0; i < mid.Length; i++)
            mid[i] = 0.5f * (stereo[2 * (span.Start + i)] + stereo[2 * (span.Start + i) + 1]);
        return mid;
    }
}

/// <summary>A stretch of the recording, in frames, its end excluded.</summary>
internal readonly record struct Span(long Start, long End)
{
    public double Seconds => (End - Start) / (double)Recording.Rate;
}
