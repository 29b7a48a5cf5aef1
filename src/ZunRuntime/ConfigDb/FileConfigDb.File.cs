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

    /// <summary>Raised on the main thread once a write of the file has reached the disk.</summary>
    public event Action? Saved;

    /// <summary>
    /// Raised on the main thread when a write has failed and the file holds what it held before. The store writes
    /// again at the end of the next unit of work, unless a newer write is already on its way. Unheard, it is logged.
    /// </summary>
    public event Action<Exception>? WriteFailed;

    /// <summary>
    /// Hands the values, as they stand, to the <see cref="DiskWriter"/>, which replaces the file in one step, so that a
    /// crash leaves either its old or its new contents. Values it cannot write throw here, and leave the old file.
    /// </summary>
    public void Save()
    {
        DiskWriter.Write(TakeVersion(++_versionsTaken));
        _hasUnsavedChanges = false;
    }

    /// <summary>Writes the file again with the key of its own path.</summary>
    public void RekeyToOwnPath()
    {
        _keyPath = _path;
        _crypto = null;
        _key = null;
        Save();
    }

    /// <summary>The text that a save would write now.</summary>
    public string Serialize()
    {
        var version = TakeVersion(_versionsTaken);
        var text = Encoding.UTF8.GetString(new StoreEncoder().Encode(version));
        _spareVersions.Push(version);
        return text;
    }

    public void Deserialize(string text)
    {
        if (StoreJson.ParseObject(text) is not { } file)
            return;

        if (_encrypted)
        {
            _salt = file.GetProperty(SaltKey).GetString() is { } salt ? Convert.FromBase64String(salt) : null;
            _crypto = null;
            _key = null;
        }
        if (file.GetProperty(DataKey).GetString() is { } data)
            _dictionary = StoreJson.ReadValues(Decrypt(data));
    }

    public string Encrypt(string text) =>
        _encrypted ? Convert.ToBase64String(Crypto.Encrypt(Encoding.UTF8.GetBytes(text))) : text;

    public string Decrypt(string text) =>
        _encrypted ? Encoding.UTF8.GetString(Crypto.Decrypt(Convert.FromBase64String(text))) : text;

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
