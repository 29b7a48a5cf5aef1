namespace Velmora.Engine.Audio;

/// <summary>
/// A sound of known length. Its samples are made on a worker thread when it first plays to a device, so a game that
/// nobody hears never makes them.
/// </summary>
/// <param name="makeSamples">Answers the samples, from -1 to 1, with the channels interleaved.</param>
public sealed class AudioClip(string name, float length, int channels, Func<float[]> makeSamples)
{
    public const int SampleRate = 44100;

    private const float LongestKept = 10;

    private Task<float[]>? _making;

    public string Name => name;

    /// <summary>In seconds.</summary>
    public float Length => length;

    /// <summary>1 or 2.</summary>
    public int Channels => channels;

    /// <summary>
    /// The share, from 0 to 1, of their <see cref="AudioBus.DuckDecibels"/> by which the buses fall while it plays: all
    /// of it under a fanfare, a little under a gun that is held down.
    /// </summary>
    public float Ducking { get; init; }

    /// <summary>Null until they have been made.</summary>
    internal float[]? ReadySamples => _making is { IsCompletedSuccessfully: true } made ? made.Result : null;

    public bool IsReady => ReadySamples != null;

    public Task<float[]> PrepareAsync()
    {
        if (_making == null)
        {
            _making = Task.Run(length > LongestKept ? MakeAndSweep : makeSamples);
            _making.Forget();
        }

        return _making;
    }

    /// <summary>
    /// Making a song leaves more than its own size behind in notes, most of it in the large-object heap, which the
    /// collector sweeps only once that heap's budget runs out. Swept at once, on the collector's background thread,
    /// that memory serves the next song instead of lying beside it: some 10 to 20 MB less in each battle.
    /// </summary>
    private float[] MakeAndSweep()
    {
        var samples = makeSamples();
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: false);
        return samples;
    }

    /// <summary>Its last play has ended. Music is large and seldom restarted, so its samples are not kept.</summary>
    internal void Rest()
    {
        if (length > LongestKept)
            _making = null;
    }
}
