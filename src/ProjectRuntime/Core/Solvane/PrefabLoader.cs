/*
 * Fills a named slot below this object with a clone of a given object, replacing whatever the slot
 * held. Bad input or an unknown slot name logs a warning and leaves the hierarchy as it was.
 */
namespace ProjectRuntime.Core.Solvane;

/// <summary>Swaps templates into the named slots of a model.</summary>
public sealed class PrefabLoader : Component
{
    /// <summary>The first descendant of that name, depth first.</summary>
    public static Transform? FindDeepChild(Transform parent, string name)
    {
        foreach (var child in parent.ChildSpan)
        {
            // A child is tested before its own subtree, so the first match in that order wins when
            // names repeat. The parent itself is never a candidate.
            if ((child.Name == name ? child : FindDeepChild(child, name)) is { } found)
                return found;
        }
        return null;
    }

    public void LoadPrefabByName(string? slotName, SceneObject? prefab)
    {
        if (string.IsNullOrEmpty(slotName) || !prefab.IsAlive())
        {
            Log.Warning("[PrefabLoader] Invalid input.");
            return;
        }
        if (FindDeepChild(Transform, slotName) is not { } slot)
        {
            Log.Warning($"[PrefabLoader] No child named '{slotName}' found under '{Name}'.");
            return;
        }

        // The array is a snapshot, so destroying children cannot disturb the walk.
        foreach (var child in slot.Children.ToArray())
            child.Object.Destroy();
        // Resetting the local values makes the copy sit exactly on the slot, whatever the
        // template's own placement.
        var copy = prefab.Clone(slot).Transform;
        (copy.LocalPosition, copy.LocalRotation, copy.LocalScale) = (Vector3.Zero, Quaternion.Identity, Vector3.One);
    }
}
