/*
 * Passes each call on to the platform's preferences and holds no state of its own, so Load has
 * nothing to read and returns true.
 */
using Velmora.Engine.Platform;

namespace ZunRuntime.ConfigDb;

/// <summary>A store kept in the platform's preferences. Booleans are the integers 1 and 0.</summary>
public class PlayerPrefConfigDb : IConfigDb
{
    public bool Load() => true;

    public void SetBool(string key, bool isOn) => SetInt(key, isOn ? 1 : 0);

    public void SetInt(string key, int val) => Preferences.SetInt(key, val);

    public void SetFloat(string key, float val) => Preferences.SetFloat(key, val);

    /// <summary>
    /// Null is stored as empty text, so the two cannot be told apart afterwards.
    /// </summary>
    public void SetString(string key, string? val) => Preferences.SetString(key, val ?? "");

    /// <summary>
    /// The default takes the same trip through 1 or 0; a stored 2 reads as false.
    /// </summary>
    public bool GetBool(string key, bool defaultValue) => GetInt(key, defaultValue ? 1 : 0) == 1;

    public int GetInt(string key, int defaultValue) => Preferences.GetInt(key, defaultValue);

    public float GetFloat(string key, float defaultValue) => Preferences.GetFloat(key, defaultValue);

    public string GetString(string key, string? defaultValue) => Preferences.GetString(key, defaultValue ?? "");
}
