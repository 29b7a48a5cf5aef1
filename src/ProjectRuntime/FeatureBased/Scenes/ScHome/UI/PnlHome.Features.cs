/*
 * Connects the battle page to quests, idle rewards, the two seven-day features, the guide quest
 * and the battle pass. BindFeatures gives each entry button its window and subscribes to the
 * events that can change a red dot or an entry; UnbindFeatures must mirror those subscriptions.
 * RefreshFeatureButtons decides which entries are visible and then refreshes their dots, while
 * single events refresh only what they affect. Taps pass through Open, which drops them while the
 * page is busy.
 */
using ProjectRuntime.Data;
using ProjectRuntime.Managers;
using Velmora.Engine.Ui;
using ZunRuntime.Application.Manager.Panel;

namespace ProjectRuntime.FeatureBased.Scenes.ScHome.UI;

// The entries to the reward features around the page.
public sealed partial class PnlHome
{
    public required Button QuestButton { get; init; }
    public required SceneObject QuestButtonRedDot { get; init; }
    public required Button IdleRewardsButton { get; init; }
    public required SceneObject IdleRewardsRedDot { get; init; }
    public required Button First7DayRewardsButton { get; init; }
    public required SceneObject First7DayRewardsRedDot { get; init; }
    public required Button First7DayChallengeButton { get; init; }
    public required SceneObject First7DayChallengeRedDot { get; init; }
    public required UIGuideQuestFrame GuideQuestFrame { get; init; }
    public required UIBattlepassAccessFrame BattlepassAccessFrame { get; init; }

    private static DGlobals Globals => DGlobals.GetGlobals();

    /// <summary>
    /// The world requirement is tested first, so the challenge itself is not asked while its world
    /// is still locked.
    /// </summary>
    internal static bool IsChallengeOpen =>
        Unlocks.IsMet(Globals.First7DayChallengeWorldRequirement) && Pnl7DayChallenge.IsChallengeAccessible();

    /// <summary>For the footer's Battle tab: whether anything on this page waits to be claimed.</summary>
    public static bool ShouldShowRedDot() =>
        PnlChapterMilestone.ShouldShowRedDot()
        || PnlIdleReward.ShouldShowRedDot()
        || PnlQuestAndAchievement.ShouldShowRedDot()
        || Instance.GuideQuestFrame.ShouldShowRedDot()
        || PnlFirst7DayRewards.ShouldShowRedDot()
        || (IsChallengeOpen && Pnl7DayChallenge.ShouldShowRedDot())
        || HasBattlepassRewards();

    public void RefreshQuestRedDot() => QuestButtonRedDot.SetActive(PnlQuestAndAchievement.ShouldShowRedDot());

    public void RefreshIdleRewardsRedDot() => IdleRewardsRedDot.SetActive(PnlIdleReward.ShouldShowRedDot());

    public void OnOpenSignIn() => RefreshQuestRedDot();

    /// <summary>
    /// Touches the claim button only, so it can be freed or locked apart from the goto button,
    /// which EnableFeatureButtons sets together with it.
    /// </summary>
    public void EnableGuideQuestButton(bool enable) => GuideQuestFrame.ClaimButton.Enabled = enable;

    /// <summary>
    /// Each test relies on the one before: without an active season there is no id to look up, and
    /// without a record there is nothing to ask the window about. A null at either step gives
    /// false.
    /// </summary>
    private static bool HasBattlepassRewards() =>
        DBattlepass.GetFirstActiveBattlepass() is { } season
        && Profile.GetUserBattlepass(season.Id) is { } record
        && Unlocks.IsMet(Globals.BattlepassWorldRequirement)
        && PnlBattlepass.ShouldShowRedDot(record);

    /// <summary>
    /// Runs as the set-up step of Open. Check-in wins whenever it has a red dot; otherwise the
    /// window starts on the daily quests, whether or not they have one.
    /// </summary>
    private static void ShowFirstQuestTab(PnlQuestAndAchievement window) =>
        window.SwitchWindow(
            PnlQuestAndAchievement.ShouldShowRedDot(PnlQuestAndAchievement.QuestTab.CheckIn)
                ? PnlQuestAndAchievement.QuestTab.CheckIn
                : PnlQuestAndAchievement.QuestTab.DailyQuest
        );

    /// <summary>A button goes with its parent, which also holds its caption.</summary>
    private static void ShowEntry(Button button, bool isShown) => button.Transform.Parent!.SetActive(isShown);

    private void BindFeatures()
    {
        QuestButton.OnClick.Add(() => Open<PnlQuestAndAchievement>(ShowFirstQuestTab));
        IdleRewardsButton.OnClick.Add(() => Open<PnlIdleReward>(panel => panel.Init(isRaidPanelActive: false)));
        First7DayRewardsButton.OnClick.Add(() => Open<PnlFirst7DayRewards>());
        First7DayChallengeButton.OnClick.Add(() => Open<Pnl7DayChallenge>());
        // These handlers are named methods, not lambdas, because UnbindFeatures can only remove a
        // delegate equal to the one added.
        Profile.OnUserSignInRewardsClaimedModified += RefreshQuestRedDot;
        Profile.OnUserAccumalativeRewardsClaimedModified += RefreshQuestRedDot;
        Profile.OnUserEnergyModified += OnUserEnergyModified;
        Profile.OnFullClaimIdleRewardTimeModified += RefreshIdleRewardsRedDot;
        // A full refresh rather than a dot: claiming the last reward also removes the entry
        // itself. On a hidden page it waits for the next OnEnable.
        Profile.OnUserFirst7DayRewardsClaimedModified += RefreshWhenShown;
        AchievementManager.Instance.OnAnyAchievementClaimableStatusChanged += RefreshFeatureRedDots;
    }

    /// <summary>
    /// Keep this list equal to the one in BindFeatures. A handler left behind would be called on a
    /// destroyed page.
    /// </summary>
    private void UnbindFeatures()
    {
        Profile.OnUserSignInRewardsClaimedModified -= RefreshQuestRedDot;
        Profile.OnUserAccumalativeRewardsClaimedModified -= RefreshQuestRedDot;
        Profile.OnUserEnergyModified -= OnUserEnergyModified;
        Profile.OnFullClaimIdleRewardTimeModified -= RefreshIdleRewardsRedDot;
        Profile.OnUserFirst7DayRewardsClaimedModified -= RefreshWhenShown;
        AchievementManager.Instance.OnAnyAchievementClaimableStatusChanged -= RefreshFeatureRedDots;
    }

    /// <summary>
    /// An ignored tap makes no sound either, since the busy test comes first. A null setUp means
    /// that the window needs no preparation.
    /// </summary>
    private void Open<TPanel>(Action<TPanel>? setUp = null)
        where TPanel : BasePanel
    {
        if (IsBusy)
            return;
        ButtonClickSound.Play();
        PanelManager.Instance.ShowAsync(setUp).Forget();
    }

    private void OnUserEnergyModified(string energyId)
    {
        // Other energies leave the idle rewards dot as it is. An energy that comes to affect that
        // dot has to be added here.
        if (energyId is Currency.NormalEnergy or "ENERGY_RAID" or "ENERGY_RAID_AD")
            RefreshIdleRewardsRedDot();
    }

    private void RefreshFeatureButtons()
    {
        ShowEntry(QuestButton, Unlocks.IsMet(Globals.QuestUnlockWorldRequirement));
        ShowEntry(IdleRewardsButton, Unlocks.IsMet(Globals.IdleUnlockWorldRequirement));
        // This entry can vanish again: it needs its world unlocked and at least one reward still
        // unclaimed.
        ShowEntry(
            First7DayRewardsButton,
            Unlocks.IsMet(Globals.First7DayRewardsWorldRequirement) && !PnlFirst7DayRewards.IsAllRewardsClaimed()
        );
        ShowEntry(First7DayChallengeButton, IsChallengeOpen);
        // Comes last so that one call brings both the entries and their dots up to date.
        RefreshFeatureRedDots();
    }

    private void RefreshFeatureRedDots()
    {
        RefreshQuestRedDot();
        RefreshIdleRewardsRedDot();
        First7DayRewardsRedDot.SetActive(PnlFirst7DayRewards.ShouldShowRedDot());
        First7DayChallengeRedDot.SetActive(Pnl7DayChallenge.ShouldShowRedDot());
    }

    private void EnableFeatureButtons(bool isEnabled)
    {
        QuestButton.Enabled = IdleRewardsButton.Enabled = isEnabled;
        First7DayRewardsButton.Enabled = First7DayChallengeButton.Enabled = isEnabled;
        GuideQuestFrame.GotoButton.Enabled = GuideQuestFrame.ClaimButton.Enabled = isEnabled;
        // The battle pass frame looks after its own controls, so it is told of the lock rather
        // than having a button switched here.
        if (isEnabled)
            BattlepassAccessFrame.EnableAfterTutorial();
        else
            BattlepassAccessFrame.DisableForTutorial();
    }
}
