/*
 * Lets a caller start a skill's clip on a layer and steer it afterwards; awaiting Play covers only
 * the start, so whoever needs the clip's end has to follow it separately.
 */
using ZunRuntime.AnimationSystems.SkillSystem.Data;

namespace ZunRuntime.AnimationSystems.SkillSystem;

public interface ISkillPlayable
{
    bool IsPaused { get; }
    bool IsPlayable { get; }
    float NormalizedTime { get; set; }
    SkillRangeInfo? SkillRangeInfo { get; }
    Transform? Transform { get; }

    void Pause();

    /// <summary>Completes when the clip has started, not when it ends.</summary>
    Task Play(
        SkillScriptableObject scriptableObject,
        int layer,
        float normalizedTime,
        bool isLooped,
        CancellationToken token = default
    );

    void Resume();
}
