using System.Net;
using ZunRuntime.Util;

namespace ZunRuntime.Application.Manager.Network;

/// <summary>
/// Fetches one resource over HTTP. A refusal or a short body answers false; a network failure, a time-out and a
/// cancellation throw. Callbacks may come on a worker thread.
/// </summary>
public static class HttpDownloader
{
    private const int MaxAttempts = 3;
    private const int BufferSize = 81920;

    private static readonly Lazy<HttpClient> s_clientInstance = new(CreateClient);

    public static HttpClient HttpClientInstance => s_clientInstance.Value;

    /// <summary>Downloads to a file, which is replaced only by a whole body.</summary>
    public static async Task<bool> DownloadAsync(
        string requestUri,
        string destinationFile,
        Action<long>? length = null,
        Action<float>? progress = null,
        CancellationToken cancellationToken = default
    )
    {
        var partFile = $"{destinationFile}.{Path.GetRandomFileName()}";
        try
        {
            for (var attempt = 0; attempt < MaxAttempts; attempt++)
            {
                using (var part = File.Create(partFile))
                {
                    var download = DownloadAsync(requestUri, part, false, length, progress, cancellationToken);
                    if (!await download.ConfigureAwait(false))
                        continue;
                }

                File.Move(partFile, destinationFile, overwrite: true);
                return true;
            }

            return false;
        }
        finally
        {
            File.Delete(partFile);
        }
    }

    /// <param name="checkHash">Compare the body with the server's MD5; only a memory stream can pass.</param>
    /// <param name="length">Told the body's length, when that is known and progress is asked for.</param>
    /// <param name="progress">Told the share received, from 0 to 1, when the length is known.</param>
    public static async Task<bool> DownloadAsync(
        string requestUri,
        Stream destination,
        bool checkHash,
        Action<long>? length = null,
        Action<float>? progress = null,
        CancellationToken cancellationToken = default
    )
    {
        using var response = await HttpClientInstance
            .GetAsync(requestUri, HttpCompletionOption.ResponseHeadersRead, cancellationToken)
            .ConfigureAwait(false);
        return response.IsSuccessStatusCode
            && await ReceiveAsync(response.Content, destination, length, progress, cancellationToken)
                .ConfigureAwait(false)
            && (!checkHash || CheckHash(GetHash(response), destination));
    }

    /// <summary>The MD5 that the server declares, or else its entity tag; null when it sends neither.</summary>
    public static string? GetHash(HttpResponseMessage response) =>
        response.Content.Headers.ContentMD5 is { } md5
            ? Hashing.ToHex(md5)
            : response.Headers.ETag?.Tag.Replace("\"", "");

    public static bool CheckHash(string? sentHash, Stream stream) =>
        stream is MemoryStream memory
        && Hashing.Md5Hash(memory.ToArray()).Equals(sentHash, StringComparison.OrdinalIgnoreCase);

    public static void CheckCopyToAsync(Stream source, Stream destination, int bufferSize)
    {
        ArgumentNullException.ThrowIfNull(source);
        if (!source.CanRead)
            throw new ArgumentException("Has to be readable", nameof(source));
        ArgumentNullException.ThrowIfNull(destination);
        if (!destination.CanWrite)
            throw new ArgumentException("Has to be writable", nameof(destination));
        ArgumentOutOfRangeException.ThrowIfNegative(bufferSize);
    }

    /// <param name="progress">Told the bytes copied so far, after each block.</param>
    public static async Task CopyToAsync(
        Stream source,
        Stream destination,
        int bufferSize,
        Action<long>? progress = null,
        CancellationToken cancellationToken = default
    )
    {
        CheckCopyToAsync(source, destination, bufferSize);
        var buffer = new byte[bufferSize];
        long total = 0;
        while (await source.ReadAsync(buffer, cancellationToken).ConfigureAwait(false) is > 0 and var read)
        {
            await destination.WriteAsync(buffer.AsMemory(0, read), cancellationToken).ConfigureAwait(false);
            total += read;
            progress?.Invoke(total);
        }
    }

    private static HttpClient CreateClient() =>
        new(new SocketsHttpHandler { AutomaticDecompression = DecompressionMethods.GZip })
        {
            Timeout = TimeSpan.FromSeconds(30),
            DefaultRequestHeaders = { AcceptEncoding = { new("gzip") } },
        };

    /// <summary>False when the body ends before the server said that it would.</summary>
    private static async Task<bool> ReceiveAsync(
        HttpContent content,
        Stream destination,
        Action<long>? length,
        Action<float>? progress,
        CancellationToken cancellationToken
    )
    {
        Action<long>? report = null;
        if (progress != null && content.Headers.ContentLength is { } declared)
        {
            length?.Invoke(declared);
            report = received => progress((float)received / declared);
        }

        try
        {
            using var body = await content.ReadAsStreamAsync(cancellationToken).ConfigureAwait(false);
            await CopyToAsync(body, destination, BufferSize, report, cancellationToken).ConfigureAwait(false);
        }
        catch (HttpIOException failure) when (failure.HttpRequestError == HttpRequestError.ResponseEnded)
        {
            return false;
        }

        if (report != null)
            progress?.Invoke(1);
        return true;
    }
}
