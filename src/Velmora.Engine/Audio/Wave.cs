namespace Velmora.Engine.Audio;

public enum Timbre
{
    Sine,
    Triangle,
    Saw,
    Square,
}

/// <summary>
/// The synthesiser: a mono sound under construction. Each step changes it in place and answers it, so a sound reads
/// as a chain from source to finish. Times are seconds and pitches hertz.
/// </summary>
public sealed class Wave(float seconds)
{
    private const float Rate = AudioClip.SampleRate;

    public float[] Samples { get; } = new float[SampleAt(seconds)];
    public float Seconds => seconds;

    public static int SampleAt(float time) => Scalar.RoundToInt(time * Rate);

    /// <summary>The pitch of a key of the piano, where 69 is concert A.</summary>
    public static float Pitch(float key) => 440 * MathF.Pow(2, (key - 69) / 12);

    /// <summary>A tone that glides evenly, as the ear hears it, from one pitch to another.</summary>
    public static Wave Tone(Timbre timbre, float seconds, float hertz, float? endHertz = null)
    {
        var wave = new Wave(seconds);
        wave.Sound(timbre, hertz, endHertz, gain: null);
        return wave;
    }

    /// <summary>
    /// Mixes in a steady tone of the same length, as <c>Add(Tone(...), gain)</c> does to the sample, without the
    /// tone's own wave: a song's notes are made of thousands of these.
    /// </summary>
    public Wave AddTone(Timbre timbre, float hertz, float gain = 1)
    {
        Sound(timbre, hertz, endHertz: null, gain);
        return this;
    }

    public static Wave Noise(float seconds, int seed = 0)
    {
        var (wave, random) = (new Wave(seconds), new Random(seed));
        foreach (ref var sample in wave.Samples.AsSpan())
            sample = random.NextSingle() * 2 - 1;
        return wave;
    }

    /// <summary>Mixes another sound in; what does not fit is cut off.</summary>
    public Wave Add(Wave other, float gain = 1, float at = 0)
    {
        var target = Samples.AsSpan(int.Min(SampleAt(at), Samples.Length));
        for (var i = 0; i < target.Length && i < other.Samples.Length; i++)
            target[i] += other.Samples[i] * gain;
        return this;
    }

    /// <summary>Dies away like something struck, to about a third in that time.</summary>
    public Wave Decay(float time) => Shape(now => MathF.Exp(-now / time)).Fade(0.001f, MathF.Min(0.02f, seconds / 2));

    public Wave Fade(float fadeIn, float fadeOut) =>
        Shape(now => Scalar.Clamp01(now / fadeIn) * Scalar.Clamp01((seconds - now) / fadeOut));

    public Wave Tremolo(float hertz, float depth) =>
        Shape(now => 1 - depth * (0.5f - 0.5f * MathF.Cos(MathF.Tau * hertz * now)));

    /// <summary>Saturates, which adds grit and body.</summary>
    public Wave Drive(float amount)
    {
        foreach (ref var sample in Samples.AsSpan())
            sample = MathF.Tanh(sample * amount);
        return this;
    }

    public Wave LowPass(float hertz, float? endHertz = null, float resonance = 0.7f) =>
        Filter(hertz, endHertz, resonance, new(1, 0, 0));

    public Wave BandPass(float hertz, float? endHertz = null, float resonance = 1.5f) =>
        Filter(hertz, endHertz, resonance, new(0, 1, 0));

    public Wave HighPass(float hertz) => Filter(hertz, null, 0.7f, new(0, 0, 1));

    public Wave Echo(float delay, float feedback)
    {
        for (int lag = SampleAt(delay), i = lag; i < Samples.Length; i++)
            Samples[i] += Samples[i - lag] * feedback;
        return this;
    }

    /// <summary>Scales it so that its loudest sample is at that level.</summary>
    public Wave Normalize(float peak)
    {
        var gain = peak / Samples.Max(MathF.Abs);
        return Shape(_ => gain);
    }

    /// <summary>A shorter sound that repeats without a seam: the end is blended into the start.</summary>
    public Wave Looped(float overlap)
    {
        var loop = new Wave(seconds - overlap).Add(this);
        var tail = Samples.AsSpan(loop.Samples.Length);
        for (var i = 0; i < tail.Length; i++)
            loop.Samples[i] = float.Lerp(tail[i], Samples[i], i / (float)tail.Length);
        return loop;
    }

    /// <param name="gain">How much of the tone to add to each sample; none to put the tone in its place.</param>
    private void Sound(Timbre timbre, float hertz, float? endHertz, float? gain)
    {
        var glide = Math.Pow((endHertz ?? hertz) / hertz, 1.0 / Samples.Length);
        double phase = 0,
            step = hertz / Rate;
        foreach (ref var sample in Samples.AsSpan())
        {
            var tone = Oscillate(timbre, (float)phase, (float)step);
            sample = gain is { } share ? sample + tone * share : tone;
            step *= glide;
            phase += step;
            phase -= Math.Floor(phase);
        }
    }

    private static float Oscillate(Timbre timbre, float phase, float step) =>
        timbre switch
        {
            Timbre.Triangle => Triangle(phase, step),
            Timbre.Saw => Saw(phase, step),
            Timbre.Square => Saw((phase + 0.5f) % 1, step) - Saw(phase, step),
            _ => MathF.Sin(phase * MathF.Tau),
        };

    // The jump is rounded over one sample on each side, which keeps high notes from aliasing.
    private static float Saw(float phase, float step)
    {
        var before = MathF.Max(0, 1 - (1 - phase) / step);
        var after = MathF.Max(0, 1 - phase / step);
        return 2 * phase - 1 - before * before + after * after;
    }

    // The corners are rounded over one sample on each side in the same way, the bend spread as the jump is.
    private static float Triangle(float phase, float step)
    {
        var corners = 1 - 4 * MathF.Abs((phase + 0.25f) % 1 - 0.5f);
        return corners + 8 * step * (Rounding(phase - 0.75f, step) - Rounding(phase - 0.25f, step));
    }

    /// <summary>What rounding adds near a bend upward of one a sample, at some part of a cycle from it.</summary>
    private static float Rounding(float offset, float step)
    {
        var samples = MathF.Abs((offset + 1.5f) % 1 - 0.5f) / step;
        return samples < 1 ? MathF.Pow(1 - samples, 3) / 6 : 0;
    }

    private Wave Shape(Func<float, float> gainAt)
    {
        for (var i = 0; i < Samples.Length; i++)
            Samples[i] *= gainAt(i / Rate);
        return this;
    }

    /// <summary>A state-variable filter with a sweeping cut-off; the mix weighs its low, band and high outputs.</summary>
    private Wave Filter(float hertz, float? endHertz, float resonance, Vector3 mix)
    {
        var sweep = Math.Pow((endHertz ?? hertz) / hertz, 1.0 / Samples.Length);
        double cutoff = hertz;
        float damping = 1 / resonance,
            bandState = 0,
            lowState = 0;
        foreach (ref var sample in Samples.AsSpan())
        {
            var g = MathF.Tan(MathF.PI * MathF.Min(0.45f, (float)cutoff / Rate));
            var high = (sample - (damping + g) * bandState - lowState) / (1 + g * (damping + g));
            var band = g * high + bandState;
            var low = g * band + lowState;
            (bandState, lowState) = (band + g * high, low + g * band);
            sample = Vector3.Dot(new(low, band * damping, high), mix);
            cutoff *= sweep;
        }

        return this;
    }
}
