namespace ZunRuntime.Application.Manager.Resource;

/// <summary>A catalogue entry: one file on the content server.</summary>
/// <param name="Location">The file's web address, in which "RD.Url" stands for the server's.</param>
/// <param name="Size">Bytes. A stored file of any other length is fetched again.</param>
public sealed record RemoteBundle(string Location, long Size)
{
    public int RetryCount { get; init; }

    /// <summary>The labels of the assets that need the file.</summary>
    public IReadOnlyList<string> Labels { get; init; } = [];

    /// <summary>The addresses of the assets that need the file.</summary>
    public IReadOnlyList<string> Assets { get; init; } = [];
}

/// <summary>How several labels select content.</summary>
public enum LabelMergeMode
{
    /// <summary>What carries any of the labels.</summary>
    Union,

    /// <summary>What carries all of them.</summary>
    Intersection,
}

/// <summary>The progress of the files that one request found missing.</summary>
public sealed class BundleDownload
{
    private readonly Dictionary<RemoteBundle, long> _received = [];
    private int _pending;

    public bool IsDone => _pending == 0;

    /// <summary>The first failure, if any.</summary>
    public Exception? Error { get; private set; }

    public long TotalBytes { get; private set; }
    public long DownloadedBytes => _received.Values.Sum();
    public float Fraction => TotalBytes == 0 ? 1 : (float)DownloadedBytes / TotalBytes;

    internal void Begin(RemoteBundle bundle)
    {
        _pending++;
        TotalBytes += bundle.Size;
    }

    internal void Report(RemoteBundle bundle, long bytes) => _received[bundle] = bytes;

    internal void End(RemoteBundle bundle, bool succeeded)
    {
        _pending--;
        if (succeeded)
            Report(bundle, bundle.Size);
        else
            Fail(new IOException($"Could not download {bundle.Location}."));
    }

    internal void Fail(Exception error) => Error ??= error;
}
