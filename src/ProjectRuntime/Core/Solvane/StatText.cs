namespace ProjectRuntime.Core.Solvane;

/// <summary>
/// An amount as effects write it, "key:flag:value". Flag 1 is an absolute amount ("ATK:1:25"); any other flag is a
/// percentage of the named stat ("MAX_HP:2:10").
/// </summary>
public readonly record struct StatText(string Key, bool IsAbsolute, float Value)
{
    /// <exception cref="FormatException">The text has fewer than three parts.</exception>
    public static StatText Parse(string? text)
    {
        var parts = Split(text);
        return new(parts[0], parts[1] == "1", CommonUtil.ConvertToSingle(parts[2]));
    }

    /// <summary>The amount for a unit whose named stat is <paramref name="stat"/>.</summary>
    public float AmountOf(float stat) => IsAbsolute ? Value : Value / 100 * stat;

    internal static string[] Split(string? text) =>
        text?.Split(':') is { Length: >= 3 } parts ? parts : throw new FormatException($"'{text}' is not a stat text");
}
