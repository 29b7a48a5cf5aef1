using System.Collections;
using Velmora.Engine.Animation;
using Velmora.Engine.Particles;

namespace ZunRuntime.Util;

/// <summary>What a routine yields to stay suspended for as long as something goes on.</summary>
public abstract class WaitCondition : IEnumerator
{
    public abstract bool KeepWaiting { get; }

    object? IEnumerator.Current => null;

    bool IEnumerator.MoveNext() => KeepWaiting;

    void IEnumerator.Reset() { }
}

/// <summary>Queues a clip, and waits until it has played.</summary>
public class WaitForAnimation : WaitCondition
{
    private readonly ClipPlayer _animation;
    private readonly string _animationName;

    public WaitForAnimation(ClipPlayer animation, string animationName)
    {
        (_animation, _animationName) = (animation, animationName);
        animation.PlayQueued(animationName);
    }

    public override bool KeepWaiting => _animation.IsPlaying(_animationName);
}

/// <summary>Waits until the state that is current now has played through, or is left.</summary>
public class WaitForAnimator(Animator animator) : WaitCondition
{
    private readonly string? _state = animator.CurrentState.Name;

    public override bool KeepWaiting => animator.CurrentState is { NormalizedTime: < 1 } state && state.Name == _state;
}

public class WaitForParticle(ParticleEmitter effect) : WaitCondition
{
    public override bool KeepWaiting => effect.HasLife;
}
