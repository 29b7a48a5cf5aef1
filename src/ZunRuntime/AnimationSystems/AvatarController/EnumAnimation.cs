using System.Reflection;

namespace ZunRuntime.AnimationSystems.AvatarController;

/// <summary>A kind of animation. A game lists its kinds as the public static fields of a subclass.</summary>
public class EnumAnimation(int id, string name) : IEquatable<EnumAnimation>, IComparable<EnumAnimation>
{
    public int Id => id;
    public string Name => name;

    public static IEnumerable<T> GetAll<T>()
        where T : EnumAnimation => DeclaredBy(typeof(T)).Cast<T>();

    /// <summary>Of the first subclass in the process, which must have one.</summary>
    public static string[] GetEnumNames() => [.. DeclaredBy(FirstSubclass()).Select(kind => kind.Name)];

    /// <inheritdoc cref="GetEnumNames"/>
    public static int[] GetEnumIds() => [.. DeclaredBy(FirstSubclass()).Select(kind => kind.Id)];

    public bool Equals(EnumAnimation? other) => other != null && other.Id == Id && other.Name == Name;

    /// <summary>Looser than the typed test: the same class and id, whatever the name.</summary>
    public override bool Equals(object? obj) =>
        obj is EnumAnimation other && other.GetType() == GetType() && other.Id == Id;

    // The id is all that both kinds of equality have in common.
    public override int GetHashCode() => Id;

    public int CompareTo(EnumAnimation? other) => other == null ? 1 : Id.CompareTo(other.Id);

    public override string ToString() => Name;

    private static Type FirstSubclass() =>
        AppDomain
            .CurrentDomain.GetAssemblies()
            .SelectMany(LoadableTypes)
            .First(type => type.IsSubclassOf(typeof(EnumAnimation)));

    private static IEnumerable<Type> LoadableTypes(Assembly assembly)
    {
        try
        {
            return assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException partial)
        {
            return partial.Types.OfType<Type>();
        }
    }

    private static IEnumerable<EnumAnimation> DeclaredBy(Type type) =>
        type.GetFields(BindingFlags.Public | BindingFlags.Static | BindingFlags.DeclaredOnly)
            .Select(field => field.GetValue(null))
            .OfType<EnumAnimation>();
}
