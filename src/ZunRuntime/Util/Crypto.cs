using System.Security.Cryptography;

namespace ZunRuntime.Util;

/// <summary>AES-256 in CBC mode under a key derived from a password. Saved files depend on every parameter.</summary>
public sealed class Crypto : IDisposable
{
    private const int Iterations = 234;
    private const int KeyLength = 32;
    private const int VectorLength = 16;

    private readonly Aes _algo = Aes.Create();

    private Crypto(byte[] derived)
    {
        _algo.Key = derived[..KeyLength];
        _algo.IV = derived[KeyLength..];
    }

    public static Crypto Gen(string password, byte[] salt) =>
        new(Rfc2898DeriveBytes.Pbkdf2(password, salt, Iterations, HashAlgorithmName.SHA1, KeyLength + VectorLength));

    public byte[] Encrypt(ReadOnlySpan<byte> plaintext) => _algo.EncryptCbc(plaintext, _algo.IV);

    /// <exception cref="CryptographicException">The key is wrong or the data is damaged.</exception>
    public byte[] Decrypt(ReadOnlySpan<byte> ciphertext) => _algo.DecryptCbc(ciphertext, _algo.IV);

    public void Dispose() => _algo.Dispose();
}
