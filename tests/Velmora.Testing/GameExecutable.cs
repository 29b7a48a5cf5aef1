using System.Diagnostics;

namespace Velmora.Testing;

/// <summary>The real executable of the game, as built beside the tool or test that runs it.</summary>
public static class GameExecutable
{
    private static readonly DirectoryInfo s_ownBuild = new(AppContext.BaseDirectory);

    private static string? s_chosen;

    /// <summary>
    /// The game's own build, beside the caller's, unless another was chosen. A copy in the caller's folder is not
    /// precompiled.
    /// </summary>
    public static string Path =>
        s_chosen
        ?? System.IO.Path.Combine(
            s_ownBuild.Parent!.Parent!.FullName,
            "Velmora.Desktop",
            s_ownBuild.Name,
            "Velmora.Desktop.dll"
        );

    /// <summary>Runs another build of the game from now on, such as an older one to compare with.</summary>
    /// <param name="path">Of its <c>Velmora.Desktop.dll</c>.</param>
    public static void Choose(string path) =>
        s_chosen = File.Exists(path) ? System.IO.Path.GetFullPath(path) : throw new FileNotFoundException(null, path);

    /// <summary>The game with its data folder under <paramref name="dataHome"/>, its output read by the caller.</summary>
    public static ProcessStartInfo StartInfo(string dataHome) =>
        new("dotnet", [Path])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            Environment = { ["XDG_DATA_HOME"] = dataHome },
        };

    /// <summary>
    /// Runs the game until it exits by itself, or for 30 seconds, and answers how it ended and what it said on standard
    /// error.
    /// </summary>
    /// <param name="display">Whether the game may reach the caller's display.</param>
    public static (int ExitCode, string Errors) RunToEnd(string dataHome, bool display)
    {
        var start = StartInfo(dataHome);
        if (!display)
        {
            start.Environment.Remove("DISPLAY");
            start.Environment.Remove("WAYLAND_DISPLAY");
        }
        using var process = Process.Start(start)!;
        var errors = process.StandardError.ReadToEndAsync();
        _ = process.StandardOutput.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromSeconds(30)))
            process.Kill();
        process.WaitForExit();
        return (process.ExitCode, errors.Result.Trim());
    }
}
