using System.Collections.Concurrent;
using Velmora.Engine.Platform;

namespace ZunRuntime.Application.Manager.Resource;

/// <summary>
/// The download queue. Requests that a load is waiting for have a queue of their own, which is neither paused nor
/// throttled. Nothing starts unless the application calls <see cref="Update"/> once a frame.
/// </summary>
public sealed partial class CustomAssetBundleDownloader
{
    private const int MaxConcurrentLoadRequests = 5;

    // Whoever holds both locks takes the download lock first.
    private static readonly Lock s_downloadRequestLock = new();
    private static readonly Lock s_loadRequestLock = new();

    private readonly List<DownloadOperationDetails> _queuedLoadRequests = [];
    private readonly List<DownloadOperationDetails> _queuedDownloadRequests = [];

    /// <summary>By destination file: the request being fetched, then those that came for the same file meanwhile.</summary>
    private readonly ConcurrentDictionary<string, List<DownloadOperationDetails>> _activeRequests = new();

    private int _maxConcurrentRequests = 10;

    private CustomAssetBundleDownloader() => DestinationFolder = $"{App.DataPath}/{Platform}";

    /// <summary>Asked, with the file's path, whether to go on after the retries. Unanswered, a download never gives up.</summary>
    public event Func<string, Task<bool>>? OnDownloadErrorAsync;

    public static CustomAssetBundleDownloader Instance => Runtime.Current.Held(() => new CustomAssetBundleDownloader());

    /// <summary>Holds back background downloads.</summary>
    public bool IsPaused { get; set; }

    /// <summary>Kept for the application, which can check a file with <see cref="DownloadStreams"/>.</summary>
    public bool VerifyDownloadIntegrity { get; set; }

    public bool LogDownloader { get; set; }
    public string CdnUrl { get; set; } = "";
    public string Platform { get; } = SystemInfo.Current.Platform.ToString();
    public string DestinationFolder { get; }

    public void AddToDownloadQueue(
        string requestUri,
        string destinationFile,
        bool downloadOnly,
        int maxRetries,
        Action<long>? totalLengthReporter = null,
        Action<long>? downloadedLengthReporter = null,
        Action<bool>? onComplete = null
    ) =>
        Enqueue(
            new DownloadOperationDetails(
                downloadOnly,
                requestUri,
                destinationFile,
                maxRetries,
                totalLengthReporter,
                downloadedLengthReporter,
                onComplete
            )
        );

    /// <summary>Turns the queued background download of a web address into a load request.</summary>
    public void Prioritize(string location)
    {
        if (location.Contains("://"))
            LoadImmediately(location);
    }

    public bool IsFetching(string destinationFile) => _activeRequests.ContainsKey(destinationFile);

    public void SetMaxConcurrentRequests(int maxRequests)
    {
        if (maxRequests <= 0)
            throw new ArgumentException("MaxRequests must be 1 or greater.", nameof(maxRequests));
        _maxConcurrentRequests = maxRequests;
    }

    /// <summary>Starts at most one request from each queue.</summary>
    public void Update()
    {
        if (_activeRequests.Count < 2 * MaxConcurrentLoadRequests)
            StartNext(_queuedLoadRequests, s_loadRequestLock);
        if (!IsPaused && _activeRequests.Count < _maxConcurrentRequests)
            StartNext(_queuedDownloadRequests, s_downloadRequestLock);
    }

    public override string ToString()
    {
        lock (s_downloadRequestLock)
            return $"_queuedRequests: {_queuedDownloadRequests.Count}\n_activeRequests: {_activeRequests.Count}";
    }

    private void Enqueue(DownloadOperationDetails request)
    {
        if (request.DownloadOnly)
        {
            lock (s_downloadRequestLock)
                _queuedDownloadRequests.Add(request);
            return;
        }

        if (LogDownloader)
            Log.Error($"AddToDownloadQueue: {request.DestinationFile} downloadOnly: {request.DownloadOnly}");
        lock (s_loadRequestLock)
            _queuedLoadRequests.Add(request);
    }

    private void LoadImmediately(string requestUri)
    {
        lock (s_downloadRequestLock)
        {
            var index = _queuedDownloadRequests.FindIndex(queued => queued.RequestUri == requestUri);
            if (index < 0)
                return;

            var request = _queuedDownloadRequests[index];
            _queuedDownloadRequests.RemoveAt(index);
            Enqueue(request with { DownloadOnly = false });
        }
    }

    private void StartNext(List<DownloadOperationDetails> queue, Lock queueLock)
    {
        DownloadOperationDetails request;
        lock (queueLock)
        {
            if (queue.Count == 0)
                return;
            request = queue[0];
            queue.RemoveAt(0);
        }

        var sameFile = _activeRequests.GetOrAdd(request.DestinationFile, _ => []);
        sameFile.Add(request);
        if (sameFile.Count == 1)
            DownloadAsync(request).Forget();
    }

    private void Complete(string destinationFile, bool succeeded)
    {
        if (!succeeded && LogDownloader)
            Log.Error($"Download operation failed: {destinationFile}");

        _activeRequests.Remove(destinationFile, out var requests);
        foreach (var request in requests ?? [])
            request.OnComplete?.Invoke(succeeded);
    }
}
