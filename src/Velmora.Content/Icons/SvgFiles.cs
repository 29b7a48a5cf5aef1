using System.Xml;
using Velmora.Content.Tables;

namespace Velmora.Content.Icons;

/// <summary>The icons of an assets folder, as paths from that folder.</summary>
public static class SvgFiles
{
    public static IEnumerable<string> In(string assetFolder) =>
        Directory
            .EnumerateFiles(assetFolder, "*.svg", SearchOption.AllDirectories)
            .Select(file => Path.GetRelativePath(assetFolder, file).Replace('\\', '/'));

    /// <summary>Reads each to its end without drawing it.</summary>
    /// <exception cref="BadDataFileException">One is not well formed, or has no size.</exception>
    public static void Check(string assetFolder)
    {
        foreach (var name in In(assetFolder))
        {
            try
            {
                ReadThrough(Path.Combine(assetFolder, name));
            }
            catch (XmlException error)
            {
                throw new BadDataFileException(
                    new(name, int.Max(1, error.LineNumber), int.Max(1, error.LinePosition)),
                    error.Message
                );
            }
        }
    }

    private static void ReadThrough(string path)
    {
        using var file = File.OpenRead(path);
        using var reader = XmlReader.Create(file, new XmlReaderSettings { DtdProcessing = DtdProcessing.Ignore });
        reader.MoveToContent();
        if (reader.GetAttribute("viewBox") is null)
            throw new XmlException("The picture has no viewBox.");
        while (reader.Read()) { }
    }
}
