/*
 * Translates between game settings and an AudioMixer. Initialize must run before any volume is set
 * or read, as it supplies the mixer and matches its buses by name to SoundBusTypes. Volumes then
 * pass through GetLogVolume to a named mixer parameter, while sources are routed through the bus
 * table.
 */
using TzDebugger;
using Velmora.Engine.Audio;

namespace ZunRuntime.Manager.Sound;

/// <summary>Finds the mixer's buses and sets its volumes. Setters take 0 to 1; getters answer decibels.</summary>
public class AudioMixerManager
{
    /// <summary>
    /// These names are passed to the mixer as they stand, so they must match its parameters.
    /// </summary>
    public const string VolumeMaster = "VolumeMaster";
    public const string VolumeFx = "VolumeFx";
    public const string VolumeMusic = "VolumeMusic";
    public const string VolumeVoice = "VolumeVoice";

    /// <summary>
    /// Keeps the logarithm finite at zero: 0.001 gives -60 dB, 0.5 about -6 and 1 gives 0.
    /// </summary>
    private const float LowestVolume = 0.001f;

    private readonly Dictionary<SoundBusTypes, AudioBus> _subTypeMixerGroups = [];
    private AudioMixer _master = null!;

    /// <summary>The decibels of a linear volume, where the lowest, 0.001 and below, is the mixer's silence.</summary>
    public static float GetLogVolume(float volume) => 20 * MathF.Log10(float.Max(volume, LowestVolume));

    public void Initialize(AudioMixer master)
    {
        _master = master;
        // Throws if two buses share a name.
        var allMixerGroups = master.Buses.ToDictionary(group => group.Name);

        // Drops the buses of an earlier mixer when called again.
        _subTypeMixerGroups.Clear();
        foreach (var bus in Enum.GetValues<SoundBusTypes>())
        {
            // The match is exact and case-sensitive. Values without a bus stay out of the table,
            // so GetMixerGroup answers null for them.
            if (allMixerGroups.TryGetValue(bus.ToString(), out var group))
                _subTypeMixerGroups[bus] = group;
        }
    }

    public void SetVolumeMain(float volume) => SetVolume(VolumeMaster, volume);

    public void SetVolumeFx(float volume) => SetVolume(VolumeFx, volume);

    public void SetVolumeMusic(float volume) => SetVolume(VolumeMusic, volume);

    public void SetVolumeVoice(float volume) => SetVolume(VolumeVoice, volume);

    public float GetVolumeMain() => GetDecibels(VolumeMaster);

    public float GetVolumeFx() => GetDecibels(VolumeFx);

    public float GetVolumeMusic() => GetDecibels(VolumeMusic);

    public float GetVolumeVoice() => GetDecibels(VolumeVoice);

    public AudioBus? GetMixerGroup(SoundBusTypes bus) => _subTypeMixerGroups.GetValueOrDefault(bus);

    public void SetMixerGroupOutput(AudioSource? source, SoundBusTypes bus)
    {
        // On either warning the source keeps the bus it had.
        if (GetMixerGroup(bus) is not { } group)
            D.LogWarning($"Missing mixer {bus}");
        else if (!source.IsAlive())
            D.LogWarning("AudioSource should not be null");
        else
            source.Bus = group;
    }

    private void SetVolume(string parameter, float volume) => _master.SetFloat(parameter, GetLogVolume(volume));

    /// <summary>
    /// An unknown parameter reads as 0, the same as full volume. Results do not fit the setters: -6
    /// passed back would be raised to 0.001 and set -60 dB.
    /// </summary>
    private float GetDecibels(string parameter) => _master.TryGetFloat(parameter, out var decibels) ? decibels : 0;
}
