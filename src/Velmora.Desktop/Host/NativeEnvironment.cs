using System.Runtime.InteropServices;

namespace Velmora.Desktop.Host;

/// <summary>The environment that native libraries read, which is not the runtime's own copy of it.</summary>
internal static partial class NativeEnvironment
{
    /// <summary>Sets a variable for the libraries that read it later, unless the user's environment already sets it.</summary>
    public static void SetDefault(string name, string value)
    {
        if (OperatingSystem.IsLinux() && Environment.GetEnvironmentVariable(name) is null)
            SetVariable(name, value, overwrite: 0);
    }

    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetVariable(string name, string value, int overwrite);
}
