namespace ProjectRuntime.Tutorial;

public enum TutorialGameStepType
{
    ShowTextAndCutoutOnly = 0,
    PauseGame = 1,
    UnpauseGame = 2,
    PauseEnemySpawn = 3,
    UnpauseEnemySpawn = 4,
    PauseSurvivalForCountdown = 5,
    UnpauseSurvivalForCountdown = 6,
    EnablePauseButton = 7,
    DisableJoystick = 8,
    EnableJoystick = 9,
    SpawnArrowsOnExpOrbs = 10,
}

public enum TutorialGameStepDurationType
{
    WaitForUserInput = 0,
    GoToNextStepImmediately = 1,
    GoToNextStepAfterSeconds = 2,
    WaitUntilJoystickMoved = 3,
    WaitUntilPnlPerkSelectOpened = 4,
    WaitUntilPerkSelected = 5,
    RepeatPreviousStepsIfWaveRequirementNotMet = 6,
    WaitUntilNextNightPhase = 7,
    WaitUntilNextDayPhase = 8,
    WaitUntilPlayerTouchScreen = 9,
    WaitUntilPlayerNoTouchScreen = 10,
    WaitUntilNextDayPhaseOrWeaponChange = 11,
    WaitUntilCameraPanToPlayerAfterStartDialogue = 12,
}

public sealed record TutorialGameStepData : TutorialStepData
{
    public TutorialGameStepType StepType { get; init; }
    public TutorialGameStepDurationType StepDurationType { get; init; }

    /// <summary>Leaves the player only the perk at <see cref="PerkButtonIndex"/>.</summary>
    public bool ForceSelectPerk { get; init; }
    public int PerkButtonIndex { get; init; }

    /// <summary>While the battle is in this wave, a repeat step jumps by its skip count instead of going on.</summary>
    public int WaveNumber { get; init; }

    /// <summary>
    /// The step begins by putting the crosshair on the enemy nearest the middle of the screen, so that a lesson's first
    /// shots meet what it shows, wherever the reticle was left.
    /// </summary>
    public bool AimAtNearestEnemy { get; init; }

    public override bool EndsImmediately => StepDurationType == TutorialGameStepDurationType.GoToNextStepImmediately;
    public override bool ShowIfInteraction => StepType == TutorialGameStepType.ShowTextAndCutoutOnly;
}
