using Velmora.Engine.Animation;

namespace ProjectRuntime.FeatureBased.Battle.Presentation;

internal static class AnimatorStates
{
    /// <summary>Whether that state is the current one, and has played to its end.</summary>
    public static bool HasFinished(this Animator animator, string stateName) =>
        animator.CurrentState is { NormalizedTime: >= 1 } state && state.Name == stateName;
}
