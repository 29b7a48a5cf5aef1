/*
 * Plays the home tutorials from TutorialsContent in a TestGame and checks what the player sees,
 * can tap and ends up owning. The usual path looks a script up by id, prepares a profile with
 * LoadPupil, reaches the right place with GoToLesson, then plays to a chosen step with
 * PlayTutorialUntil or to the end with FollowTutorial. StepsThatWait supplies the step indexes
 * worth stopping at, and AssertFinished holds the end state that a completed tutorial must leave.
 * Each test disposes its own game, yet much of the state is read through statics such as
 * TutorialController, PanelManager.Instance and ScHome.Instance, so those lookups only make sense
 * while that game is running.
 */
using ProjectRuntime.Core;
using ProjectRuntime.FeatureBased.Scenes.ScHome;
using ProjectRuntime.FeatureBased.Scenes.ScHome.UI;
using ProjectRuntime.FeatureBased.Tooltip;
using ProjectRuntime.Tutorial;
using Velmora.Content.Tutorials;
using Velmora.Engine.Ui;
using ZunRuntime.Manager.Sound;
using static ProjectRuntime.Tutorial.TutorialHomeStepDurationType;

namespace ProjectRuntime.Tests.Tutorial;

/// <summary>The shipped home tutorials, played by tapping where the hand points.</summary>
public class HomeTutorialTests
{
    /// <summary>Screen units that a fingertip covers.</summary>
    private const float Finger = 48;

    /// <summary>
    /// Passes ids instead of scripts, so a test case is named by its id; Script then looks the id
    /// up again and throws if two scripts share one.
    /// </summary>
    public static TheoryData<string> Ids => [.. TutorialsContent.AtHome.Select(script => script.Id)];

    [Theory]
    [MemberData(nameof(Ids))]
    public void It_points_at_what_it_frames_and_leaves_the_player_free(string id)
    {
        var script = Script(id);
        using var game = new TestGame().LoadPupil(script).GoToLesson(script);

        foreach (var (index, step) in StepsThatWait(script))
        {
            // Comparing with >= ends the wait even if the step has been passed, and a null
            // RunningTutorial compares as false, so the wait goes on until a tutorial runs. The
            // equality check below then tells a step that was overshot from one that was reached.
            game.PlayTutorialUntil(() => game.RunningTutorial?.CurrentStep >= index);
            // No tap is made during these 3.5 seconds, so a step that moves on without the player
            // fails the next assertion. The pause also gives the hand and the box time to settle
            // before they are measured.
            game.RunFor(3.5f);
            Assert.Equal(index, game.RunningTutorial!.CurrentStep);
            AssertShows(game.TutorialOverlay!, step);
            Assert.Empty(PopupTapAudit.Run());
        }
        // Picks up from the last step that waited and plays whatever is left.
        game.FollowTutorial();

        AssertFinished(game, id);
        // A tutorial can also finish by skipping steps it finds already done, so finishing alone
        // does not prove that its steps were played. For a pupil's profile no skip may be logged.
        Assert.False(game.HasLogged("skips step"));
        Assert.All(script.Steps.Where(step => step.Track != ""), step => Assert.True(game.HasLogged(step.Track)));
    }

    /// <summary>
    /// Compares what the player owns after an unbroken run with what he owns after quitting at each
    /// waiting step. A reward handed out both before the restart and after it would raise a count,
    /// say from 1 to 2, and make the two strings differ.
    /// </summary>
    [Theory]
    [MemberData(nameof(Ids))]
    public void Quitting_at_any_step_neither_locks_the_player_in_nor_grants_twice(string id)
    {
        var script = Script(id);
        var unbroken = Play(quitAt: null);

        // Each call of Play builds a fresh game, so the effects of one interruption do not add up
        // with those of the next.
        Assert.All(StepsThatWait(script), step => Assert.Equal(unbroken, Play(step.Index)));

        string Play(int? quitAt)
        {
            using var game = new TestGame().LoadPupil(script).GoToLesson(script);
            if (quitAt is not null)
            {
                game.PlayTutorialUntil(() => game.RunningTutorial?.CurrentStep >= quitAt);
                // The restart happens while the step is still open, so the lesson has to be
                // reached a second time and must start and finish again from the saved profile.
                game.Restart();
                game.GoToLesson(script);
            }
            game.FollowTutorial();
            AssertFinished(game, id);
            Assert.False(game.HasLogged("skips step"));
            // The result is one string of item counts in the order of DItemList, with the number
            // of gears last, so a plain equality compares all of it.
            return Belongings(game);
        }
    }

    [Fact]
    public void Each_of_the_first_worlds_brings_its_tutorial_to_a_new_player()
    {
        using var game = TestGame.AtTitle().TapTitle();
        game.PlayTutorialUntil(() => TutorialController.IsCompleted("CombatTutorial"));
        // Lifts the pointer, so that a press left over from the combat tutorial does not carry
        // into the battle and the taps that follow.
        game.Release();

        // The order of OnLanding matters here: each round wins one more battle, lands at home and
        // expects exactly the script of that position to be completed.
        foreach (var script in TutorialsContent.OnLanding)
        {
            game.WinBattle();
            game.LandAtHome().FollowTutorial();
            AssertFinished(game, script.Id);
            // The hand on the game button is expected after EquipDroneTutorial and must be absent
            // after the other scripts.
            Assert.Equal(script.Id == "EquipDroneTutorial", game.Home.ButtonGameHandPointer.IsActiveSelf);
            // Starts the world after the one in the profile, so a WorldNumber of 1 leads to
            // WORLD_2 and the next win moves the progress on.
            game.StartBattle($"WORLD_{game.Profile.GetUserWorldProgress().WorldNumber + 1}");
        }

        Assert.False(game.HasLogged("skips step"));
        // The test does not unlock A1 itself, so the talent must have come from playing the
        // tutorials.
        Assert.True(game.Profile.IsTalentUnlocked("A1"));
    }

    /// <summary>
    /// Changes one condition at a time on a single controller, so each flip of WillActivate can be
    /// put down to one filter: first the resources, then the worlds, last the tutorial that must
    /// come before.
    /// </summary>
    [Fact]
    public void Every_filter_that_is_on_must_pass()
    {
        using var game = TestGame.AtHome(worldsCompleted: 4, "ITEM:CURRENCY_GOLD:50");
        var tutorial = ScHome.Instance.PnlGearTutorialControllers[0];
        game.Settings.CompletedTutorials = ["EquipDroneTutorial"];
        Assert.False(tutorial.WillActivate());
        // The 50 gold from the start are not enough; granting exactly what the controller asks for
        // turns the answer to true with nothing else changed.
        game.Grant(string.Join(',', tutorial.ResourcesRequired));
        Assert.True(tutorial.WillActivate());

        // With four worlds completed, WORLD_9 is still open but WORLD_4 is not. One completed
        // world in the list is therefore enough to block the tutorial, and switching the filter
        // off below makes the list count for nothing.
        tutorial.WorldIdsNotCompleted = ["WORLD_9", "WORLD_4"];
        Assert.False(tutorial.WillActivate());
        tutorial.ActivateIfWorldNotCompleted = false;
        Assert.True(tutorial.WillActivate());

        // Takes the required EquipDroneTutorial away again. A refused start must also leave the
        // count of running tutorials at zero.
        game.Settings.CompletedTutorials = [];
        Assert.False(tutorial.CheckAndActivate());
        Assert.Equal(0, TutorialController.TutorialsInProgress);
    }

    [Fact]
    public void A_player_who_has_done_it_all_already_is_let_through_every_tutorial()
    {
        using var game = new TestGame().LoadVeteran(worldsCompleted: 4);
        game.Profile.UnlockUserTalent("A1");
        game.Profile.ClaimFirst7DayReward(1);
        game.Settings.CompletedTutorials = ["CombatTutorial"];

        foreach (var script in TutorialsContent.OnLanding)
        {
            game.LandAtHome().FollowTutorial();
            AssertFinished(game, script.Id);
        }

        // The veteran already owns what the lessons teach, so at least one step has to be passed
        // over; without this line the test could succeed without reaching that case.
        Assert.True(game.HasLogged("skips step"));
    }

    [Fact]
    public void The_first_week_tutorial_points_at_the_gift_that_waits_whichever_day_that_is()
    {
        var script = Script("FirstWeekTutorial");
        using var game = new TestGame().LoadPupil(script);
        // Claims day 1 and moves the clock on by a day, so the waiting gift is that of day 2,
        // which is the id expected at the end.
        game.Profile.ClaimFirst7DayReward(1);
        game.WallClock.Advance(TimeSpan.FromDays(1));

        game.GoToLesson(script).FollowTutorial();

        AssertFinished(game, script.Id);
        Assert.Equal(2, game.Profile.GetFirst7DayRewardLastSignInId());
    }

    [Theory]
    [MemberData(nameof(Ids))]
    public void A_hand_on_a_footer_tab_leaves_its_icon_and_name_in_sight(string id)
    {
        var script = Script(id);
        using var game = new TestGame().LoadPupil(script).GoToLesson(script);

        // The filter runs on pairs that already carry their index, so the index still counts from
        // the start of the script and can be compared with CurrentStep.
        foreach (var (index, step) in StepsThatWait(script).Where(step => step.Step.Press.StartsWith("PnlFooterMenu/")))
        {
            game.PlayTutorialUntil(() => game.RunningTutorial?.CurrentStep >= index);
            game.RunFor(3.5f);
            var tab = SceneObject.Find(step.Press)!.Require<UIFooterButton>();
            var hand = TestGame.ScreenAreaOf(Palm(game));
            Assert.False(hand.Overlaps(TestGame.ScreenAreaOf(tab.IconImage)), $"{step.Press}: its icon");
            Assert.False(hand.Overlaps(TestGame.ScreenAreaOf(tab.ButtonText)), $"{step.Press}: its name");
        }
    }

    [Theory]
    [MemberData(nameof(Ids))]
    public void A_hand_leaves_the_red_dot_of_what_it_points_at_in_sight(string id)
    {
        var script = Script(id);
        using var game = new TestGame().LoadPupil(script).GoToLesson(script);

        foreach (var (index, step) in StepsThatWait(script).Where(step => step.Step.Press != ""))
        {
            game.PlayTutorialUntil(() => game.RunningTutorial?.CurrentStep >= index);
            game.RunFor(3.5f);
            // A step may show no hand, and then nothing can cover the dot.
            if (!game.TutorialOverlay!.HandPointerRT.Object.IsActiveInHierarchy)
                continue;

            // The fingertip lies beyond the palm's rectangle: a finger's width around it covers what it touches.
            var fingertip = TestGame.ScreenPointOf(game.TutorialOverlay.HandPointerRT);
            // The square is centred on the fingertip: with the tip at (100, 100) it reaches from
            // 76 to 124 on both axes.
            var finger = new Rect(fingertip - new Vector2(Finger / 2), new Vector2(Finger));
            var hand = TestGame.ScreenAreaOf(Palm(game));
            var dots = SceneObject
                .Find(step.Press)
                ?.GetAllInChildren<Image>()
                .Where(image => image.Object.Name == "RedDot");
            // A target that is not found gives null and one without a dot gives an empty sequence;
            // both pass, since this test judges only dots that exist.
            foreach (var dot in dots ?? [])
            {
                var area = TestGame.ScreenAreaOf(dot);
                Assert.False(hand.Overlaps(area) || finger.Overlaps(area), $"{step.Press}: its red dot");
            }
        }
    }

    /// <summary>
    /// Single makes the test fail if the hand has no image named Palm or has more than one, so a
    /// renamed picture cannot turn the overlap checks into empty ones.
    /// </summary>
    private static Image Palm(TestGame game) =>
        game.TutorialOverlay!.HandPointerRT.GetAllInChildren<Image>().Single(image => image.Object.Name == "Palm");

    [Fact]
    public void A_tap_on_a_control_that_the_guide_holds_back_is_refused_aloud_and_in_sight_and_changes_nothing()
    {
        var script = Script("EquipDroneTutorial");
        using var game = new TestGame().LoadPupil(script).GoToLesson(script);
        // Finds the step that waits for a tap on the gear icon. While it waits, the upgrade button
        // is a control that the guide holds back.
        var pick = script.Steps.Index().First(step => step.Item.Press == "PnlGear/Inventory/GearIcon").Index;
        game.PlayTutorialUntil(() => game.RunningTutorial?.CurrentStep >= pick);
        game.RunFor(3.5f);
        // The level and the clip are read before the tap, so that they can be compared with what
        // the tap leaves behind.
        var level = GearLevel.Current;
        var refusal = ((SimpleAudioPlaybackInfo)game.TutorialOverlay!.HeldBackSound!).AudioClip;

        game.Tap(TestGame.ScreenPointOf(game.Garage.PnlGear.UpgradeButton));
        // A single step after the tap is enough for the sound to start, and early enough that it
        // is still playing when the list is searched.
        game.Step();

        Assert.Equal(level, GearLevel.Current);
        Assert.Contains(SoundManager.Instance.SfxList, sound => sound.IsPlaying && sound.Clip == refusal);
        Assert.Equal(pick, game.RunningTutorial!.CurrentStep);

        // The text box shakes its head, and stands straight again.
        var box = game.TutorialOverlay.TutorialTextBackingRT;
        // The tilt is looked for a few frames after the tap and must be gone a second later. A
        // lean of -5 degrees reads back as 355 and counts as tilted, while the 0.1 degree margin
        // lets rounding pass as straight.
        game.Step(3);
        Assert.True(IsTilted(box), $"{box.LocalEulerAngles}");
        game.RunFor(1);
        Assert.False(IsTilted(box), $"{box.LocalEulerAngles}");

        // Angles read back in 0 to 360.
        static bool IsTilted(Transform box) => box.LocalEulerAngles.Z is > 0.1f and < 359.9f;
    }

    /// <summary>The tag hangs below the card, under the hand's fingertip: a tap anywhere on it claims the day.</summary>
    [Theory]
    [InlineData(0.5f, 0.5f)]
    [InlineData(0.5f, 0.1f)]
    [InlineData(0.9f, 0.5f)]
    public void In_the_first_week_tutorial_a_tap_on_the_claim_tag_claims_the_day(float across, float up)
    {
        var script = Script("FirstWeekTutorial");
        using var game = new TestGame().LoadPupil(script).GoToLesson(script);
        var claim = script.Steps.Index().First(step => step.Item.Press == "PnlFirst7DayRewards/Marker").Index;
        game.PlayTutorialUntil(() => game.RunningTutorial?.CurrentStep >= claim);
        game.RunFor(3.5f);

        var tag = SceneObject.Find("PnlFirst7DayRewards/Marker/Badge")!.Require<UiRect>();
        // The tap point is a fraction of the tag's own area: across 0.5 and up 0.1 on a tag of 100
        // by 40 lies 50 and 4 from its minimum corner. It is turned into a screen point once, so
        // the pointer stays put when the card moves under it.
        var area = tag.Area;
        // A mouse button is held for a few frames, in which the card sinks.
        game.Press(tag.LocalToScreen(area.Min + area.Size * new Vector2(across, up)));
        game.Step(5);
        game.Release();
        game.RunFor(1);

        Assert.Equal(1, game.Profile.GetFirst7DayRewardLastSignInId());
    }

    /// <summary>The claim brings back the close button at the popup's top corner, where a box would hide it.</summary>
    [Fact]
    public void The_first_week_tutorial_keeps_its_box_off_the_gifts_title_and_close_button()
    {
        var script = Script("FirstWeekTutorial");
        using var game = new TestGame().LoadPupil(script).GoToLesson(script);
        // Holds the script indexes of the waiting steps that have text, since a step without text
        // has no box to place.
        var spoken = StepsThatWait(script).Where(step => step.Step.Text != "").Select(step => step.Index).ToList();

        foreach (var index in spoken)
        {
            game.PlayTutorialUntil(() => game.RunningTutorial?.CurrentStep >= index);
            game.RunFor(3.5f);
            if (PanelManager.Instance.GetPanelInStack<PnlFirst7DayRewards>().OrNull() is not { } gifts)
                continue;

            var box = TestGame.ScreenAreaOf(game.TutorialOverlay!.TutorialTextBackingRT);
            // The popup's title is recognised by its rectangle named Ribbon; First throws if there
            // is none.
            var title = gifts.GetAllInChildren<UiRect>().First(rect => rect.Object.Name == "Ribbon");
            Assert.False(box.Overlaps(TestGame.ScreenAreaOf(title)), $"step {index}: the title");
            if (gifts.CloseButton.Object.IsActiveInHierarchy)
                Assert.False(box.Overlaps(TestGame.ScreenAreaOf(gifts.CloseButton)), $"step {index}: the close button");
        }
        // Pins the last spoken step to the closing message, so the loop above is known to have
        // covered the step after the claim.
        Assert.Equal("LOC_TUTORIAL_WEEK_END", script.Steps[spoken[^1]].Text);
    }

    /// <summary>
    /// Runs the same lesson with and without a normal key in the profile. With the key the chest
    /// must not yield the trophy gear, and without it the trophy must be there afterwards.
    /// </summary>
    [Theory]
    [InlineData("", true)]
    [InlineData("ITEM:KEY_NORMAL:1", false)]
    public void The_first_chest_holds_the_trophy_only_when_gems_pay_for_it(string resources, bool isTrophy)
    {
        var script = Script("GachaGearTutorialB");
        using var game = new TestGame().LoadPupil(script);
        game.Grant(resources);

        game.GoToLesson(script).FollowTutorial();

        Assert.Equal(
            isTrophy,
            ResourceStruct.HaveResources(ResourceStruct.ParseResourceString("GEAR:EQ_RAMMING_FRONT_UNCOMMON:1"))
        );
    }

    [Fact]
    public void Leaving_home_while_a_tooltip_is_held_open_lets_tooltips_close_again()
    {
        var script = Script("TutorialForTalentTrigger");
        using var game = new TestGame().LoadPupil(script).GoToLesson(script);
        game.PlayTutorialUntil(() => SceneObject.FindFirst<TalentUpgradeTooltip>() is not null);
        game.Step(5);
        var tooltips = PanelManager.Instance.TooltipCanvas.Require<TooltipCanvas>();
        // This has to be true before leaving, or the matching check after the battle starts would
        // prove nothing.
        Assert.True(tooltips.SkipCheckForClosingTooltips);

        game.StartBattle("WORLD_2");

        Assert.False(tooltips.SkipCheckForClosingTooltips);
        // An abandoned tutorial must give its place in the count back without being recorded as
        // completed.
        Assert.Equal(0, TutorialController.TutorialsInProgress);
        Assert.False(TutorialController.IsCompleted(script.Id));
    }

    [Fact]
    public void The_waits_that_no_shipped_tutorial_uses_free_their_controls()
    {
        using var game = new TestGame().GoHomeUnlocked();
        game.Profile.ClaimFirst7DayReward(1);
        var tutorial = ScHome.Instance.TutorialControllers[0];
        // Replaces the steps of an existing controller. Their order must match the taps below,
        // with one exception: the second step takes no tap and ends after 0.3 seconds, within the
        // half second that TapAndRead waits after the first tap.
        tutorial.TutorialSteps =
        [
            Go("EQUIP", WaitUntilPnlEquipFirstArmorGearPressed),
            Pass(GoToNextStepAfterSeconds) with
            {
                NextStepAfterSeconds = 0.3f,
            },
            Pass(WaitUntilPnlDetailedGearClosePressed),
            Pass(WaitUntilPnlEquipMergeGearsPressed),
            Pass(WaitUntilPnlMergeGearQuickMergePressed),
            Go("HOME", WaitUntilPnlFooterTabPressed) with
            {
                LandingTab = PnlFooterMenu.LandingTab.GameMode,
            },
            Pass(WaitUntilPnlStatUpgradeLevelUpPressed) with
            {
                StatUpgradeType = StatUpgradeType.MAX_HP,
            },
        ];
        tutorial.Activate();

        TapAndRead(() => SceneObject.Find("FirstArmorGearIcon")!.Require<UIGearIcon>().Button);
        // The name FirstArmorGearIcon must no longer be found once its step is over.
        Assert.Null(SceneObject.Find("FirstArmorGearIcon"));
        TapAndRead(() => game.AwaitPanel<PnlDetailedGear>().CloseButton);
        TapAndRead(() => game.Garage.PnlGear.MergeGearButton);
        TapAndRead(() => PnlMergeGear.Instance.QuickMergeButton);
        // The panels opened by the earlier taps are closed first, so that the footer can be
        // reached.
        game.Await(PanelManager.Instance.CloseAllPanels());
        TapAndRead(() => game.Footer.GameModeButton.Button);
        TapAndRead(() => PnlStatUpgrade.Instance.RowOf(StatUpgradeType.MAX_HP).UpgradeButton);

        Assert.Equal(0, TutorialController.TutorialsInProgress);
        Assert.False(game.HasLogged("skips step"));

        // Takes a function and calls it only after the first half second, because a panel opened
        // by the previous tap may not exist yet when the call is written out. The second half
        // second lets the step react.
        void TapAndRead(Func<Button> control)
        {
            game.RunFor(0.5f);
            game.Tap(control());
            game.RunFor(0.5f);
        }

        static TutorialHomeStepData Pass(TutorialHomeStepDurationType wait) =>
            new() { StepType = TutorialHomeStepType.SkipTutorialStep, StepDurationType = wait };

        // Copies a Pass step and changes only its type and shortcut, so the way it ends stays the
        // one given.
        static TutorialHomeStepData Go(string shortcut, TutorialHomeStepDurationType wait) =>
            Pass(wait) with
            {
                StepType = TutorialHomeStepType.GoTo,
                GoToIdentifier = shortcut,
            };
    }

    private static HomeScript Script(string id) => TutorialsContent.AtHome.Single(script => script.Id == id);

    /// <summary>
    /// The index is attached before the filter, so it stays the position in the whole script: if
    /// step 1 of three goes on immediately, this yields 0 and 2.
    /// </summary>
    private static IEnumerable<(int Index, HomeStep Step)> StepsThatWait(HomeScript script) =>
        script.Steps.Index().Where(step => step.Item.Wait != GoToNextStepImmediately);

    /// <summary>
    /// Every target is found and held whole, the hand is on its control, and neither the hand nor the text box covers
    /// a cutout or a target's text.
    /// </summary>
    private static void AssertShows(PnlTutorial overlay, HomeStep step)
    {
        var holes = overlay.GetAllInChildren<ShroudHole>();
        // The pressed control comes first and empty paths are dropped. The order must be that of
        // the overlay's holes, because Zip pairs them by position, and the counts are compared
        // first because Zip would silently ignore a surplus on either side.
        var framed = step.Cutouts.Prepend(step.Press).Where(path => path != "").ToList();
        Assert.Equal(framed.Count, holes.Count);
        foreach (var (path, hole) in framed.Zip(holes))
        {
            // Turning local corners into screen points can swap their order, so minimum and
            // maximum are taken again: corners (10, 90) and (50, 20) become a rectangle from (10,
            // 20) to (50, 90).
            var (min, max) = (hole.Rect.LocalToScreen(hole.Rect.Area.Min), hole.Rect.LocalToScreen(hole.Rect.Area.Max));
            Assert.True(Rect.FromMinMax(Vector2.Min(min, max), Vector2.Max(min, max)).Contains(PointOf(path)), path);
            Assert.False(hole.Rect.AreaInParent.Overlaps(overlay.TutorialTextBackingRT.AreaInParent), path);
        }
        Assert.DoesNotContain(LayoutAudit.Run(), fault => fault.Contains("cuts off part of"));
        Assert.Empty(GuideAudit.Run());

        // The hand belongs on the pressed control or, if the step presses nothing, on the one
        // named by Hand. With both empty there is no target to check.
        if ((step.Press == "" ? step.Hand : step.Press) is not "" and var control)
        {
            // Asks what a press at the fingertip would really hit. The named object may be an icon
            // inside a button, so a hit anywhere within the enclosing button counts; hitting
            // nothing gives null and fails.
            var pressed = Pointer.PressTargetAt(TestGame.ScreenPointOf(overlay.Fingertip));
            var named = SceneObject.Find(control)!.Transform;
            Assert.True(pressed?.Transform.IsWithin(named.GetInParent<Button>()?.Transform ?? named), control);
        }

        static Vector2 PointOf(string path) =>
            TestGame.ScreenPointOf(SceneObject.Find(path)?.Transform ?? throw new InvalidOperationException(path));
    }

    private static void AssertFinished(TestGame game, string id)
    {
        // Gives the overlay a few frames to go away before its absence is checked.
        game.Step(5);
        Assert.True(TutorialController.IsCompleted(id));
        Assert.Equal(0, TutorialController.TutorialsInProgress);
        Assert.Null(game.TutorialOverlay);
        Assert.True(game.Home.PlayButton.Enabled && game.Footer.GearButton.Button.Enabled);
    }

    /// <summary>Leaves out which gear a chest gave, since a restart rolls other dice.</summary>
    private static string Belongings(TestGame game) =>
        string.Join(
            ' ',
            DItemList
                .GetAllData()
                .Data.Select(item => game.Profile.GetUserItemCount(item.Id))
                .Append(game.Profile.UserGears.Count)
        );
}
