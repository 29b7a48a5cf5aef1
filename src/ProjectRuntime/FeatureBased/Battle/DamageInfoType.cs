/*
 * Tells hits from heals; wave cleanup turns only HealthDec into a kill.
 */
namespace ProjectRuntime.FeatureBased.Battle;

public enum DamageInfoType
{
    HealthDec = 0,
    HealthInc = 1,
}
