using Velmora.Engine.Animation;

namespace ProjectRuntime.Core.Solvane;

/// <summary>Keeps the looping animations of identical units out of step.</summary>
public sealed class StartAnimationAtRandomFrame : Component
{
    private Animator? _animator;
    private string _lastRequestedAnimation = "";

    /// <summary>The states that are entered at a random point.</summary>
    public IReadOnlyList<string> StatesToRandomize { get; init; } = [];

    public void Play(string stateName)
    {
        if (!_animator.IsAlive())
            return;

        if (stateName != _lastRequestedAnimation && StatesToRandomize.Contains(stateName))
            _animator.Play(stateName, Rng.Value);
        else
            _animator.Play(stateName);
        _lastRequestedAnimation = stateName;
    }

    protected override void OnCreate() => _animator = Get<Animator>();

    protected override void OnStart() => _animator.OrNull()?.SetFloat("idleCycleOffset", Rng.Value);
}
