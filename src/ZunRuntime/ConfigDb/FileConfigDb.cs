using System.Globalization;
using System.Text.Json;
using TzDebugger;
using Velmora.Engine.Platform;

namespace ZunRuntime.ConfigDb;

/// <summary>
/// A key/value store held in memory and in one JSON file, which is rewritten whole on every change, or once at the end
/// of a unit of work for all the changes made in it. An encrypted store derives its key from the file's path, so its
/// file cannot be read anywhere else.
/// </summary>
public class FileConfigDb : IConfigDb
{
    private readonly StoreFile _file;
    private readonly StoreVersions _versions;
    private readonly StoreUnitOfWork _unit = new();

    /// <summary>Values as they were set in this run, or as <see cref="StoreJson"/> read them from the file.</summary>
    private Dictionary<string, object?> _dictionary = [];

    /// <summary>Values set in a unit of work that are made only when they are read or written. See <see cref="SetValueWhenDue"/>.</summary>
    private readonly Dictionary<string, Func<object?>> _valuesDue = [];

    /// <summary>Opens the store. Fails, leaving the file alone, if it is well-formed but cannot be decrypted.</summary>
    /// <param name="keyPath">The path that the key is derived from, if the file was written under another.</param>
    public FileConfigDb(string? path, bool encrypted, string? keyPath = null)
    {
        _file = new StoreFile(path ?? "", encrypted, keyPath ?? path ?? "");
        _versions = new StoreVersions(_file, OnVersionEnded);
        Load();
    }

    /// <summary>Raised on the main thread once a write of the file has reached the disk.</summary>
    public event Action? Saved;

    /// <summary>
    /// Raised on the main thread when a write has failed and the file holds what it held before. The store writes
    /// again at the end of the next unit of work, unless a newer write is already on its way. Unheard, it is logged.
    /// </summary>
    public event Action<Exception>? WriteFailed;

    /// <inheritdoc cref="StoreFile.UnknownKeys"/>
    public IReadOnlyDictionary<string, string> UnknownFileKeys => _file.UnknownKeys;

    public IReadOnlyCollection<string> Keys
    {
        get
        {
            MakeValuesDue();
            return _dictionary.Keys;
        }
    }

    public void SetValue<T>(string key, T value)
    {
        if (!_file.HasPath)
            return;
        _valuesDue.Remove(key);
        _dictionary[key] = value;
        SaveUnlessInUnit();
    }

    /// <summary>
    /// Sets a value that is costly to make and may change many times in a unit of work, such as the text of a collection
    /// that every kill adds to: within a unit it is made once, from the state of that moment, when it is first read or
    /// when the unit's write is due. Outside a unit it is made and written at once.
    /// </summary>
    /// <param name="makeValue">Called on the main thread; it must not set values itself.</param>
    public void SetValueWhenDue(string key, Func<object?> makeValue)
    {
        if (!_file.HasPath)
            return;
        if (!_unit.HoldsBack())
        {
            SetValue(key, makeValue());
            return;
        }

        _valuesDue[key] = makeValue;
    }

    /// <summary>Removes a key, which then reads as its default.</summary>
    public void DeleteKey(string key)
    {
        var wasDue = _valuesDue.Remove(key);
        if (!_file.HasPath || !(_dictionary.Remove(key) | wasDue))
            return;
        SaveUnlessInUnit();
    }

    public void SetBool(string key, bool isOn) => SetValue(key, isOn);

    public void SetInt(string key, int val) => SetValue(key, val);

    public void SetLong(string key, long val) => SetValue(key, val);

    public void SetFloat(string key, float val) => SetValue(key, val);

    public void SetString(string key, string? val) => SetValue(key, val);

    public void SetDateTime(string key, DateTime val) => SetValue(key, val);

    public void SetStruct<T>(string key, T val)
        where T : struct => SetValue(key, val);

    /// <summary>Stores the collection itself, not a copy.</summary>
    public void SetCollection<TCollection, TItem>(string key, TCollection val)
        where TCollection : ICollection<TItem> => SetValue(key, val);

    public object? GetValue<T>(string key, T defaultValue) => Find(key, out var value) ? value : defaultValue;

    /// <summary>Reads the file. A missing or malformed one gives an empty store; false only without a path.</summary>
    public bool Load()
    {
        if (!_file.HasPath)
            return false;

        // A file that cannot be decrypted throws, and leaves the store empty.
        _dictionary = [];
        _valuesDue.Clear();
        _dictionary = _file.Read();
        return true;
    }

    /// <summary>
    /// Hands the values, as they stand, to the <see cref="DiskWriter"/>, which replaces the file in one step, so that a
    /// crash leaves either its old or its new contents. Values it cannot write throw here, and leave the old file.
    /// </summary>
    public void Save()
    {
        MakeValuesDue();
        _versions.Write(_dictionary);
        _unit.MarkSaved();
    }

    /// <summary>Writes the file again with the key of its own path.</summary>
    public void RekeyToOwnPath()
    {
        _file.RekeyToOwnPath();
        Save();
    }

    /// <summary>The text that a save would write now.</summary>
    public string Serialize()
    {
        MakeValuesDue();
        return _versions.Serialize(_dictionary);
    }

    public void Deserialize(string text)
    {
        if (_file.Deserialize(text) is not { } values)
            return;
        _valuesDue.Clear();
        _dictionary = values;
    }

    public string Encrypt(string text) => _file.Encrypt(text);

    public string Decrypt(string text) => _file.Decrypt(text);

    /// <summary>
    /// Holds back the file's writes until <see cref="EndUnitOfWork"/>: the values change at once, the file only when
    /// the outermost unit ends. Units nest.
    /// </summary>
    public void BeginUnitOfWork() => _unit.Begin();

    /// <summary>Ends a unit; the last one to end saves what changed in all of them. A failed save stays pending.</summary>
    public void EndUnitOfWork()
    {
        if (_unit.End())
            Save();
    }

    public bool GetBool(string key, bool defaultValue) =>
        Convert.ToBoolean(GetValue(key, defaultValue), CultureInfo.InvariantCulture);

    public int GetInt(string key, int defaultValue) =>
        Convert.ToInt32(GetValue(key, defaultValue), CultureInfo.InvariantCulture);

    public long GetLong(string key, long defaultValue) =>
        Convert.ToInt64(GetValue(key, defaultValue), CultureInfo.InvariantCulture);

    public float GetFloat(string key, float defaultValue) =>
        Convert.ToSingle(GetValue(key, defaultValue), CultureInfo.InvariantCulture);

    public string GetString(string key, string? defaultValue) =>
        Convert.ToString(GetValue(key, defaultValue), CultureInfo.InvariantCulture) ?? "";

    public DateTime GetDateTime(string key, DateTime defaultValue) =>
        Convert.ToDateTime(GetValue(key, defaultValue), CultureInfo.InvariantCulture);

    public T GetStruct<T>(string key, T defaultValue)
        where T : struct => GetComposite(key, JsonValueKind.Object, defaultValue);

    /// <summary>The very collection that was set in this run, or else a new one built from the file.</summary>
    public TCollection GetCollection<TCollection, TItem>(string key, TCollection defaultValue)
        where TCollection : ICollection<TItem>? => GetComposite(key, JsonValueKind.Array, defaultValue);

    private T GetComposite<T>(string key, JsonValueKind kind, T defaultValue) =>
        (Find(key, out var stored) ? stored : null) switch
        {
            JsonElement node when node.ValueKind == kind => StoreJson.ReadAs<T>(node),
            T value when value.GetType() == typeof(T) => value,
            _ => defaultValue,
        };

    /// <summary>A value as it stands, made now if it was due.</summary>
    private bool Find(string key, out object? value)
    {
        if (_valuesDue.Remove(key, out var makeValue))
            _dictionary[key] = makeValue();
        return _dictionary.TryGetValue(key, out value);
    }

    private void MakeValuesDue()
    {
        foreach (var (key, makeValue) in _valuesDue)
            _dictionary[key] = makeValue();
        _valuesDue.Clear();
    }

    private void SaveUnlessInUnit()
    {
        if (!_unit.HoldsBack())
            Save();
    }

    private void OnVersionEnded(FileVersionOutcome outcome, Exception? failure, bool isNewest)
    {
        switch (outcome)
        {
            case FileVersionOutcome.Written:
                Saved?.Invoke();
                break;
            case FileVersionOutcome.Failed:
                if (isNewest)
                    _unit.MarkUnsaved();
                if (WriteFailed is null)
                    D.LogError($"{_file.Path} cannot be written. {failure!.Message}");
                else
                    WriteFailed(failure!);
                break;
        }
    }
}
