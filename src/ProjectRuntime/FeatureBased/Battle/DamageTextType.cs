namespace ProjectRuntime.FeatureBased.Battle;

/// <summary>The style of a floating number.</summary>
public enum DamageTextType
{
    Normal = 0,
    Heal = 1,
    Crit = 2,
    Poison = 3,
    Burn = 4,
    Lightning = 5,
    Ice = 6,
}
