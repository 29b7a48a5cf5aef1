using ZunRuntime.ConfigDb;

namespace ProjectRuntime.Managers;

/// <summary>The encrypted store, handled so that neither a damaged file nor a full disk stops the game.</summary>
internal sealed class SaveFile(string path)
{
    private bool _isFailingToWrite;

    /// <summary>Raised at the first failed write after a success, or at the first of all.</summary>
    public event Action? StartedFailing;

    public FileConfigDb Store { get; } = Open(path);

    /// <summary>
    /// Makes a change to the store. If it cannot be written it stays in memory and goes out with the next write that
    /// succeeds; a run of failures is logged once.
    /// </summary>
    public void Write(Action<FileConfigDb> change) => TryToWrite(() => change(Store));

    /// <inheritdoc cref="FileConfigDb.BeginUnitOfWork"/>
    public void BeginUnitOfWork() => Store.BeginUnitOfWork();

    /// <inheritdoc cref="FileConfigDb.EndUnitOfWork"/>
    public void EndUnitOfWork() => TryToWrite(Store.EndUnitOfWork);

    private void TryToWrite(Action write)
    {
        try
        {
            write();
            _isFailingToWrite = false;
        }
        catch (Exception error) when (IsDiskError(error))
        {
            if (_isFailingToWrite)
                return;

            _isFailingToWrite = true;
            Log.Error($"Progress cannot be saved to {path}; the last save is left as it was. {error.Message}");
            StartedFailing?.Invoke();
        }
    }

    private static FileConfigDb Open(string path)
    {
        try
        {
            if (new FileInfo(path) is { Exists: true, Length: 0 })
                throw new InvalidDataException("The file is empty.");
            return new FileConfigDb(path, encrypted: true);
        }
        catch (Exception error)
        {
            // Whatever made the file unreadable, it may be the player's only save, and must not be written over.
            return new FileConfigDb(SetAside(path, error) ? path : FindFreePath(path + ".spare"), encrypted: true);
        }
    }

    private static bool SetAside(string path, Exception reason)
    {
        var keptPath = FindFreePath(path + ".unreadable");
        try
        {
            File.Move(path, keptPath);
            Log.Error(
                $"The save cannot be read, so the game starts afresh. It is kept as {keptPath}. {reason.Message}"
            );
            return true;
        }
        catch (Exception error) when (IsDiskError(error))
        {
            Log.Error(
                $"The save can be neither read nor moved, so the game starts afresh. It is kept as {path}. {error.Message}"
            );
            return false;
        }
    }

    private static string FindFreePath(string path) =>
        Enumerable
            .InfiniteSequence(1, 1)
            .Select(number => $"{path}{number}")
            .First(candidate => !Path.Exists(candidate));

    private static bool IsDiskError(Exception error) => error is IOException or UnauthorizedAccessException;
}
