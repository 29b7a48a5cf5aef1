/*
 * Reads only as far as the root element and takes the last two of the four viewBox numbers, so "0
 * 0 64 32" gives 64 by 32.
 */
using System.Globalization;
using System.Xml;

namespace Velmora.Engine.Rendering;

/// <summary>Reads the size of an SVG file without parsing its drawing.</summary>
internal static class SvgHeader
{
    public static Vector2 ReadSize(string path)
    {
        using var reader = XmlReader.Create(path, new XmlReaderSettings { DtdProcessing = DtdProcessing.Ignore });
        reader.MoveToContent();
        var box = reader.GetAttribute("viewBox")?.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries);
        if (box is not [_, _, var width, var height])
            throw new InvalidDataException($"{path} has no viewBox.");
        // The invariant culture reads a point as the decimal sign whatever the machine's locale.
        return new(float.Parse(width, CultureInfo.InvariantCulture), float.Parse(height, CultureInfo.InvariantCulture));
    }
}
