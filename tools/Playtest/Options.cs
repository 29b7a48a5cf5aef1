namespace Playtest;

internal sealed class UsageException(string message) : Exception(message);

/// <summary>The <c>--name value</c> pairs that follow a verb, each of a name that the verb takes.</summary>
internal sealed class Options
{
    private readonly Dictionary<string, string> _values = [];

    /// <param name="verb">Named in the message that turns an option away.</param>
    /// <param name="names">The options that the verb takes; any other is refused, so that a typo is never ignored.</param>
    public Options(string verb, string[] arguments, params string[] names)
    {
        foreach (var pair in arguments.Chunk(2))
        {
            if (pair is not [['-', '-', .. var name], var value])
                throw new UsageException($"Expected --NAME VALUE, not \"{string.Join(' ', pair)}\".");
            if (!names.Contains(name))
                throw new UsageException(
                    $"{verb} has no option --{name}; it takes "
                        + (names.Length == 0 ? "none" : string.Join(", ", names.Select(known => $"--{known}")))
                        + "."
                );
            _values[name] = value;
        }
    }

    public string? Text(string name) => _values.GetValueOrDefault(name);

    public int Number(string name, int fallback) =>
        Text(name) is not { } text ? fallback
        : int.TryParse(text, out var number) ? number
        : throw new UsageException($"--{name} takes a whole number, not \"{text}\".");
}
