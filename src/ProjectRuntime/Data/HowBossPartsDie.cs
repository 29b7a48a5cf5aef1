/*
 * Tells whether a boss's parts die with their parent, the default, or separately.
 */
namespace ProjectRuntime.Data;

public enum HowBossPartsDie
{
    DIE_IF_PARENT_DIES = 0,
    DIE_INDEPENDENTLY = 1,
}
