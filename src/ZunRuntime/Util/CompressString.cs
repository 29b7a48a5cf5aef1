using System.Globalization;
using System.IO.Compression;
using System.Text;

namespace ZunRuntime.Util;

/// <summary>Packs a text as the gzip stream of its UTF-16 bytes, optionally in Base64.</summary>
public static class CompressString
{
    public static string Compress(string text) => Convert.ToBase64String(CompressToBytes(text));

    public static byte[] CompressToBytes(string text)
    {
        using var packed = new MemoryStream();
        using (var gzip = new GZipStream(packed, CompressionMode.Compress))
            gzip.Write(Encoding.Unicode.GetBytes(text));
        return packed.ToArray();
    }

    public static string Decompress(string text) => Decompress(Convert.FromBase64String(text));

    public static string Decompress(byte[] bytes) => Encoding.Unicode.GetString(Unpack(new MemoryStream(bytes)));

    /// <summary>Unpacks from the stream's position on, and logs the unpacked length.</summary>
    public static string Decompress(MemoryStream stream)
    {
        var bytes = Unpack(stream);
        Log.Info(bytes.Length.ToString(CultureInfo.InvariantCulture));
        return Encoding.Unicode.GetString(bytes);
    }

    private static byte[] Unpack(Stream packed)
    {
        using var gzip = new GZipStream(packed, CompressionMode.Decompress, leaveOpen: true);
        using var unpacked = new MemoryStream();
        gzip.CopyTo(unpacked);
        return unpacked.ToArray();
    }
}
