/*
 * Numbers the status effects from 1, leaving 0 for no effect.
 */
namespace ProjectRuntime.Data;

public enum StatusEffectEnum
{
    NONE = 0,
    STATUS_POISON = 1,
    STATUS_BURN = 2,
    STATUS_SLOW = 3,
    STATUS_FREEZE = 4,
    STATUS_STUN = 5,
    STATUS_FEAR = 6,
    STATUS_VULNERABLE = 7,
}
