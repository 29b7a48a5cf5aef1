/*
 * Splits a colon-separated setting once and hands out its parts by position, where Text, Number
 * and Integer throw for a missing part and NumberOrZero gives 0.
 */
using ProjectRuntime.Core.Solvane;

namespace ProjectRuntime.FeatureBased.Battle.Skills;

/// <summary>The parts of an effect's <see cref="EffectData.Param5"/>, counted from 0.</summary>
public readonly struct ParamList(string text, StringSplitOptions options = StringSplitOptions.RemoveEmptyEntries)
{
    /// <summary>
    /// By default empty parts are dropped and later ones move up: in "2::5", index 1 is 5.
    /// </summary>
    private readonly string[] _parts = text.Split(':', options);

    /// <exception cref="FormatException">The part is missing.</exception>
    public string Text(int index) =>
        index < _parts.Length
            ? _parts[index]
            : throw new FormatException($"Param5 \"{text}\" needs at least {index + 1} parts");

    public float Number(int index) => CommonUtil.ConvertToSingle(Text(index));

    public int Integer(int index) => CommonUtil.ConvertToInt32(Text(index));

    public float NumberOrZero(int index) => index < _parts.Length ? Number(index) : 0;
}
