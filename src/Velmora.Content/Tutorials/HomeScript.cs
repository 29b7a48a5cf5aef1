using ProjectRuntime.Data;
using ProjectRuntime.FeatureBased.Scenes.ScHome.UI;
using ProjectRuntime.Tutorial;
using LandingTab = ProjectRuntime.FeatureBased.Scenes.ScHome.UI.PnlFooterMenu.LandingTab;

namespace Velmora.Content.Tutorials;

public sealed record HomeScript : TutorialScript
{
    /// <summary>Resources that the player must have.</summary>
    public IReadOnlyList<string> Needs { get; init; } = [];
    public IReadOnlyList<HomeStep> Steps { get; init; } = [];

    /// <param name="canvas">Holds all the pages.</param>
    internal TutorialHome Build(Component canvas, TutorialSpots spots)
    {
        return Place(
            new TutorialHome
            {
                PnlTopHud = Page<PnlTopHud>(),
                PnlFooterMenu = Page<PnlFooterMenu>(),
                PnlShop = Page<PnlShop>(),
                PnlEquip = Page<PnlEquip>(),
                PnlHome = Page<PnlHome>(),
                PnlGameMode = Page<PnlGameMode>(),
                PnlTalents = Page<PnlTalents>(),
                PnlStatUpgrade = Page<PnlStatUpgrade>(),
                ActivateIfHaveResources = true,
                ResourcesRequired = Needs,
            },
            Steps.Select(step => step.Build(spots))
        );

        T Page<T>()
            where T : Component => canvas.GetInChildren<T>(includeInactive: true)!;
    }
}

/// <summary>Its action is that of the one field among the first five that it sets; with none, it shows the overlay.</summary>
public sealed record HomeStep : StepScript
{
    /// <summary>An id to record as completed.</summary>
    public string Mark { get; init; } = "";

    /// <summary>If this id is completed, the next <see cref="StepScript.Jump"/> steps are left out.</summary>
    public string SkipIf { get; init; } = "";

    /// <summary>A resource text.</summary>
    public string Grant { get; init; } = "";

    /// <summary>A navigation shortcut.</summary>
    public string GoTo { get; init; } = "";

    /// <summary>An action that takes no argument.</summary>
    public TutorialHomeStepType Do { get; init; }

    public TutorialHomeStepDurationType Wait { get; init; } = TutorialHomeStepDurationType.GoToNextStepImmediately;
    public LandingTab Tab { get; init; }
    public StatUpgradeType Stat { get; init; }

    public override bool WaitsForTap => Wait == TutorialHomeStepDurationType.WaitForUserInput;

    public TutorialHomeStepType Action =>
        this switch
        {
            { Mark: not "" } => TutorialHomeStepType.MarkTutorialIdComplete,
            { SkipIf: not "" } => TutorialHomeStepType.SkipTutorialStep,
            { Grant: not "" } => TutorialHomeStepType.MaterializeResources,
            { GoTo: not "" } => TutorialHomeStepType.GoTo,
            _ => Do,
        };

    internal TutorialHomeStepData Build(TutorialSpots spots) =>
        Fill(
            new TutorialHomeStepData
            {
                StepType = Action,
                StepDurationType = Wait,
                LandingTab = Tab,
                StatUpgradeType = Stat,
                MarkCompletedTutorialId = Mark,
                SkipIfTutorialIdCompleted = SkipIf,
                MaterializeResource = Grant,
                GoToIdentifier = GoTo,
            },
            spots
        );
}
