namespace ZunRuntime.AnimationSystems.SkillSystem.Data;

/// <summary>A visual effect of a skill. The game's tables have an unrelated record of the same name.</summary>
public sealed record EffectData
{
    public string? BoneName { get; init; }
    public E_EFFECT_BASED EffectBased { get; init; }
    public string? EffectName { get; init; }
    public string? EffectAddress { get; init; }
    public bool IsBoneAttached { get; init; }
    public bool IsEnabled { get; init; }
    public Vec3 LocalPosition { get; init; }

    /// <summary>Euler angles.</summary>
    public Vec3 LocalRotation { get; init; }

    public bool ScaleWithRange { get; init; }

    public override string ToString() => EffectName ?? "";
}
