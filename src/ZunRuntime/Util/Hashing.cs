/*
 * Hashes a byte array or a file with MD5, both digests going through ToHex, which writes two
 * characters for each byte.
 */
using System.Security.Cryptography;

namespace ZunRuntime.Util;

/// <summary>MD5 checksums as upper-case hexadecimal text.</summary>
public static class Hashing
{
    public static string Md5Hash(byte[] bytes) => ToHex(MD5.HashData(bytes));

    public static string Md5HashOfFile(string path)
    {
        // Read as a stream, so the file is not loaded whole.
        using var file = File.OpenRead(path);
        return ToHex(MD5.HashData(file));
    }

    public static string ToHex(IEnumerable<byte> bytes) => Convert.ToHexString([.. bytes]);
}
