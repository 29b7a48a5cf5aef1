using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using TzDebugger;
using ZunRuntime.Util;

namespace ZunRuntime.ConfigDb;

/// <summary>The password and salt that a store's key is derived from; a new key is a new instance.</summary>
internal sealed record StoreKey(string KeyPath, byte[] Salt);

/// <summary>
/// Where a <see cref="FileConfigDb"/> lies, and how its file is read and encrypted. The file is {"2": data, "1": salt}.
/// The data is the JSON text of the values, in an encrypted store as the Base64 of its ciphertext; only an encrypted
/// store has a salt.
/// </summary>
internal sealed class StoreFile(string path, bool encrypted, string keyPath)
{
    public const string SaltKey = "1";
    public const string DataKey = "2";
    private const int SaltLength = 16;

    private static readonly UTF8Encoding s_strictUtf8 = new(
        encoderShouldEmitUTF8Identifier: false,
        throwOnInvalidBytes: true
    );

    private readonly bool _encrypted = encrypted;
    private string _keyPath = keyPath;
    private byte[]? _salt;
    private Crypto? _crypto;
    private StoreKey? _key;

    public string Path => path;

    public bool HasPath => path.Length > 0;

    /// <summary>
    /// The JSON text of each key that the last file read held beside the salt and the data, by name. None is written
    /// back, so whoever owns the store keeps them where they survive.
    /// </summary>
    public IReadOnlyDictionary<string, string> UnknownKeys { get; private set; } = new Dictionary<string, string>();

    /// <summary>The key that a version is encrypted with, or null for a store in the clear.</summary>
    public StoreKey? Key => _encrypted ? _key ??= new(_keyPath, Salt) : null;

    private byte[] Salt => _salt ??= RandomNumberGenerator.GetBytes(SaltLength);

    private Crypto Crypto => _crypto ??= Crypto.Gen(_keyPath, Salt);

    public void RekeyToOwnPath()
    {
        _keyPath = path;
        ForgetKey();
    }

    /// <summary>The values in the file; a missing or malformed one gives none, and a malformed one is set aside.</summary>
    /// <exception cref="InvalidDataException">The file holds no values at all, not even an empty set of them.</exception>
    public Dictionary<string, object?> Read()
    {
        if (!File.Exists(path))
            return [];

        try
        {
            return Deserialize(File.ReadAllText(path))
                ?? throw new InvalidDataException("The file holds no values, not even an empty set of them.");
        }
        catch (JsonException error)
        {
            SetMalformedFileAside(error);
            return [];
        }
    }

    /// <summary>The values in a file's text, or null if it holds none. Takes up the salt of an encrypted one.</summary>
    public Dictionary<string, object?>? Deserialize(string text)
    {
        if (StoreJson.ParseObject(text) is not { } file)
            return null;

        UnknownKeys = file.EnumerateObject()
            .Where(key => key.Name is not (SaltKey or DataKey))
            .ToDictionary(key => key.Name, key => key.Value.GetRawText());
        if (_encrypted)
        {
            _salt = file.GetProperty(SaltKey).GetString() is { } salt ? Convert.FromBase64String(salt) : null;
            ForgetKey();
        }
        return file.GetProperty(DataKey).GetString() is { } data ? StoreJson.ReadValues(Decrypt(data)) : null;
    }

    public string Encrypt(string text) =>
        _encrypted ? Convert.ToBase64String(Crypto.Encrypt(Encoding.UTF8.GetBytes(text))) : text;

    /// <exception cref="CryptographicException">The key is wrong or the data is damaged.</exception>
    public string Decrypt(string text) => _encrypted ? ToText(Crypto.Decrypt(Convert.FromBase64String(text))) : text;

    /// <summary>
    /// A wrong key leaves about one file in 256 with padding that looks right, and so decrypts it to noise instead of
    /// failing. Noise is not UTF-8, while a save that was cut short still is, so only the save is called malformed.
    /// </summary>
    private static string ToText(byte[] plaintext)
    {
        try
        {
            return s_strictUtf8.GetString(plaintext);
        }
        catch (DecoderFallbackException error)
        {
            throw new CryptographicException("The key is wrong or the data is damaged.", error);
        }
    }

    private void ForgetKey()
    {
        _crypto = null;
        _key = null;
    }

    /// <summary>Keeps what may be the player's only save from being overwritten by the next change.</summary>
    private void SetMalformedFileAside(JsonException error)
    {
        var keptPath = path + ".malformed";
        for (var number = 2; File.Exists(keptPath); number++)
            keptPath = $"{path}.malformed{number}";

        File.Move(path, keptPath);
        D.LogError($"{path} is malformed and opens empty; it is kept as {keptPath}. {error.Message}");
    }
}
