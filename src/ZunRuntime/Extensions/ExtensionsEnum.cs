using System.ComponentModel;
using System.Reflection;
using TzDebugger;

namespace ZunRuntime.Extensions;

public static class ExtensionsEnum
{
    /// <summary>The text of the member's <see cref="DescriptionAttribute"/>, or else the value's name.</summary>
    public static string GetDescription<T>(this T enumerationValue)
        where T : struct
    {
        if (enumerationValue is not Enum value)
            throw new ArgumentException("EnumerationValue must be of Enum type", nameof(enumerationValue));

        var name = value.ToString();
        return typeof(T).GetField(name)?.GetCustomAttribute<DescriptionAttribute>()?.Description ?? name;
    }

    /// <summary>Parses a member's exact name or a number. Anything else is logged and gives the zero value.</summary>
    public static T ToEnum<T>(this string? value)
        where T : struct, Enum
    {
        if (!Enum.TryParse(value, out T result))
            D.LogError($"casting error value {value} to {typeof(T).Name}");
        return result;
    }
}
