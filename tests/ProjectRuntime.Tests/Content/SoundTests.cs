/*
 * Decodes the game's sounds and measures their samples, to catch faults that would otherwise only
 * be heard: silence, clipping, clicks, short loops and lopsided stereo. Each test opens a TestGame
 * first and reads the clips through AssetStore while it is open. Songs are the catalog addresses
 * that contain /bgm/, and the other sounds come from SoundName.
 */
using Velmora.Content.Sounds;
using Velmora.Engine.Assets;
using Velmora.Engine.Audio;
using ZunRuntime.Manager.Sound;

namespace ProjectRuntime.Tests.Content;

public sealed class SoundTests
{
    [Fact]
    public void Every_sound_has_a_bus_is_audible_stays_below_clipping_and_loops_without_a_click()
    {
        using var game = new TestGame();
        var music = game.Catalog.Addresses.Where(address => address.Contains("/bgm/"));

        Assert.All(Enum.GetValues<SoundName>().Select(Sound.AddressOf).Concat(music), address =>
        {
            var sound = AssetStore.Peek<SimpleAudioPlaybackInfo>(address);
            var clip = sound.AudioClip!;
            var samples = clip.PrepareAsync().GetAwaiter().GetResult();

            Assert.NotEqual(SoundBusTypes.None, sound.SoundBusTypes);
            // Samples are interleaved, so dividing by the channels gives frames, and by the rate
            // gives seconds.
            Assert.Equal(clip.Length, samples.Length / (float)clip.Channels / AudioClip.SampleRate, 0.001);
            // Max ranks NaN below every number, so the peak test that follows could miss one.
            Assert.True(Array.TrueForAll(samples, float.IsFinite));
            Assert.InRange(samples.Max(MathF.Abs), 0.1, 0.7);
            // Compares the first channel at both ends of the clip: in stereo, samples[^2] is the
            // last left sample.
            Assert.Equal(samples[0], samples[^clip.Channels], 0.05);
        });
    }

    /// <summary>
    /// A battle lasts five minutes or more under a steady gun, and the title and home are heard as long between
    /// battles, over and over; a boss's song is heard only for its fight.
    /// </summary>
    [Fact]
    public void Every_song_comes_round_only_after_two_minutes_or_so()
    {
        using var game = new TestGame();
        var music = game.Catalog.Addresses.Where(address => address.Contains("/bgm/"));

        Assert.All(music, address =>
            Assert.InRange(AssetStore.Peek<SimpleAudioPlaybackInfo>(address).AudioClip!.Length, 120, 160)
        );
    }

    [Fact]
    public void A_blast_is_wide_but_not_to_one_side()
    {
        using var game = new TestGame();
        var clip = AssetStore.Peek<SimpleAudioPlaybackInfo>(Sound.AddressOf(SoundName.ExplosionLarge)).AudioClip!;
        var samples = Made(clip);
        var (left, right, both) = (0.0, 0.0, 0.0);
        for (var i = 0; i < samples.Length; i += 2)
            (left, right, both) = (
                left + samples[i] * samples[i],
                right + samples[i + 1] * samples[i + 1],
                both + samples[i] * samples[i + 1]
            );

        Assert.Equal(2, clip.Channels);
        // The bounds mirror each other, 0.8 being 1 / 1.25, so neither side is favoured.
        Assert.InRange(left / right, 0.8, 1.25);
        // This is the correlation of the two sides: 1 for identical channels, about 0 for
        // unrelated ones. The upper bound demands width, the lower a common centre.
        Assert.InRange(both / Math.Sqrt(left * right), 0.3, 0.9);
    }

    private static float[] Made(AudioClip clip) => clip.PrepareAsync().GetAwaiter().GetResult();
}
