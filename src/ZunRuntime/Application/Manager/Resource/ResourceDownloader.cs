/*
 * Front end for remote downloads: it turns labels into bundles through RemoteContent, starts the
 * transfer and polls it to its end, while CustomAssetBundleDownloader holds the queue and its
 * settings. The queue's settings are passed straight through, but the concurrency limits, the
 * failure handler and the progress switch are kept in a state object obtained from the current
 * runtime. Init registers the rewriting of locations, and ResourceLoader.InitializeAsync calls it.
 * The named download methods differ just in their labels and all end in DownloadAsync.
 */
namespace ZunRuntime.Application.Manager.Resource;

/// <summary>Receives a download's completed fraction, and its downloaded and total bytes.</summary>
public delegate void DownloadProgress(float fraction, long downloadedBytes, long totalBytes);

public enum DownloadStatus
{
    Succeeded,
    Failed,
}

/// <summary>
/// Downloads remote content by label. An application that has any sets <see cref="CdnUrl"/> and calls
/// <see cref="CustomAssetBundleDownloader.Update"/> once a frame.
/// </summary>
public static class ResourceDownloader
{
    private const string CdnPlaceholder = "RD.Url";
    private const float ProgressIntervalSeconds = 1;

    /// <summary>Asked, with the file's path, whether a download that has used up its retries should go on.</summary>
    public static event Func<string, Task<bool>>? OnDownloadErrorAsync
    {
        // Handlers are kept in the runtime's state, so they stay subscribed between downloads;
        // DownloadAsync connects them to the queue for the length of a call.
        add => State.OnDownloadErrorAsync += value;
        remove => State.OnDownloadErrorAsync -= value;
    }

    public static bool PauseProgressReporting
    {
        get => State.PauseProgressReporting;
        set => State.PauseProgressReporting = value;
    }

    public static string CdnUrl
    {
        get => Queue.CdnUrl;
        set => Queue.CdnUrl = value;
    }

    public static bool PauseDownloads
    {
        get => Queue.IsPaused;
        set => Queue.IsPaused = value;
    }

    public static bool VerifyDownloadIntegrity
    {
        get => Queue.VerifyDownloadIntegrity;
        set => Queue.VerifyDownloadIntegrity = value;
    }

    public static bool LogDownloader
    {
        get => Queue.LogDownloader;
        set => Queue.LogDownloader = value;
    }

    public static bool ThrottleDownloads
    {
        get => State.DownloadsThrottled;
        // Switching this on or off takes effect through ChangeLimit, which sends the queue
        // whichever of the two limits now applies.
        set => ChangeLimit(ref State.DownloadsThrottled, value);
    }

    public static int ThrottledConcurrentRequests
    {
        get => State.ThrottledConcurrentRequests;
        set => ChangeLimit(ref State.ThrottledConcurrentRequests, value);
    }

    public static int MaxConcurrentRequests
    {
        get => State.MaxConcurrentRequests;
        set => ChangeLimit(ref State.MaxConcurrentRequests, value);
    }

    private static CustomAssetBundleDownloader Queue => CustomAssetBundleDownloader.Instance;

    public static void Init() => RemoteContent.Instance.AddLocationTransform(TransformDownloadableResourceLocation);

    /// <summary>
    /// Reads CdnUrl at each call, so the URL may be set after Init. With CdnUrl "host", "RD.Url/a"
    /// becomes "host/a"; a location without the placeholder comes back unchanged, as does every
    /// location while the URL is empty.
    /// </summary>
    public static string TransformDownloadableResourceLocation(string location) =>
        CdnUrl.Length == 0 ? location : location.Replace(CdnPlaceholder, CdnUrl);

    /// <summary>
    /// Chooses the limit in force from the state: with its defaults that is 10, or 1 once
    /// throttled. Those defaults are not sent to the queue until this runs.
    /// </summary>
    public static void SetDownloaderMaxConcurrentRequests() =>
        Queue.SetMaxConcurrentRequests(
            State.DownloadsThrottled ? State.ThrottledConcurrentRequests : State.MaxConcurrentRequests
        );

    /// <summary>
    /// Lower-cases by invariant rules, so the label does not vary with the device's culture: "EN"
    /// gives "en".
    /// </summary>
    public static string GetLocaleLabel(string language) => language.ToLowerInvariant();

    /// <summary>
    /// The suffix is added before lower-casing, so "JA" gives "ja_voice".
    /// </summary>
    public static string GetVoiceLocaleLabel(string language) => GetLocaleLabel(language + "_voice");

    /// <summary>The bytes still to download for the assets that carry any of the labels.</summary>
    public static Task<long> GetDownloadSizeAsync(IReadOnlyList<string> labels)
    {
        // The lookup runs on the caller's thread; just the counting of missing bytes moves to the
        // thread pool.
        var bundles = RemoteContent.Instance.FindBundles(labels, LabelMergeMode.Union);
        return Task.Run(() => RemoteContent.Instance.GetMissingBytes(bundles));
    }

    /// <summary>Brings the catalogue up to date, then answers the bytes that the whole game still needs.</summary>
    public static async Task<long> GetTotalDownloadSizeAsync(string localeString, string voiceLocaleString)
    {
        await RemoteContent.Instance.UpdateCatalogAsync();
        return await GetDownloadSizeAsync(AllLabels(localeString, voiceLocaleString));
    }

    /// <summary>Downloads what the labelled assets need. A failure is answered, never thrown.</summary>
    public static async Task<(DownloadStatus Status, Exception? Error)> DownloadAsync(
        IReadOnlyList<string> labels,
        LabelMergeMode mergeMode,
        DownloadProgress? progress = null
    )
    {
        // Subscribed before the download starts, so that an early failure already finds the
        // handler.
        Queue.OnDownloadErrorAsync += CustomAssetBundleDownloader_OnDownloadErrorAsync;
        try
        {
            var content = RemoteContent.Instance;
            var download = content.Download(content.FindBundles(labels, mergeMode), downloadOnly: true);
            while (!download.IsDone)
            {
                // The wait comes before the report, so a transfer that ends after 2.4 seconds is
                // reported at about 1, 2 and 3 seconds, the last time with its finished figures.
                // One that is already done at the first check reports nothing.
                await Wait.Seconds(ProgressIntervalSeconds);
                if (!PauseProgressReporting)
                    progress?.Invoke(download.Fraction, download.DownloadedBytes, download.TotalBytes);
            }
            return (download.Error is null ? DownloadStatus.Succeeded : DownloadStatus.Failed, download.Error);
        }
        finally
        {
            // In a finally block, so the handler is also removed when something above throws, for
            // instance the progress callback.
            Queue.OnDownloadErrorAsync -= CustomAssetBundleDownloader_OnDownloadErrorAsync;
        }
    }

    public static Task<(DownloadStatus Status, Exception? Error)> DownloadAllAssetsAsync(
        string localeString,
        string voiceLocaleString,
        DownloadProgress? progress = null
    ) => DownloadAsync(AllLabels(localeString, voiceLocaleString), LabelMergeMode.Union, progress);

    public static Task<(DownloadStatus Status, Exception? Error)> DownloadEssentialAssetsAsync(
        DownloadProgress? progress = null
    ) => DownloadAsync(["essential"], LabelMergeMode.Union, progress);

    public static Task<(DownloadStatus Status, Exception? Error)> DownloadAllCardAssetsAsync(
        DownloadProgress? progress = null
    ) => DownloadAsync(["card"], LabelMergeMode.Union, progress);

    /// <summary>
    /// The label is built from the id: card 12 is looked up as "card_12".
    /// </summary>
    public static Task<(DownloadStatus Status, Exception? Error)> DownloadCardAssetsAsync(
        int cardId,
        DownloadProgress? progress = null
    ) => DownloadAsync([$"card_{cardId}"], LabelMergeMode.Union, progress);

    public static Task<(DownloadStatus Status, Exception? Error)> DownloadStoryChapterAssetsAsync(
        int chapterId,
        DownloadProgress? progress = null
    ) => DownloadAsync([$"chapter_{chapterId}"], LabelMergeMode.Union, progress);

    public static Task<(DownloadStatus Status, Exception? Error)> DownloadStoryAssetsAsync(
        DownloadProgress? progress = null
    ) => DownloadAsync(["story"], LabelMergeMode.Union, progress);

    /// <summary>
    /// Text and voice languages are chosen separately: "EN" and "JA" give "all", "en" and
    /// "ja_voice".
    /// </summary>
    private static string[] AllLabels(string localeString, string voiceLocaleString) =>
        ["all", GetLocaleLabel(localeString), GetVoiceLocaleLabel(voiceLocaleString)];

    /// <summary>
    /// Takes the field by reference so that one method serves both the flag and the numbers. The
    /// value must be stored before the push, because SetDownloaderMaxConcurrentRequests reads the
    /// state again. Changing the limit that is not in force just sends the other one once more.
    /// </summary>
    private static void ChangeLimit<T>(ref T setting, T value)
    {
        setting = value;
        SetDownloaderMaxConcurrentRequests();
    }

    /// <summary>
    /// Without a subscriber the answer is false, so the download is not continued. With several,
    /// each is called but the last one's task gives the answer.
    /// </summary>
    private static Task<bool> CustomAssetBundleDownloader_OnDownloadErrorAsync(string assetPath) =>
        State.OnDownloadErrorAsync?.Invoke(assetPath) ?? Task.FromResult(false);

    private static DownloaderState State => Runtime.Current.Held(static () => new DownloaderState());

    /// <summary>This runtime's limits on concurrent downloads, its reporting and its handler of failures.</summary>
    private sealed class DownloaderState
    {
        public Func<string, Task<bool>>? OnDownloadErrorAsync;
        /// <summary>
        /// This and the two limits below must remain fields, since ChangeLimit takes them by
        /// reference and a property cannot be passed that way.
        /// </summary>
        public bool DownloadsThrottled;
        public int ThrottledConcurrentRequests = 1;
        public int MaxConcurrentRequests = 10;
        /// <summary>
        /// Starts as true, so a progress callback hears nothing until PauseProgressReporting is set
        /// to false.
        /// </summary>
        public bool PauseProgressReporting = true;
    }
}
