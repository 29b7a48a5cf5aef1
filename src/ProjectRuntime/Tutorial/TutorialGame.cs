/*
 * Runs the steps of a battle tutorial, each of which changes the battle or its HUD and then waits.
 * PerformCurrentStep calls RunAction, which maps the step type to a method here; that method ends
 * in GoToNextStep, whose wait completes the step. StrideAfter then moves the cursor, normally by
 * 1. A repeat step whose WaveNumber is still the current wave moves it by SkipNextXSteps instead,
 * so -2 at index 5 leads back to index 3. Whatever the steps lock or pause, OnDisable releases.
 */
using ProjectRuntime.FeatureBased.Battle.Collectables;
using ProjectRuntime.FeatureBased.Scenes.ScGame.UI.Floating;
using ProjectRuntime.FeatureBased.Scenes.ScGame.UI.Hud;
using ProjectRuntime.Managers.Battle;
using ProjectRuntime.Managers.Hud;
using ZunRuntime.Application.Manager.Resource;
using PauseType = ProjectRuntime.Managers.Battle.BattleManager.PauseType;

namespace ProjectRuntime.Tutorial;

/// <summary>A tutorial in battle. It locks the pause button, and releases whatever it has held when it ends.</summary>
public sealed partial class TutorialGame : SteppedTutorial<TutorialGameStepData>
{
    public required PlayerHudManager PlayerHudManager { get; init; }
    public required MovementJoystick MovementJoystick { get; init; }

    /// <summary>The only world in whose battles it is tried.</summary>
    public required string WorldId { get; init; }

    /// <summary>Counts the steps that aimed the crosshair; only the latest keeps it on its enemy.</summary>
    private int _aims;

    private static BattleManager Battle => BattleManager.Instance;
    /// <summary>
    /// Also true once the battle object is gone; that test comes first so that the phase is not
    /// read from a dead object.
    /// </summary>
    private static bool IsBattleOver => !Battle.IsAlive() || Battle.BattlePhase == BattlePhase.PostGame;

    /// <summary>
    /// Like the other actions built on Act, it takes effect at once and does not allow waiting for
    /// a tap: with WaitForUserInput the step logs an error and the tutorial stays on it. The pause
    /// is held under PauseType.PnlTutorial, and resuming must name the same type.
    /// </summary>
    public Task PauseGame(TutorialGameStepData step) => Act(step, () => Battle.PauseGame(PauseType.PnlTutorial));

    public Task UnpauseGame(TutorialGameStepData step) => Act(step, () => Battle.ResumeGame(PauseType.PnlTutorial));

    public Task PauseEnemySpawning(TutorialGameStepData step) =>
        Act(step, () => SpawnManager.Instance.PauseEnemySpawning = true);

    public Task UnpauseEnemySpawning(TutorialGameStepData step) =>
        Act(step, () => SpawnManager.Instance.PauseEnemySpawning = false);

    public Task PauseSurvivalForCountdown(TutorialGameStepData step) =>
        Act(step, () => Battle.PauseSurviveForCountDown = true);

    public Task UnpauseSurvivalForCountdown(TutorialGameStepData step) =>
        Act(step, () => Battle.PauseSurviveForCountDown = false);

    /// <summary>
    /// Lifts early the lock that OnStart placed, for tutorials that let the player pause before the
    /// end.
    /// </summary>
    public Task EnablePauseButton(TutorialGameStepData step) =>
        Act(step, () => PlayerHudManager.EnablePauseButton(true));

    public Task DisableJoystick(TutorialGameStepData step) => Act(step, MovementJoystick.DisableForTutorial);

    public Task EnableJoystick(TutorialGameStepData step) => Act(step, MovementJoystick.EnableAfterTutorial);

    public async Task SpawnArrowsOnExpOrbs(TutorialGameStepData step)
    {
        foreach (var gem in Battle.PowerupContainer.GetAllInChildren<ExpDrop>())
        {
            var arrow = await ResourcePool.FetchAsync<UIExpGemArrow>(UIExpGemArrow.Address);
            // The tutorial can be destroyed during the fetch. The arrow just fetched has no parent
            // yet, so it is destroyed here rather than left behind.
            if (!this.IsAlive() || arrow is null)
            {
                arrow?.Object.Destroy();
                return;
            }

            arrow.Transform.SetParent(PlayerHudManager.HealthBarContainer);
            arrow.Init(gem);
            arrow.SetActive(true);
        }
        await GoToNextStep(step, allowWaitForUserInput: false);
    }

    protected override void OnStart()
    {
        // Must precede base.OnStart, which performs the first step synchronously: if that step is
        // EnablePauseButton, locking afterwards would undo it.
        PlayerHudManager.EnablePauseButton(false);
        base.OnStart();
    }

    /// <summary>
    /// Releases everything without checking which steps ran, so a tutorial that is cut short leaves
    /// nothing locked. CompleteTutorial deactivates the object before raising OnTutorialEnd, so
    /// listeners find the controls free. OrNull covers a scene being torn down, where the managers
    /// may already be gone. A step that holds something new needs its release here.
    /// </summary>
    protected override void OnDisable()
    {
        PlayerHudManager.OrNull()?.EnablePauseButton(true);
        Battle.OrNull()?.ResumeGame(PauseType.PnlTutorial);
        Battle.OrNull()?.PauseSurviveForCountDown = false;
        SpawnManager.Instance.OrNull()?.PauseEnemySpawning = false;
        MovementJoystick.OrNull()?.EnableAfterTutorial();
    }

    protected override Task RunAction(TutorialGameStepData step)
    {
        // Runs beside the step's action and is not awaited, so aiming can outlast the step that
        // began it.
        if (step.AimAtNearestEnemy)
            AimAtNearestEnemy().Forget();
        // A step type without an arm here ends without calling GoToNextStep, so the tutorial would
        // stay on that step.
        return step.StepType switch
        {
            TutorialGameStepType.ShowTextAndCutoutOnly => ShowTextAndCutoutOnly(step),
            TutorialGameStepType.PauseGame => PauseGame(step),
            TutorialGameStepType.UnpauseGame => UnpauseGame(step),
            TutorialGameStepType.PauseEnemySpawn => PauseEnemySpawning(step),
            TutorialGameStepType.UnpauseEnemySpawn => UnpauseEnemySpawning(step),
            TutorialGameStepType.PauseSurvivalForCountdown => PauseSurvivalForCountdown(step),
            TutorialGameStepType.UnpauseSurvivalForCountdown => UnpauseSurvivalForCountdown(step),
            TutorialGameStepType.EnablePauseButton => EnablePauseButton(step),
            TutorialGameStepType.DisableJoystick => DisableJoystick(step),
            TutorialGameStepType.EnableJoystick => EnableJoystick(step),
            TutorialGameStepType.SpawnArrowsOnExpOrbs => SpawnArrowsOnExpOrbs(step),
            _ => Task.CompletedTask,
        };
    }

    /// <summary>
    /// Keeps the crosshair on the enemy nearest the middle of the screen while it pulls in, until it is in its place,
    /// the player drags the crosshair, or a later step aims afresh.
    /// </summary>
    private async Task AimAtNearestEnemy()
    {
        // Takes a number for this aim. If the first aim holds 1 and a later step raises _aims to
        // 2, the first loop sees the mismatch and stops.
        var aim = ++_aims;
        // Picks by squared distance from the origin of UI space, which orders enemies as the true
        // distance would. With no candidate the result is null and the loop below does not run.
        var enemy = EnemyZoneManager
            .Instance.EnemiesInZones()
            .Where(enemy => !enemy.IsDead && !enemy.IsBodyPart)
            .MinBy(enemy => PlayerHudManager.WorldPositionToUi(enemy.Heading).AsVector2().LengthSquared());
        var crosshair = PlayerHudManager.UICrossHair;
        while (enemy is { IsDead: false } && aim == _aims)
        {
            crosshair.AimAt(enemy);
            // Remembers where AimAt put the crosshair. If it stands elsewhere a frame later,
            // something else moved it, such as the player's drag, and the aim gives way.
            var placed = crosshair.RectT.AnchoredPosition;
            // An active AI state means the enemy has finished pulling in. The test follows AimAt,
            // so the crosshair is placed on it at least once.
            if (enemy.IsAIStateActive())
                return;

            // The tutorial and the enemy may both be destroyed during this frame, so they are
            // checked again before the loop reads the enemy.
            await Wait.NextFrame(DestroyToken);
            if (!this.IsAlive() || !enemy.IsAlive() || crosshair.RectT.AnchoredPosition != placed)
                return;
        }
    }

    /// <summary>A repeated range must hold a step that takes time, or the loop never yields.</summary>
    protected override int StrideAfter(TutorialGameStepData step) =>
        step.StepDurationType == TutorialGameStepDurationType.RepeatPreviousStepsIfWaveRequirementNotMet
        && !IsBattleOver
        && step.WaveNumber == Battle.CurrentWave
            ? step.SkipNextXSteps
            : 1;
}
