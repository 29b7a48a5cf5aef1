using System.Reflection;
using System.Text.RegularExpressions;
using ProjectRuntime.FeatureBased.Scenes.ScGame.UI;
using ProjectRuntime.Managers;
using Velmora.Engine.Ui;

namespace Velmora.Testing;

/// <summary>
/// Names what wrote a label's text: the text key that it shows, whether the label holds the key or code formatted it,
/// or else the control that holds the label, as "Type.Member".
/// </summary>
internal sealed partial class LabelWriters
{
    private static readonly Dictionary<Type, FieldInfo[]> s_labelFields = [];

    /// <summary>The current language's texts that write one placeholder over another, as patterns of what they show.</summary>
    private List<(string Key, Regex Shown)> _countTexts = [];

    /// <summary>Reads the texts again, for the language of the shot to come.</summary>
    public void Renew() =>
        _countTexts = [
            .. LocalizationManager
                .Instance.LocaleDict.Where(text => PlaceholderOverPlaceholder().IsMatch(text.Value))
                .Select(text => (text.Key, PatternOf(LocalizationManager.Instance[text.Key]))),
        ];

    public string? Of(Label label) =>
        label.Get<UILocalizeText>()?.Key is { Length: > 0 } key
            ? key
            : _countTexts.FirstOrDefault(text => text.Shown.IsMatch(label.Text)).Key ?? HolderOf(label);

    /// <summary>The member of a component on the label's object or above it that holds the label.</summary>
    private static string? HolderOf(Label label)
    {
        for (var transform = label.Transform; transform is not null; transform = transform.Parent)
        {
            foreach (var component in transform.Object.Components)
            {
                foreach (var field in LabelFieldsOf(component.GetType()))
                {
                    if (ReferenceEquals(field.GetValue(component), label))
                        return $"{field.DeclaringType!.Name}.{MemberName(field)}";
                }
            }
        }
        return null;
    }

    private static FieldInfo[] LabelFieldsOf(Type type)
    {
        if (s_labelFields.TryGetValue(type, out var fields))
            return fields;

        List<FieldInfo> found = [];
        for (var each = type; each is not null && each != typeof(Component); each = each.BaseType)
        {
            found.AddRange(
                each.GetFields(
                        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly
                    )
                    .Where(field => field.FieldType.IsAssignableTo(typeof(Label)))
            );
        }
        return s_labelFields[type] = [.. found];
    }

    /// <summary>A property's name for its hidden field.</summary>
    private static string MemberName(FieldInfo field) =>
        BackingField().Match(field.Name) is { Success: true } property ? property.Groups[1].Value : field.Name;

    /// <summary>
    /// The whole text with each placeholder open to any figure. A numeral that stands beside a Chinese character is set
    /// a space apart when the text is formatted, so a space may stand at either side of a placeholder.
    /// </summary>
    private static Regex PatternOf(string format) =>
        new(
            "^" + string.Join(" ?.+? ?", Placeholder().Split(format).Select(literal => Regex.Escape(literal))) + "$",
            RegexOptions.CultureInvariant
        );

    [GeneratedRegex(@"\{\d+(?:[,:][^{}]*)?\}\s*/\s*\{\d+(?:[,:][^{}]*)?\}")]
    private static partial Regex PlaceholderOverPlaceholder();

    [GeneratedRegex(@"\{\d+(?:[,:][^{}]*)?\}")]
    private static partial Regex Placeholder();

    [GeneratedRegex(@"^<(.+)>k__BackingField$")]
    private static partial Regex BackingField();
}
