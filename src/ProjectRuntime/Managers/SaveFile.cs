using System.Security.Cryptography;
using ZunRuntime.ConfigDb;

namespace ProjectRuntime.Managers;

/// <summary>The encrypted store, handled so that neither a damaged file nor a full disk stops the game.</summary>
/// <param name="formerPath">Where the file was once reached, through links, and so the path its key may come from.</param>
internal sealed class SaveFile(string path, string formerPath)
{
    private bool _isFailingToWrite;

    /// <summary>Raised at the first failed write after a success, or at the first of all.</summary>
    public event Action? StartedFailing;

    public FileConfigDb Store { get; } = Open(path, formerPath);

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

    private static FileConfigDb Open(string path, string formerPath)
    {
        try
        {
            if (new FileInfo(path) is { Exists: true, Length: 0 })
                throw new InvalidDataException("The file is empty.");
            return new FileConfigDb(path, encrypted: true);
        }
        catch (Exception error)
        {
            if (OpenUnderFormerPath(path, formerPath) is { } store)
                return store;

            // Whatever made the file unreadable, it may be the player's only save, and must not be written over.
            return new FileConfigDb(SetAside(path, error) ? path : FindFreePath(path + ".spare"), encrypted: true);
        }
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

        try
        {
            store.RekeyToOwnPath();
            Log.Info($"The save written as {formerPath} is now keyed to {path}.");
        }
        catch (Exception error) when (IsDiskError(error))
        {
            Log.Error($"The save written as {formerPath} cannot be keyed to {path} yet. {error.Message}");
        }
        return store;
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
