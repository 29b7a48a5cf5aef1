/*
 * Holds a skill's identity, level and cooldown figures as plain settable state without logic, and
 * leaves the setup to Init in derived classes.
 */
namespace ProjectRuntime.FeatureBased.Battle.Skills;

/// <summary>The base of levelled, item-bound skills.</summary>
public abstract class Skill : Component
{
    public int SkillId { get; set; }
    public int ItemInfoId { get; set; }
    public int Level { get; set; }
    public float BaseCooldown { get; set; }
    public float Cooldown { get; set; }
    public float CurrentCooldown { get; set; }
    public bool IsAttacking { get; set; }

    public abstract void Init();
}
