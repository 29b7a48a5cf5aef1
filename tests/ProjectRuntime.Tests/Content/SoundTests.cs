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

        Assert.All(
            Enum.GetValues<SoundName>().Select(Sound.AddressOf).Concat(music),
            address =>
            {
                var sound = AssetStore.Peek<SimpleAudioPlaybackInfo>(address);
                var clip = sound.AudioClip!;
                var samples = clip.PrepareAsync().GetAwaiter().GetResult();

                Assert.NotEqual(SoundBusTypes.None, sound.SoundBusTypes);
                Assert.Equal(clip.Length, samples.Length / (float)clip.Channels / AudioClip.SampleRate, 0.001);
                Assert.True(Array.TrueForAll(samples, float.IsFinite));
                Assert.InRange(samples.Max(MathF.Abs), 0.1, 0.7);
                Assert.Equal(samples[0], samples[^clip.Channels], 0.05);
            }
        );
    }
}
