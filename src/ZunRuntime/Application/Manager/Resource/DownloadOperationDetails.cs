namespace ZunRuntime.Application.Manager.Resource;

/// <summary>One request to fetch a file.</summary>
/// <param name="DownloadOnly">A background download, rather than one that a load is waiting for.</param>
public readonly record struct DownloadOperationDetails(
    bool DownloadOnly,
    string RequestUri,
    string DestinationFile,
    int MaxRetries,
    Action<long>? TotalLengthReporter,
    Action<long>? DownloadedLengthReporter,
    Action<bool>? OnComplete
);
