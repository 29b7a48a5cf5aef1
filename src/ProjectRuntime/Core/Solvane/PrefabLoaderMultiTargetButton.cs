/*
 * ApplyAll checks the loader object, its PrefabLoader and the group list, then has the loader
 * place each group's prefab once per slot name. A failed check there logs and ends the call,
 * whereas an unusable group is skipped with a warning and the others still run.
 */
namespace ProjectRuntime.Core.Solvane;

/// <summary>A template, and the names of the slots that each get a copy of it.</summary>
public sealed record PrefabLoadGroup(SceneObject? Prefab, IReadOnlyList<string> TargetChildNames);

/// <summary>Fills several slots of a <see cref="PrefabLoader"/> at one click.</summary>
public sealed class PrefabLoaderMultiTargetButton : Component
{
    public SceneObject? LoaderParent { get; set; }
    public List<PrefabLoadGroup> LoadGroups { get; init; } = [];

    public void ApplyAll()
    {
        if (!LoaderParent.IsAlive())
            Warn("Loader parent not assigned.");
        else if (LoaderParent.Get<PrefabLoader>() is not { } loader)
            Warn("No PrefabLoader on loaderParent.");
        else if (LoadGroups.Count == 0)
            Warn("No load groups assigned.");
        else
            LoadGroups.ForEach(group => Apply(group, loader));
    }

    private static void Apply(PrefabLoadGroup group, PrefabLoader loader)
    {
        if (!group.Prefab.IsAlive() || group.TargetChildNames.Count == 0)
        {
            Warn("A group is missing prefab or target names.");
            return;
        }

        // Blank names are dropped here without a warning. The loader looks up each name afresh, so
        // a name listed twice has its slot emptied and filled twice.
        foreach (var name in group.TargetChildNames.Where(name => !string.IsNullOrEmpty(name)))
            loader.LoadPrefabByName(name, group.Prefab);
    }

    private static void Warn(string problem) => Log.Warning($"[PrefabLoaderMultiTargetButton] {problem}");
}
