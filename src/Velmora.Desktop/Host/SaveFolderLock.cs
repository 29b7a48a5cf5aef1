using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;
using Velmora.Engine.Platform;

namespace Velmora.Desktop.Host;

/// <summary>
/// Keeps a second copy of the game from becoming a second writer of the same save, which would undo the first one's
/// progress with its own older state. While the game runs it holds an exclusive lock on a file in the data folder. The
/// lock is the operating system's, held by the open file, so it ends with the process however the process ends, and a
/// killed game never leaves it stuck.
/// </summary>
public sealed partial class SaveFolderLock : IDisposable
{
    /// <summary>The file in the data folder whose lock marks the folder as in use.</summary>
    public const string FileName = "app.lock";

    private readonly FileStream? _file;

    private SaveFolderLock(FileStream? file) => _file = file;

    /// <summary>
    /// Takes the data folder for this process. A folder or a link that stands where the lock's file belongs is kept
    /// aside first, as the save's own are, so that nothing left in the folder can switch the lock off, and the file is
    /// never made through a link. A file that refuses writing is locked as opened for reading, which the system's lock
    /// allows. Only where no lock can be had at all, such as in a folder that cannot be made, does the game play without
    /// it, and say so.
    /// </summary>
    /// <exception cref="HostException">Another process holds the folder.</exception>
    public static SaveFolderLock Take(string folder)
    {
        var path = Path.Combine(folder, FileName);
        FileStream file;
        try
        {
            Directory.CreateDirectory(folder);
            KeepAsideWhatStandsAt(path);
            file = Open(path);
        }
        catch (IOException error) when (IsHeldElsewhere(error))
        {
            throw HeldBy(folder);
        }
        catch (Exception error) when (KeptAside.IsDiskError(error))
        {
            Log.Warning($"{path} cannot be locked, so nothing stops a second copy of the game. {error.Message}");
            return new SaveFolderLock(null);
        }

        if (LockExclusively(file) is { } failure)
        {
            file.Dispose();
            if (failure == LockFailure.HeldElsewhere)
                throw HeldBy(folder);
            Log.Warning($"{path} cannot be locked, so nothing stops a second copy of the game.");
            return new SaveFolderLock(null);
        }

        return new SaveFolderLock(file);
    }

    /// <summary>
    /// A folder at the lock's path can be neither opened for writing nor locked on every system, and a link could make
    /// the file somewhere else. One that cannot be moved is left, and the file is opened as it is.
    /// </summary>
    private static void KeepAsideWhatStandsAt(string path)
    {
        var what =
            KeptAside.IsLink(path) ? "A link"
            : Directory.Exists(path) ? "A folder"
            : null;
        if (what is null)
            return;

        KeptAside.MoveAndLog(
            path,
            keptPath =>
                $"{what} stood where the save's lock is taken, and would switch it off. It is kept as {keptPath}.",
            error => $"{what} stands where the save's lock is taken, and cannot be moved. {error.Message}"
        );
    }

    /// <summary>
    /// The file is made only as new, which never follows a link, and is otherwise opened as it is: for writing, or for
    /// reading where writing is refused, as on a file made immutable or a disk that takes no writes.
    /// </summary>
    private static FileStream Open(string path)
    {
        try
        {
            return new FileStream(path, FileMode.CreateNew, FileAccess.ReadWrite, OwnShare);
        }
        catch (IOException error) when (!IsHeldElsewhere(error)) { }
        catch (UnauthorizedAccessException) { }

        try
        {
            return new FileStream(path, FileMode.Open, FileAccess.ReadWrite, OwnShare);
        }
        catch (IOException error) when (!IsHeldElsewhere(error) && error is not FileNotFoundException) { }
        catch (UnauthorizedAccessException) { }

        return new FileStream(path, FileMode.Open, FileAccess.Read, OwnShare);
    }

    /// <summary>Lets the folder go. The file stays, for the next holder to open.</summary>
    public void Dispose() => _file?.Dispose();

    /// <summary>
    /// Windows locks through the sharing mode of the open file, and so does the runtime elsewhere, with the system's
    /// lock, taken as the file opens, so that two copies started together cannot both pass. That emulation can be
    /// switched off from outside, so the lock is asked of the system once more.
    /// </summary>
    private const FileShare OwnShare = FileShare.None;

    private static HostException HeldBy(string folder) =>
        new(
            $"another copy of the game is already playing the save in {folder}. Only one copy can run at a time, so "
                + "that neither undoes the other's progress."
        );

    private static bool IsHeldElsewhere(IOException error) =>
        OperatingSystem.IsWindows()
            ? (error.HResult & 0xFFFF) is SharingViolation or LockViolation
            : error.HResult == WouldBlock;

    private static LockFailure? LockExclusively(FileStream file)
    {
        if (OperatingSystem.IsWindows())
            return null;
        if (Flock(file.SafeFileHandle, LockExclusive | LockNonBlocking) == 0)
            return null;
        return Marshal.GetLastPInvokeError() == WouldBlock ? LockFailure.HeldElsewhere : LockFailure.Unsupported;
    }

    private enum LockFailure
    {
        HeldElsewhere,
        Unsupported,
    }

    private const int SharingViolation = 32;
    private const int LockViolation = 33;
    private const int LockExclusive = 2;
    private const int LockNonBlocking = 4;

    private static int WouldBlock => OperatingSystem.IsMacOS() || OperatingSystem.IsFreeBSD() ? 35 : 11;

    [LibraryImport("libc", EntryPoint = "flock", SetLastError = true)]
    private static partial int Flock(SafeFileHandle handle, int operation);
}
