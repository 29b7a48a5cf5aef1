/*
 * ApplyAll resolves the PrefabLoader from the loader object once and shares it among all groups,
 * each of which sends its prefab to every named slot. Problems with the loader or an empty list
 * stop the call with a warning; a group without a live prefab or names only loses its own turn.
 */
namespace ProjectRuntime.Core.Solvane;

/// <summary>A template, and the names of the slots that each get a copy of it.</summary>
public sealed record PrefabLoadGroup(SceneObject? prefab, IReadOnlyList<string> targetChildNames);

/// <summary>Fills several slots of a <see cref="PrefabLoader"/> at one click.</summary>
public sealed class PrefabLoaderMultiTargetButton : Component
{
    public SceneObject? loaderParent { get; set; }
    public List<PrefabLoadGroup> loadGroups { get; init; } = [];

    public void ApplyAll()
    {
        if (!loaderParent.IsAlive())
            Warn("Loader parent not assigned.");
        else if (loaderParent.Get<PrefabLoader>() is not { } loader)
            Warn("No PrefabLoader on loaderParent.");
        else if (loadGroups.Count == 0)
            Warn("No load groups assigned.");
        else
            loadGroups.ForEach(group => Apply(group, loader));
    }

    private static void Apply(PrefabLoadGroup group, PrefabLoader loader)
    {
        if (!group.prefab.IsAlive() || group.targetChildNames.Count == 0)
        {
            Warn("A group is missing prefab or target names.");
            return;
        }

        // Filtering blank names avoids the loader's invalid input warning. A name that matches no
        // slot is still reported by the loader, and the remaining names go on.
        foreach (var name in group.targetChildNames.Where(name => !string.IsNullOrEmpty(name)))
            loader.LoadPrefabByName(name, group.prefab);
    }

    private static void Warn(string problem) => Log.Warning($"[PrefabLoaderMultiTargetButton] {problem}");
}
