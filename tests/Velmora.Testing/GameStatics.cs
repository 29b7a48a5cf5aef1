using System.Reflection;
using System.Runtime.CompilerServices;

namespace Velmora.Testing;

/// <summary>
/// Puts the statics of the game's assemblies back as a new process would find them: each field is cleared and each
/// type's initialiser is run again. This is why game classes need no reset of their own.
/// </summary>
internal static class GameStatics
{
    private const BindingFlags Statics =
        BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly Type[] s_types =
    [
        .. new[] { "TzDebugger", "ZunRuntime", "Quenmoor", "ProjectRuntime" }
            .Where(name => File.Exists(Path.Combine(AppContext.BaseDirectory, name + ".dll")))
            .Select(Assembly.Load)
            .SelectMany(StatefulTypes),
    ];

    private static bool s_areUsed;

    public static unsafe void Reset()
    {
        if (!s_areUsed)
        {
            s_areUsed = true;
            return;
        }

        foreach (var type in s_types)
        {
            RuntimeHelpers.RunClassConstructor(type.TypeHandle);
            foreach (var field in type.GetFields(Statics).Where(field => !field.IsLiteral && !field.IsInitOnly))
                field.SetValue(null, null);

            // Invoking an initialiser by reflection does nothing the second time; calling its code does.
            if (type.TypeInitializer is { } initialiser)
                ((delegate* <void>)initialiser.MethodHandle.GetFunctionPointer())();
        }
    }

    private static IEnumerable<Type> StatefulTypes(Assembly assembly) =>
        assembly
            .GetTypes()
            .SelectMany(WithBases)
            .Distinct()
            .Where(type => type.Assembly.Location.StartsWith(AppContext.BaseDirectory, StringComparison.Ordinal))
            .Where(type => type.Assembly != typeof(Runtime).Assembly && !type.ContainsGenericParameters)
            .Where(type => !type.FullName!.Contains('<') && !type.FullName.StartsWith("System."))
            .Where(type => type.GetFields(Statics).Any(field => !field.IsLiteral));

    // A generic base has statics of its own for each subclass.
    private static IEnumerable<Type> WithBases(Type? type) => type == null ? [] : WithBases(type.BaseType).Append(type);
}
