namespace Playtest.Listen;

/// <summary>The meter's readings of signals whose levels are known, which must hold before a recording's are believed.</summary>
internal static class MeterCheck
{
    private const double Tolerance = 0.2;

    public static IEnumerable<string> Misreadings()
    {
        // The K curve gives 1 kHz no gain, so a sine of -20 dBFS on both sides reads -20 LUFS. The blocks that reach
        // into a silence or a quieter stretch pull it down a little, which long sines make small.
        var readings = new (string Signal, double Reading, double Truth)[]
        {
            ("a -20 dBFS sine", Integrated(Sine(997, 0.1, 20)), -20),
            (
                "the same sine between two silences",
                Integrated([.. Silence(3), .. Sine(997, 0.1, 20), .. Silence(3)]),
                -20
            ),
            ("the same sine, then one 20 dB quieter", Integrated([.. Sine(997, 0.1, 20), .. Sine(997, 0.01, 20)]), -20),
            // Struck 45 degrees away from its crests, a quarter of the rate peaks 3 dB above every sample.
            (
                "a sine whose crests fall between samples",
                Loudness.TruePeak(new Recording(Sine(Recording.Rate / 4, 0.5, 1, 45))),
                -6.02
            ),
            // Near the top every crest can fall between samples: at 3/8 of the rate, and struck so, all of them lie a
            // sixteenth of a cycle from the nearest sample; at 5/12 of the rate, a twenty-fourth.
            (
                "a 16.5 kHz sine whose crests all fall between samples",
                Loudness.TruePeak(new Recording(Sine(Recording.Rate * 3 / 8.0, 0.5, 1, 67.5))),
                -6.02
            ),
            (
                "an 18.4 kHz sine whose crests all fall between samples",
                Loudness.TruePeak(new Recording(Sine(Recording.Rate * 5 / 12.0, 0.5, 1, 75))),
                -6.02
            ),
            ("a gun 5 dB over its bed, held back for a while", GunOverBed(out var duck), 5),
            ("the bed stepping back 5 dB under that gun", duck, -5),
        };
        return readings
            .Where(reading => Math.Abs(reading.Reading - reading.Truth) > Tolerance)
            .Select(reading => $"the meter reads {reading.Signal} as {reading.Reading:F2}, not {reading.Truth:F2}");
    }

    /// <summary>
    /// Eight seconds of a gun over a bed 5 dB under it, then two in which the gun is held back and the bed comes up
    /// 5 dB, and then two at rest with the bed as it was then. Weighed over the whole burst, the gun would read 2.5 dB
    /// over the bed.
    /// </summary>
    private static double GunOverBed(out double duck)
    {
        var (under, up) = (0.1 * Math.Pow(10, -5 / 20.0), 0.1);
        var guns = new Recording([.. Sine(997, 0.1, 8), .. Silence(4)]);
        var bed = new Recording([.. Sine(997, under, 8, 90), .. Sine(997, up, 4, 90)]);
        var (firing, resting) = (new Span(0, Recording.FrameAt(10)), new Span(Recording.FrameAt(10), bed.Frames));
        return Figures.GunOverBed(guns, bed, [firing], [resting], out duck);
    }

    private static double Integrated(float[] stereo)
    {
        var recording = new Recording(stereo);
        return Loudness.Integrated(recording, [new Span(0, recording.Frames)]);
    }

    private static float[] Sine(double hertz, double amplitude, double seconds, double degrees = 0)
    {
        var stereo = new float[2 * Recording.FrameAt(seconds)];
        for (var frame = 0; frame < stereo.Length / 2; frame++)
        {
            var angle = Math.Tau * hertz * frame / Recording.Rate + degrees * Math.PI / 180;
            stereo[2 * frame] = stereo[2 * frame + 1] = (float)(amplitude * Math.Sin(angle));
        }
        return stereo;
    }

    private static float[] Silence(double seconds) => new float[2 * Recording.FrameAt(seconds)];
}
