namespace ProjectRuntime.Data;

public sealed partial record EnemyData
{
    public string Id { get; init; } = "";
    public string Name { get; init; } = "";
    public IReadOnlyList<UnitType> UnitTypeList { get; init; } = [];
    public int Hp { get; init; }
    public int Attack { get; init; }
    public int Defense { get; init; }
    public float Range { get; init; }

    /// <summary>Attacks a second.</summary>
    public float AttackSpeed { get; init; }

    public float MovementSpeed { get; init; }
    public int Exp { get; init; }
    public int Gold { get; init; }

    /// <summary>Damage factors against kinds of target: "TGT_CHAMPION:1.5,TGT_TROOP:2".</summary>
    public string DamageModifier { get; init; } = "";

    public TargetPriorityType DefaultTarget { get; init; }
    public IReadOnlyList<TargetPriorityType> TargetPriorityList { get; init; } = [];

    /// <summary>The skills that the enemy uses in turn.</summary>
    public IReadOnlyList<SkillBatch> AttachedSkillBatches { get; init; } = [];

    public IReadOnlyList<string> PassiveSkillIds { get; init; } = [];
    public float SightRange { get; init; }
    public float ChaseDuration { get; init; }
    public float ChaseCooldown { get; init; }
    public string Icon { get; init; } = "";
    public string EnemyPrefab { get; init; } = "";
    public string ProjectilePrefab { get; init; } = "";
    public string OnHitPrefab { get; init; } = "";
    public IReadOnlyList<PowerupDropWithChance> PowerupDrop { get; init; } = [];
    public AgentType AgentType { get; init; }
    public float SteeringSpeed { get; init; }
    public float Acceleration { get; init; }
    public float Deceleration { get; init; }
    public float QuickTurnDistance { get; init; }
    public float QuickTurnAngleThreshold { get; init; }
    public float StopDistance { get; init; }
    public float DecelerationDistance { get; init; }
    public string OnDeathPrefab { get; init; } = "";
    public bool IgnorePowerupLimit { get; init; }
    public float KeepDistance { get; init; }
    public AITargetPositionType AITargetPositionType { get; init; }

    /// <summary>How far ahead of a moving target it aims.</summary>
    public float PredictiveMoveDistance { get; init; }

    public float ChangeTargetDuration { get; init; }
    public float WanderCooldownMin { get; init; }
    public float WanderCooldownMax { get; init; }
    public float WanderRange { get; init; }

    /// <summary>The template that flies to the HUD when it dies.</summary>
    public string FlyToUIPrefab { get; init; } = "";

    public float KnockbackForce { get; init; }
    public float KnockbackDuration { get; init; }

    /// <summary>The enemies that are this one's parts.</summary>
    public IReadOnlyList<string> ListOfEnemyChildrenID { get; init; } = [];

    /// <summary>For a part: where on its parent it sits.</summary>
    public string HardpointID { get; init; } = "";

    public HowBossPartsDie HowItDies { get; init; }
    public float ScaleOfBoss { get; init; }
    public WhichMainBodySystem BossMainBodySystem { get; init; }

    /// <summary>Its health counts in the wave's pool, so the wave cannot end while it lives.</summary>
    public bool ToIncludeToHealthBar { get; init; }

    public float PrefabRotation { get; init; }
    public bool IgnoreDoAfterDeathActivity { get; init; }
    public bool RandomPowerupDroneOnSpawn { get; init; }

    /// <summary>A note for designers.</summary>
    public string Description { get; init; } = "";
}

/// <summary>A skill, and the seconds of pause after it.</summary>
public readonly record struct SkillBatch(string SkillId, float DowntimeToNextSkill);

/// <summary>A power-up, and its chance from 0 to 100.</summary>
public readonly record struct PowerupDropWithChance(float PercentageChance, string PowerupId);
