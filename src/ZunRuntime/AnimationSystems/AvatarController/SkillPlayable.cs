/*
 * Adds events to the base class's playback. Play lets the base load and start the clip, then fills
 * the event box; each Render calls Evaluate, which moves the clip and dispatches what the box
 * reports for the new time.
 */
using Velmora.Engine.Animation;
using ZunRuntime.AnimationSystems.SkillSystem;
using ZunRuntime.AnimationSystems.SkillSystem.Data;

namespace ZunRuntime.AnimationSystems.AvatarController;

/// <summary>What a skill playable needs of its unit.</summary>
public interface IUnitController
{
    List<SkillSceneTarget> SceneTargets { get; }
    SkillScriptableObject? SkillObject { get; }
}

/// <summary>Takes its clips from the animation loader, and fires the skill's events as the clip passes them.</summary>
public class SkillPlayable(IUnitController unit) : BaseSkillPlayable
{
    private readonly EventBox _eventBox = new();
    private BaseEvent[] _baseEvents = [];

    /// <summary>
    /// The base's shorter skill overloads end here too, but playing a bare clip does not and leaves
    /// the event box alone.
    /// </summary>
    public override async Task Play(
        SkillScriptableObject skillObject,
        int layer,
        float normalizedTime,
        float animationSpeed,
        bool isLooped,
        bool stopAnimatingOnEnd,
        CancellationToken token = default
    )
    {
        await base.Play(skillObject, layer, normalizedTime, animationSpeed, isLooped, stopAnimatingOnEnd, token);
        // A cancelled base play returns normally, so without this test its events would replace
        // those of the skill still running.
        if (token.IsCancellationRequested)
            return;

        // Done after the load, so the old clip keeps its own events until then, and the targets
        // are those present now.
        _eventBox.Init(skillObject, unit.SceneTargets);
        _baseEvents = new BaseEvent[_eventBox.EventCount];
    }

    public override float Evaluate(float deltaTime)
    {
        var time = base.Evaluate(deltaTime);
        // Needs the time already moved. In a looped 2 s clip, 1.9 s plus 0.2 s wraps to 0.1 s, a
        // normalized 0.05. Render tests for the end afterwards, so the last events precede
        // OnCompleteAction.
        var count = _eventBox.EvaluateNoAlloc(NormalizedTime, ref _baseEvents);
        if (Transform.IsAlive())
            EventDispatcher.DispatchEvents(
                Transform.Object,
                _baseEvents,
                count,
                _eventBox.Targets,
                AnimationSpeedGetter()
            );
        return time;
    }

    /// <summary>
    /// A preload in flight counts as missing: the skill starts its own load, and the first to
    /// finish is kept.
    /// </summary>
    protected override async Task<AnimationClip?> LoadAnimationClip(string clipName, string clipAddress) =>
        AnimationLoader.GetPreloadedAnimation(clipName)
        ?? await AnimationLoader.LoadAnimationAsync(clipName, clipAddress);
}
