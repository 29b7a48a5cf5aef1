/*
 * Lists the actions that CrashTrials plays, each made of small steps that work the game's own
 * windows. A trial first runs an action's Arrange step on the late-game save, then takes the save
 * as the state before, then records each write while Act runs. Grants, resets and rewritten
 * records therefore belong in Arrange, and the tap under trial in Act. The steps share nothing but
 * the running game and its current windows, so an Act step relies on its Arrange step having left
 * the right window or battle open. Entries with a third step are battles, which are taken up again
 * from an interrupted save and played to their end.
 */
using System.Text.Json.Nodes;
using ProjectRuntime.Data;
using ProjectRuntime.FeatureBased.Battle;
using ProjectRuntime.FeatureBased.Scenes.ScGame.UI;
using ProjectRuntime.FeatureBased.Scenes.ScGame.UI.Panels;
using ProjectRuntime.FeatureBased.Scenes.ScHome;
using ProjectRuntime.FeatureBased.Scenes.ScHome.UI;
using ProjectRuntime.FeatureBased.Tooltip;
using ProjectRuntime.Managers;
using ProjectRuntime.Managers.Battle;
using Velmora.Content.Tutorials;
using Velmora.Engine;
using ZunRuntime.Application.Manager.Panel;
using LandingTab = ProjectRuntime.FeatureBased.Scenes.ScHome.UI.PnlFooterMenu.LandingTab;
using QuestTab = ProjectRuntime.FeatureBased.Scenes.ScHome.UI.PnlQuestAndAchievement.QuestTab;

namespace Playtest.Crash;

/// <summary>Every kind of tap that pays, grants or claims.</summary>
internal static class CrashActions
{
    /// <summary>
    /// The arguments are the name used in the report, Arrange, Act and, for battles, TakeUp. Giving
    /// a TakeUp also changes the test: CrashTrials then compares what the player owns at the end,
    /// instead of asking that each write leave the action wholly done or wholly undone. The entries
    /// hold delegates, so windows named in them are looked up when a trial runs, not when this list
    /// is built.
    /// </summary>
    public static IReadOnlyList<CrashAction> All { get; } =
    [
        new("chest-gold-10", game => game.OpenTab(LandingTab.Shop), PullGolden10),
        new("chest-standard-1", game => game.OpenTab(LandingTab.Shop), PullStandard1),
        new("two-copies", game => game.OpenTab(LandingTab.Shop), SaveObstacles.PullGolden10BesideASecondCopy),
        new(
            "two-copies-folder-at-lock",
            game => game.OpenTab(LandingTab.Shop),
            SaveObstacles.PullGolden10BesideASecondCopyOverAFolderAtTheLock
        ),
        new(
            "two-copies-unwritable-lock",
            game => game.OpenTab(LandingTab.Shop),
            SaveObstacles.PullGolden10BesideASecondCopyOverAnUnwritableLock
        ),
        new(
            "two-copies-link-at-lock",
            game => game.OpenTab(LandingTab.Shop),
            SaveObstacles.PullGolden10BesideASecondCopyOverALinkAtTheLock
        ),
        new("folder-at-save", SaveObstacles.StartOverAFolderAtTheSave, PullGolden10),
        new("folder-at-temporary", SaveObstacles.StartOverAFolderAtTheTemporaryFile, PullGolden10),
        new("shop-product", game => game.OpenTab(LandingTab.Shop), game => BuyProduct(game, isAd: false)),
        new("shop-ad-product", game => game.OpenTab(LandingTab.Shop), game => BuyProduct(game, isAd: true)),
        new("welcome-gift", OpenWelcomeGifts, game => game.Claim(Panel<PnlFirst7DayRewards>().DailySignInButtons[0])),
        new("sign-in", game => game.SkipDays(1), SignIn),
        new("idle-reward", OpenIdleRewards, game => game.Claim(Panel<PnlIdleReward>().ClaimButton)),
        new("raid", OpenRaid, game => game.Claim(Panel<PnlIdleReward>().PnlRaid.ClaimButton)),
        new("raid-ad", OpenRaid, RaidByAd),
        new("quest", CreditDailyQuests, ClaimDailyQuest),
        new("stamina", OpenStamina, game => game.TapAndSettle(Panel<PnlBuyStamina>().BuyEnergyButton)),
        new("stamina-ad", OpenStamina, game => game.WatchAd(Panel<PnlBuyStamina>().AdButton)),
        new("milestones", UnclaimMilestones, ClaimMilestones),
        new(
            "gear-level-up",
            game => game.OpenTab(LandingTab.Equip),
            game => game.TapAndSettle(Garage.PnlGear.UpgradeButton)
        ),
        new("gear-merge", OpenMerge, game => game.Claim(Panel<PnlMergeGear>().QuickMergeButton)),
        new("champion-level-up", OpenChampionLevels, game => game.TapAndSettle(ChampionPopup.LevelUpButton)),
        new("champion-promotion", OpenChampionPromotion, game => game.TapAndSettle(ChampionPopup.AscendButton)),
        new("champion-reset", OpenChampionReset, game => game.TapAndSettle(ChampionPopup.RefundLevelYesButton)),
        new("talent", OpenTalentTooltip, game => game.TapAndSettle(TalentTooltip.UnlockTalentButton)),
        new("stat-upgrade", game => game.OpenTab(LandingTab.GameMode), UpgradeStat),
        new("pass-claim", OpenPassWithScore, ClaimPassReward),
        new("pass-level", OpenPassBelowTopLevel, BuyPassLevel),
        new("achievement", ReopenAchievement, ClaimAchievement),
        new("seven-day-challenge", ReopenChallengeQuest, ClaimChallengeQuest),
        new("tutorial-gift", ReturnBeforeChestLesson, StartChestLesson),
        new("settlement-first-win", ReachLastWaveOfNewWorld, game => game.WinBattle()),
        new("settlement-loss", ReachSecondWave, LoseBattle),
        new("resume-boss", game => ReachWaveOfFirstWorld(game, fromLast: 0), FinishBattle, TakeUpBattle),
        new("resume-waves", game => ReachWaveOfFirstWorld(game, fromLast: 1), FinishBattle, TakeUpBattle),
        new("resume-battle", game => game.StartBattle("WORLD_1"), FinishBattle, TakeUpBattle),
        new("resume-first-battle", StartAsNewPlayer, PlayFirstBattle, TakeUpFirstBattle),
    ];

    private const string PassScore = "BATTLEPASS_SCORE";

    /// <summary>
    /// Looked up at each use, so no window is kept from one trial's game to the next. The equipment
    /// tab has to be open first.
    /// </summary>
    private static PnlEquip Garage => PnlEquip.Instance;

    private static PnlUpgradeChampion ChampionPopup => PnlEquip.Instance.PnlUpgradeChampion;

    /// <summary>
    /// Relies on OpenTalentTooltip having brought the tooltip up, as the null-forgiving mark checks
    /// nothing.
    /// </summary>
    private static TalentUpgradeTooltip TalentTooltip =>
        TooltipManager.Instance.GetToolTipInStack<TalentUpgradeTooltip>()!;

    /// <summary>
    /// Finds a window that is already open and does not open one. The null-forgiving mark checks
    /// nothing, so a window that Arrange failed to open shows up as a null reference at its first
    /// use.
    /// </summary>
    private static T Panel<T>()
        where T : BasePanel => PanelManager.Instance.GetPanelInStack<T>()!;

    private static void OpenIdleRewards(TestGame game) => game.Open<PnlIdleReward>(game.Home.IdleRewardsButton);

    private static void OpenStamina(TestGame game) => game.Open<PnlBuyStamina>(PnlTopHud.Instance.EnergyButton);

    /// <summary>
    /// Needs the shop tab open. The button is scrolled into view before the tap, and the chest's
    /// window is then collected through. The folder entries use this same step, so they differ from
    /// the plain pull in their Arrange alone.
    /// </summary>
    public static void PullGolden10(TestGame game)
    {
        game.ScrollTo(PnlShop.Instance.GoldenChest10PullButton);
        game.Tap(PnlShop.Instance.GoldenChest10PullButton);
        game.Collect<PnlGacha>();
    }

    private static void PullStandard1(TestGame game)
    {
        game.ScrollTo(PnlShop.Instance.StandardChestPullButton);
        game.Tap(PnlShop.Instance.StandardChestPullButton);
        game.Collect<PnlGacha>();
    }

    /// <summary>
    /// Takes the first frame that has an offer of the wanted kind and a button on offer. If there
    /// is none, First throws, so the trial stops instead of passing on a purchase that was not
    /// made.
    /// </summary>
    private static void BuyProduct(TestGame game, bool isAd)
    {
        var product = PnlShop
            .Instance.GetAllInChildren<UIShopProductFrame>()
            .First(frame => frame.Offer is { } offer && offer.IsAd == isAd && TestEngine.IsOffered(frame.BuyButton));
        // The two kinds differ in how the button is pressed; the rewards are collected in the same
        // way after either.
        if (isAd)
            game.WatchAd(product.BuyButton);
        else
            game.Tap(product.BuyButton);
        game.CollectRewards();
    }

    /// <summary>
    /// The day is skipped before the window opens, so that the window shows the new day's gift for
    /// Act to claim.
    /// </summary>
    private static void OpenWelcomeGifts(TestGame game)
    {
        game.SkipDays(1);
        game.Open<PnlFirst7DayRewards>(game.Home.First7DayRewardsButton);
    }

    /// <summary>
    /// Arrange has just moved to a new day, so one of the page's buttons should be on offer. The
    /// first such button is taken, which spares this step from knowing which day of the row has
    /// come.
    /// </summary>
    private static void SignIn(TestGame game)
    {
        var window = game.Open<PnlQuestAndAchievement>(game.Home.QuestButton);
        game.TapAndSettle(window.SignInButton);
        var page = window.PnlSignIn;
        game.Claim(page.DailySignInButtons.First(TestEngine.IsOffered));
    }

    /// <summary>Opens the raid as the raid quest's button does.</summary>
    private static void OpenRaid(TestGame game)
    {
        // The jump is awaited to its end, and half a second of game time then passes before Act
        // reads the raid's buttons.
        game.Await(GotoManager.Instance.Goto("RAID"));
        game.RunFor(0.5f);
    }

    private static void RaidByAd(TestGame game)
    {
        game.WatchAd(Panel<PnlIdleReward>().PnlRaid.AdButton);
        game.CollectRewards();
    }

    /// <summary>
    /// The day turns before the kill is credited, so that the boss counts toward the new day's
    /// quests and not those of the day before.
    /// </summary>
    private static void CreditDailyQuests(TestGame game)
    {
        game.SkipDays(1);
        AchievementManager.Instance.AddKillBossCount(1);
    }

    /// <summary>
    /// Claims the first row that can be claimed, which the boss kill credited in Arrange is there
    /// to provide. With no such row, First throws.
    /// </summary>
    private static void ClaimDailyQuest(TestGame game)
    {
        var window = game.Open<PnlQuestAndAchievement>(game.Home.QuestButton);
        game.TapAndSettle(window.DailyQuestButton);
        var row = window.PnlDailyQuest.GetAllInChildren<QuestRow>().First(row => row.CanClaim());
        game.TapAndSettle(row.ClaimButton);
    }

    /// <summary>
    /// Forgets which world rewards were claimed, while the worlds themselves stay won, so the late
    /// profile has milestones to claim again. It then goes home, where ClaimMilestones looks for
    /// them.
    /// </summary>
    private static void UnclaimMilestones(TestGame game)
    {
        game.Profile.ResetUserWorldRewardsClaimed();
        game.GoHome();
    }

    /// <summary>
    /// Claims from the first frame with something waiting; the other frames are left as they are.
    /// </summary>
    private static void ClaimMilestones(TestGame game)
    {
        game.Tap(game.Home.UIChapterMilestoneFrames.First(frame => frame.HasUnclaimedRewards).ClaimButton);
        game.CollectRewards();
    }

    private static void OpenMerge(TestGame game)
    {
        game.OpenTab(LandingTab.Equip);
        game.Open<PnlMergeGear>(Garage.PnlGear.MergeGearButton);
    }

    /// <summary>
    /// The order follows the windows: the equipment tab holds the champion tab, and that holds the
    /// button which opens the popup used by Act.
    /// </summary>
    private static void OpenChampionLevels(TestGame game)
    {
        game.OpenTab(LandingTab.Equip);
        game.TapAndSettle(Garage.ChampionTabButton);
        game.TapAndSettle(PnlChampion.Instance.LevelUpButton);
    }

    private static void OpenChampionPromotion(TestGame game)
    {
        game.OpenTab(LandingTab.Equip);
        game.TapAndSettle(Garage.ChampionTabButton);
        game.TapAndSettle(PnlChampion.Instance.AscendButton);
    }

    /// <summary>
    /// Pays in the reset's cost and raises the equipped champion's level directly on the profile,
    /// so that there is something to refund and the means to do it. Both happen before the popup
    /// opens. The last tap asks for the refund, and Act gives the yes.
    /// </summary>
    private static void OpenChampionReset(TestGame game)
    {
        game.Grant(DGlobals.GetGlobals().ResourceCostForLevelReset);
        game.Profile.LevelUpChampion(game.Settings.EquippedUserChampionId, 5);
        OpenChampionLevels(game);
        game.TapAndSettle(ChampionPopup.RefundLevelMaterialsButton);
    }

    /// <summary>
    /// The late profile's talents are cleared first, so that A1 is open to be unlocked again when
    /// its tooltip appears.
    /// </summary>
    private static void OpenTalentTooltip(TestGame game)
    {
        game.Profile.ResetUserTalents();
        game.OpenTab(LandingTab.TalentTree);
        game.TapAndSettle(game.Talent("A1").ClickableArea);
    }

    private static void UpgradeStat(TestGame game) =>
        game.TapAndSettle(
            PnlStatUpgrade.Instance.Rows.First(row => TestEngine.IsOffered(row.UpgradeButton)).UpgradeButton
        );

    /// <summary>
    /// The score is added before the pass opens, so that the window comes up with rewards to claim.
    /// </summary>
    private static void OpenPassWithScore(TestGame game)
    {
        game.Profile.AddItem(PassScore, 100_000);
        game.Open<PnlBattlepass>(game.Home.BattlepassAccessFrame.Button);
    }

    private static void ClaimPassReward(TestGame game)
    {
        var pass = Panel<PnlBattlepass>();
        game.Claim(pass.GetAllInChildren<UIRewardClaimButton>().First(button => TestEngine.CanTap(button)));
    }

    /// <summary>
    /// A season whose score stands between two levels, so that the next level is for sale. The late profile has
    /// reached the last level, and a reached level is not sold.
    /// </summary>
    private static void OpenPassBelowTopLevel(TestGame game)
    {
        // Picks a season that sells score, since one without a price has no level to buy.
        var season = DBattlepass.GetAllData().Data.First(season => season.BuyScoreCost.Length > 0);
        // The rows stay in the order of the data, and the line below needs at least two of them.
        var levels = DBattlepassLevel.GetAllData().Data.Where(level => level.BattlepassId == season.Id).ToList();
        // Sets the score to what the second level asks. With levels at 0, 100 and 200, it becomes
        // 100, so the first two are reached and the third can be sold. The rewrite restarts the
        // game, so the pass has to be opened after it.
        RewriteQuest(game, season.ScoreAchievementId, quest => quest["Count"] = levels[1].ScoreRequired);
        game.Open<PnlBattlepass>(game.Home.BattlepassAccessFrame.Button);
    }

    /// <summary>
    /// Buying takes two taps: the level's button opens a prompt, and its yes pays.
    /// </summary>
    private static void BuyPassLevel(TestGame game)
    {
        var level = Panel<PnlBattlepass>()
            .GetAllInChildren<UIBattlepassLevelFrame>()
            .First(level => TestEngine.IsOffered(level.BuyLevelButton));
        game.TapAndSettle(game.Open<PnlYesNoPrompt>(level.BuyLevelButton).YesButton);
    }

    /// <summary>
    /// Arrange needs a quest whose reward is waiting, so one that the late profile has claimed is
    /// turned back to completed.
    /// </summary>
    private static void ReopenAchievement(TestGame game) =>
        ReopenClaimedQuest(game, quest => quest.Category == AchievementCategoryType.ALL_TIME);

    private static void ClaimAchievement(TestGame game)
    {
        var window = game.Open<PnlQuestAndAchievement>(game.Home.QuestButton);
        game.TapAndSettle(window.AchievementsButton);
        var row = window.PnlAchievements.GetAllInChildren<QuestRow>().First(row => row.CanClaim());
        game.TapAndSettle(row.ClaimButton);
    }

    /// <summary>The challenge unlocked today, with a quest of its first day completed and not claimed.</summary>
    private static void ReopenChallengeQuest(TestGame game)
    {
        // Set before the call below, whose restart then brings the game up with both the unlocked
        // challenge and the reopened quest.
        game.Settings.SevenDayChallengeUnlockDateTime = Clock.Now.Date;
        ReopenClaimedQuest(game, quest =>
            quest is { Category: AchievementCategoryType.SEVEN_DAY_CHALLENGE, SubCategory: "DAY_1" }
        );
    }

    private static void ClaimChallengeQuest(TestGame game)
    {
        var challenge = game.Open<Pnl7DayChallenge>(game.Home.First7DayChallengeButton);
        game.Claim(challenge.GetAllInChildren<QuestRow>().First(row => row.CanClaim()).ClaimButton);
    }

    /// <summary>Makes the first claimed quest that matches completed again, as if its reward were still waiting.</summary>
    private static void ReopenClaimedQuest(TestGame game, Func<AchievementData, bool> matches)
    {
        // A quest that the player has no record of yields null, which is not Claimed, and is
        // passed over. If nothing matches, First throws and the trial stops.
        var quest = DAchievements
            .GetAllData()
            .Data.First(quest =>
                matches(quest)
                && AchievementManager.Instance.GetUserAchievement(quest.Id)?.CurrentStatus
                    == EnumAchievementStatus.Claimed
            );
        // The stored record keeps the status as a number, hence the cast.
        RewriteQuest(game, quest.Id, record => record["Status"] = (int)EnumAchievementStatus.Completed);
    }

    /// <summary>Changes one quest's stored record, and starts the game again on it.</summary>
    private static void RewriteQuest(TestGame game, string questId, Action<JsonNode> change)
    {
        // The setting is one JSON text with a record for each quest id. It is parsed, one record
        // is changed in place, and the whole is written back, so the other quests keep their
        // progress.
        var quests = JsonNode.Parse(game.Settings.UserAchievements)!;
        change(quests[questId]!);
        game.Settings.UserAchievements = quests.ToJsonString();
        // The restart makes the game come up on the rewritten text, and going home puts it where
        // the calling steps open their windows.
        game.Restart();
        game.GoHome();
    }

    /// <summary>
    /// Single throws if the lesson is missing or listed twice, so a renamed lesson cannot pass
    /// unnoticed.
    /// </summary>
    private static HomeScript ChestLesson =>
        TutorialsContent.OnLanding.Single(lesson => lesson.Id == "GachaGearTutorialB");

    /// <summary>A player whose next lesson, on landing, starts with a gift.</summary>
    private static void ReturnBeforeChestLesson(TestGame game)
    {
        // Marks as completed the lessons listed before the chest lesson. If the list runs A, B,
        // chest, D, then A and B are kept, and the chest lesson is the next one due.
        game.Settings.CompletedTutorials =
        [
            .. TutorialsContent.All.Select(lesson => lesson.Id).TakeWhile(id => id != ChestLesson.Id),
        ];
        // Leaves the game stopped rather than at home, so that the landing which starts the lesson
        // falls within Act and its writes are recorded.
        game.Restart();
    }

    private static void StartChestLesson(TestGame game)
    {
        // Reaching the lesson starts it, and the two seconds of game time after it let its opening
        // gift be granted before the recording ends.
        game.GoToLesson(ChestLesson);
        game.RunFor(2);
    }

    /// <summary>In the last wave of the world after those completed, with every enemy wrecked.</summary>
    private static void ReachLastWaveOfNewWorld(TestGame game)
    {
        // With two worlds recorded as completed, the third is the next to win, so its settlement
        // counts as a first win.
        game.Profile.SetUserWorldIdCompleted(2);
        game.StartBattle("WORLD_3");
        game.SkipToWave(game.Battle.TotalWave);
        game.RunUntil(
            () =>
            {
                // The condition also does the work: each time it is checked, it wrecks the enemies
                // then on the field, so later arrivals fall in later checks. It stops at the
                // level-up phase, leaving the win itself to Act.
                game.Enemies.ForEach(TestGame.Wreck);
                return game.Battle.BattleNightPhase == BattleNightPhase.LevelUp;
            },
            timeoutSeconds: 900
        );
    }

    /// <summary>
    /// Moves on to the second wave, so that the loss in Act settles a battle already under way.
    /// </summary>
    private static void ReachSecondWave(TestGame game)
    {
        game.StartBattle("WORLD_3");
        game.SkipToWave(2);
    }

    /// <summary>At the night of a wave of the first world, counted back from its last.</summary>
    private static void ReachWaveOfFirstWorld(TestGame game, int fromLast)
    {
        // The battle has to start first, because its number of waves is read from it. With 10
        // waves, a count of 0 leads to wave 10 and a count of 1 to wave 9.
        game.StartBattle("WORLD_1");
        game.SkipToWave(game.Battle.TotalWave - fromLast);
    }

    /// <summary>Wins what is left of the battle one kill to a frame, so that each kill has a write of its own.</summary>
    private static void FinishBattle(TestGame game)
    {
        game.RunUntil(
            () =>
            {
                // Wrecks one enemy at each check and does nothing while the field is empty, so the
                // loop waits through the gaps between waves.
                if (game.Enemies is [var next, ..])
                    TestGame.Wreck(next);
                return !Battlefield.IsLive;
            },
            timeoutSeconds: 900
        );
        game.AwaitResult();
    }

    /// <summary>Answers yes to the offer to resume that greets the player at home, and wins what is left.</summary>
    private static void TakeUpBattle(TestGame game)
    {
        // Expects a game that has been stopped and put on the interrupted save, as CrashTrials
        // leaves it before taking an action up.
        game.LandAtHome();
        AnswerResume(game);
        FinishBattle(game);
    }

    private static void AnswerResume(TestGame game)
    {
        var prompt = game.AwaitPanel<PnlBattleResume>();
        // The prompt can be present before its button takes a tap, so the tap waits for that.
        game.RunUntil(() => TestEngine.CanTap(prompt.ResumeButton));
        game.Tap(prompt.ResumeButton);
        // Returns once the resumed battle is fully set up, so that the caller does not act on a
        // field still being built.
        game.RunUntil(() => game.Battle.IsAlive() && game.Battle.IsSetupComplete);
    }

    /// <summary>A new player, in the first battle that the title leads into.</summary>
    private static void StartAsNewPlayer(TestGame game)
    {
        // The late save is deleted before the restart, so that the game starts with no profile to
        // load. CrashTrials looks for a save right after this step, so the first battle must have
        // written one by then.
        game.Settings.DeleteSaveFile();
        game.Restart();
        game.Boot().TapTitle();
        game.RunUntil(() => game.Battle.IsAlive() && game.Battle.IsSetupComplete);
    }

    /// <summary>Plays the first battle to its end as a pupil does, its lesson and all.</summary>
    private static void PlayFirstBattle(TestGame game)
    {
        // Runs the lesson until the page after the battle shows, then waits for the result, as
        // FinishBattle does, so both paths end at the same point.
        game.PlayTutorialUntil(() => game.IsShowing<PnlPostGame>());
        game.AwaitResult();
    }

    /// <summary>
    /// Starts the game again: until the lesson is done the title begins the first battle afresh, and after it the home
    /// page offers to resume it.
    /// </summary>
    private static void TakeUpFirstBattle(TestGame game)
    {
        game.Boot().TapTitle();
        // Where the title leads depends on how far the interrupted save had got. At home, the
        // offer to resume is accepted; otherwise a battle is already starting, and it is enough to
        // wait until it is set up.
        if (SceneManager.Instance.CurrentScene is ScHome)
            AnswerResume(game);
        else
            game.RunUntil(() => game.Battle.IsAlive() && game.Battle.IsSetupComplete);
        PlayFirstBattle(game);
    }

    private static void LoseBattle(TestGame game)
    {
        // Wrecking the player's own side ends the battle as a loss, and waiting for the result
        // keeps the settlement's writes within the recording.
        TestGame.Wreck(game.Player);
        game.AwaitResult();
    }
}
