/*
 * Reads and writes whole files under the persistent data folder and turns byte counts into
 * readable sizes. The save methods go through PrepareForWriting, which creates missing folders
 * first, and they replace what a file held. The load methods check that the file exists, so a
 * missing one gives an empty result and not an exception.
 */
using Velmora.Engine.Platform;

namespace ZunRuntime.Util;

/// <summary>Files addressed relative to the persistent data folder.</summary>
public static class ExternalFileUtil
{
    /// <summary>
    /// The units step by 1024. A count just under a step can round up to it: 1,048,575 bytes are
    /// 1023.999 KB and print as "1024 KB".
    /// </summary>
    private const long Kilobyte = 1 << 10;
    private const long Megabyte = 1 << 20;
    private const long Gigabyte = 1 << 30;

    public static string GetPersistentPath(string relativePath) => $"{App.DataPath}/{relativePath}";

    public static void SaveToPersistentPath(string relativePath, byte[] bytes) =>
        File.WriteAllBytes(PrepareForWriting(relativePath), bytes);

    public static void SaveToPersistentPath(string relativePath, string text) =>
        File.WriteAllText(PrepareForWriting(relativePath), text);

    public static async Task SaveToPersistentPathAsync(string relativePath, byte[] bytes)
    {
        // FileMode.Create empties an existing file, so no old tail is left behind a shorter one.
        // Disposal flushes the buffer before the task completes.
        await using var file = new FileStream(
            PrepareForWriting(relativePath),
            FileMode.Create,
            FileAccess.Write,
            FileShare.None,
            bufferSize: 4096,
            useAsync: true
        );
        await file.WriteAsync(bytes);
    }

    /// <summary>The file's bytes; none if it is missing.</summary>
    public static byte[] LoadFromPersistentPath(string relativePath)
    {
        var path = GetPersistentPath(relativePath);
        return File.Exists(path) ? File.ReadAllBytes(path) : [];
    }

    /// <summary>The file's text; null if it is missing.</summary>
    public static string? LoadStringFromPersistentPath(string relativePath)
    {
        var path = GetPersistentPath(relativePath);
        return File.Exists(path) ? File.ReadAllText(path) : null;
    }

    /// <summary>A readable size, such as "512 B" or "1.5 KB".</summary>
    public static string GetBytesInString(long count) =>
        count switch
        {
            >= Gigabyte => $"{count / Megabyte / 1024.0:0.##} GB",
            >= Megabyte => $"{count / Kilobyte / 1024.0:0.##} MB",
            >= Kilobyte => $"{count / 1024.0:0.##} KB",
            _ => $"{count} B",
        };

    private static string PrepareForWriting(string relativePath)
    {
        var path = GetPersistentPath(relativePath);
        // Opening a file for writing does not create its folder. For a folder that already exists
        // this call does nothing.
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        return path;
    }
}
