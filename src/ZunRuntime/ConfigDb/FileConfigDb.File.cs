using System.Buffers;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using TzDebugger;
using Velmora.Engine.Platform;
using ZunRuntime.Util;

namespace ZunRuntime.ConfigDb;

// The file is {"2": data, "1": salt}. The data is the JSON text of the values, in an encrypted store as the Base64
// of its ciphertext; only an encrypted store has a salt.
public partial class FileConfigDb
{
    private const string SaltKey = "1";
    private const string DataKey = "2";
    private const int SaltLength = 16;

    // A save happens on every kill, so the two texts are built in buffers that are kept.
    private readonly ArrayBufferWriter<byte> _valuesBuffer = new();
    private readonly ArrayBufferWriter<byte> _fileBuffer = new();

    private Crypto? _crypto;
    private byte[]? _salt;

    private Crypto Crypto => _crypto ??= Crypto.Gen(_keyPath, _salt ??= RandomNumberGenerator.GetBytes(SaltLength));

    /// <summary>Reads the file. A missing or malformed one gives an empty store; false only without a path.</summary>
    public bool Load()
    {
        if (_path.Length == 0)
            return false;

        _dictionary = [];
        if (!File.Exists(_path))
            return true;

        try
        {
            Deserialize(File.ReadAllText(_path));
        }
        catch (JsonException error)
        {
            SetMalformedFileAside(error);
        }
        return true;
    }

    /// <summary>Raised after each write of the file.</summary>
    public event Action? Saved;

    /// <summary>Replaces the file in one step, so that a crash leaves either its old or its new contents.</summary>
    public void Save()
    {
        AtomicFile.Write(_path, SerializeToUtf8());
        _hasUnsavedChanges = false;
        Saved?.Invoke();
    }

    /// <summary>Writes the file again with the key of its own path.</summary>
    public void RekeyToOwnPath()
    {
        _keyPath = _path;
        _crypto = null;
        Save();
    }

    public string Serialize() => Encoding.UTF8.GetString(SerializeToUtf8());

    public void Deserialize(string text)
    {
        if (StoreJson.ParseObject(text) is not { } file)
            return;

        if (_encrypted)
        {
            _salt = file.GetProperty(SaltKey).GetString() is { } salt ? Convert.FromBase64String(salt) : null;
            _crypto = null;
        }
        if (file.GetProperty(DataKey).GetString() is { } data)
            _dictionary = StoreJson.ReadValues(Decrypt(data));
    }

    public string Encrypt(string text) =>
        _encrypted ? Convert.ToBase64String(Crypto.Encrypt(Encoding.UTF8.GetBytes(text))) : text;

    public string Decrypt(string text) =>
        _encrypted ? Encoding.UTF8.GetString(Crypto.Decrypt(Convert.FromBase64String(text))) : text;

    private ReadOnlySpan<byte> SerializeToUtf8()
    {
        using (var values = StoreJson.StartWriting(_valuesBuffer))
            StoreJson.WriteValues(values, _dictionary);

        using (var file = StoreJson.StartWriting(_fileBuffer))
        {
            file.WriteStartObject();
            if (_encrypted)
                file.WriteBase64String(DataKey, Crypto.Encrypt(_valuesBuffer.WrittenSpan));
            else
                file.WriteString(DataKey, _valuesBuffer.WrittenSpan);
            if (_salt is not null)
                file.WriteBase64String(SaltKey, _salt);
            file.WriteEndObject();
        }
        return _fileBuffer.WrittenSpan;
    }

    /// <summary>Keeps what may be the player's only save from being overwritten by the next change.</summary>
    private void SetMalformedFileAside(JsonException error)
    {
        var keptPath = _path + ".malformed";
        for (var number = 2; File.Exists(keptPath); number++)
            keptPath = $"{_path}.malformed{number}";

        File.Move(_path, keptPath);
        D.LogError($"{_path} is malformed and opens empty; it is kept as {keptPath}. {error.Message}");
    }
}
