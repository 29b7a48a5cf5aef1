using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Velmora.Engine.Scenes;

/// <summary>
/// On a component's member: a clone gets it although it is not public and settable. On a class: each clone gets an
/// instance of its own, where it would otherwise share the original's.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property | AttributeTargets.Class)]
public sealed class ClonedAttribute : Attribute;

/// <summary>Run-time state that a clone must start without.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class NotClonedAttribute : Attribute;

/// <summary>What cloning does with the values of one type.</summary>
internal sealed class CloneRules
{
    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly Dictionary<Type, CloneRules> s_known = [];

    private CloneRules(Type type)
    {
        var isComponent = type.IsAssignableTo(typeof(Component));
        IsCopied = isComponent || NeedsCopy(type);
        if (!IsCopied)
            return;

        var fields = FieldsOf(type).ToList();
        Dropped = [.. fields.Where(Has<NotClonedAttribute>)];
        Fields = [.. fields.Except(Dropped).Where(field => !isComponent || IsSceneData(field))];
        IsPlain = [.. Fields.Select(field => IsPlainValue(field.FieldType))];
    }

    /// <summary>False for what clones share: numbers, texts, meshes, materials, table rows.</summary>
    public bool IsCopied { get; }

    /// <summary>The fields that a copy takes from its original.</summary>
    public FieldInfo[] Fields { get; } = [];

    public FieldInfo[] Dropped { get; } = [];

    /// <summary>
    /// For each of <see cref="Fields"/>, whether every value it can hold is shared as it is: a text, or a value that
    /// reaches nothing in a scene. A copy takes those without looking them up.
    /// </summary>
    public bool[] IsPlain { get; } = [];

    public static CloneRules Of(Type type) =>
        s_known.TryGetValue(type, out var rules) ? rules : s_known[type] = new(type);

    private static bool IsPlainValue(Type type)
    {
        var underlying = Nullable.GetUnderlyingType(type) ?? type;
        return underlying == typeof(string)
            || (underlying.IsValueType && !underlying.IsAssignableTo(typeof(IDictionary)) && !Of(underlying).IsCopied);
    }

    private static bool NeedsCopy(Type type) =>
        type.IsArray
        || IsCollection(type)
        || type.IsDefined(typeof(ClonedAttribute))
        || IsClosure(type)
        || ReachesScene(type, []);

    private static bool IsCollection(Type type) =>
        type.IsAssignableTo(typeof(IEnumerable)) && type.Namespace == typeof(List<>).Namespace;

    private static bool IsClosure(Type type) =>
        type.IsDefined(typeof(CompilerGeneratedAttribute)) && FieldsOf(type).Any();

    private static bool ReachesScene(Type type, HashSet<Type> seen)
    {
        if (type.IsAssignableTo(typeof(SceneElement)))
            return true;
        if (type.IsPrimitive || type.IsAssignableTo(typeof(Delegate)) || !seen.Add(type))
            return false;

        return (type.HasElementType && ReachesScene(type.GetElementType()!, seen))
            || type.GenericTypeArguments.Any(argument => ReachesScene(argument, seen))
            || FieldsOf(type).Any(field => ReachesScene(field.FieldType, seen));
    }

    private static IEnumerable<FieldInfo> FieldsOf(Type? type) =>
        type == null ? [] : FieldsOf(type.BaseType).Concat(type.GetFields(Declared));

    private static bool IsSceneData(FieldInfo field) =>
        field.IsPublic
        || Has<ClonedAttribute>(field)
        || PropertyOf(field) is { } property
            && (
                property.SetMethod?.IsPublic
                ?? (property.GetMethod!.IsPublic && property.PropertyType.IsDefined(typeof(ClonedAttribute)))
            );

    private static bool Has<TAttribute>(FieldInfo field) =>
        field.IsDefined(typeof(TAttribute)) || PropertyOf(field)?.IsDefined(typeof(TAttribute)) == true;

    private static PropertyInfo? PropertyOf(FieldInfo field) =>
        field.Name.EndsWith(">k__BackingField", StringComparison.Ordinal)
            ? field.DeclaringType!.GetProperty(field.Name[1..field.Name.LastIndexOf('>')], Declared)
            : null;
}
