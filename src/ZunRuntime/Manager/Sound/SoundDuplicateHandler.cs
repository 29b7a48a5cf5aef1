namespace ZunRuntime.Manager.Sound;

/// <summary>Keeps copies of one sound from starting together and adding up to a louder one.</summary>
public class SoundDuplicateHandler : Component
{
    /// <summary>Seconds of real time that must pass before a sound may start again.</summary>
    public const float Gap = 1f / 15;

    private readonly Dictionary<string, float> _playingSounds = [];

    public bool CanPlaySound(string soundName) =>
        !_playingSounds.TryGetValue(soundName, out var started) || Clock.RealTime - started > Gap;

    public void PlayingSound(string soundName) => _playingSounds[soundName] = Clock.RealTime;
}

/// <summary>The same guard under its shorter name.</summary>
public sealed class SoundDupeHandler : SoundDuplicateHandler;
