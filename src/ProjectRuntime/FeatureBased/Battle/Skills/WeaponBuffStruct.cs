/*
 * Carries an attack and a cooldown modifier together as one immutable value.
 */
namespace ProjectRuntime.FeatureBased.Battle.Skills;

public readonly record struct WeaponBuffStruct(float AttackBuffModifier, float CooldownBuffModifier);
