/*
 * Checks that the shipped mixer ties its volume settings to the right buses. Each volume in turn
 * is set to 0, and the buses whose gain drops to 0 are compared with the expected set.
 */
using Velmora.Content;
using Velmora.Engine.Assets;
using Velmora.Engine.Audio;
using ZunRuntime.Manager.Sound;

namespace ProjectRuntime.Tests.Content;

public sealed class MainMixerTests
{
    [Fact]
    public void Every_bus_answers_to_exactly_its_own_volume()
    {
        using var engine = new TestEngine(GameContent.CreateCatalog());
        var mixer = new AudioMixerManager();
        mixer.Initialize(AssetStore.Peek<AudioMixer>("audio/mainmixer.mixer"));

        Assert.Equal(SoundBusTypes.Bgm, SilencedBy(mixer.SetVolumeMusic));
        Assert.Equal(SoundBusTypes.Voice, SilencedBy(mixer.SetVolumeVoice));
        Assert.Equal(SoundBusTypes.Sfx | SoundBusTypes.Generic, SilencedBy(mixer.SetVolumeFx));

        SoundBusTypes SilencedBy(Action<float> setVolume)
        {
            setVolume(0);
            // The power-of-two test keeps single flags and leaves out zero and combinations.
            // Aggregate has no seed, so a volume that silences nothing throws and fails the test.
            var silenced = Enum.GetValues<SoundBusTypes>()
                .Where(bus => int.IsPow2((int)bus) && mixer.GetMixerGroup(bus)!.Gain == 0)
                .Aggregate((all, bus) => all | bus);
            // Restored, or the next volume's result would hold this bus too.
            setVolume(1);
            return silenced;
        }
    }
}
