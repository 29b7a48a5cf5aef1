/*
 * Encrypts JSON text into a small JSON file and decrypts it again, with the salt in field 1 and
 * the AES-CBC data in field 2, both as Base64. Reading and writing derive the same key and IV from
 * the path string and the salt. A file therefore has to be read under the exact path string it was
 * written with.
 */
using System.Security.Cryptography;
using System.Text;
using System.Text.Json.Nodes;

namespace Velmora.Testing;

/// <summary>A second implementation of the save file's format, which shares no code with the game's store.</summary>
public static class ReferenceSaveFormat
{
    /// <summary>The JSON text of the stored values.</summary>
    public static string Read(string path)
    {
        var file = JsonNode.Parse(File.ReadAllText(path))!;
        using var aes = CreateCipher(path, salt: Convert.FromBase64String((string)file["1"]!));
        return Encoding.UTF8.GetString(aes.DecryptCbc(Convert.FromBase64String((string)file["2"]!), aes.IV));
    }

    public static void Write(string path, string values)
    {
        var salt = "a salt, 16 bytes"u8.ToArray();
        using var aes = CreateCipher(path, salt);
        var data = Convert.ToBase64String(aes.EncryptCbc(Encoding.UTF8.GetBytes(values), aes.IV));
        File.WriteAllText(path, $$"""{"2":"{{data}}","1":"{{Convert.ToBase64String(salt)}}"}""");
    }

    /// <summary>The key derivation spelled out from RFC 2898.</summary>
    private static Aes CreateCipher(string path, byte[] salt)
    {
        var password = Encoding.UTF8.GetBytes(path);
        // Three 20-byte HMAC-SHA1 blocks cover the 48 bytes needed, 32 for the key and 16 for the
        // IV; the last 12 go unused.
        var derived = new byte[60];
        for (byte block = 0; block < 3; block++)
        {
            // Blocks count from 1, as a big-endian 32-bit number after the salt.
            byte[] link = [.. salt, 0, 0, 0, (byte)(block + 1)];
            for (var round = 0; round < 234; round++)
            {
                link = HMACSHA1.HashData(password, link);
                for (var i = 0; i < link.Length; i++)
                    derived[block * 20 + i] ^= link[i];
            }
        }

        var aes = Aes.Create();
        (aes.Key, aes.IV) = (derived[..32], derived[32..48]);
        return aes;
    }
}
