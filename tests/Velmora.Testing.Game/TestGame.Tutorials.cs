using ProjectRuntime.Data;
using ProjectRuntime.FeatureBased.Scenes.ScGame.UI.Hud;
using ProjectRuntime.FeatureBased.Scenes.ScHome.UI;
using ProjectRuntime.Managers;
using ProjectRuntime.Tutorial;
using Velmora.Content.Tutorials;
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

    /// <summary>
    /// The profile of a player who has just won the world that brings a home tutorial, and has done those before it.
    /// </summary>
    public TestGame LoadPupil(HomeScript tutorial)
    {
        var world = DWorld.GetWorldNumberById(tutorial.AfterWorlds.Single());
        LoadVeteran(world - 1);
        LoadProfile(world, string.Join(',', ["BACKPACK:WEAPON_ROCKET:1", .. tutorial.Needs]));
        AchievementManager.Instance.ReachWorldComplete(world);
        Settings.CompletedTutorials =
        [
            .. TutorialsContent.All.Select(each => each.Id).TakeWhile(id => id != tutorial.Id),
        ];
        return this;
    }

    /// <summary>Starts the game, and goes where a home tutorial begins.</summary>
    public TestGame GoToLesson(HomeScript tutorial)
    {
        Boot().TapTitle().RunUntil(() => !PanelManager.Instance.FadeCanvas.Object.IsActiveSelf);
        if (TutorialsContent.InGarage.Contains(tutorial))
        {
            Await(PanelManager.Instance.CloseAllPanels());
            OpenTab(PnlFooterMenu.LandingTab.Equip);
        }
        return this;
    }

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

    /// <summary>Obeys the overlay, and between the lessons of a battle shoots at whatever is nearest the middle.</summary>
    public void PlayTutorialUntil(Func<bool> isDone)
    {
        var deadline = Clock.UnscaledTime + PatienceSeconds;
        var nextHint = Clock.UnscaledTime + ReadingSeconds;
        while (!isDone())
        {
            if (Clock.UnscaledTime > deadline)
                throw new TimeoutException(
                    $"{RunningTutorial?.TutorialId} is stuck at step {RunningTutorial?.CurrentStep}."
                );
            if (IsBeingTaught && Clock.UnscaledTime >= nextHint)
            {
                FollowHint(isDone);
                nextHint = Clock.UnscaledTime + ReadingSeconds;
                continue;
            }

            // A paused battle whose lesson is still opening its overlay has nothing to shoot at yet.
            if (Battle.IsAlive() && !IsBeingTaught && !Battle.IsPaused)
                ShootAtSomething();
            else
                Step();
        }
    }

    private void ShootAtSomething()
    {
        if (Enemies.MinBy(enemy => MathF.Abs(enemy.Transform.Position.X)) is not { } target)
            Step();
        else if (MovementJoystick.Instance.PlayerTouchingScreen)
            AimAt(target.HitCollider.Bounds.Center);
        else
        {
            Release();
            Press(Thumb);
        }
    }

    /// <summary>Makes the one gesture that the overlay asks for now, if any.</summary>
    private void FollowHint(Func<bool> isDone)
    {
        if (Battle.IsAlive())
            Release();
        if (TutorialOverlay is { PnlTutorialCanvasGroup.BlocksPointer: true })
            Tap(Screen.Size / 2);
        else if (Battle.IsAlive())
            HoldDragAndLetGo(isDone);
        else if (TutorialOverlay is { HandPointerRT.Object.IsActiveSelf: true } overlay)
            Tap(ScreenPointOf(overlay.Fingertip));
    }

    private void HoldDragAndLetGo(Func<bool> isDone)
    {
        Press(Thumb);
        for (var frame = 0; frame < 20 && !isDone(); frame++)
            Drag(new(frame < 10 ? 4 : -4, 0), frames: 1);
        if (!isDone())
            Release();
    }
}
