using ProjectRuntime.Core.Solvane;
using Velmora.Engine.Animation;

namespace ProjectRuntime.FeatureBased.Battle.Presentation;

/// <summary>Plays a waypoint marker's clip again whenever it has ended.</summary>
public sealed class PlayerAiWaypointAnimation : Component
{
    private const string State = "waypoint_movement";

    private Animator? _animator;
    private StartAnimationAtRandomFrame? _randomAnimationStarter;

    protected override void OnStart()
    {
        _animator = Get<Animator>();
        _randomAnimationStarter = Get<StartAnimationAtRandomFrame>();
    }

    protected override void OnUpdate()
    {
        if (_animator?.HasFinished(State) != true)
            return;

        // Asking for the current state by name does not restart it.
        _randomAnimationStarter?.Play(State);
        if (_animator.HasFinished(State))
            _animator.Play(State, 0);
    }
}
