/*
 * Plays the shipped first-battle lesson and small lessons made up here, and checks what tutorial
 * steps hold, wait for, release and record. Tests that begin at the title play
 * TutorialsContent.AtBattleStart[0], some of them up to a step found by how its text ends. The
 * others enter a battle and pass Start a short list built with Step. Outcomes are read from the
 * tutorial object, from the static TutorialController, which counts running tutorials and
 * remembers completed ones, and from the battle itself.
 */
using ProjectRuntime.FeatureBased.Battle;
using ProjectRuntime.FeatureBased.Battle.Collectables;
using ProjectRuntime.FeatureBased.Scenes.ScGame.UI.Cards;
using ProjectRuntime.FeatureBased.Scenes.ScGame.UI.Floating;
using ProjectRuntime.FeatureBased.Scenes.ScGame.UI.Hud;
using ProjectRuntime.FeatureBased.Scenes.ScGame.UI.Panels;
using ProjectRuntime.Managers.Battle;
using ProjectRuntime.Managers.Hud;
using ProjectRuntime.Tests.FeatureBased.Scenes.ScHome;
using ProjectRuntime.Tutorial;
using Velmora.Content.Tutorials;
using Velmora.Engine.Physics;
using Velmora.Engine.Platform;
using Velmora.Engine.Rendering;
using ZunRuntime.Application.Manager.Resource;
using static ProjectRuntime.Tutorial.TutorialGameStepDurationType;
using Do = ProjectRuntime.Tutorial.TutorialGameStepType;

namespace ProjectRuntime.Tests.Tutorial;

public class BattleTutorialTests
{
    [Fact]
    public void A_new_player_is_taught_unhurt_and_is_shown_the_supply_drone()
    {
        using var game = TestGame.AtTitle().TapTitle();
        game.RunUntil(() => game.IsBeingTaught);
        // Losing focus must not open the pause panel on top of a running lesson.
        game.LoseFocus();
        game.GainFocus();
        Assert.False(game.IsShowing<PnlPause>());

        var lesson = TutorialsContent.AtBattleStart[0].Steps.ToList();
        // Searches backwards from the step whose text ends in DRONE to the nearest PauseGame step.
        // If no text matched, the start index of -1 would make FindLastIndex throw.
        var dronePause = lesson.FindLastIndex(lesson.FindIndex(step => step.Text.EndsWith("DRONE")), step =>
            step.Do == Do.PauseGame
        );
        // Both conditions are needed: the step index says how far the lesson is, and IsPaused that
        // the pause has taken hold. With no running tutorial the comparison with null is false, so
        // playing goes on.
        game.PlayTutorialUntil(() => game.RunningTutorial?.CurrentStep >= dronePause && game.Battle.IsPaused);
        game.RunFor(0.3f);

        var drone = game.Enemies.Single(enemy => enemy.AgentType == AgentType.DRONE);
        var cutout = TestGame.ScreenPointOf(game.TutorialOverlay!.CutoutRT);
        // The cutout must lie within one pixel of the drone's position on screen, and the next
        // check keeps it out of the outer tenth at either side.
        Assert.InRange(Vector2.Distance(cutout, Camera.Main!.WorldToScreen(drone.Transform.Position).XY), 0, 1);
        Assert.InRange(cutout.X / Screen.Width, 0.1f, 0.9f);

        game.FollowTutorial();
        game.PlayTutorialUntil(() => game.IsBeingTaught);
        // Read while the player is still being taught, so full health covers the fighting done up
        // to this point.
        Assert.Equal(game.Player.GetMaxHp(), game.Player.CurrentHp);
        game.FollowTutorial();

        // Compares the whole list, so a tutorial recorded twice or an extra one would fail.
        Assert.Equal(["CombatTutorial"], game.Settings.CompletedTutorials);
        Assert.Equal(0, TutorialController.TutorialsInProgress);
        Assert.True(game.HasLogged("TrackTutorialReached : KESTRIVAN_TUTORIAL_ENTER_WORLD_1"));
        Assert.True(game.HasLogged("TrackTutorialReached : KESTRIVAN_TUTORIAL_COMBAT_END"));
    }

    [Fact]
    public void A_touch_that_the_lesson_asks_for_fires_even_in_the_speed_buttons_corner()
    {
        using var game = TestGame.AtTitle().TapTitle();
        PlayLessonTo(game, "FIRE");

        // Pressed and held, not tapped, so the joystick can be seen to own the touch. The empty
        // toast list shows that the button did not respond.
        game.Press(TestGame.ScreenPointOf(PlayerHudManager.Instance.SpeedUpButton));
        game.Step(2);

        Assert.True(MovementJoystick.Instance.PlayerTouchingScreen);
        Assert.Empty(HomeFixtures.Toasts);
        game.Release();
        game.PlayTutorialUntil(() => TutorialController.TutorialsInProgress == 0);
        // With the lesson over, the same button can be tapped again, so it was only the lesson
        // that withheld it.
        Assert.True(TestEngine.CanTap(PlayerHudManager.Instance.SpeedUpButton));
    }

    [Fact]
    public void The_lesson_puts_the_crosshair_on_its_raider_however_the_reticle_was_left()
    {
        using var game = TestGame.AtTitle().TapTitle();

        // Before the lesson, a finger that chased the raider as it pulled in left the reticle at the edge of the screen.
        PlayLessonTo(game, "WELCOME");
        game.Tap(Screen.Size / 2);
        var raider = Assert.Single(game.Enemies);
        // Waits for the raider to begin acting, so the aim is tested after it has moved in.
        game.RunUntil(() => raider.IsAIStateActive());

        var crosshair = TestGame.ScreenPointOf(PlayerHudManager.Instance.UICrossHair);
        // Casts a ray through the crosshair's screen point, on the enemy layer only. The collider
        // may sit on a child object, so its EnemyUnit is looked up through the parents and
        // compared with this very raider.
        Assert.True(
            PhysicsQuery.Raycast(Camera.Main!.ScreenPointToRay(crosshair), out var hit, 500, Layer.Enemy)
                && hit.Collider.GetInParent<EnemyUnit>() == raider,
            $"the reticle is at {crosshair / Screen.Size} of the screen, the raider at "
                + $"{Camera.Main.WorldToViewport(raider.Transform.Position).XY}"
        );
    }

    [Fact]
    public void Quitting_at_any_step_of_the_first_battle_starts_it_afresh()
    {
        using var game = new TestGame();
        var steps = TutorialsContent.AtBattleStart[0].Steps;
        // Steps that pass on immediately are skipped, since the game does not rest on them. Every
        // other step gets its own boot, partial play and restart, all with the same game, so
        // anything a quit left behind would carry into the next run.
        foreach (var (step, _) in steps.Index().Where(step => step.Item.Wait != GoToNextStepImmediately))
        {
            game.Boot().TapTitle();
            game.PlayTutorialUntil(() => game.RunningTutorial?.CurrentStep >= step);
            game.Restart();
        }

        game.Boot().TapTitle();
        game.PlayTutorialUntil(() => TutorialController.IsCompleted("CombatTutorial"));

        // After a complete run that follows all those quits, neither the pause nor the hold on
        // enemy spawning may remain.
        Assert.False(game.Battle.IsPaused || SpawnManager.Instance.PauseEnemySpawning);
    }

    [Fact]
    public void What_the_steps_held_is_released_at_the_end()
    {
        using var game = TestGame.InBattle("WORLD_2");
        game.RunUntilNight();
        // The first three steps pass on at once, so their holds are still in force when the last
        // one pauses the game. That step ignores the time scale because its 2 seconds would not
        // elapse in paused game time. No step undoes a hold, so the release has to come from the
        // tutorial ending.
        var tutorial = Start(
            game,
            Step(Do.PauseEnemySpawn),
            Step(Do.PauseSurvivalForCountdown),
            Step(Do.DisableJoystick),
            Step(Do.PauseGame, GoToNextStepAfterSeconds) with
            {
                NextStepAfterSeconds = 2,
                IgnoreTimeScale = true,
            }
        );
        Assert.All(Holds(), Assert.True);

        // Just over the 2 seconds of the last step, which ends the tutorial.
        game.RunFor(2.1f);

        Assert.All(Holds(), Assert.False);
        Assert.True(TutorialController.IsCompleted(tutorial.TutorialId));

        // A function and not a stored array, so each assertion reads the current state. The last
        // two entries are negated so that true means held throughout.
        bool[] Holds() =>
            [
                game.Battle.IsPaused,
                game.Battle.PauseSurviveForCountDown,
                SpawnManager.Instance.PauseEnemySpawning,
                !MovementJoystick.Instance.Object.IsActiveInHierarchy,
                !PlayerHudManager.Instance.PauseButton.Enabled,
            ];
    }

    [Fact]
    public void A_repeat_step_jumps_back_only_during_its_wave()
    {
        using var game = TestGame.InBattle();
        // The second step's skip of -1 leads from index 1 back to index 0 for as long as wave 1
        // lasts. Each round takes about the 0.1 seconds of the first step.
        var tutorial = Start(
            game,
            Step(Do.EnablePauseButton, GoToNextStepAfterSeconds) with
            {
                NextStepAfterSeconds = 0.1f,
            },
            Step(Do.EnableJoystick, RepeatPreviousStepsIfWaveRequirementNotMet) with
            {
                WaveNumber = 1,
                SkipNextXSteps = -1,
            }
        );

        // Long enough for several rounds, so a lesson that did not repeat would have finished by
        // now.
        game.RunFor(1);
        Assert.Equal(0, tutorial.CurrentStep);
        // In wave 2 the jump back no longer applies, so the lesson runs off its end and is
        // recorded as completed.
        game.SkipToWave(2);
        Assert.True(TutorialController.IsCompleted(tutorial.TutorialId));
    }

    [Theory]
    [InlineData(WaitUntilNextDayPhase)]
    [InlineData(WaitUntilNextNightPhase)]
    [InlineData(WaitUntilPlayerTouchScreen)]
    [InlineData(WaitUntilNextDayPhaseOrWeaponChange)]
    public void A_wait_that_the_battle_can_no_longer_meet_ends_with_it(TutorialGameStepDurationType wait)
    {
        using var game = TestGame.InEmptyBattle();
        game.Step(5);
        var tutorial = Start(game, Step(Do.EnableJoystick, wait));
        // Shows that the wait is really pending, so the completion below can only come from losing
        // the battle.
        Assert.False(TutorialController.IsCompleted(tutorial.TutorialId));

        game.LoseBattle();

        Assert.True(TutorialController.IsCompleted(tutorial.TutorialId));
    }

    [Fact]
    public void A_tutorial_destroyed_in_mid_run_is_neither_counted_nor_recorded()
    {
        using var game = TestGame.InBattle();
        var tutorial = Start(game, Step(Do.PauseGame), Step(Do.ShowTextAndCutoutOnly, WaitUntilNextNightPhase));
        Assert.Equal(1, TutorialController.TutorialsInProgress);

        tutorial.Object.Destroy();
        // Reaches the very night the second step was waiting for, so a destroyed tutorial that
        // still listened would complete here.
        game.RunUntilNight();
        game.Step(5);

        Assert.Equal(0, TutorialController.TutorialsInProgress);
        Assert.False(TutorialController.IsCompleted(tutorial.TutorialId));
        Assert.Null(game.TutorialOverlay);
    }

    [Fact]
    public void A_forced_perk_is_the_only_one_that_can_be_picked()
    {
        using var game = TestGame.InEmptyBattle();
        // The button index counts from zero, so 1 allows only the second card. Opening the panel
        // then moves the lesson on to its second step, which waits for the choice.
        var tutorial = Start(
            game,
            Step(Do.PauseGame, WaitUntilPnlPerkSelectOpened) with
            {
                ForceSelectPerk = true,
                PerkButtonIndex = 1,
            },
            Step(Do.UnpauseGame, WaitUntilPerkSelected)
        );
        var panel = game.Await(PanelManager.Instance.ShowAsync<PnlPerkSelect>(panel => panel.Init(false, 1)));
        game.RunFor(1.2f);
        var cards = panel.GetAllInChildren<UIPerkFrame>();

        game.Tap(TestGame.ScreenPointOf(cards[0].Button));
        // Still at the waiting step: the tap on the first card had no effect.
        Assert.Equal(1, tutorial.CurrentStep);
        game.Tap(cards[1].Button);

        Assert.Equal([cards[1].PerkData!.PerkId], game.Battle.ChosenPerkIds);
        Assert.True(TutorialController.IsCompleted(tutorial.TutorialId));
    }

    [Fact]
    public void Every_gem_gets_an_arrow()
    {
        using var game = TestGame.InEmptyBattle();
        // One gem to each side, so that two arrows are expected and a single shared one would
        // fail.
        foreach (var x in new[] { -3, 3 })
        {
            var gem = game.Await(ResourcePool.FetchAsync<ExpDrop>("collectables/exp_drop.prefab"))!;
            gem.Transform.SetParent(game.Battle.PowerupContainer);
            gem.Transform.Position = new(x, 0, 30);
            gem.Init(DExpDrops.GetAllData().Data[0]);
            gem.SetActive(true);
        }

        Start(game, Step(Do.SpawnArrowsOnExpOrbs));
        game.RunUntil(() => TutorialController.TutorialsInProgress == 0);

        Assert.Equal(2, PlayerHudManager.Instance.HealthBarContainer.GetAllInChildren<UIExpGemArrow>().Count);
    }

    [Fact]
    public void Only_a_text_step_may_wait_for_a_tap()
    {
        using var game = TestGame.InBattle();

        Start(game, Step(Do.DisableJoystick), Step(Do.EnableJoystick, WaitForUserInput));

        // The message counts steps from zero, so index 1 is the second one; the first does not
        // wait for input and is accepted.
        game.ExpectError("Tutorial Step index 1 of action EnableJoystick should not be waiting for user input");
    }

    /// <summary>
    /// Passes on immediately unless a wait is given; tests add further settings with a with
    /// expression.
    /// </summary>
    private static TutorialGameStepData Step(Do action, TutorialGameStepDurationType wait = GoToNextStepImmediately) =>
        new() { StepType = action, StepDurationType = wait };

    /// <summary>
    /// Returns a tutorial that is already running. The holder stays inactive while the component is
    /// added, so CheckAndActivate is what starts it. The five frames let steps that pass on at once
    /// take effect before the caller looks.
    /// </summary>
    private static TutorialGame Start(TestGame game, params TutorialGameStepData[] steps)
    {
        var holder = new SceneObject("Lesson");
        holder.SetActive(false);
        var tutorial = holder.Add(
            new TutorialGame
            {
                TutorialId = "Lesson",
                PlayerHudManager = PlayerHudManager.Instance,
                MovementJoystick = MovementJoystick.Instance,
                WorldId = game.Battle.WorldId,
                TutorialSteps = steps,
            }
        );
        Assert.True(tutorial.CheckAndActivate());
        game.Step(5);
        return tutorial;
    }

    /// <summary>Plays the battle lesson up to its first step whose text ends so, and lifts the finger.</summary>
    private static void PlayLessonTo(TestGame game, string textEnd)
    {
        // Takes the first match. The ending must occur in some step, because the -1 for no match
        // would be satisfied by whatever step is running.
        var index = TutorialsContent.AtBattleStart[0].Steps.ToList().FindIndex(step => step.Text.EndsWith(textEnd));
        game.PlayTutorialUntil(() => game.RunningTutorial?.CurrentStep >= index);
        game.Release();
    }
}
