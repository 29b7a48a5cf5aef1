using System.Globalization;
using System.Text.Json;

namespace ZunRuntime.ConfigDb;

/// <summary>
/// A key/value store held in memory and in one JSON file, which is rewritten whole on every change, or once at the end
/// of a unit of work for all the changes made in it. An encrypted store derives its key from the file's path, so its
/// file cannot be read anywhere else.
/// </summary>
public partial class FileConfigDb : IConfigDb
{
    private readonly string _path;
    private string _keyPath;
    private readonly bool _encrypted;

    /// <summary>Values as they were set in this run, or as <see cref="StoreJson"/> read them from the file.</summary>
    private Dictionary<string, object?> _dictionary = [];

    /// <summary>Opens the store. Fails, leaving the file alone, if it is well-formed but cannot be decrypted.</summary>
    /// <param name="keyPath">The path that the key is derived from, if the file was written under another.</param>
    public FileConfigDb(string? path, bool encrypted, string? keyPath = null)
    {
        _path = path ?? "";
        _keyPath = keyPath ?? _path;
        _encrypted = encrypted;
        Load();
    }

    public IReadOnlyCollection<string> Keys => _dictionary.Keys;

    public void SetValue<T>(string key, T value)
    {
        if (_path.Length == 0)
            return;
        _dictionary[key] = value;
        SaveUnlessInUnit();
    }

    /// <summary>Removes a key, which then reads as its default.</summary>
    public void DeleteKey(string key)
    {
        if (_path.Length == 0 || !_dictionary.Remove(key))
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

    public object? GetValue<T>(string key, T defaultValue) =>
        _dictionary.TryGetValue(key, out var value) ? value : defaultValue;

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
        _dictionary.GetValueOrDefault(key) switch
        {
            JsonElement node when node.ValueKind == kind => StoreJson.ReadAs<T>(node),
            T value when value.GetType() == typeof(T) => value,
            _ => defaultValue,
        };
}
