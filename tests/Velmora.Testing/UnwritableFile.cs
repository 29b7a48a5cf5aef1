using System.ComponentModel;
using System.Diagnostics;

namespace Velmora.Testing;

/// <summary>
/// A file that refuses to be opened for writing while this lives. A read-only file is enough for another user, but
/// root writes through it, and only an immutable file refuses root.
/// </summary>
public sealed class UnwritableFile : IDisposable
{
    private readonly string _path;

    /// <exception cref="InvalidOperationException">Nothing here can make the file refuse writing.</exception>
    public UnwritableFile(string path)
    {
        _path = path;
        File.SetAttributes(path, FileAttributes.ReadOnly);
        if (IsWritable())
            Run("chattr", "+i", path);
        if (IsWritable())
            throw new InvalidOperationException($"{path} cannot be made to refuse writing here.");
    }

    public void Dispose()
    {
        Run("chattr", "-i", _path);
        File.SetAttributes(_path, FileAttributes.Normal);
    }

    private bool IsWritable()
    {
        try
        {
            new FileStream(_path, FileMode.Open, FileAccess.Write).Dispose();
            return true;
        }
        catch (UnauthorizedAccessException)
        {
            return false;
        }
    }

    private static void Run(string program, params string[] arguments)
    {
        try
        {
            using var process = Process.Start(
                new ProcessStartInfo(program, arguments) { RedirectStandardError = true }
            )!;
            process.WaitForExit();
        }
        catch (Win32Exception)
        {
            // Without the program the file is left as it is, which the constructor checks.
        }
    }
}
