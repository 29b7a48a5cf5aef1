namespace ProjectRuntime.Managers.Battle;

/// <summary>The rule shared by components that must be unique in a scene: the first one stays.</summary>
public static class SceneSingleton
{
    /// <summary>Returns the component that is the instance from now on, and logs the error for a second one.</summary>
    public static T Claim<T>(T? current, T candidate, string duplicateError)
        where T : Component
    {
        if (!current.IsAlive())
        {
            return candidate;
        }

        Log.Error(duplicateError);
        return current;
    }

    /// <summary>Returns the instance that is left once <paramref name="destroyed"/> has gone.</summary>
    public static T Release<T>(T current, T destroyed)
        where T : Component => current == destroyed ? null! : current;
}
