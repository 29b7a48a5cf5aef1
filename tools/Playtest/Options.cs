namespace Playtest;

internal sealed class UsageException(string message) : Exception(message);

/// <summary>The <c>--name value</c> pairs that follow a verb.</summary>
internal sealed class Options
{
    private readonly Dictionary<string, string> _values = [];

    public Options(string[] arguments)
    {
        foreach (var pair in arguments.Chunk(2))
        {
            if (pair is not [['-', '-', .. var name], var value])
                throw new UsageException($"Expected --NAME VALUE, not \"{string.Join(' ', pair)}\".");
            _values[name] = value;
        }
    }

    public string? Text(string name) => _values.GetValueOrDefault(name);

    public int Number(string name, int fallback) =>
        Text(name) is not { } text ? fallback
        : int.TryParse(text, out var number) ? number
        : throw new UsageException($"--{name} takes a whole number, not \"{text}\".");
}
