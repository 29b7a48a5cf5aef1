namespace ZunRuntime.AnimationSystems.SkillSystem.Data;

public enum EnumCustomEvent
{
    Attacked = 0,
    Damaged = 1,
    LeapAnimate = 2,
    SkillEventEffectUnleash = 3,
    SkillEvent1 = 4,
    SkillEvent2 = 5,
    SkillEvent3 = 6,
    SkillEvent4 = 7,
    SkillEvent5 = 8,
    HideHost = 9,
    ShowHost = 10,
    HideTargets = 11,
}

public enum EnumCustomEventTarget
{
    Position = 0,
    PreObjects = 1,
}

public enum EnumCustomEventRangeType
{
    Circle = 0,
    Rectangle = 1,
}

/// <summary>What an effect is placed relative to.</summary>
public enum E_EFFECT_BASED
{
    EFFECT_CENTER = 0,
    SELF_BONE = 1,
    SELF_POSITION = 2,
    TARGET_BONE = 3,
    TARGET_POSITION = 4,
    RELEASE_PROJECTILE = 5,
}

/// <summary>Whether a zoom moves the camera or goes through a virtual one.</summary>
public enum E_EVTCAMERAZOOM
{
    POSITION = 0,
    VIRTUAL_CAMERA = 1,
}
