/*
 * Runs HttpDownloader against a loopback server whose request path picks the kind of answer:
 * whole, without a length, refused, cut short, stalled or tagged with a hash. Each test case gets
 * its own instance, and with it a server, a temporary folder and a target file that starts as
 * "old". The tests then compare the result with what is left on disk.
 */
using System.Net;
using System.Security.Cryptography;
using ZunRuntime.Application.Manager.Network;

namespace ZunRuntime.Tests.Network;

public sealed class HttpDownloaderTests : IDisposable
{
    /// <summary>
    /// The cast keeps the low eight bits, so the bytes run from 0 to 255 and start again: index 256
    /// holds 0.
    /// </summary>
    private static readonly byte[] s_body = [.. Enumerable.Range(0, 200_000).Select(i => (byte)i)];

    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("velmora-");
    private readonly LoopbackServer _server = new(AnswerAsync);
    private readonly string _file;

    public HttpDownloaderTests()
    {
        _file = Path.Combine(_folder.FullName, "file");
        File.WriteAllText(_file, "old");
    }

    public void Dispose()
    {
        _server.Dispose();
        _folder.Delete(recursive: true);
    }

    /// <summary>
    /// A failing download is tried three times in all. Progress ends at 1 only for "whole", because
    /// "unknown-length" gives the client no total to measure against.
    /// </summary>
    [Theory]
    [InlineData("whole", true, 1)]
    [InlineData("unknown-length", true, 1)]
    [InlineData("refused", false, 3)]
    [InlineData("cut", false, 3)]
    public async Task A_file_is_replaced_only_by_a_whole_body(string path, bool succeeds, int requests)
    {
        var progress = 0f;

        var result = await HttpDownloader.DownloadAsync($"{_server.Url}/{path}", _file, progress: share =>
            progress = share
        );

        Assert.Equal((succeeds, requests, path == "whole"), (result, _server.RequestCount, progress == 1));
        Assert.Equal(succeeds ? s_body : "old"u8.ToArray(), File.ReadAllBytes(_file));
        // No partial file may stay beside the target, whether the download succeeded or failed.
        Assert.Single(_folder.GetFiles());
    }

    [Fact]
    public async Task A_stalled_download_can_be_cancelled_and_leaves_the_old_file()
    {
        using var cancellation = new CancellationTokenSource();

        // The timer is started from a callback of the download itself, so the cancellation cannot
        // come before the transfer is under way.
        await Assert.ThrowsAnyAsync<OperationCanceledException>(() =>
            HttpDownloader.DownloadAsync(
                $"{_server.Url}/stalled",
                _file,
                null,
                _ => cancellation.CancelAfter(50),
                cancellation.Token
            )
        );

        Assert.Equal("old", File.ReadAllText(Assert.Single(_folder.GetFiles()).FullName));
    }

    [Theory]
    [InlineData("tagged", true)]
    [InlineData("mistagged", false)]
    [InlineData("whole", false)]
    public async Task A_hash_check_passes_only_when_the_server_names_the_right_hash(string path, bool passes) =>
        Assert.Equal(
            passes,
            await HttpDownloader.DownloadAsync($"{_server.Url}/{path}", new MemoryStream(), checkHash: true)
        );

    private static async Task AnswerAsync(HttpListenerContext context)
    {
        var (path, response) = (context.Request.Url!.AbsolutePath[1..], context.Response);
        response.StatusCode = path == "refused" ? 503 : 200;
        response.KeepAlive = false;
        // Matches "mistagged" too, which gets the hash of no bytes: well formed, but wrong for the
        // body that is sent.
        if (path.EndsWith("tagged"))
            response.Headers["ETag"] = $"\"{Convert.ToHexStringLower(MD5.HashData(path == "tagged" ? s_body : []))}\"";
        if (path != "unknown-length")
            response.ContentLength64 = path == "refused" ? 0 : s_body.Length;

        // "cut" and "stalled" announce 200,000 bytes and send 100,000. The first then closes the
        // response, while the second leaves it open so that the client keeps waiting.
        var sent = path switch
        {
            "refused" => 0,
            "cut" or "stalled" => s_body.Length / 2,
            _ => s_body.Length,
        };
        await response.OutputStream.WriteAsync(s_body.AsMemory(0, sent));
        if (path != "stalled")
            response.Close();
    }
}
