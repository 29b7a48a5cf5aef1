namespace ProjectRuntime.Data;

/// <summary>Reads lists out of a spreadsheet cell: pieces joined by ",", each of parts joined by ":".</summary>
internal static class SheetCell
{
    public static string[] Pieces(string cell) => cell.Split(',', StringSplitOptions.RemoveEmptyEntries);

    public static string[] Parts(string piece) => piece.Split(':', StringSplitOptions.RemoveEmptyEntries);

    /// <summary>An unreadable name gives the enumeration's default.</summary>
    public static List<T> Names<T>(string cell)
        where T : struct, Enum => [.. Pieces(cell).Select(name => Enum.TryParse(name, out T value) ? value : default)];

    public static List<T> Pairs<T>(string cell, Func<string, string, T> create) =>
        [
            .. Pieces(cell)
                .Select(piece =>
                    Parts(piece) is [var id, var number, ..]
                        ? create(id, number)
                        : throw new FormatException($"'{piece}' lacks its number")
                ),
        ];
}
