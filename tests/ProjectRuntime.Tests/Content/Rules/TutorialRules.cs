/*
 * Checks that the scripted tutorials name things that exist and cannot leave the player stuck,
 * unpaid or asked twice. Battle and home scripts have different step types and waits, so each gets
 * its own walk through its steps. Those walks carry a small model of the game from step to step,
 * such as pause, joystick and night in battle or the open tab at home, and judge each wait against
 * it. Placed gives each step a readable place for the messages. Prices, one-time acts and unlocked
 * tabs are worked out by the helpers at the end.
 */
using ProjectRuntime.Tests.Content.Check;
using ProjectRuntime.Tutorial;
using Velmora.Content.Tutorials;
using BattleAction = ProjectRuntime.Tutorial.TutorialGameStepType;
using BattleWait = ProjectRuntime.Tutorial.TutorialGameStepDurationType;
using HomeWait = ProjectRuntime.Tutorial.TutorialHomeStepDurationType;
using LandingTab = ProjectRuntime.FeatureBased.Scenes.ScHome.UI.PnlFooterMenu.LandingTab;

namespace ProjectRuntime.Tests.Content.Rules;

public sealed class TutorialRules : ContentRules
{
    private static IEnumerable<BattleScript> InBattle => TutorialsContent.All.OfType<BattleScript>();

    /// <summary>
    /// Joins both kinds as their common StepScript; what only a home step has must be reached by a
    /// cast.
    /// </summary>
    private static IEnumerable<(string Place, StepScript Step)> AllSteps =>
        InBattle
            .SelectMany(script => Placed<StepScript>(script, script.Steps))
            .Concat(TutorialsContent.AtHome.SelectMany(script => Placed<StepScript>(script, script.Steps)));

    [Fact]
    public void What_a_tutorial_names_exists()
    {
        var tutorial = Link.To("tutorial", id => TutorialsContent.All.Any(script => script.Id == id));
        RequireUnique(TutorialsContent.All, script => script.Id);
        RequireNamed(
            tutorial,
            "CombatTutorial",
            "EquipDroneTutorial",
            "TutorialForTalentTrigger",
            "GachaGearTutorialB"
        );
        Follow(TutorialsContent.All, tutorial, script => script.AfterTutorials);
        Follow(
            TutorialsContent.All,
            Link.WorldRequirement,
            script => script.AfterWorlds,
            script => script.BeforeWorlds
        );
        Follow(InBattle, Link.World, script => script.World);
        Follow(TutorialsContent.AtHome, Link.Cost, script => script.Needs);
        // Grant and GoTo exist only on home steps. For a battle step the cast gives null, which
        // becomes an empty string that the OrEmpty links let through.
        foreach (var (place, step) in AllSteps)
        {
            Follow(place, Link.Text.OrEmpty, nameof(step.Text), step.Text);
            Follow(place, Link.Reward.OrEmpty, nameof(HomeStep.Grant), (step as HomeStep)?.Grant ?? "");
            Follow(place, Link.Shortcut.OrEmpty, nameof(HomeStep.GoTo), (step as HomeStep)?.GoTo ?? "");
        }
    }

    [Fact]
    public void All_ten_milestones_are_sent()
    {
        // A milestone may stand on a step or on a whole script. Empty names are dropped and
        // repeats counted once, so the ten are distinct names.
        var tracked = AllSteps
            .Select(each => each.Step.Track)
            .Concat(TutorialsContent.All.Select(script => script.Track));
        var milestones = tracked.Where(name => name != "").Distinct().ToList();

        // The names are really sent before the log is searched, since a name that is refused shows
        // only there. Adding or removing a milestone means changing the count below.
        milestones.ForEach(AnalyticsManager.Instance.TrackTutorialReached);

        Require(milestones.Count == 10 && !Game.HasLogged("Ignoring tracking"), "The tutorials", "miss a milestone");
    }

    [Fact]
    public void Every_battle_wait_can_end()
    {
        foreach (var script in InBattle)
        {
            // Each script starts unpaused, with the joystick on and by day; nothing carries over
            // from the script before.
            var (isPaused, hasJoystick, isNight) = (false, true, false);
            foreach (var (place, step) in Placed(script, script.Steps))
            {
                // The step's own action is applied before its wait is judged: a step that pauses
                // already counts as paused for its wait, and the pause lasts until a step with
                // UnpauseGame.
                isPaused = step.Do == BattleAction.PauseGame || (isPaused && step.Do != BattleAction.UnpauseGame);
                hasJoystick =
                    step.Do == BattleAction.EnableJoystick || (hasJoystick && step.Do != BattleAction.DisableJoystick);
                // The waits listed first are refused wherever they stand. A wait in seconds ends
                // during a pause only if it ignores the time scale. Waits for touch or joystick
                // need night, a working joystick, no pause and no cutouts, and any wait not named
                // here needs the fight to be running.
                var canEnd = step.Wait switch
                {
                    BattleWait.WaitUntilPnlPerkSelectOpened
                    or BattleWait.WaitUntilPerkSelected
                    or BattleWait.WaitUntilCameraPanToPlayerAfterStartDialogue => false,
                    BattleWait.WaitForUserInput => step.Do == BattleAction.ShowTextAndCutoutOnly,
                    BattleWait.GoToNextStepImmediately or BattleWait.RepeatPreviousStepsIfWaveRequirementNotMet => true,
                    BattleWait.GoToNextStepAfterSeconds => !isPaused || step.IgnoreTimeScale,
                    BattleWait.WaitUntilJoystickMoved
                    or BattleWait.WaitUntilPlayerTouchScreen
                    or BattleWait.WaitUntilPlayerNoTouchScreen => isNight
                        && hasJoystick
                        && !isPaused
                        && step.Cutouts.Count == 0,
                    _ => !isPaused,
                };
                Require(canEnd, place, $"{step.Wait} may never end here");
                Require(
                    step.Wait != BattleWait.WaitForUserInput || isPaused,
                    place,
                    "waits for a tap while the fight goes on"
                );
                // This comes after the judgement because night begins only once the wait for it
                // has ended. A step that waits for night is thus judged as by day, and the step
                // after it as by night.
                isNight =
                    step.Wait == BattleWait.WaitUntilNextNightPhase
                    || (isNight && step.Wait != BattleWait.WaitUntilNextDayPhase);
            }
        }
    }

    [Fact]
    public void Every_home_wait_can_end()
    {
        foreach (var script in TutorialsContent.AtHome)
        {
            // A tab that a shortcut has chosen is not known here.
            LandingTab? tab = TutorialsContent.InGarage.Contains(script) ? LandingTab.Equip : LandingTab.Battle;
            // The index is kept beside the place because the wait for the first talent depends on
            // the step that follows it.
            foreach (var (index, (place, step)) in Placed(script, script.Steps).Index())
            {
                // A wait for a tab can end only if the open tab is known, is another one, and the
                // wanted tab is unlocked by then. The wait for chapter milestones needs a world
                // before it that has one at its last wave. Waits not named here are taken to end.
                var canEnd = step.Wait switch
                {
                    HomeWait.WaitUntilPnlEquipFirstArmorGearPressed
                    or HomeWait.WaitUntilPnlDetailedGearUpgradePressed
                    or HomeWait.WaitUntilPnlEquipMergeGearsPressed
                    or HomeWait.WaitUntilPnlMergeGearQuickMergePressed
                    or HomeWait.WaitUntilPnlStatUpgradeLevelUpPressed => false,
                    HomeWait.WaitForUserInput => step.Action == TutorialHomeStepType.ShowTextAndCutoutOnly,
                    HomeWait.WaitUntilPnlFooterTabPressed => tab is not null
                        && step.Tab != tab
                        && IsUnlockedFor(script, step.Tab),
                    HomeWait.WaitUntilPnlTalentsFirstTalentPressed => script.Steps.ElementAtOrDefault(index + 1)?.Wait
                        == HomeWait.WaitUntilTalentUpgradeTooltipUnlockPressed,
                    HomeWait.WaitUntilPnlHomeChapterMilestonesClaimed => script.AfterWorlds.Any(EndsWithMilestone),
                    _ => true,
                };
                Require(canEnd, place, $"{step.Wait} may never end here");
                // Pressing a tab makes it the open one. A step with a shortcut leaves the tab
                // unknown, and waits for a tab then fail until the end of the script, as no later
                // wait can restore it without failing itself.
                tab =
                    step.Wait == HomeWait.WaitUntilPnlFooterTabPressed ? step.Tab
                    : step.GoTo == "" ? tab
                    : null;
            }
        }
    }

    [Fact]
    public void What_cannot_be_done_twice_is_marked_and_then_skipped()
    {
        foreach (var script in TutorialsContent.AtHome)
        {
            // For a gift at step 3 the mark must stand on step 2; for an act at step 3, on step 4.
            // A gift on the first step has no step before it and so always fails, as does an act
            // on the last step.
            foreach (var (index, (place, step)) in Placed(script, script.Steps).Index())
            {
                // A gift is marked before it is given, and an act of the player's as soon as it is done.
                if (step.Grant != "")
                    Require(IsGuarded(script, index, index - 1), place, "would grant again after a restart");
                if (IsOneTimeAct(step.Wait))
                    Require(IsGuarded(script, index, index + 1), place, "would be asked for again after a restart");
            }
        }
    }

    [Fact]
    public void What_the_player_is_made_to_buy_is_paid_for()
    {
        foreach (var script in TutorialsContent.AtHome)
        {
            // The funds are what the script needs at its start together with the grants of all its
            // steps, wherever they stand.
            var funds = Parse(script.Needs.Concat(script.Steps.Select(step => step.Grant)));
            foreach (var (place, step) in Placed(script, script.Steps))
            {
                // A wait without a price gives an empty string, which Parse drops, so the loop
                // does not run. A price in several resources is checked one resource at a time.
                foreach (var cost in Parse([PriceOf(step.Wait)]))
                    Require(
                        funds.Where(fund => fund.ResourceId == cost.ResourceId).Sum(fund => fund.Count) >= cost.Count,
                        place,
                        $"costs {cost.Count} {cost.ResourceId}, which the tutorial neither grants nor needs"
                    );
            }
        }

        static List<ResourceStruct> Parse(IEnumerable<string> texts) =>
            [.. texts.Where(text => text != "").SelectMany(text => ResourceStruct.ParseResourceString(text))];
    }

    private static IEnumerable<(string Place, T Step)> Placed<T>(TutorialScript script, IEnumerable<T> steps) =>
        steps.Select((step, index) => ($"{script.Id}, step {index}", step));

    /// <summary>
    /// The talent and champion prices come from the first row of their tables, so reordering the
    /// rows changes what a tutorial must provide. The champion's row holds gold and orbs in two
    /// columns, which are joined into the text form that ParseResourceString reads.
    /// </summary>
    private static string PriceOf(HomeWait wait) =>
        wait switch
        {
            HomeWait.WaitUntilTalentUpgradeTooltipUnlockPressed => DTalentNode.GetAllData().Data[0].Cost,
            HomeWait.WaitUntilPnlShopNormalGacha1PullPressed => DGachaTable.GetDataById("GACHA_ITEM_GEAR_NORMAL")!.Cost,
            HomeWait.WaitUntilPnlUpgradeChampionLevelUpPressed when DChampionUpgCost.GetAllData().Data[0] is var cost =>
                $"ITEM:CURRENCY_GOLD:{cost.GoldCost},ITEM:CURRENCY_ORB:{cost.OrbCost}",
            _ => "",
        };

    /// <summary>
    /// Whatever has a price counts as a one-time act, so giving a wait a price in PriceOf also
    /// obliges its steps to be marked.
    /// </summary>
    private static bool IsOneTimeAct(HomeWait wait) =>
        PriceOf(wait) != ""
        || wait
            is HomeWait.WaitUntilGuideQuestClaimed
                or HomeWait.WaitUntilPnlDetailedGearEquipPressed
                or HomeWait.WaitUntilPnlFirst7DayRewardsClaimAnyPressed
                or HomeWait.WaitUntilPnlHomeChapterMilestonesClaimed;

    /// <summary>The mark completes the whole tutorial, or makes an earlier step jump over the guarded one.</summary>
    private static bool IsGuarded(HomeScript script, int guarded, int mark) =>
        script.Steps.ElementAtOrDefault(mark) is { Mark: not "" and var id }
        && (
            id == script.Id
            || script.Steps.Take(guarded).Where((step, at) => step.SkipIf == id && at + step.Jump >= guarded).Any()
        );

    /// <summary>
    /// The milestone must ask for exactly as many waves as the world has: in a world of 10 waves,
    /// one at 10 counts and one at 5 does not. A world without waves gives no match.
    /// </summary>
    private static bool EndsWithMilestone(string world) =>
        DWorldReward
            .GetDataByWorldAndCondition(world, ClearCondition.ChapterMilestone)
            .Any(milestone => milestone.ConditionParam == DWave.GetDataByWorldId(world)?.Count);

    private static bool IsUnlockedFor(HomeScript script, LandingTab tab)
    {
        var globals = DGlobals.GetGlobals();
        var requirement = tab switch
        {
            LandingTab.Shop => globals.ShopUnlockWorldRequirement,
            LandingTab.Equip => globals.EquipmentUnlockWorldRequirement,
            LandingTab.GameMode => globals.GameModesUnlockWorldRequirement,
            LandingTab.TalentTree => globals.TalentUnlockWorldRequirement,
            _ => "",
        };
        // Without a requirement only the Battle tab counts as open. Otherwise the part before the
        // first colon names a world, and one of the worlds that the script comes after must have
        // at least its number: if world 3 is required, a script after world 4 passes and one after
        // world 2 does not.
        return requirement == ""
            ? tab == LandingTab.Battle
            : script.AfterWorlds.Any(world =>
                DWorld.GetWorldNumberById(world) >= DWorld.GetWorldNumberById(requirement.Split(':')[0])
            );
    }
}
