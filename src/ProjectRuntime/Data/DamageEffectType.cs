namespace ProjectRuntime.Data;

/// <summary>How damage is delivered.</summary>
public enum DamageEffectType
{
    NONE = 0,
    AOE = 1,
    PROJECTILE = 2,
    GROUND = 3,
    DOT = 4,
    COLLISION = 5,
}
