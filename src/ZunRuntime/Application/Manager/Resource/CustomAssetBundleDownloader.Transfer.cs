namespace ZunRuntime.Application.Manager.Resource;

public sealed partial class CustomAssetBundleDownloader
{
    /// <summary>Seconds of frame time without new bytes after which an attempt is given up.</summary>
    public const float TimeOut = 15;

    private enum Outcome
    {
        Succeeded,
        WorthRetrying,
        Failed,
    }

    internal static HttpClient Client { get; } = new();

    private async Task DownloadAsync(DownloadOperationDetails request)
    {
        var succeeded = false;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(request.DestinationFile))!);
            if (LogDownloader)
                Log.Info($"uri: {request.RequestUri}\nfile:{request.DestinationFile}");
            succeeded = await AttemptWithRetriesAsync(request);
        }
        finally
        {
            Complete(request.DestinationFile, succeeded);
        }
    }

    private async Task<bool> AttemptWithRetriesAsync(DownloadOperationDetails request)
    {
        for (var failures = 1; ; failures++)
        {
            var outcome = await AttemptAsync(request);
            if (outcome != Outcome.WorthRetrying)
                return outcome == Outcome.Succeeded;

            if (failures > request.MaxRetries && OnDownloadErrorAsync is { } askToGoOn)
            {
                if (!await askToGoOn(request.DestinationFile))
                    return false;
                failures = 0;
            }
        }
    }

    /// <summary>Watches one transfer frame by frame. The transfer has let go of the file when this ends.</summary>
    private static async Task<Outcome> AttemptAsync(DownloadOperationDetails request)
    {
        using var abort = new CancellationTokenSource();
        var transfer = new Transfer(request.RequestUri, request.DestinationFile);
        var running = Task.Run(() => transfer.RunAsync(abort.Token));
        var lengthReporter = request.TotalLengthReporter;
        var stalledSeconds = 0f;

        do
        {
            var bytes = transfer.ReceivedBytes;
            request.DownloadedLengthReporter?.Invoke(bytes);
            await Wait.NextFrame();

            stalledSeconds = transfer.ReceivedBytes == bytes ? stalledSeconds + Clock.DeltaTime : 0;
            if (stalledSeconds > TimeOut)
                abort.Cancel();
            ReportLengthOnce();
        } while (!running.IsCompleted);

        ReportLengthOnce();
        var outcome = await running;
        if (outcome == Outcome.Succeeded)
            request.DownloadedLengthReporter?.Invoke(transfer.ReceivedBytes);
        return outcome;

        void ReportLengthOnce()
        {
            if (transfer.ContentLength < 0)
                return;
            lengthReporter?.Invoke(transfer.ContentLength);
            lengthReporter = null;
        }
    }

    /// <summary>One request whose body is written to a file. It runs on the thread pool and leaves no partial file.</summary>
    private sealed class Transfer(string uri, string path)
    {
        private long _contentLength = -1;
        private long _receivedBytes;

        /// <summary>Negative until the server has named it.</summary>
        public long ContentLength => Volatile.Read(ref _contentLength);
        public long ReceivedBytes => Volatile.Read(ref _receivedBytes);

        public async Task<Outcome> RunAsync(CancellationToken abort)
        {
            try
            {
                using var response = await Client.GetAsync(uri, HttpCompletionOption.ResponseHeadersRead, abort);
                if (!response.IsSuccessStatusCode)
                    return Outcome.Failed;

                Volatile.Write(ref _contentLength, response.Content.Headers.ContentLength ?? -1);
                await using var body = await response.Content.ReadAsStreamAsync(abort);
                await using var file = File.Create(path);
                await DownloadStreams.CopyAsync(body, file, bytes => Volatile.Write(ref _receivedBytes, bytes), abort);
                return Outcome.Succeeded;
            }
            catch (Exception error)
            {
                if (File.Exists(path))
                    File.Delete(path);
                return IsConnectionTrouble(error) ? Outcome.WorthRetrying : Outcome.Failed;
            }
        }

        private static bool IsConnectionTrouble(Exception error) =>
            error is OperationCanceledException or HttpRequestException or HttpIOException
            || error.InnerException is System.Net.Sockets.SocketException;
    }
}
