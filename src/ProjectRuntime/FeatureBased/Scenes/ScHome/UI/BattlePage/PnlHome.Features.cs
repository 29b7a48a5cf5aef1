/*
 * Controls the entry buttons for quests, idle rewards and the two first-week features.
 * RefreshFeatureButtons decides which entries are visible by testing each one's world requirement,
 * while EnableFeatureButtons switches the buttons themselves without hiding them. Red dots are
 * separate objects and are not touched by either.
 */
using ProjectRuntime.Data;
using Velmora.Engine.Ui;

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

    private static DGlobals Globals => DGlobals.GetGlobals();

    /// <summary>For the footer's Battle tab: whether anything on this page waits to be claimed.</summary>
    public static bool ShouldShowRedDot() => Profile.HasClaimableWorldRewards();

    /// <summary>
    /// Updates only the quest dot, with the answer of the quest and achievement panel.
    /// </summary>
    public void OnOpenSignIn() => QuestButtonRedDot.SetActive(PnlQuestAndAchievement.ShouldShowRedDot());

    /// <summary>A button goes with its parent, which also holds its caption.</summary>
    private static void ShowEntry(Button button, bool isShown) => button.Transform.Parent!.SetActive(isShown);

    /// <summary>
    /// Sets each entry both ways, so it can be called repeatedly: a requirement that is met shows
    /// the entry, and one that is not met hides it again.
    /// </summary>
    private void RefreshFeatureButtons()
    {
        ShowEntry(QuestButton, Unlocks.IsMet(Globals.QuestUnlockWorldRequirement));
        ShowEntry(IdleRewardsButton, Unlocks.IsMet(Globals.IdleUnlockWorldRequirement));
        ShowEntry(First7DayRewardsButton, Unlocks.IsMet(Globals.First7DayRewardsWorldRequirement));
        ShowEntry(First7DayChallengeButton, Unlocks.IsMet(Globals.First7DayChallengeWorldRequirement));
    }

    /// <summary>
    /// Applies one value to the four buttons together. Visibility stays as it was, because that
    /// lies with the parent objects.
    /// </summary>
    private void EnableFeatureButtons(bool isEnabled)
    {
        QuestButton.Enabled = IdleRewardsButton.Enabled = isEnabled;
        First7DayRewardsButton.Enabled = First7DayChallengeButton.Enabled = isEnabled;
    }
}
