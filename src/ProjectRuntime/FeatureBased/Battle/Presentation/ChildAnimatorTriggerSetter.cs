/*
 * Looks up a child animator by name prefix on each call and fires a trigger on it, logging a
 * warning when an input is empty or nothing matches.
 */
using Velmora.Engine.Animation;

namespace ProjectRuntime.FeatureBased.Battle.Presentation;

/// <summary>Fires triggers on an animator below it, found by how its object's name begins.</summary>
public sealed class ChildAnimatorTriggerSetter : Component
{
    public string ChildNamePrefix { get; init; } = "";

    /// <summary>
    /// The match is case-sensitive and takes the first hit, so prefixes should be unique below the
    /// root.
    /// </summary>
    public static Animator? FindAnimatorByNamePrefix(Transform root, string prefix) =>
        root
            .Object.GetAllInChildren<Animator>(includeInactive: true)
            .Find(animator => animator.Name.StartsWith(prefix, StringComparison.Ordinal));

    public void ApplyTrigger(string triggerName)
    {
        // An empty prefix is refused because every name starts with it, which would pick an
        // arbitrary animator.
        if (string.IsNullOrEmpty(ChildNamePrefix) || string.IsNullOrEmpty(triggerName))
            Log.Warning("[ChildAnimatorTriggerSetter] Missing prefix or trigger.");
        else if (FindAnimatorByNamePrefix(Transform, ChildNamePrefix) is { } animator)
            animator.SetTrigger(triggerName);
        else
            Log.Warning($"[ChildAnimatorTriggerSetter] No Animator found in children with prefix '{ChildNamePrefix}'.");
    }
}
