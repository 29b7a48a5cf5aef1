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

    /// <summary>Null until they have been made.</summary>
    internal float[]? ReadySamples => _making is { IsCompletedSuccessfully: true } made ? made.Result : null;

    public bool IsReady => ReadySamples != null;

    public Task<float[]> PrepareAsync()
    {
        if (_making == null)
        {
            _making = Task.Run(makeSamples);
            _making.Forget();
        }

        return _making;
    }

    /// <summary>Its last play has ended. Music is large and seldom restarted, so its samples are not kept.</summary>
    internal void Rest()
    {
        if (length > LongestKept)
            _making = null;
    }
}
