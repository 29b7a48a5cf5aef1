namespace Velmora.Engine.Platform;

/// <summary>
/// Moves what stands where the game's own file belongs, a folder, a file or a link, to a free name beside it, so that
/// the game can go on without losing whatever the player had there.
/// </summary>
public static class KeptAside
{
    /// <summary>
    /// The first of <c>PATH1</c>, <c>PATH2</c>… at which nothing stands, not even a link that leads nowhere, so that a
    /// move there never replaces anything.
    /// </summary>
    public static string FreePath(string path) =>
        Enumerable.InfiniteSequence(1, 1).Select(number => $"{path}{number}").First(candidate => !StandsAt(candidate));

    /// <summary>Whether anything is at the path itself: a file, a folder, or a link, whether or not it leads anywhere.</summary>
    public static bool StandsAt(string path) => IsLink(path) || Path.Exists(path);

    /// <summary>Whether the path is itself a link; what it leads to, if anything, does not count.</summary>
    public static bool IsLink(string path) => new FileInfo(path).LinkTarget is not null;

    /// <summary>
    /// Moves the folder, file or link at <paramref name="path"/> to a free name that begins <c>path.unreadable</c>. A
    /// link is moved as itself, never what it leads to.
    /// </summary>
    /// <returns>Where it is kept.</returns>
    /// <exception cref="IOException">It cannot be moved.</exception>
    /// <exception cref="UnauthorizedAccessException">It cannot be moved.</exception>
    public static string Move(string path)
    {
        var keptPath = FreePath(path + ".unreadable");
        if (!IsLink(path) && Directory.Exists(path))
            Directory.Move(path, keptPath);
        else
            File.Move(path, keptPath);
        return keptPath;
    }

    /// <summary>
    /// Moves what stands at the path aside, as <see cref="Move"/> does, and logs as an error where it is kept, or why it
    /// could not be moved.
    /// </summary>
    /// <param name="kept">The error's text once it is moved, from where it is kept.</param>
    /// <param name="stuck">The error's text where it cannot be moved, from the disk's error.</param>
    /// <returns>Whether it was moved.</returns>
    public static bool MoveAndLog(string path, Func<string, string> kept, Func<Exception, string> stuck)
    {
        try
        {
            Log.Error(kept(Move(path)));
            return true;
        }
        catch (Exception error) when (IsDiskError(error))
        {
            Log.Error(stuck(error));
            return false;
        }
    }

    public static bool IsDiskError(Exception error) => error is IOException or UnauthorizedAccessException;
}
