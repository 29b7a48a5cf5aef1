using System.Buffers;
using System.Security.Cryptography;

namespace ZunRuntime.Util;

/// <summary>AES-256 in CBC mode under a key derived from a password. Saved files depend on every parameter.</summary>
public sealed class Crypto : IDisposable
{
    private const int Iterations = 234;
    private const int KeyLength = 32;
    private const int VectorLength = 16;

    private readonly Aes _algo = Aes.Create();
    private readonly byte[] _vector;

    private Crypto(byte[] derived)
    {
        _algo.Key = derived[..KeyLength];
        _algo.IV = _vector = derived[KeyLength..];
    }

    public static Crypto Gen(string password, byte[] salt) =>
        new(Rfc2898DeriveBytes.Pbkdf2(password, salt, Iterations, HashAlgorithmName.SHA1, KeyLength + VectorLength));

    public byte[] Encrypt(ReadOnlySpan<byte> plaintext) => _algo.EncryptCbc(plaintext, _vector);

    /// <summary>Encrypts into the emptied buffer, and answers what it holds.</summary>
    public ReadOnlySpan<byte> Encrypt(ReadOnlySpan<byte> plaintext, ArrayBufferWriter<byte> ciphertext)
    {
        ciphertext.ResetWrittenCount();
        var room = ciphertext.GetSpan(_algo.GetCiphertextLengthCbc(plaintext.Length));
        ciphertext.Advance(_algo.EncryptCbc(plaintext, _vector, room));
        return ciphertext.WrittenSpan;
    }

    /// <exception cref="CryptographicException">The key is wrong or the data is damaged.</exception>
    public byte[] Decrypt(ReadOnlySpan<byte> ciphertext) => _algo.DecryptCbc(ciphertext, _vector);

    public void Dispose() => _algo.Dispose();
}
