using System.Runtime.InteropServices;

namespace Velmora.Desktop.Host;

/// <summary>The environment that native libraries read, which is not the runtime's own copy of it.</summary>
internal static partial class NativeEnvironment
{
    /// <summary>Sets a variable for the libraries that read it later, unless the user's environment already sets it.</summary>
    /// <returns>Whether it set it.</returns>
    public static bool SetDefault(string name, string value) =>
        OperatingSystem.IsLinux()
        && Environment.GetEnvironmentVariable(name) is null
        && SetVariable(name, value, overwrite: 0) == 0;

    public static void Unset(string name)
    {
        if (OperatingSystem.IsLinux())
            UnsetVariable(name);
    }

    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetVariable(string name, string value, int overwrite);

    [LibraryImport("libc", EntryPoint = "unsetenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int UnsetVariable(string name);
}
