using Velmora.Engine.Navigation;

namespace ProjectRuntime.Core.Solvane;

/// <summary>Nudges its object's agent about, taking the wander for a velocity.</summary>
public sealed class RandomMeanderEnemy : Meander
{
    private NavAgent _agent = null!;

    protected override void OnStart()
    {
        DrawSeeds();
        _agent = Require<NavAgent>();
    }

    protected override void OnUpdate() => _agent.MoveBy(Wander * FollowSpeed * Clock.DeltaTime);
}
