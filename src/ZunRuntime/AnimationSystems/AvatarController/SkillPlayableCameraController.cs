using Velmora.Engine.Animation;
using ZunRuntime.Extensions;

namespace ZunRuntime.AnimationSystems.AvatarController;

/// <summary>A camera animation that runs with a skill.</summary>
public class SkillPlayableCameraController : Component
{
    private float _animationSpeed;
    private Animator _animator = null!;

    /// <summary>The template that it was made from.</summary>
    public string? PrefabName { get; set; }

    /// <summary>There are no camera templates to load yet, so no skill that names one can play.</summary>
    public static SkillPlayableCameraController LoadCameraController(string prefabName, Transform parent) =>
        throw new NotImplementedException();

    /// <summary>Plays the animator's present state.</summary>
    public void Play(float animationSpeed)
    {
        _animator.Speed = _animationSpeed = animationSpeed;
        _animator.Enabled = true;
    }

    public void Stop() => _animator.Enabled = false;

    public void Pause() => _animator.Speed = 0;

    public void Resume() => _animator.Speed = _animationSpeed;

    protected override void OnCreate() => _animator = Object.FGetComp<Animator>()!;
}
