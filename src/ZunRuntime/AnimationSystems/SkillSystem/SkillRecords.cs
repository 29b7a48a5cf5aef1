using ZunRuntime.AnimationSystems.SkillSystem.Data;

namespace ZunRuntime.AnimationSystems.SkillSystem;

/// <summary>The area that a skill covers.</summary>
public sealed record SkillRangeInfo
{
    public EnumCustomEventRangeType RangeType { get; set; }
    public Vec3 Rotation { get; set; }

    /// <summary>Spelt as it is stored.</summary>
    public Vec3 TargetPositon { get; set; }

    public Vec3 TargetRange { get; set; }
    public EnumCustomEventTarget TargetType { get; set; }
}

/// <summary>An object that a skill acts on.</summary>
public class SkillSceneTarget(SceneObject sceneTarget)
{
    public SceneObject SceneTarget => sceneTarget;
    public string? GetHitVfx { get; set; }
    public bool IsProjectileBased { get; set; }
}

public readonly record struct EvtEffectInfo(
    List<SkillSceneTarget> Targets,
    List<EffectData> Effects,
    float PlaybackSpeed
);
