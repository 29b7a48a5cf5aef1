namespace ZunRuntime.ConfigDb;

/// <summary>A persistent key/value store that saves every change at once.</summary>
public interface IConfigDb
{
    bool Load();
    void SetBool(string key, bool isOn);
    void SetInt(string key, int val);
    void SetFloat(string key, float val);
    void SetString(string key, string? val);
    bool GetBool(string key, bool defaultValue);
    int GetInt(string key, int defaultValue);
    float GetFloat(string key, float defaultValue);
    string GetString(string key, string? defaultValue);
}
