using Velmora.Engine.Audio;
using ZunRuntime.Manager.Sound;

namespace Velmora.Content.Framework;

/// <summary>The mixer: music, effects and voices under one master, each with a bus for every kind of sound in it.</summary>
internal static class MainMixer
{
    public const string Address = "audio/mainmixer.mixer";

    /// <summary>
    /// Decibels by which the music steps back while a victory or a defeat sounds, and stays back under its result: the
    /// fanfare stands about 6 LU over the music after it, which is still heard, and the result screen is not a hole
    /// in the sound. The player's guns duck it as far.
    /// </summary>
    private const float MusicUnderFanfare = -7;

    public static AudioMixer Build()
    {
        var mixer = new AudioMixer();
        var master = mixer.AddBus("Master", volumeParameter: AudioMixerManager.VolumeMaster);

        AddFamily(SoundBusTypes.Bgm, AudioMixerManager.VolumeMusic).DuckDecibels = MusicUnderFanfare;
        AddFamily(SoundBusTypes.Voice, AudioMixerManager.VolumeVoice);
        var effects = AddFamily(SoundBusTypes.Sfx, AudioMixerManager.VolumeFx);

        // Outside the Sfx flags, but the effects slider must still turn it down.
        mixer.AddBus(nameof(SoundBusTypes.Generic), effects);
        return mixer;

        AudioBus AddFamily(SoundBusTypes family, string volumeParameter)
        {
            var parent = mixer.AddBus(family.ToString(), master, volumeParameter);
            foreach (var bus in Enum.GetValues<SoundBusTypes>())
            {
                if (int.IsPow2((int)bus) && family.HasFlag(bus))
                    mixer.AddBus(bus.ToString(), parent);
            }
            return parent;
        }
    }
}
