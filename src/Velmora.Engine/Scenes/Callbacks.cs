using System.Collections.Concurrent;
using System.Reflection;

namespace Velmora.Engine.Scenes;

/// <summary>
/// Which of the calls that the engine makes to every component a type of component overrides. The others are left
/// uncalled, since a crowd of pooled objects is enabled and moved about many thousand components at a time.
/// </summary>
internal sealed record Callbacks(bool FixedUpdate, bool Update, bool LateUpdate, bool ParentChanged)
{
    // Runtimes on other threads share it, and it only ever learns what they would all work out alike.
    private static readonly ConcurrentDictionary<Type, Callbacks> s_known = [];

    public static Callbacks Of(Type type) => s_known.GetOrAdd(type, static type => Find(type));

    private static Callbacks Find(Type type) =>
        new(
            IsOverridden(type, "OnFixedUpdate"),
            IsOverridden(type, "OnUpdate"),
            IsOverridden(type, "OnLateUpdate"),
            IsOverridden(type, "OnParentChanged")
        );

    private static bool IsOverridden(Type type, string callback) =>
        type.GetMethod(callback, BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes)?.DeclaringType
        != typeof(Component);
}
