using System.Security.Cryptography;
using ZunRuntime.Util;

namespace ZunRuntime.Application.Manager.Resource;

/// <summary>Copying and checking the streams of a download.</summary>
public static class DownloadStreams
{
    private const int ChunkSize = 64 * 1024;

    /// <summary>Copies in chunks, reporting the bytes copied so far after each.</summary>
    public static async Task CopyAsync(Stream source, Stream destination, Action<long>? progress, CancellationToken ct)
    {
        var chunk = new byte[ChunkSize];
        var copied = 0L;
        while (await source.ReadAsync(chunk, ct) is var count and > 0)
        {
            await destination.WriteAsync(chunk.AsMemory(0, count), ct);
            copied += count;
            progress?.Invoke(copied);
        }
    }

    /// <summary>Whether the stream has the MD5 that the response names in Content-MD5, or else in its entity tag.</summary>
    public static bool MatchesMd5(Stream stream, HttpResponseMessage response)
    {
        var expected = response.Content.Headers.ContentMD5 is { } digest
            ? Hashing.ToHex(digest)
            : response.Headers.ETag?.Tag.Trim('"');
        return Hashing.ToHex(MD5.HashData(stream)).Equals(expected, StringComparison.OrdinalIgnoreCase);
    }
}
