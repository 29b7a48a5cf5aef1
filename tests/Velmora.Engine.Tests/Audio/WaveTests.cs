using Velmora.Engine.Audio;

namespace Velmora.Engine.Tests.Audio;

public sealed class WaveTests
{
    /// <summary>
    /// A high note's overtones above half the sample rate fold back to pitches out of tune with it; these are where
    /// those of a note of 3 kHz land, and how loud each would be unrounded.
    /// </summary>
    [Theory]
    [InlineData(Timbre.Triangle, 17100, 0.01)]
    [InlineData(Timbre.Triangle, 5100, 0.0048)]
    [InlineData(Timbre.Saw, 14100, 0.064)]
    [InlineData(Timbre.Square, 11100, 0.116)]
    public void High_notes_fold_back_far_less_than_a_plain_oscillator(Timbre timbre, float alias, double plain)
    {
        var wave = Wave.Tone(timbre, 1, 3000);

        Assert.InRange(Amplitude(wave.Samples, alias), 0, plain / 4);
    }

    [Fact]
    public void A_rounded_triangle_keeps_its_shape()
    {
        var wave = Wave.Tone(Timbre.Triangle, 1, 110);

        Assert.InRange(wave.Samples.Max(), 0.99, 1.001);
        Assert.InRange(
            Amplitude(wave.Samples, 110),
            8 / (MathF.PI * MathF.PI) - 0.01,
            8 / (MathF.PI * MathF.PI) + 0.01
        );
    }

    /// <summary>Songs are built with the one in place of the other, and must sound as they did, to the last bit.</summary>
    [Theory]
    [InlineData(Timbre.Sine, 1)]
    [InlineData(Timbre.Saw, -0.8f)]
    [InlineData(Timbre.Square, 0.5f)]
    [InlineData(Timbre.Triangle, 0.3f)]
    public void Adding_a_tone_in_place_matches_adding_its_wave(Timbre timbre, float gain)
    {
        Wave Base() => Wave.Tone(Timbre.Saw, 0.4f, 220).LowPass(900);

        var added = Base().Add(Wave.Tone(timbre, 0.4f, 331), gain);
        var inPlace = Base().AddTone(timbre, 331, gain);

        Assert.Equal(added.Samples, inPlace.Samples);
    }

    private static double Amplitude(float[] samples, double hertz)
    {
        double real = 0,
            imaginary = 0;
        for (var i = 0; i < samples.Length; i++)
        {
            var angle = 2 * Math.PI * hertz * i / AudioClip.SampleRate;
            (real, imaginary) = (real + samples[i] * Math.Cos(angle), imaginary - samples[i] * Math.Sin(angle));
        }
        return 2 * Math.Sqrt(real * real + imaginary * imaginary) / samples.Length;
    }
}
