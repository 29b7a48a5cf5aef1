using ProjectRuntime.Tutorial;

namespace ProjectRuntime.Managers.Battle;

public sealed partial class BattleManager
{
    /// <summary>Tried when the first wave's day begins.</summary>
    public IReadOnlyList<TutorialGame> StartOfMissionTutorialControllers { get; init; } = [];

    /// <summary>Tried once the settlement is open, after a victory or a defeat.</summary>
    public IReadOnlyList<TutorialGame> EndOfMissionTutorialControllers { get; init; } = [];

    private void StartTutorials(IEnumerable<TutorialGame> tutorials)
    {
        foreach (var tutorial in tutorials.Where(tutorial => tutorial.WorldId == WorldId))
        {
            tutorial.CheckAndActivate();
        }
    }
}
