using Velmora.Engine.Animation;
using ZunRuntime.AnimationSystems.SkillSystem;
using ZunRuntime.AnimationSystems.SkillSystem.Data;

namespace ZunRuntime.AnimationSystems.AvatarController;

/// <param name="BaseGraph">The unit's own graph, which rests while a skill plays.</param>
public readonly record struct BaseSkillPlayableInit(
    Transform Transform,
    PlayableGraph BaseGraph,
    Animator Animator,
    SkillRangeInfo SkillRangeInfo
);

/// <summary>
/// Plays a skill's clip in place of a unit's normal animation, and hands the animator back when it ends. Its owner
/// calls <see cref="Render"/> every frame, and disposes of it.
/// </summary>
public abstract class BaseSkillPlayable : ISkillPlayable, IDisposable
{
    private const int MixerInputs = 3;

    private BaseSkillPlayableInit _unit;
    private PlayableGraph? _graph;
    private SkillPlayableCameraController? _cameraController;
    private bool _isLooped;
    private bool _stopAnimatingAtEnd;
    private float _elapsed;

    /// <summary>Further passes left in a counted play.</summary>
    private int _loopCount;

    public AnimationClip? Clip { get; private set; }
    public float ClipLength => Clip?.Length ?? 0;

    /// <summary>The speed that the latest play asked for.</summary>
    public float AnimationSpeed { get; set; } = 1;

    /// <summary>The owner's factor on top of it.</summary>
    public float SpeedModifier { get; set; } = 1;

    public Func<float> AnimationSpeedGetter { get; set; } = static () => 1;

    /// <summary>Called when a clip ends by itself.</summary>
    public Action? OnCompleteAction { get; set; }

    public bool ResumeBaseGraphOnComplete { get; set; } = true;
    public bool IsSkillPlaying { get; private set; }
    public bool IsSkillPlaybackComplete => Clip == null || _elapsed >= ClipLength;
    public bool IsPlayable => Playhead != null;
    public bool IsPaused => Playhead is { IsPaused: true };
    public virtual SkillRangeInfo? SkillRangeInfo => _unit.SkillRangeInfo;
    public Transform? Transform => _unit.Transform;

    /// <summary>Setting it also pauses the clip.</summary>
    public float NormalizedTime
    {
        get => Playhead?.Time / ClipLength ?? 0;
        set
        {
            Playhead?.Time = ClipLength * value;
            Playhead?.IsPaused = true;
        }
    }

    private ClipPlayable? Playhead => _graph is { IsValid: true } ? _graph.Inputs[0] : null;

    public virtual void Init(BaseSkillPlayableInit init)
    {
        _graph?.Dispose();
        _graph = new PlayableGraph("BaseSkillPlayable", init.Animator, MixerInputs);
        _unit = init;
        AnimationSpeedGetter = () => AnimationSpeed;
    }

    /// <summary>Plays once and then that many times more, and holds the last frame.</summary>
    public virtual async Task Play(SkillScriptableObject skillObject, int layer, float normalizedTime, int loopCount)
    {
        await Play(skillObject, layer, normalizedTime, animationSpeed: 1, isLooped: false, stopAnimatingOnEnd: true);
        _loopCount = loopCount;
    }

    public virtual Task Play(
        SkillScriptableObject scriptableObject,
        int layer,
        float normalizedTime,
        bool isLooped,
        CancellationToken token = default
    ) => Play(scriptableObject, layer, normalizedTime, animationSpeed: 1, isLooped, stopAnimatingOnEnd: false, token);

    /// <summary>Loads the clip and starts it, whatever the layer. A cancelled play completes and plays nothing.</summary>
    public virtual async Task Play(
        SkillScriptableObject skillObject,
        int layer,
        float normalizedTime,
        float animationSpeed,
        bool isLooped,
        bool stopAnimatingOnEnd,
        CancellationToken token = default
    )
    {
        if (_graph is not { IsValid: true })
            return;

        _graph.UseUnscaledTime = _unit.BaseGraph.UseUnscaledTime = skillObject.UnscaledTime;
        (_loopCount, AnimationSpeed, _stopAnimatingAtEnd) = (0, animationSpeed, stopAnimatingOnEnd);
        var clip = await LoadAnimationClip(skillObject.ClipName, skillObject.ClipAddress);
        if (token.IsCancellationRequested)
            return;
        if (clip == null)
            throw new InvalidOperationException($"The clip \"{skillObject.ClipName}\" of a skill could not be loaded.");

        StartCamera(skillObject, animationSpeed);
        BeforePlayCleanup();
        Play(clip, normalizedTime, isLooped);
    }

    public void Play(AnimationClip animClip, float normalizedTime, bool isLooped)
    {
        if (_graph is not { IsValid: true })
            return;

        // Render alone moves the time, so that events and the end are seen where they fall.
        _graph.Inputs[0] = new ClipPlayable(animClip) { Time = animClip.Length * normalizedTime, Speed = 0 };
        _graph.Play();
        (Clip, _isLooped, IsSkillPlaying) = (animClip, isLooped, true);
    }

    public void BeforePlayCleanup()
    {
        _unit.BaseGraph?.Stop();
        _unit.Animator?.Enabled = false;
        _graph?.Inputs[0] = null;
    }

    public virtual void Render(float deltaTime)
    {
        if (!IsSkillPlaying || Playhead is not { IsPaused: false })
            return;

        _elapsed = Evaluate(deltaTime);
        if (!IsSkillEnded(_elapsed))
            return;

        ResumeBaseGraph();
        IsSkillPlaying = false;
        OnCompleteAction?.Invoke();
    }

    /// <summary>Moves the clip on, and answers its new time in seconds.</summary>
    public virtual float Evaluate(float deltaTime)
    {
        if (Playhead is not { } playhead)
            return 0;

        var time = SpeedModifier * deltaTime * AnimationSpeedGetter() + playhead.Time;
        if (_isLooped)
        {
            time %= ClipLength;
        }
        else if (_loopCount > 0 && time > ClipLength)
        {
            time %= ClipLength;
            _loopCount--;
        }

        return playhead.Time = _stopAnimatingAtEnd ? MathF.Min(time, ClipLength) : time;
    }

    public virtual bool IsSkillEnded(float playedTime) =>
        !_isLooped && !_stopAnimatingAtEnd && (Clip == null || ClipLength < playedTime);

    public virtual void ResumeBaseGraph()
    {
        _graph?.Stop();
        if (!ResumeBaseGraphOnComplete)
            return;

        _unit.BaseGraph?.Play();
        _unit.Animator?.Enabled = true;
    }

    /// <summary>Ends the play without calling <see cref="OnCompleteAction"/>.</summary>
    public virtual void Stop()
    {
        ResumeBaseGraph();
        IsSkillPlaying = false;
    }

    public virtual void Pause() => Playhead?.IsPaused = true;

    public void Resume() => Playhead?.IsPaused = false;

    public void Dispose()
    {
        _graph?.Dispose();
        Clip = null;
        Dispose(true);
        GC.SuppressFinalize(this);
    }

    protected virtual void Dispose(bool disposing) { }

    protected abstract Task<AnimationClip?> LoadAnimationClip(string clipName, string clipAddress);

    private void StartCamera(SkillScriptableObject skill, float speed)
    {
        if (skill.CameraController == "" || _cameraController.OrNull()?.PrefabName == skill.ClipName)
            return;

        _cameraController = SkillPlayableCameraController.LoadCameraController(skill.CameraController, _unit.Transform);
        _cameraController.Play(speed);
    }
}
