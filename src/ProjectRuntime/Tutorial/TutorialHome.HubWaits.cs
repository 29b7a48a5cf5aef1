/*
 * Holds a home tutorial's step until the player has changed tab, pulled the chest, or claimed or
 * accepted a reward. Waits on the fixed pages free one button through Pressed. Waits on reward
 * popups first find the popup, point the overlay at it once it has opened far enough, and listen
 * with RaisedBy, without enabling a button. Where there must be something to claim, this is
 * checked before listening, and MissingTargetException skips the step if there is nothing.
 */
using ProjectRuntime.FeatureBased.Scenes.ScHome.UI;
using LandingTab = ProjectRuntime.FeatureBased.Scenes.ScHome.UI.PnlFooterMenu.LandingTab;

namespace ProjectRuntime.Tutorial;

// The waits on the footer, the battle page, the shop and the reward popups.
public sealed partial class TutorialHome
{
    /// <summary>Any change of tab ends the wait; the tab only says which button is freed.</summary>
    private Task TabChanged(LandingTab tab)
    {
        // A value outside the enum has no button to free, so the wait only listens to the footer.
        if (!Enum.IsDefined(tab))
            return RaisedBy(PnlFooterMenu, Hook, Unhook);
        var button = PnlFooterMenu.ButtonOf(tab).Button;
        return Pressed(button, isEnabled => button.Enabled = isEnabled, Hook, Unhook);

        // Both ways out of the method need the same pair, so that what is hooked is also what gets
        // unhooked.
        void Hook(EventFlag flag) => PnlFooterMenu.OnTabChanged += flag.Set;
        void Unhook(EventFlag flag) => PnlFooterMenu.OnTabChanged -= flag.Set;
    }

    private async Task MilestonesClaimed()
    {
        // Without one, the button would start a battle.
        if (!Profile.HasClaimableWorldRewards())
            throw new MissingTargetException("claimable milestone");
        // The play button doubles as the claim button, so the wait listens for the claim and not
        // for a press.
        await Pressed(
            PnlHome.PlayButton,
            PnlHome.EnablePlayButton,
            flag => PnlHome.OnClaimAllChapterMilestones += flag.Set,
            flag => PnlHome.OnClaimAllChapterMilestones -= flag.Set
        );
    }

    /// <summary>
    /// The layout is rebuilt before the overlay is refreshed, so that hints are placed by the
    /// frame's final size and position. The button and event belong to the frame, but the enabler
    /// to the page.
    /// </summary>
    private Task GuideQuestClaimed(TutorialHomeStepData step)
    {
        var frame = PnlHome.GuideQuestFrame;
        RebuildLayout(frame);
        RefreshOverlay(step);
        return Pressed(
            frame.ClaimButton,
            PnlHome.EnableGuideQuestButton,
            flag => frame.OnGuideQuestClaimed += flag.Set,
            flag => frame.OnGuideQuestClaimed -= flag.Set
        );
    }

    /// <summary>
    /// Ends on the press. The popup with the prizes is the business of PrizesAccepted, under a
    /// duration type of its own.
    /// </summary>
    private Task ChestPulled() =>
        Pressed(
            PnlShop.StandardChestPullButton,
            PnlShop.EnableStandardChestPullButton,
            flag => PnlShop.OnNormalChestPullButtonPressed += flag.Set,
            flag => PnlShop.OnNormalChestPullButtonPressed -= flag.Set
        );

    /// <summary>
    /// Listening can start after PointAtOkButton returns, because the button cannot be pressed
    /// before it is active.
    /// </summary>
    private async Task PrizesAccepted(TutorialHomeStepData step)
    {
        HideHints();
        var popup = await FindPopup<PnlGacha>();
        popup.DisableForTutorial();
        await PointAtOkButton(popup, step);
        await RaisedBy(
            popup,
            flag => PnlGacha.OnOkButtonPressed += flag.Set,
            flag => PnlGacha.OnOkButtonPressed -= flag.Set
        );
    }

    /// <summary>
    /// Works as PrizesAccepted does, except that this popup is not locked.
    /// </summary>
    private async Task RewardsAccepted(TutorialHomeStepData step)
    {
        HideHints();
        var popup = await FindPopup<PnlRewards>();
        await PointAtOkButton(popup, step);
        await RaisedBy(
            popup,
            flag => PnlRewards.OnOkButtonPressed += flag.Set,
            flag => PnlRewards.OnOkButtonPressed -= flag.Set
        );
    }

    private async Task DayClaimed(TutorialHomeStepData step)
    {
        HideHints();
        var popup = await FindPopup<PnlFirst7DayRewards>();
        if (!PnlFirst7DayRewards.ShouldShowRedDot())
            throw new MissingTargetException("claimable day");

        // A day can be claimed while the popup is still coming in.
        var claim = RaisedBy(
            popup,
            flag => PnlFirst7DayRewards.OnClaimAnyDayPressed += flag.Set,
            flag => PnlFirst7DayRewards.OnClaimAnyDayPressed -= flag.Set
        );
        await PointWhenReady(popup, () => popup.HasAnimatedIn, step);
        // Returns at once if the day was claimed during the animation, as the listening began
        // before it.
        await claim;
    }

    /// <summary>
    /// An active OK button is the sign that the reveal has got far enough to be pointed at.
    /// </summary>
    private Task PointAtOkButton(RewardRevealPanel popup, TutorialHomeStepData step) =>
        PointWhenReady(popup, () => popup.OkButton.Object.IsActiveInHierarchy, step);
}
