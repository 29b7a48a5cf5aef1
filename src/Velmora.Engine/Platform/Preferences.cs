/*
 * Keeps named values in memory as strings and mirrors them to a JSON file. The file is read when
 * the Store is constructed; after that, reads are answered from the dictionary alone. Both numeric
 * setters go through SetString, which changes the dictionary and then rewrites the whole file.
 * Numbers are written and parsed with the invariant culture, so the file reads the same under any
 * system locale.
 */
using System.Globalization;
using System.Text.Json;

namespace Velmora.Engine.Platform;

/// <summary>Small named values in a plain file of the data folder. Every change is written at once.</summary>
public static class Preferences
{
    private static Store Current => Runtime.Current.Service<Store>();

    public static string GetString(string key, string fallback = "") => Current.Values.GetValueOrDefault(key, fallback);

    public static int GetInt(string key, int fallback = 0) => Get(key, fallback);

    public static float GetFloat(string key, float fallback = 0) => Get(key, fallback);

    public static void SetString(string key, string value)
    {
        Current.Values[key] = value;
        Current.Save();
    }

    public static void SetInt(string key, int value) => SetString(key, value.ToString(CultureInfo.InvariantCulture));

    public static void SetFloat(string key, float value) =>
        SetString(key, value.ToString(CultureInfo.InvariantCulture));

    /// <summary>
    /// Text that does not parse as T yields the fallback, as a missing key does: after SetFloat
    /// stores 1.5 as "1.5", GetInt on that key returns its fallback.
    /// </summary>
    private static T Get<T>(string key, T fallback)
        where T : IParsable<T> =>
        T.TryParse(GetString(key), CultureInfo.InvariantCulture, out var value) ? value : fallback;

    private sealed class Store : EngineService
    {
        private readonly string _path = Path.Combine(App.DataPath, "preferences.json");

        /// <summary>
        /// Field initializers run before this body, so _path is already set when Read uses it. A
        /// null from Read becomes an empty dictionary.
        /// </summary>
        public Store() => Values = Read() ?? [];

        public Dictionary<string, string> Values { get; }

        public void Save()
        {
            try
            {
                AtomicFile.Write(_path, JsonSerializer.SerializeToUtf8Bytes(Values));
            }
            catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
            {
                // The new value stays in memory after a failed write, and the next successful Save
                // writes it along with the rest.
                Log.Error($"The preferences could not be written to {_path}: {failure.Message}");
            }
        }

        private Dictionary<string, string>? Read()
        {
            try
            {
                return File.Exists(_path)
                    ? JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllBytes(_path))
                    : null;
            }
            catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or JsonException)
            {
                Log.Warning($"The preferences in {_path} could not be read: {failure.Message}");
                return null;
            }
        }
    }
}
