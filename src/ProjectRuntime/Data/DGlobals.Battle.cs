namespace ProjectRuntime.Data;

// The rules and the feel of battle.
public sealed partial record DGlobals
{
    /// <summary>Unless empty, the champion of every battle, whichever one the player equipped.</summary>
    public string BattleChampionId { get; init; } = "";

    /// <summary>The crosshair moves by the finger's drag times this.</summary>
    public float CrosshairSensitivity { get; init; } = 2;

    public float MaxPercentageBuffFromAdjacentItems { get; init; } = 100;
    public float MinimumAbsoluteCooldownForWeapon { get; init; } = 0.5f;

    /// <summary>The share of the screen's lower half that the crosshair cannot enter, from 0 to 1.</summary>
    public float MinCrosshairYPerc { get; init; } = 0.3f;

    public bool ShouldShowDamageNumbers { get; init; }

    /// <summary>Shows a pulsing red vignette when the player takes damage.</summary>
    public bool EnableRedVignette { get; init; }

    /// <summary>Below this fraction of health the vignette keeps pulsing.</summary>
    public float PlayerLowHpThresholdForVignette { get; init; } = 0.25f;

    public float SecondsUntilHpRegenStarts { get; init; }
    public int AdReviveLimitPerWave { get; init; } = 1;

    /// <summary>The price of each paid revive of a battle; the last one repeats.</summary>
    public IReadOnlyList<string> ReviveCostResourceStrings { get; init; } = [];

    public float InvulnerabilityTimerAfterRevive { get; init; }

    /// <summary>
    /// The speeds that the HUD cycles through. The first is normal speed and must always be unlocked.
    /// </summary>
    public IReadOnlyList<GameSpeedUpStruct> GameSpeedUpStructs { get; init; } = [];

    public float UnderHealthPercentForAdHeal { get; init; } = 100;

    /// <summary>Seconds without damage after which a unit's health bar hides.</summary>
    public float NoDamageHideDuration { get; init; }

    public float PlayerTurnAngle { get; init; } = 25;
    public float PlayerTurnSpeed { get; init; } = 10;

    // Impulses on a destroyed enemy's body.
    public float AwayFromPlayerForce { get; init; } = 5;
    public float DirectionalForce { get; init; } = 10;
    public float ExplosiveForce { get; init; } = 15;
    public float ExplosiveForceHeight { get; init; } = 3;

    // Impulses on each of its loose parts.
    public float CombinedAwayFromPlayerForce { get; init; } = 3;
    public float CombinedDirectionalForce { get; init; } = 10;
    public float CombinedExplosiveForce { get; init; } = 25;
    public float CombinedExplosiveForceHeight { get; init; } = 5;

    // Impulses on a destroyed boss's body.
    public float BossDirectionalForce { get; init; } = 20;
    public float BossExplosiveForce { get; init; } = 20;
    public float BossUpwardsForceHeight { get; init; } = 50;

    // Impulses on each of its loose parts.
    public float BossCombinedDirectionalFoce { get; init; } = 35;
    public float BossCombinedExplosiveForce { get; init; } = 69;
    public float BossCombinedExplosiveForceHeight { get; init; } = 100;

    public bool EnableKnockbackEffect { get; init; }

    /// <summary>Seconds before a unit can be knocked back again.</summary>
    public float EnemyDefaultKnockbackCooldownDuration { get; init; } = 0.5f;

    public bool JoystickShouldMoveToFinger { get; init; } = true;
    public bool IsJoystickUiVisible { get; init; } = true;

    /// <summary>Seconds between blinks of the invulnerability shield.</summary>
    public float ShieldFlickerSpeed { get; init; } = 0.75f;

    /// <summary>Seconds after a hit during which the car takes no further damage.</summary>
    public float PlayerIFrameDuration { get; init; } = 1.5f;

    public float DistanceToCameraToStartCalculatingFakeBillboard { get; init; } = 65;

    /// <summary>Shows the HUD's debug counter of dropped power-ups.</summary>
    public bool ShowPowerUpDropCount { get; init; }

    public IReadOnlyList<string> ListOfEnemyIDsWithPowerups { get; init; } = [];

    /// <summary>Addresses of the materials from which an enemy of varying paint picks one.</summary>
    public IReadOnlyList<string> ListOfEnemyMaterials { get; init; } = [];
}

/// <summary>A game speed, available in the worlds from the given number on.</summary>
public readonly record struct GameSpeedUpStruct(float SpeedValue, int WorldNumberToUnlock);
