namespace Velmora.Engine.Audio;

/// <summary>A group of sounds with one volume, feeding the bus above it.</summary>
public sealed class AudioBus
{
    /// <summary>At or below this many decibels, a thousandth of full volume, a bus is silent.</summary>
    private const float Silence = -60;

    private readonly AudioBus? _parent;

    internal AudioBus(string name, AudioBus? parent) => (Name, _parent) = (name, parent);

    public string Name { get; }
    public float Decibels { get; set; }

    /// <summary>The factor that this bus and those above it apply together.</summary>
    public float Gain => Decibels <= Silence ? 0 : MathF.Pow(10, Decibels / 20) * (_parent?.Gain ?? 1);

    /// <summary>
    /// Decibels, at most 0, by which the bus falls while a clip plays whose <see cref="AudioClip.Ducking"/> is whole:
    /// the music makes room for a fanfare.
    /// </summary>
    public float DuckDecibels { get; set; }

    /// <summary>The factor that this bus and those above it duck by, at a share of their ducking from 0 to 1.</summary>
    internal float Ducked(float share) => MathF.Pow(10, share * DuckDecibels / 20) * (_parent?.Ducked(share) ?? 1);
}

/// <summary>A tree of buses, the volumes of some of which are exposed as named parameters in decibels.</summary>
public sealed class AudioMixer
{
    private readonly List<AudioBus> _buses = [];
    private readonly Dictionary<string, AudioBus> _exposed = [];

    public IReadOnlyList<AudioBus> Buses => _buses;

    public AudioBus AddBus(string name, AudioBus? parent = null, string? volumeParameter = null)
    {
        var bus = new AudioBus(name, parent);
        _buses.Add(bus);
        if (volumeParameter != null)
            _exposed.Add(volumeParameter, bus);
        return bus;
    }

    /// <summary>False when there is no such parameter.</summary>
    public bool SetFloat(string parameter, float decibels)
    {
        var isKnown = _exposed.TryGetValue(parameter, out var bus);
        bus?.Decibels = decibels;
        return isKnown;
    }

    public bool TryGetFloat(string parameter, out float decibels)
    {
        var isKnown = _exposed.TryGetValue(parameter, out var bus);
        decibels = bus?.Decibels ?? 0;
        return isKnown;
    }
}
