namespace Velmora.Engine.Platform;

public enum HapticPulse
{
    Light,
    Medium,
    Heavy,
    Vibrate,
}

/// <summary>A desktop has nothing to shake, so pulses are only recorded.</summary>
public static class Haptics
{
    private const int RecordLength = 64;

    /// <summary>The latest pulses, oldest first.</summary>
    public static IReadOnlyCollection<HapticPulse> Recent => Pulses;

    private static Queue<HapticPulse> Pulses => Runtime.Current.Service<Record>().Pulses;

    public static void Play(HapticPulse pulse)
    {
        if (Pulses.Count == RecordLength)
            Pulses.Dequeue();
        Pulses.Enqueue(pulse);
    }

    private sealed class Record : EngineService
    {
        public Queue<HapticPulse> Pulses { get; } = [];
    }
}
