using ZunRuntime.AnimationSystems.SkillSystem.Data;

namespace ZunRuntime.AnimationSystems.SkillSystem;

/// <summary>The events of the playing skill that are still to come. Each is released once, in time order.</summary>
public class EventBox
{
    private Queue<BaseEvent> _pending = [];

    public List<SkillSceneTarget> Targets { get; } = [];
    public int EventCount => _pending.Count;

    public void Init(SkillScriptableObject skillObject, List<SkillSceneTarget> targets)
    {
        BaseEvent[] events =
        [
            .. skillObject.EvtSounds,
            .. skillObject.EvtEffects,
            .. skillObject.EvtCustoms,
            .. skillObject.EvtCameraShakes,
            .. skillObject.EvtCameraZooms,
        ];
        _pending = new(events.OrderBy(each => each.NormalizedTime));
        Targets.Clear();
        Targets.AddRange(targets);
    }

    /// <summary>Moves the events that are due to the front of an array of <see cref="EventCount"/> slots or more, and counts them.</summary>
    public int EvaluateNoAlloc(float normalizedTime, ref BaseEvent[] events)
    {
        var count = 0;
        while (_pending.TryPeek(out var next) && next.NormalizedTime <= normalizedTime)
            events[count++] = _pending.Dequeue();
        return count;
    }
}
