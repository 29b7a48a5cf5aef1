/*
 * Renders the game's mix into arrays, with no sound device, and measures levels, timing and crests
 * there. A clip is prepared first, then Play puts it on a source, and a step of the engine usually
 * comes before Mix fills the buffer. The buffers hold left and right samples in turn, so a second
 * of sound takes twice AudioClip.SampleRate floats and the left channel is at the even indices.
 * Time passes in two ways: RunFor moves the engine's clock, while Render moves only the output.
 */
using Velmora.Engine.Audio;

namespace Velmora.Engine.Tests.Audio;

public sealed class AudioTests : IDisposable
{
    /// <summary>The limiter's, about −1.5 dBFS, and a hair for rounding.</summary>
    private const double Ceiling = 0.8401;

    /// <summary>dBTP: the most that the wave may reach between the samples, which leaves a device's resampling room.</summary>
    private const double TruePeakCeiling = -1;

    private readonly TestEngine _engine = new();
    /// <summary>
    /// A constant 0.5 for one second: with a single tone playing, any sample divided by 0.5 is the
    /// gain that the mix applied.
    /// </summary>
    private readonly AudioClip _tone = new("tone", 1, 1, () => [.. Enumerable.Repeat(0.5f, AudioClip.SampleRate)]);

    public AudioTests() => Prepare(_tone);

    /// <summary>
    /// Makes a clip's samples and waits for them. The making is begun outside the test framework's context: begun in
    /// it, the framework would wait, after the test, for a continuation that the context hands to the frame loop, which
    /// no longer runs.
    /// </summary>
    private static void Prepare(AudioClip clip)
    {
        var context = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(null);
        try
        {
            // Blocks instead of awaiting, so nothing here needs a context to continue on.
            SpinWait.SpinUntil(() => clip.PrepareAsync().IsCompleted);
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(context);
        }
    }

    public void Dispose() => _engine.Dispose();

    [Fact]
    public void A_sound_ends_on_time_without_a_device_and_through_a_pause()
    {
        // Sounds go by unscaled time, so the one-second tone is still playing after 0.9 seconds
        // and over after 1.1 despite the pause.
        Clock.TimeScale = 0;
        var source = Play();

        _engine.RunFor(0.9f);
        Assert.True(source.IsPlaying);
        _engine.RunFor(0.2f);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void A_parameter_turns_down_every_bus_below_it()
    {
        var mixer = new AudioMixer();
        Play(mixer.AddBus("Guns", mixer.AddBus("Master", volumeParameter: "Volume")));
        mixer.SetFloat("Volume", -20);

        // −20 dB is a factor of 0.1, so 0.5 becomes 0.05, although the parameter belongs to Master
        // and the sound plays on Guns below it.
        Assert.Equal(0.05, Peak(), 0.001);
    }

    [Fact]
    public void Many_loud_sounds_stay_under_the_ceiling()
    {
        for (var i = 0; i < 50; i++)
            Play();

        // Fifty tones of 0.5 add up to 25. The lower bound makes sure that the limiter does not
        // turn them down further than it must.
        Assert.InRange(Peak(), 0.8, Ceiling);
    }

    /// <summary>The brightest tones have crests that fall between samples and stand well above them.</summary>
    [Theory]
    [InlineData(1000)]
    [InlineData(10000)]
    [InlineData(15000)]
    [InlineData(17600)]
    [InlineData(19000)]
    [InlineData(20000)]
    public void A_full_scale_tone_leaves_the_limiter_under_the_true_peak_ceiling(float hertz)
    {
        var tone = new AudioClip("tone", 0.5f, 1, () =>
            [
                .. Enumerable
                    .Range(0, AudioClip.SampleRate / 2)
                    .Select(i => MathF.Sin(MathF.Tau * hertz * i / AudioClip.SampleRate + 0.3f)),
            ]
        );
        Assert.InRange(TruePeakOfMix(tone, plays: 1), -2, TruePeakCeiling);
    }

    [Fact]
    public void A_blast_far_over_full_scale_leaves_the_limiter_under_the_true_peak_ceiling()
    {
        var blast = new AudioClip("blast", 0.4f, 1, () =>
            Wave.Noise(0.4f, seed: 7)
                .Decay(0.08f)
                .Add(Wave.Tone(Timbre.Sine, 0.4f, 115, 45).Decay(0.15f))
                .Drive(2.2f)
                .Normalize(1)
                .Samples
        );
        // Four copies in step reach four times full scale, about 12 dB over. The floor of −2
        // catches a limiter that turns down too much.
        Assert.InRange(TruePeakOfMix(blast, plays: 4), -2, TruePeakCeiling);
    }

    [Fact]
    public void The_limiter_turns_a_loud_mix_down_without_flattening_its_crests()
    {
        // A crest of 0.6 every 100 samples; three in step reach 1.8, well above the ceiling.
        var sine = new AudioClip("sine", 1, 1, () =>
            [.. Enumerable.Range(0, AudioClip.SampleRate).Select(i => 0.6f * MathF.Sin(MathF.Tau * i / 100))]
        );
        Prepare(sine);
        for (var i = 0; i < 3; i++)
            Play(clip: sine);
        _engine.Step();

        var left = Render(new float[AudioClip.SampleRate]).Where((_, i) => i % 2 == 0).ToArray();

        Assert.InRange(left.Max(), 0.8, Ceiling);
        // Leaves out the first tenth of a second, in which the limiter is still finding its level.
        var settled = left[(AudioClip.SampleRate / 10)..];
        Assert.Equal(settled.Max(), -settled.Min(), 0.001);
        // A clipped crest shows as equal neighbours near the top. In a whole sine of period 100
        // the crest is a single sample, and the ones beside it are about 0.2% lower.
        var crests = settled.Where((sample, i) => i > 0 && sample == settled[i - 1] && sample > 0.5f);
        Assert.Empty(crests);
    }

    /// <param name="ducked">The music's level under the fanfare, from its 0.5.</param>
    [Theory]
    [InlineData(1, 0.05)]
    [InlineData(0.3f, 0.25)]
    public void The_music_steps_back_while_a_fanfare_plays_and_comes_back_after_it(float ducking, double ducked)
    {
        // Ducking scales the decibels, not the level: 1 gives −20 dB and so 0.05, while 0.3 gives
        // −6 dB, which halves 0.5 to 0.25.
        var music = new AudioMixer().AddBus("Music");
        music.DuckDecibels = -20;
        // The fanfare is silent, so the peak measured is the music's alone.
        var fanfare = new AudioClip("fanfare", 0.5f, 1, () => new float[AudioClip.SampleRate / 2])
        {
            Ducking = ducking,
        };
        Prepare(fanfare);
        // The tone lasts one second and the test runs for longer, so the music has to loop.
        Play(music).Loop = true;
        Play(clip: fanfare);

        _engine.RunFor(0.3f);
        Assert.Equal(ducked, Peak(), 0.005);
        // The fanfare ends after half a second, which leaves the music about a second to come
        // back.
        _engine.RunFor(1.2f);
        Assert.Equal(0.5, Peak(), 0.005);
    }

    [Fact]
    public void Closing_fades_the_sound_out_over_a_few_tenths_of_a_second_without_a_click()
    {
        Play().Loop = true;
        _engine.Step();
        var output = Runtime.Current.Service<AudioOutput>();
        // Plays past the start of the sound, so that the first sample after Close is at the full
        // level.
        Render(new float[2048]);

        output.Close();
        var left = Render(new float[2 * AudioClip.SampleRate]).Where((_, i) => i % 2 == 0).ToArray();

        Assert.InRange(left[0], 0.49, 0.5);
        Assert.InRange(left[AudioClip.SampleRate / 5], 0.2, 0.3);
        Assert.InRange(left[AudioClip.SampleRate * 3 / 10], 0.01, 0.1);
        Assert.Equal(0, left[AudioClip.SampleRate / 2]);
        // From each sample to the next the level may only fall, and by at most 0.0001; a larger
        // drop would be heard as a click.
        Assert.All(left.Skip(1).Select((sample, i) => left[i] - sample), step => Assert.InRange(step, 0, 0.0001));
        // The fade reaching silence is not enough to count as closed, nor are two short buffers
        // more; after a further tenth of a second it does.
        Assert.False(output.IsClosed);
        Render(new float[64]);
        Render(new float[64]);
        Assert.False(output.IsClosed);
        Render(new float[2 * AudioClip.SampleRate / 10]);
        Assert.True(output.IsClosed);
    }

    [Fact]
    public void A_frame_that_takes_long_is_not_heard_and_a_sound_ends_on_its_own()
    {
        Play();
        _engine.Step();

        var buffer = new float[2 * AudioClip.SampleRate / 10];
        // Twelve tenths of a second are rendered after a single step, so the sound must go on and
        // end without the frame loop.
        var loudness = Enumerable.Range(0, 12).Select(_ => Render(buffer).Max()).ToList();

        // The tone ends with the tenth buffer. That one and the next, which may hold the delayed
        // end, are left unchecked.
        Assert.All(loudness[..9], peak => Assert.InRange(peak, 0.45, 0.5));
        // The limiter plays every sample a few milliseconds late.
        Assert.All(loudness[11..], peak => Assert.Equal(0, peak));
    }

    [Fact]
    public void A_part_given_apart_is_its_clips_share_of_the_mix_turned_down_with_it()
    {
        AudioClip Sine(string name, float level, int period) =>
            new(name, 1, 1, () =>
                [.. Enumerable.Range(0, AudioClip.SampleRate).Select(i => level * MathF.Sin(MathF.Tau * i / period))]
            );
        var (gun, music) = (Sine("gun", 0.6f, 100), Sine("music", 0.3f, 77));
        Prepare(gun);
        Prepare(music);
        Play(clip: gun);
        Play(clip: music);
        var output = Runtime.Current.Service<AudioOutput>();
        output.IsApart = clip => clip == gun;
        _engine.Step();

        var (stereo, part) = (new float[AudioClip.SampleRate], new float[AudioClip.SampleRate]);
        // The first buffer receives the whole mix and the second only the clips that IsApart
        // picks, both with the same gain and delay.
        output.Mix(stereo, part);

        // Together they reach 0.9, which the limiter turns down; the part must be turned down and delayed with the
        // whole, or what is left of the whole without it would not be the music alone, at a quarter of the gun's power.
        var settled = AudioClip.SampleRate / 5;
        var rest = stereo.Select((sample, i) => sample - part[i]).ToArray();
        Assert.InRange(stereo.Max(), 0.8, Ceiling);
        // Power goes with the square of the level: (0.6 / 0.3)² is 4. Counted in floats, two to a
        // moment, the fifth of the rate skipped is a tenth of a second.
        Assert.Equal(4, Power(part[settled..]) / Power(rest[settled..]), 0.05);
        Assert.Equal(0.3 / 0.9, rest[settled..].Max() / stereo[settled..].Max(), 0.01);
    }

    /// <summary>
    /// The squares of the two gains add up to 2 wherever the sound is placed: 1 + 1, 1.414² + 0,
    /// and 0.541² + 1.307².
    /// </summary>
    [Theory]
    [InlineData(0, 1, 1)]
    [InlineData(-1, 1.414, 0)]
    [InlineData(0.5, 0.541, 1.307)]
    public void A_sound_placed_to_one_side_keeps_its_power(float pan, double left, double right)
    {
        var source = Play();
        source.Pan = pan;
        _engine.Step();

        var buffer = Render(new float[1024]);

        // The last pair of samples is left and then right, taken from the end so that the
        // limiter's delay is over.
        Assert.Equal(0.5 * left, buffer[^2], 0.005);
        Assert.Equal(0.5 * right, buffer[^1], 0.005);
    }

    /// <summary>The true peak of a second of the mix of some plays of a clip at once, in dBTP.</summary>
    private double TruePeakOfMix(AudioClip clip, int plays)
    {
        Prepare(clip);
        for (var i = 0; i < plays; i++)
            Play(clip: clip);
        _engine.Step();
        return TruePeak.Of(Render(new float[2 * AudioClip.SampleRate]));
    }

    private static double Power(float[] samples) => samples.Average(sample => (double)sample * sample);

    private static float[] Render(float[] buffer)
    {
        Runtime.Current.Service<AudioOutput>().Mix(buffer);
        return buffer;
    }

    /// <summary>
    /// The second render overwrites the first, so only the level after the step counts. Max looks
    /// at positive samples alone, which is enough for the constant tone.
    /// </summary>
    private float Peak()
    {
        var buffer = new float[1024];
        AudioOutput.Render(buffer);
        _engine.Step();
        AudioOutput.Render(buffer);
        return buffer.Max();
    }

    /// <summary>
    /// PlayOnEnable starts the sound as the source is added. A clip other than the tone must go
    /// through Prepare first, or its samples may not be ready when the mix is rendered.
    /// </summary>
    private AudioSource Play(AudioBus? bus = null, AudioClip? clip = null) =>
        new SceneObject("sound").Add(
            new AudioSource
            {
                Clip = clip ?? _tone,
                Bus = bus,
                PlayOnEnable = true,
            }
        );
}
