using ProjectRuntime.Data;
using ProjectRuntime.FeatureBased.Battle;
using ProjectRuntime.FeatureBased.Scenes.ScHome.UI;
using ProjectRuntime.Managers;
using ProjectRuntime.Tutorial;
using Velmora.Engine.Platform;

namespace Velmora.Testing;

// A pupil who does what the overlay shows, by pointer alone.
public sealed partial class TestGame
{
    private const float ReadingSeconds = 0.5f;
    private const float PatienceSeconds = 180;

    public PnlTutorial? TutorialOverlay => PanelManager.Instance.GetPanelInStack<PnlTutorial>().OrNull();

    /// <summary>At home, for the whole of a tutorial; in battle, only while its overlay is up.</summary>
    public bool IsBeingTaught =>
        TutorialController.TutorialsInProgress > 0 && (!Battle.IsAlive() || TutorialOverlay is not null);

    public TutorialController? RunningTutorial => SceneObject.FindFirst<TutorialController>();

    /// <summary>Obeys for as long as <see cref="IsBeingTaught"/>, and leaves the finger lifted.</summary>
    /// <returns>False if there was nothing to do, in which case no time has passed.</returns>
    public bool FollowTutorial()
    {
        if (!IsBeingTaught)
            return false;
        Release();
        PlayTutorialUntil(() => !IsBeingTaught);
        Release();
        return true;
    }

    /// <summary>Obeys the overlay, and between the lessons of a battle wrecks the enemies that the wave waits for.</summary>
    public void PlayTutorialUntil(Func<bool> isDone)
    {
        var deadline = Clock.UnscaledTime + PatienceSeconds;
        var nextHint = Clock.UnscaledTime + ReadingSeconds;
        while (!isDone())
        {
            if (Clock.UnscaledTime > deadline)
                throw new TimeoutException($"{RunningTutorial?.TutorialId} is stuck at step {RunningTutorial?.CurrentStep}.");
            if (IsBeingTaught && Clock.UnscaledTime >= nextHint)
            {
                FollowHint(isDone);
                nextHint = Clock.UnscaledTime + ReadingSeconds;
                continue;
            }

            if (Battle.IsAlive() && !IsBeingTaught)
                Enemies.FindAll(IsWaitedFor).ForEach(Wreck);
            Step();
        }
    }

    private static bool IsWaitedFor(EnemyUnit enemy) => enemy.AgentType != AgentType.DRONE;

    /// <summary>Makes the one gesture that the overlay asks for now, if any.</summary>
    private void FollowHint(Func<bool> isDone)
    {
        if (TutorialOverlay is { PnlTutorialCanvasGroup.BlocksPointer: true })
            Tap(Screen.Size / 2);
        else if (Battle.IsAlive())
            HoldDragAndLetGo(isDone);
        else if (TutorialOverlay?.HandPointerRT is { Object.IsActiveSelf: true } hand)
            Tap(ScreenPointOf(hand));
    }

    private void HoldDragAndLetGo(Func<bool> isDone)
    {
        Press(new Vector2(Screen.Width / 2f, Screen.Height / 4f));
        for (var frame = 0; frame < 20 && !isDone(); frame++)
            Drag(new(frame < 10 ? 4 : -4, 0), frames: 1);
        if (!isDone())
            Release();
    }
}
