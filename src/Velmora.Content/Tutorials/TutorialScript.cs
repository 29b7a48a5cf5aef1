using ProjectRuntime.Tutorial;

namespace Velmora.Content.Tutorials;

/// <summary>A tutorial as its file has it. It is offered until it is completed.</summary>
public abstract record TutorialScript
{
    public string Id { get; init; } = "";

    /// <summary>The analytics step that is sent on completion.</summary>
    public string Track { get; init; } = "";

    /// <summary>Tutorials that must be completed first.</summary>
    public IReadOnlyList<string> AfterTutorials { get; init; } = [];

    /// <summary>World requirements that must be met first.</summary>
    public IReadOnlyList<string> AfterWorlds { get; init; } = [];

    /// <summary>World requirements, any of which makes it too late.</summary>
    public IReadOnlyList<string> BeforeWorlds { get; init; } = [];

    /// <summary>Puts a tutorial into the scene that is being built, inactive, with these filters and those steps.</summary>
    protected TTutorial Place<TTutorial, TStep>(TTutorial tutorial, IEnumerable<TStep> steps)
        where TTutorial : SteppedTutorial<TStep>
        where TStep : TutorialStepData
    {
        (tutorial.TutorialId, tutorial.AnalyticsTrackString) = (Id, Track);
        (tutorial.ActivateIfNotCompleted, tutorial.TutorialIdsNotCompleted) = (true, [Id]);
        (tutorial.ActivateIfCompleted, tutorial.TutorialIdsCompleted) = (true, AfterTutorials);
        (tutorial.ActivateIfWorldCompleted, tutorial.WorldIdsCompleted) = (true, AfterWorlds);
        (tutorial.ActivateIfWorldNotCompleted, tutorial.WorldIdsNotCompleted) = (true, BeforeWorlds);
        tutorial.TutorialSteps = [.. steps];

        var holder = new SceneObject(Id);
        holder.SetActive(false);
        return holder.Add(tutorial);
    }
}
