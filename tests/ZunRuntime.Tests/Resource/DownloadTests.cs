using System.Net;
using System.Text;
using ZunRuntime.Application.Manager.Resource;

namespace ZunRuntime.Tests.Resource;

public sealed class DownloadTests : IDisposable
{
    private const string Body = "0123456789";

    private readonly TestEngine _engine = new();
    private readonly LoopbackServer _server;
    private readonly CustomAssetBundleDownloader _queue;
    private readonly List<bool> _outcomes = [];
    private int _stallsLeft;

    public DownloadTests()
    {
        _server = new LoopbackServer(AnswerAsync);
        _queue = CustomAssetBundleDownloader.Instance;
        ResourceDownloader.Init();
        ResourceDownloader.CdnUrl = _server.Url;
    }

    private string Destination => _queue.DestinationFolder + "/file";

    public void Dispose()
    {
        _server.Dispose();
        _engine.Dispose();
    }

    [Fact]
    public void Labelled_content_is_listed_measured_fetched_and_then_not_fetched_again()
    {
        RemoteContent.Instance.CatalogLocation = "RD.Url/catalog";
        ResourceDownloader.PauseProgressReporting = false;
        var size = ResourceDownloader.GetTotalDownloadSizeAsync("EN", "FR");
        WaitFor(() => size.IsCompleted);
        Assert.Equal(10, _engine.Await(size));

        List<(float, long, long)> reports = [];
        var download = ResourceDownloader.DownloadAllAssetsAsync("EN", "FR", (share, done, total) => reports.Add((share, done, total)));
        var stored = _queue.DestinationFolder + "/voices/fr";
        WaitFor(() => File.Exists(stored) && !_queue.IsFetching(stored));

        Assert.Equal((DownloadStatus.Succeeded, null), _engine.Await(download));
        Assert.Equal([(1f, 10L, 10L)], reports);
        Assert.Equal(Body, File.ReadAllText(stored));
        Assert.True(ResourceDownloader.DownloadAllAssetsAsync("EN", "FR").IsCompleted);
    }

    [Fact]
    public void An_address_that_leaves_the_folder_is_refused()
    {
        var victim = _engine.DataPath + "/app.settings";
        File.WriteAllText(victim, "save");
        Directory.CreateDirectory(_queue.DestinationFolder);
        RemoteContent.Instance.Catalog = [new RemoteBundle("RD.Url/../app.settings", 10) { Labels = ["story"] }];

        var (status, error) = _engine.Await(ResourceDownloader.DownloadStoryAssetsAsync());

        Assert.Equal(DownloadStatus.Failed, status);
        Assert.IsType<InvalidDataException>(error);
        Assert.Equal("save", File.ReadAllText(victim));
    }

    [Fact]
    public void A_load_moves_its_bundle_past_the_pause()
    {
        _engine.Catalog.Asset("card", () => "ace");
        RemoteContent.Instance.Catalog = [new RemoteBundle("RD.Url/file", 10) { Labels = ["card_7"], Assets = ["card"] }];
        ResourceDownloader.PauseDownloads = true;
        var background = ResourceDownloader.DownloadCardAssetsAsync(7);
        _queue.Update();
        Assert.Equal("_queuedRequests: 1\n_activeRequests: 0", _queue.ToString());

        var load = ResourceLoader.LoadAsync<string>("card");
        WaitFor(() => load.IsCompleted);

        Assert.Equal("ace", _engine.Await(load));
        Assert.Equal(DownloadStatus.Succeeded, _engine.Await(background).Status);
    }

    [Fact]
    public void A_second_request_for_a_file_completes_with_the_first()
    {
        Request("file");
        Request("file");
        _queue.Update();
        _queue.Update();

        WaitFor(() => _outcomes.Count == 2);

        Assert.Equal([true, true], _outcomes);
        Assert.Equal(1, _server.RequestCount);
    }

    [Fact]
    public void Throttling_admits_one_download_at_a_time()
    {
        ResourceDownloader.ThrottleDownloads = true;
        Request("file");
        _queue.AddToDownloadQueue(_server.Url + "/other", Destination + "2", downloadOnly: true, maxRetries: 0);

        _queue.Update();
        _queue.Update();

        Assert.Equal("_queuedRequests: 1\n_activeRequests: 1", _queue.ToString());
        Assert.Throws<ArgumentException>(() => ResourceDownloader.ThrottledConcurrentRequests = 0);
        LoopbackServer.WaitFor(_engine, () => _outcomes.Count == 1);
    }

    [Fact]
    public void A_refusal_by_the_server_fails_without_a_retry()
    {
        Request("missing", maxRetries: 3);

        WaitFor(() => _outcomes.Count == 1);

        Assert.Equal((false, 1), (_outcomes[0], _server.RequestCount));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_stalled_attempt_is_aborted_and_after_the_retries_the_application_decides(bool goOn)
    {
        var (asked, received) = (0, 0L);
        _stallsLeft = 2;
        _queue.OnDownloadErrorAsync += _ => Task.FromResult(++asked > 0 && goOn);
        Request("file", maxRetries: 1, bytes => received = bytes);

        for (var attempt = 1; attempt <= 2; attempt++)
        {
            WaitFor(() => _server.RequestCount == attempt && received == 3 && _stallsLeft == 2 - attempt);
            _engine.Step(160, secondsEach: 0.1f);
            WaitFor(() => _server.RequestCount > attempt || _outcomes.Count > 0);
        }
        WaitFor(() => _outcomes.Count == 1);

        Assert.Equal((goOn, 1), (_outcomes[0], asked));
        Assert.Equal(goOn ? Body : null, File.Exists(Destination) ? File.ReadAllText(Destination) : null);
    }

    private void Request(string name, int maxRetries = 0, Action<long>? received = null) =>
        _queue.AddToDownloadQueue($"{_server.Url}/{name}", Destination, true, maxRetries, null, received, _outcomes.Add);

    private void WaitFor(Func<bool> condition) => LoopbackServer.WaitFor(_engine, condition, _queue.Update);

    private async Task AnswerAsync(HttpListenerContext context)
    {
        var (path, response) = (context.Request.Url!.AbsolutePath, context.Response);
        if (_stallsLeft > 0)
        {
            _stallsLeft--;
            response.ContentLength64 = Body.Length;
            await response.OutputStream.WriteAsync("old"u8.ToArray());
            return;
        }

        const string catalog = """
            [{"location":"RD.Url/voices/fr","size":10,"labels":["fr_voice"]},{"location":"RD.Url/de","size":7,"labels":["de"]}]
            """;
        response.StatusCode = path == "/missing" ? 404 : 200;
        response.Close(Encoding.UTF8.GetBytes(path == "/catalog" ? catalog : Body), willBlock: true);
    }
}
