namespace Velmora.Engine.Platform;

/// <summary>The running application, as the game and its host see it.</summary>
public static class App
{
    public const string Name = "Velmora";

    public static string Version { get; } = typeof(App).Assembly.GetName().Version!.ToString(3);

    /// <summary>
    /// The folder for everything that outlives the process, as one canonical path: however it was spelled, and through
    /// whatever symbolic links it was reached.
    /// </summary>
    public static string DataPath => ResolveLinks(DataPathAsGiven);

    /// <summary>The data folder as the host named it, which may lead through symbolic links.</summary>
    public static string DataPathAsGiven =>
        Path.TrimEndingDirectorySeparator(Path.GetFullPath(Runtime.Current.Options.DataPath));

    /// <summary>Frames a second that the host keeps to.</summary>
    public static int TargetFrameRate
    {
        get => Current.TargetFrameRate;
        set => Current.TargetFrameRate = value;
    }

    /// <summary>
    /// Raised where the process may end soon after: when the window loses the focus or is minimised, and when the
    /// game quits. The files handed to the <see cref="DiskWriter"/> by then are waited for.
    /// </summary>
    public static event Action? WritesDue
    {
        add => Current.WritesDue += value;
        remove => Current.WritesDue -= value;
    }

    public static bool IsFocused => Current.IsFocused;
    public static bool IsPaused => Current.IsPaused;

    /// <summary>Once true, the host ends the frame loop.</summary>
    public static bool IsQuitting => Current.IsQuitting;

    private static State Current => Runtime.Current.Service<State>();

    /// <summary>The full path with each link along it replaced by its final target; a part yet to be made stays.</summary>
    public static string ResolveLinks(string fullPath)
    {
        var root = Path.GetPathRoot(fullPath)!;
        var resolved = root;
        foreach (
            var part in fullPath[root.Length..]
                .Split(Path.DirectorySeparatorChar, StringSplitOptions.RemoveEmptyEntries)
        )
        {
            resolved = Path.Combine(resolved, part);
            var entry = new DirectoryInfo(resolved);
            if (entry.LinkTarget is not null && entry.ResolveLinkTarget(returnFinalTarget: true) is { } target)
                resolved = ResolveLinks(Path.TrimEndingDirectorySeparator(target.FullName));
        }
        return resolved;
    }

    /// <summary>For the host: the window has gained or lost the focus. A loss waits for the files being written.</summary>
    public static void SetFocused(bool hasFocus)
    {
        if (IsFocused == hasFocus)
            return;

        Current.IsFocused = hasFocus;
        Broadcast(component => component.NotifyFocus(hasFocus));
        if (!hasFocus)
            WriteWhatIsDue();
    }

    /// <summary>For the host: the window has been minimised or brought back. Minimising waits for the files being written.</summary>
    public static void SetPaused(bool isPaused)
    {
        if (IsPaused == isPaused)
            return;

        Current.IsPaused = isPaused;
        Broadcast(component => component.NotifyPause(isPaused));
        if (isPaused)
            WriteWhatIsDue();
    }

    /// <summary>Ends the frame loop, once the files being written are on the disk.</summary>
    public static void Quit()
    {
        if (IsQuitting)
            return;

        Current.IsQuitting = true;
        Broadcast(component => component.NotifyQuit());
        WriteWhatIsDue();
    }

    private static void WriteWhatIsDue()
    {
        Log.Guard(static state => state.TellWritesDue(), Current);
        DiskWriter.Drain();
    }

    private static void Broadcast(Action<Component> tell)
    {
        foreach (var component in SceneObject.FindAll<Component>())
        {
            if (component.Object.IsActiveInHierarchy)
                Log.Guard(tell, component);
        }
    }

    private sealed class State : EngineService
    {
        public int TargetFrameRate { get; set; } = 60;
        public bool IsFocused { get; set; } = true;
        public bool IsPaused { get; set; }
        public bool IsQuitting { get; set; }
        public event Action? WritesDue;

        public void TellWritesDue() => WritesDue?.Invoke();
    }
}
