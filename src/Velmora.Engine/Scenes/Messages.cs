using System.Reflection;

namespace Velmora.Engine.Scenes;

/// <summary>Calls by name, for data that can name a method but not refer to one. A call that nothing takes is an error.</summary>
public static class Messages
{
    /// <summary>Calls the method of that name on each component of the object that has one.</summary>
    public static void SendMessage(this SceneElement target, string method, params object?[] arguments) =>
        Deliver(target.GetAll<Component>(), target, method, arguments);

    /// <summary>As <see cref="SendMessage"/>, but also to the active objects below.</summary>
    public static void BroadcastMessage(this SceneElement target, string method, params object?[] arguments) =>
        Deliver(target.GetAllInChildren<Component>(), target, method, arguments);

    private static void Deliver(List<Component> components, SceneElement target, string name, object?[] arguments)
    {
        var wasReceived = false;
        foreach (var component in components)
        {
            var method = component
                .GetType()
                .GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)
                .FirstOrDefault(each => each.Name == name && each.GetParameters().Length == arguments.Length);
            wasReceived |= method != null;
            Log.Guard(() => method?.Invoke(component, BindingFlags.DoNotWrapExceptions, null, arguments, null));
        }

        if (!wasReceived)
            Log.Error($"The message \"{name}\" to {target} has no receiver.");
    }
}
