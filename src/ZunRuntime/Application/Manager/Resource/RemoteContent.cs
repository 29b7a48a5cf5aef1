using System.Net.Http.Json;
using TzDebugger;

namespace ZunRuntime.Application.Manager.Resource;

/// <summary>The catalogue of remote bundles, and their copies on disk. A game without remote content leaves it empty.</summary>
public sealed class RemoteContent
{
    private readonly List<Func<string, string>> _locationTransforms = [];

    private RemoteContent() { }

    public static RemoteContent Instance => Runtime.Current.Held(() => new RemoteContent());

    public IReadOnlyList<RemoteBundle> Catalog { get; set; } = [];

    /// <summary>Where the server publishes the catalogue as a JSON array, if it does.</summary>
    public string? CatalogLocation { get; set; }

    private static CustomAssetBundleDownloader Queue => CustomAssetBundleDownloader.Instance;

    /// <summary>Adds a rewrite that every location passes through, after those already there.</summary>
    public void AddLocationTransform(Func<string, string> transform)
    {
        if (!_locationTransforms.Contains(transform))
            _locationTransforms.Add(transform);
    }

    public async Task UpdateCatalogAsync()
    {
        if (CatalogLocation is not null)
        {
            var uri = Resolve(CatalogLocation);
            Catalog = await CustomAssetBundleDownloader.Client.GetFromJsonAsync<RemoteBundle[]>(uri) ?? Catalog;
        }
    }

    public List<RemoteBundle> FindBundles(IReadOnlyList<string> labels, LabelMergeMode mergeMode) =>
        [
            .. Catalog.Where(bundle =>
                mergeMode == LabelMergeMode.Union
                    ? labels.Any(bundle.Labels.Contains)
                    : labels.All(bundle.Labels.Contains)
            ),
        ];

    public long GetMissingBytes(IEnumerable<RemoteBundle> bundles) =>
        bundles.Where(bundle => !IsStored(bundle)).Sum(bundle => bundle.Size);

    /// <summary>Where the bundle is kept on disk; null if its address could lead out of the download folder.</summary>
    public string? GetStoredPath(RemoteBundle bundle)
    {
        var address = Resolve(bundle.Location);
        var relative = Queue.CdnUrl.Length == 0 ? address : address.Replace(Queue.CdnUrl, "");
        return relative.Contains("..") ? null : $"{Queue.DestinationFolder}/{relative.TrimStart('/')}";
    }

    /// <summary>Queues those of the bundles that are not on disk.</summary>
    /// <param name="downloadOnly">False when a load is waiting, which goes ahead of the pause and the throttle.</param>
    public BundleDownload Download(IEnumerable<RemoteBundle> bundles, bool downloadOnly)
    {
        var download = new BundleDownload();
        foreach (var bundle in bundles.Where(bundle => !IsStored(bundle)))
        {
            if (GetStoredPath(bundle) is { } path)
                Enqueue(bundle, path, downloadOnly, download);
            else
                download.Fail(new InvalidDataException($"Refused the bundle address {bundle.Location}."));
        }
        return download;
    }

    /// <summary>Fetches the bundles that an asset needs. A failure is logged and answers false.</summary>
    internal async Task<bool> ProvideAsync(string assetAddress)
    {
        if (Catalog.Count == 0)
            return true;

        var download = Download(Catalog.Where(bundle => bundle.Assets.Contains(assetAddress)), downloadOnly: false);
        while (!download.IsDone)
            await Wait.NextFrame();

        if (download.Error is not null)
            D.LogException(download.Error);
        return download.Error is null;
    }

    private void Enqueue(RemoteBundle bundle, string path, bool downloadOnly, BundleDownload download)
    {
        var uri = Resolve(bundle.Location);
        if (!downloadOnly)
            Queue.Prioritize(uri);
        if (File.Exists(path) && !Queue.IsFetching(path))
            File.Delete(path);

        download.Begin(bundle);
        Queue.AddToDownloadQueue(
            uri,
            path,
            downloadOnly,
            bundle.RetryCount,
            downloadedLengthReporter: bytes => download.Report(bundle, bytes),
            onComplete: succeeded => download.End(bundle, succeeded)
        );
    }

    private bool IsStored(RemoteBundle bundle) =>
        GetStoredPath(bundle) is { } path && new FileInfo(path) is { Exists: true } file && file.Length == bundle.Size;

    private string Resolve(string location) =>
        _locationTransforms.Aggregate(location, (address, transform) => transform(address));
}
