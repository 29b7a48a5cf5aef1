using System.Security.Cryptography;
using Velmora.Engine.Platform;
using ZunRuntime.ConfigDb;

namespace ProjectRuntime.Managers;

/// <summary>The encrypted store, handled so that neither a damaged file nor a full disk stops the game.</summary>
/// <param name="formerPath">Where the file was once reached, through links, and so the path its key may come from.</param>
internal sealed class SaveFile
{
    /// <summary>Real seconds before the first write again after a failed one; each failure that follows doubles it.</summary>
    private const float FirstRetrySeconds = 1;

    private const float LongestRetrySeconds = 30;

    private readonly string _path;
    private bool _isFailingToWrite;
    private bool _isHoldingWrites;
    private float _retryDelay = FirstRetrySeconds;
    private float _retryTime;

    public SaveFile(string path, string formerPath)
    {
        _path = path;
        Store = Open(path, formerPath);
        Store.Saved += OnSaved;
        Store.WriteFailed += OnWriteFailed;
    }

    /// <summary>Raised at the first failed write after a success, or at the first of all.</summary>
    public event Action? StartedFailing;

    public FileConfigDb Store { get; }

    /// <summary>
    /// Makes a change to the store. If it cannot be written it stays in memory and goes out with the next write that
    /// succeeds; a run of failures is logged once, when the writer reports the first.
    /// </summary>
    public void Write(Action<FileConfigDb> change) => change(Store);

    /// <inheritdoc cref="FileConfigDb.BeginUnitOfWork"/>
    public void BeginUnitOfWork() => Store.BeginUnitOfWork();

    /// <summary>
    /// Ends a unit of work. After a failed write the store's writes wait until the retry is due, so that a full disk
    /// is not asked every frame; the changes meanwhile stay in memory and go out together.
    /// </summary>
    public void EndUnitOfWork()
    {
        Store.EndUnitOfWork();
        if (_isHoldingWrites && Clock.RealTime >= _retryTime)
            WriteHeldBack();
    }

    /// <summary>Writes at once what a failed write left waiting, as where the process may soon end.</summary>
    public void WriteHeldBack()
    {
        if (!_isHoldingWrites)
            return;

        _isHoldingWrites = false;
        Store.EndUnitOfWork();
    }

    private void OnSaved()
    {
        _isFailingToWrite = false;
        _retryDelay = FirstRetrySeconds;
        WriteHeldBack();
    }

    private void OnWriteFailed(Exception error)
    {
        HoldWritesUntilRetry();
        if (_isFailingToWrite)
            return;

        _isFailingToWrite = true;
        Log.Error($"Progress cannot be saved to {_path}; the last save is left as it was. {error.Message}");
        StartedFailing?.Invoke();
    }

    /// <summary>Holds the store's writes back with a unit of work of its own, which the retry ends.</summary>
    private void HoldWritesUntilRetry()
    {
        if (_isHoldingWrites)
            return;

        _isHoldingWrites = true;
        Store.BeginUnitOfWork();
        _retryTime = Clock.RealTime + _retryDelay;
        _retryDelay = float.Min(_retryDelay * 2, LongestRetrySeconds);
    }

    private static FileConfigDb Open(string path, string formerPath)
    {
        SetFolderAsideFromTemporaryPath(path);
        try
        {
            if (Directory.Exists(path))
                throw new InvalidDataException("A folder stands in its place.");
            if (new FileInfo(path) is { Exists: true, Length: 0 })
                throw new InvalidDataException("The file is empty.");
            return new FileConfigDb(path, encrypted: true);
        }
        catch (Exception error)
        {
            if (!Directory.Exists(path) && OpenUnderFormerPath(path, formerPath) is { } store)
                return store;

            // Whatever made the file unreadable, it may be the player's only save, and must not be written over.
            return new FileConfigDb(
                SetAside(path, error) ? path : KeptAside.FreePath(path + ".spare"),
                encrypted: true
            );
        }
    }

    /// <summary>
    /// A folder where each new version of the save is first written would fail every write from now on. Whatever it
    /// holds is kept, as an unreadable save is. One that cannot be moved leaves the writes failing, and they say so.
    /// </summary>
    private static void SetFolderAsideFromTemporaryPath(string path)
    {
        var temporary = AtomicFile.TemporaryPath(path);
        if (!Directory.Exists(temporary))
            return;

        KeptAside.MoveAndLog(
            temporary,
            keptPath =>
                $"A folder stood where the save is written first, and would stop every save. It is kept as {keptPath}.",
            error => $"A folder stands where the save is written first, and cannot be moved. {error.Message}"
        );
    }

    /// <summary>A save that was written when its folder was named through a link has its key from that name.</summary>
    private static FileConfigDb? OpenUnderFormerPath(string path, string formerPath)
    {
        if (formerPath == path)
            return null;

        FileConfigDb store;
        try
        {
            store = new FileConfigDb(path, encrypted: true, keyPath: formerPath);
        }
        catch (Exception error) when (error is CryptographicException or FormatException)
        {
            return null;
        }

        store.RekeyToOwnPath();
        Log.Info($"The save written as {formerPath} is being keyed to {path}.");
        return store;
    }

    private static bool SetAside(string path, Exception reason) =>
        KeptAside.MoveAndLog(
            path,
            keptPath =>
                $"The save cannot be read, so the game starts afresh. It is kept as {keptPath}. {reason.Message}",
            error =>
                $"The save can be neither read nor moved, so the game starts afresh. It is kept as {path}. {error.Message}"
        );
}
