using System.Runtime.CompilerServices;
using System.Text.Json;
using ProjectRuntime.FeatureBased.Tooltip;
using Velmora.Engine.Platform;
using ZunRuntime.ConfigDb;

namespace ProjectRuntime.Managers;

/// <summary>
/// The one owner of the save file. Each stored key is a property of the same name, so a property must never be renamed.
/// A set outside a unit of work rewrites the whole file. Each frame is a unit of work, so that whatever one tap or one
/// event pays, grants, claims and records reaches the file in one write, or none of it does.
/// </summary>
public sealed partial class SettingsManager
{
    private SaveFile? _appSettings;

    /// <summary>The unit of work that the current frame holds open, if any.</summary>
    private UnitOfWork? _frameUnit;

    private SettingsManager()
    {
        SetQuality(Graphics < 0 ? GetAutomaticQualityLevel() : Graphics);
        SetHighFrameRate(HighFrameRate < 0 ? GetAutomaticHighFrameRateLevel() : HighFrameRate);
        Runtime.Current.FrameStarting += BeginFrameUnit;
        Runtime.Current.FrameEnded += EndFrameUnit;
    }

    /// <summary>Raised after each write of the save file.</summary>
    public event Action? Saved;

    public static SettingsManager Instance => Runtime.Current.Held(() => new SettingsManager());

    /// <summary>The encryption key is derived from this very text, so it must be the same at every start.</summary>
    public static string SavePath => App.DataPath + "/app.settings";

    private SaveFile AppSettings => _appSettings ??= OpenSaveFile();

    private FileConfigDb Store => AppSettings.Store;

    /// <summary>The next access opens an empty store. Services that have loaded from the old one keep their state.</summary>
    public void DeleteSaveFile()
    {
        File.Delete(SavePath);
        _appSettings = null;
        _frameUnit = null;
    }

    /// <summary>
    /// Holds back the save file's writes until the returned unit is disposed of, so that several changes reach the
    /// file together. Units nest; frames open one of their own.
    /// </summary>
    public UnitOfWork BeginUnitOfWork()
    {
        var file = AppSettings;
        file.BeginUnitOfWork();
        return new UnitOfWork(file);
    }

    private SaveFile OpenSaveFile()
    {
        var file = new SaveFile(SavePath, App.DataPathAsGiven + "/app.settings");
        file.Store.Saved += () => Saved?.Invoke();
        file.StartedFailing += TellThatProgressIsNotSaved;
        return file;
    }

    private static void TellThatProgressIsNotSaved() => ShowSaveFailureAsync().Forget();

    // The first write may fail while this service is still being made, and the toast's text needs it.
    private static async Task ShowSaveFailureAsync()
    {
        await Wait.NextFrame();
        TooltipManager.Instance.ShowErrorMessage("LOC_SAVE_FAILED");
    }

    private void BeginFrameUnit() => _frameUnit = BeginUnitOfWork();

    private void EndFrameUnit()
    {
        _frameUnit?.Dispose();
        _frameUnit = null;
    }

    internal string GetText([CallerMemberName] string key = "") => Store.GetString(key, "");

    /// <summary>Moves a key's text to a key that nothing reads, and returns that key. The key then reads as unset.</summary>
    internal string SetTextAside(string key)
    {
        var keptKey = $"{key}.unreadable.{Clock.UtcNow:yyyyMMdd_HHmmss}";
        var text = GetText(key);
        AppSettings.Write(store =>
        {
            store.SetValue(keptKey, text);
            store.DeleteKey(key);
        });
        return keptKey;
    }

    private bool Get(bool fallback, [CallerMemberName] string key = "") => Read(key, fallback, Store.GetBool);

    private int Get(int fallback, [CallerMemberName] string key = "") => Read(key, fallback, Store.GetInt);

    private float Get(float fallback, [CallerMemberName] string key = "") => Read(key, fallback, Store.GetFloat);

    private DateTime Get(DateTime fallback, [CallerMemberName] string key = "") =>
        Read(key, fallback, Store.GetDateTime);

    private T GetRecord<T>([CallerMemberName] string key = "")
        where T : struct => Read(key, default(T), Store.GetStruct);

    private List<T> GetList<T>([CallerMemberName] string key = "") =>
        Read<List<T>>(key, [], Store.GetCollection<List<T>, T>);

    /// <summary>A value of the wrong type is kept aside and reads as the default, so that it cannot stop the game.</summary>
    private T Read<T>(string key, T fallback, Func<string, T, T> read)
    {
        try
        {
            return read(key, fallback);
        }
        catch (Exception error)
            when (error is FormatException or InvalidCastException or OverflowException or JsonException)
        {
            var keptAs = SetTextAside(key);
            Log.Error(
                $"The saved {key} cannot be read and is set to its default; it is kept as {keptAs}. {error.Message}"
            );
            return fallback;
        }
    }

    private void Set<T>(T value, [CallerMemberName] string key = "") =>
        AppSettings.Write(store => store.SetValue(key, value));
}

/// <summary>One action's changes to the save file, written together when this is disposed of.</summary>
public readonly struct UnitOfWork : IDisposable
{
    private readonly SaveFile? _file;

    internal UnitOfWork(SaveFile file) => _file = file;

    public void Dispose() => _file?.EndUnitOfWork();
}
