using System.Runtime.CompilerServices;
using System.Text.Json;
using ProjectRuntime.FeatureBased.Tooltip;
using Velmora.Engine.Platform;
using ZunRuntime.ConfigDb;

namespace ProjectRuntime.Managers;

/// <summary>
/// The one owner of the save file. Each stored key is a property of the same name, so a property must never be renamed.
/// A set outside a unit of work rewrites the whole file. Each frame is a unit of work, so that whatever one tap or one
/// event pays, grants, claims and records reaches the file in one write, or none of it does. The frame only hands the
/// values over; the <see cref="DiskWriter"/> writes them on its own thread.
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
        App.WritesDue += () => _appSettings?.WriteHeldBack();
    }

    /// <summary>Raised once a write of the save file has reached the disk.</summary>
    public event Action? Saved;

    public static SettingsManager Instance => Runtime.Current.Held(() => new SettingsManager());

    /// <summary>The encryption key is derived from this very text, so it must be the same at every start.</summary>
    public static string SavePath => App.DataPath + "/app.settings";

    private SaveFile AppSettings => _appSettings ??= OpenSaveFile();

    private FileConfigDb Store => AppSettings.Store;

    /// <summary>The next access opens an empty store. Services that have loaded from the old one keep their state.</summary>
    public void DeleteSaveFile()
    {
        DiskWriter.Drain();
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
        KeepUnknownFileKeysAside(file.Store);
        return file;
    }

    /// <summary>
    /// A key beside the file's salt and data is no value of the game's, and the next write would leave it out. It is
    /// kept among the values under a key that nothing reads, as a value of the wrong kind is.
    /// </summary>
    private static void KeepUnknownFileKeysAside(FileConfigDb store)
    {
        foreach (var (key, text) in store.UnknownFileKeys)
        {
            var keptKey = KeptKey(key);
            store.SetValue(keptKey, text);
            Log.Error(
                $"The save file holds a key, \"{key}\", beside its values, which the game does not use; it is kept as {keptKey}."
            );
        }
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

    /// <summary>A key's text; a value of another kind is kept aside and reads as empty.</summary>
    internal string GetText([CallerMemberName] string key = "") => Read(key, "", ReadText);

    /// <summary>Moves a key's text to a key that nothing reads, and returns that key. The key then reads as unset.</summary>
    internal string SetTextAside(string key)
    {
        var keptKey = KeptKey(key);
        var text = Store.GetString(key, "");
        AppSettings.Write(store =>
        {
            store.SetValue(keptKey, text);
            store.DeleteKey(key);
        });
        return keptKey;
    }

    /// <summary>Keeps a text that was part of a key's value under a key that nothing reads, and returns that key.</summary>
    internal string KeepAside(string key, string text)
    {
        var keptKey = KeptKey(key);
        AppSettings.Write(store => store.SetValue(keptKey, text));
        return keptKey;
    }

    private static string KeptKey(string key) => $"{key}.unreadable.{Clock.UtcNow:yyyyMMdd_HHmmss}";

    private bool Get(bool fallback, [CallerMemberName] string key = "") => Read(key, fallback, Store.GetBool);

    private int Get(int fallback, [CallerMemberName] string key = "") => Read(key, fallback, Store.GetInt);

    private float Get(float fallback, [CallerMemberName] string key = "") => Read(key, fallback, Store.GetFloat);

    private DateTime Get(DateTime fallback, [CallerMemberName] string key = "") =>
        Read(key, fallback, Store.GetDateTime);

    private T GetRecord<T>([CallerMemberName] string key = "")
        where T : struct => Read(key, default(T), ShapedAs<T>(JsonValueKind.Object, Store.GetStruct));

    private List<T> GetList<T>([CallerMemberName] string key = "") =>
        Read<List<T>>(key, [], ShapedAs<List<T>>(JsonValueKind.Array, Store.GetCollection<List<T>, T>));

    /// <summary>
    /// A read that fails on a value of another shape, which the store itself would take for its default, so that a
    /// damaged record or list is kept aside like any other value of the wrong type.
    /// </summary>
    private Func<string, T, T> ShapedAs<T>(JsonValueKind shape, Func<string, T, T> read) =>
        (key, fallback) =>
            Store.GetValue(key, fallback) switch
            {
                JsonElement node when node.ValueKind != shape => throw WrongType(key, node.ValueKind.ToString()),
                null or JsonElement or T => read(key, fallback),
                var other => throw WrongType(key, other.GetType().Name),
            };

    private static InvalidCastException WrongType(string key, string found) =>
        new($"{key} holds a {found} where another kind of value is expected.");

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

    private string ReadText(string key, string fallback) =>
        Store.GetValue(key, fallback) switch
        {
            null => fallback,
            string text => text,
            var other => throw WrongType(key, other.GetType().Name),
        };

    private void Set<T>(T value, [CallerMemberName] string key = "") =>
        AppSettings.Write(store => store.SetValue(key, value));

    /// <summary>
    /// Sets a key's value as <paramref name="makeValue"/> gives it when the frame's write is due, so that a value that many
    /// events of one frame change, as each kill changes the gold, is made and written once. Outside a unit of work, at once.
    /// </summary>
    internal void SetWhenDue(string key, Func<object?> makeValue) => Store.SetValueWhenDue(key, makeValue);
}

/// <summary>One action's changes to the save file, written together when this is disposed of.</summary>
public readonly struct UnitOfWork : IDisposable
{
    private readonly SaveFile? _file;

    internal UnitOfWork(SaveFile file) => _file = file;

    public void Dispose() => _file?.EndUnitOfWork();
}
