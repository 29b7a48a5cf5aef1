/*
 * Turns a battle tutorial read from data into an inactive scene object that is ready to play.
 * BattleScript.Build wires the tutorial to the battle's HUD, and the inherited Place adds the id,
 * the filters and the steps. BattleStep.Build sets just the fields that battle steps have of their
 * own, then leaves the shared ones to Fill.
 */
using ProjectRuntime.FeatureBased.Scenes.ScGame.UI.Hud;
using ProjectRuntime.Managers.Hud;
using ProjectRuntime.Tutorial;

namespace Velmora.Content.Tutorials;

public sealed record BattleScript : TutorialScript
{
    public string World { get; init; } = "";
    public IReadOnlyList<BattleStep> Steps { get; init; } = [];

    /// <summary>
    /// The joystick is looked for among inactive children too, so it is found even while the HUD
    /// hides it.
    /// </summary>
    internal TutorialGame Build(PlayerHudManager hud, TutorialSpots spots) =>
        Place(
            new TutorialGame
            {
                PlayerHudManager = hud,
                MovementJoystick = hud.GetInChildren<MovementJoystick>(includeInactive: true)!,
                WorldId = World,
            },
            Steps.Select(step => step.Build(spots))
        );
}

public sealed record BattleStep : StepScript
{
    public TutorialGameStepType Do { get; init; }
    public TutorialGameStepDurationType Wait { get; init; } = TutorialGameStepDurationType.GoToNextStepImmediately;

    /// <summary>The wave during which a repeat step jumps.</summary>
    public int Wave { get; init; }

    /// <summary>The step begins by putting the crosshair on the enemy nearest the middle of the screen.</summary>
    public bool AimAtEnemy { get; init; }

    /// <summary>
    /// Fill negates this for IsClickThrough.
    /// </summary>
    public override bool WaitsForTap => Wait == TutorialGameStepDurationType.WaitForUserInput;

    internal TutorialGameStepData Build(TutorialSpots spots) =>
        Fill(
            new TutorialGameStepData
            {
                StepType = Do,
                StepDurationType = Wait,
                WaveNumber = Wave,
                AimAtNearestEnemy = AimAtEnemy,
            },
            spots
        );
}
