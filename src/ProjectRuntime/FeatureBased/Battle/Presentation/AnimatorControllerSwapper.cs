/*
 * Keeps an animator's last trigger alive across a change of controller: SetTrigger fires and
 * records it, and SwapAnimatorController fires it again on the new controller. Before OnStart has
 * found the animator both do nothing, and only SetPendingTrigger can record a name.
 */
using Velmora.Engine.Animation;

namespace ProjectRuntime.FeatureBased.Battle.Presentation;

/// <summary>Swaps the controller of another object's animator, and repeats the last trigger on the new one.</summary>
public sealed class AnimatorControllerSwapper : Component
{
    private Animator? _animator;
    private string? _pendingTrigger;

    public SceneObject? TargetObject { get; init; }

    public void SetPendingTrigger(string triggerName) => _pendingTrigger = triggerName;

    public void SetTrigger(string triggerName)
    {
        if (_animator == null)
            return;

        _animator.SetTrigger(triggerName);
        _pendingTrigger = triggerName;
    }

    public void SwapAnimatorController(AnimatorController controller)
    {
        if (_animator == null)
            return;

        _animator.Controller = controller;
        // A controller that lacks the trigger is left alone. The name is not cleared, so later
        // swaps repeat it too.
        if (_pendingTrigger != null && controller.HasTrigger(_pendingTrigger))
            _animator.SetTrigger(_pendingTrigger);
    }

    protected override void OnStart()
    {
        _animator = TargetObject?.Get<Animator>();
        if (_animator == null)
            Log.Warning(TargetObject == null ? "Target object not assigned!" : "No Animator found on target object!");
    }
}
