namespace Velmora.Engine.Platform;

public static class AtomicFile
{
    /// <summary>Replaces a file so that, wherever the process dies, it holds its old contents or the new ones.</summary>
    public static void Write(string path, ReadOnlySpan<byte> contents)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        var temporary = path + ".tmp";
        File.WriteAllBytes(temporary, contents);
        File.Move(temporary, path, overwrite: true);
    }
}
