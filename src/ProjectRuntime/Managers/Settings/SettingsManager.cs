using System.Runtime.CompilerServices;
using Velmora.Engine.Platform;
using ZunRuntime.ConfigDb;

namespace ProjectRuntime.Managers;

/// <summary>
/// The one owner of the save file. Each stored key is a property of the same name, so a property must never be renamed.
/// Every set rewrites the whole file.
/// </summary>
public sealed partial class SettingsManager
{
    private SaveFile? _appSettings;

    private SettingsManager()
    {
        SetQuality(Graphics < 0 ? GetAutomaticQualityLevel() : Graphics);
        SetHighFrameRate(HighFrameRate < 0 ? GetAutomaticHighFrameRateLevel() : HighFrameRate);
    }

    public static SettingsManager Instance => Runtime.Current.Held(() => new SettingsManager());

    /// <summary>The encryption key is derived from this very text, so it must be the same at every start.</summary>
    public static string SavePath => App.DataPath + "/app.settings";

    private SaveFile AppSettings => _appSettings ??= new SaveFile(SavePath);

    private FileConfigDb Store => AppSettings.Store;

    /// <summary>The next access opens an empty store. Services that have loaded from the old one keep their state.</summary>
    public void DeleteSaveFile()
    {
        File.Delete(SavePath);
        _appSettings = null;
    }

    internal string GetText([CallerMemberName] string key = "") => Store.GetString(key, "");

    /// <summary>Moves a key's text to a key that nothing reads, and returns that key.</summary>
    internal string SetTextAside(string key)
    {
        var keptKey = $"{key}.unreadable.{Clock.UtcNow:yyyyMMdd_HHmmss}";
        Set(GetText(key), keptKey);
        Set("", key);
        return keptKey;
    }

    private bool Get(bool fallback, [CallerMemberName] string key = "") => Store.GetBool(key, fallback);

    private int Get(int fallback, [CallerMemberName] string key = "") => Store.GetInt(key, fallback);

    private float Get(float fallback, [CallerMemberName] string key = "") => Store.GetFloat(key, fallback);

    private DateTime Get(DateTime fallback, [CallerMemberName] string key = "") => Store.GetDateTime(key, fallback);

    private T GetRecord<T>([CallerMemberName] string key = "")
        where T : struct => Store.GetStruct(key, default(T));

    private List<T> GetList<T>([CallerMemberName] string key = "") => Store.GetCollection<List<T>, T>(key, []);

    private void Set<T>(T value, [CallerMemberName] string key = "") =>
        AppSettings.Write(store => store.SetValue(key, value));
}
