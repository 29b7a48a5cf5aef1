/*
 * Tests ResourceDownloader and the queue behind it, CustomAssetBundleDownloader, against a
 * loopback server that the rig sets as CdnUrl. A test either calls Queue.Update by hand and
 * inspects the queue, or uses rig.WaitFor, which calls it on each pass while game time stands
 * still and the server answers on other threads. The queue, the content catalog and the download
 * settings are shared or static, so a test builds its Rig first and changes them afterwards.
 */
using System.Net;
using System.Text;
using ZunRuntime.Application.Manager.Resource;

namespace ZunRuntime.Tests.Resource;

public sealed class DownloadTests
{
    /// <summary>
    /// Ten bytes long, to agree with the size of 10 given for the bundles that the tests fetch.
    /// </summary>
    private const string Body = "0123456789";

    [Fact]
    public void Labelled_content_is_listed_measured_fetched_and_then_not_fetched_again()
    {
        using var rig = new Rig();
        RemoteContent.Instance.CatalogLocation = "RD.Url/catalog";
        ResourceDownloader.PauseProgressReporting = false;
        var size = ResourceDownloader.GetTotalDownloadSizeAsync("EN", "FR");
        rig.WaitFor(() => size.IsCompleted);
        // FR matches the label "fr_voice" of the 10-byte bundle. The 7-byte one is labelled "de"
        // and must not be added, and EN finds nothing.
        Assert.Equal(10, rig.Await(size));

        List<(float, long, long)> reports = [];
        var download = ResourceDownloader.DownloadAllAssetsAsync("EN", "FR", (share, done, total) =>
            reports.Add((share, done, total))
        );
        // The path after RD.Url in the bundle's location is repeated below the destination folder.
        var stored = rig.Queue.DestinationFolder + "/voices/fr";
        rig.WaitFor(() => File.Exists(stored) && !rig.Queue.IsFetching(stored));

        Assert.Equal((DownloadStatus.Succeeded, null), rig.Await(download));
        Assert.Equal([(1f, 10L, 10L)], reports);
        Assert.Equal(Body, File.ReadAllText(stored));
        // Read without a step in between, so the second call has to see at once that nothing is
        // left to fetch.
        Assert.True(ResourceDownloader.DownloadAllAssetsAsync("EN", "FR").IsCompleted);
    }

    [Fact]
    public void An_address_that_leaves_the_folder_is_refused()
    {
        using var rig = new Rig();
        var victim = rig.DataPath + "/app.settings";
        File.WriteAllText(victim, "save");
        // The folder exists, so a missing directory cannot be what keeps the file from being
        // overwritten.
        Directory.CreateDirectory(rig.Queue.DestinationFolder);
        // One step up from the destination folder would land on the victim file, so this location
        // has to be rejected before anything is written.
        RemoteContent.Instance.Catalog = [new RemoteBundle("RD.Url/../app.settings", 10) { Labels = ["story"] }];

        var (status, error) = rig.Await(ResourceDownloader.DownloadStoryAssetsAsync());

        Assert.Equal(DownloadStatus.Failed, status);
        Assert.IsType<InvalidDataException>(error);
        Assert.Equal("save", File.ReadAllText(victim));
    }

    [Fact]
    public void A_load_moves_its_bundle_past_the_pause()
    {
        using var rig = new Rig();
        rig.Catalog.Asset("card", () => "ace");
        RemoteContent.Instance.Catalog =
        [
            new RemoteBundle("RD.Url/file", 10) { Labels = ["card_7"], Assets = ["card"] },
        ];
        ResourceDownloader.PauseDownloads = true;
        var background = ResourceDownloader.DownloadCardAssetsAsync(7);
        rig.Queue.Update();
        // Even after an Update the paused request is still waiting and nothing is active.
        Assert.Equal("_queuedRequests: 1\n_activeRequests: 0", rig.Queue.ToString());

        // The asset "card" lies in the bundle that is held back. Loading it must fetch the bundle
        // despite the pause, which also completes the background download waiting for the same
        // bundle.
        var load = ResourceLoader.LoadAsync<string>("card");
        rig.WaitFor(() => load.IsCompleted);

        Assert.Equal("ace", rig.Await(load));
        Assert.Equal(DownloadStatus.Succeeded, rig.Await(background).Status);
    }

    /// <summary>
    /// Both requests share one destination. Two updates give the second its chance to start, yet
    /// one server request must produce both outcomes.
    /// </summary>
    [Fact]
    public void A_second_request_for_a_file_completes_with_the_first()
    {
        using var rig = new Rig();
        rig.Request("file");
        rig.Request("file");
        rig.Queue.Update();
        rig.Queue.Update();

        rig.WaitFor(() => rig.Outcomes.Count == 2);

        Assert.Equal([true, true], rig.Outcomes);
        Assert.Equal(1, rig.Server.RequestCount);
    }

    [Fact]
    public void Throttling_admits_one_download_at_a_time()
    {
        using var rig = new Rig();
        ResourceDownloader.ThrottleDownloads = true;
        rig.Request("file");
        // Has a destination of its own, so only the throttle can hold it back. It passes no
        // completion callback, so Outcomes counts the first request alone.
        rig.Queue.AddToDownloadQueue(
            rig.Server.Url + "/other",
            rig.Destination + "2",
            downloadOnly: true,
            maxRetries: 0
        );

        rig.Queue.Update();
        rig.Queue.Update();

        Assert.Equal("_queuedRequests: 1\n_activeRequests: 1", rig.Queue.ToString());
        Assert.Throws<ArgumentException>(() => ResourceDownloader.ThrottledConcurrentRequests = 0);
        LoopbackServer.WaitFor(rig, () => rig.Outcomes.Count == 1);
    }

    /// <summary>
    /// Three retries are allowed, but a 404 is final and the server sees a single request.
    /// </summary>
    [Fact]
    public void A_refusal_by_the_server_fails_without_a_retry()
    {
        using var rig = new Rig();
        rig.Request("missing", maxRetries: 3);

        rig.WaitFor(() => rig.Outcomes.Count == 1);

        Assert.Equal((false, 1), (rig.Outcomes[0], rig.Server.RequestCount));
    }

    /// <summary>
    /// One retry makes two attempts, and both stall after 3 of 10 bytes. Only then is the handler
    /// asked, once. If it says go on, a further attempt gets the whole body; otherwise the request
    /// fails and no file is left.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_stalled_attempt_is_aborted_and_after_the_retries_the_application_decides(bool goOn)
    {
        using var rig = new Rig();
        var (asked, received) = (0, 0L);
        rig.StallsLeft = 2;
        // The increment makes the comparison true, so the answer is goOn and the call is counted
        // on the way.
        rig.Queue.OnDownloadErrorAsync += _ => Task.FromResult(++asked > 0 && goOn);
        rig.Request("file", maxRetries: 1, bytes => received = bytes);

        for (var attempt = 1; attempt <= 2; attempt++)
        {
            // Waits until this attempt has reached the server and used up its stall, so that the
            // time passed next counts against it and not against the one before.
            rig.WaitFor(() => rig.Server.RequestCount == attempt && received == 3 && rig.StallsLeft == 2 - attempt);
            // Passes 160 steps of 0.1, or 16 seconds of game time, in which the stalled attempt
            // must be given up.
            rig.Step(160, secondsEach: 0.1f);
            rig.WaitFor(() => rig.Server.RequestCount > attempt || rig.Outcomes.Count > 0);
        }
        rig.WaitFor(() => rig.Outcomes.Count == 1);

        Assert.Equal((goOn, 1), (rig.Outcomes[0], asked));
        Assert.Equal(goOn ? Body : null, File.Exists(rig.Destination) ? File.ReadAllText(rig.Destination) : null);
    }

    private sealed class Rig : TestEngine
    {
        public LoopbackServer Server { get; }
        public CustomAssetBundleDownloader Queue { get; }
        public List<bool> Outcomes { get; } = [];
        public int StallsLeft { get; set; }

        public Rig()
        {
            Server = new LoopbackServer(AnswerAsync);
            Queue = CustomAssetBundleDownloader.Instance;
            ResourceDownloader.Init();
            ResourceDownloader.CdnUrl = Server.Url;
        }

        public string Destination => Queue.DestinationFolder + "/file";

        public override void Dispose()
        {
            Server.Dispose();
            base.Dispose();
        }

        /// <summary>
        /// Whatever the name, the file goes to the same Destination, so two calls always compete
        /// for one file.
        /// </summary>
        public void Request(string name, int maxRetries = 0, Action<long>? received = null) =>
            Queue.AddToDownloadQueue(
                $"{Server.Url}/{name}",
                Destination,
                true,
                maxRetries,
                null,
                received,
                Outcomes.Add
            );

        public void WaitFor(Func<bool> condition) => LoopbackServer.WaitFor(this, condition, Queue.Update);

        private async Task AnswerAsync(HttpListenerContext context)
        {
            var (path, response) = (context.Request.Url!.AbsolutePath, context.Response);
            // Announces ten bytes, sends three and returns without closing the response, which
            // leaves the client waiting for the rest.
            if (StallsLeft > 0)
            {
                StallsLeft--;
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
}
