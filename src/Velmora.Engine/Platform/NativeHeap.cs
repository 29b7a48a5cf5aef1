using System.Runtime.InteropServices;

namespace Velmora.Engine.Platform;

/// <summary>The C heap that the libraries under the game allocate from: the rasteriser, the glyph renderer, the runtime.</summary>
public static partial class NativeHeap
{
    /// <summary>
    /// Hands back to the system the pages that the C heap holds free. Its allocator keeps them for the next
    /// allocation and returns only what lies free at the very top, so what a scene freed stays in the process.
    /// Only the GNU C library does this; elsewhere this does nothing.
    /// </summary>
    public static void GiveBackFreePages()
    {
        if (OperatingSystem.IsLinux())
        {
            try
            {
                _ = MallocTrim(0);
            }
            catch (EntryPointNotFoundException) { }
        }
    }

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint pad);
}
