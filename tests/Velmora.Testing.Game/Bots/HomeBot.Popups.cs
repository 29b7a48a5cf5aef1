/*
 * Clears the home scene of whatever lies over it, so that the rest of the bot can use the pages.
 * Settle runs frame by frame and does at most one thing in each: it waits out a fade, follows a
 * tutorial, or lets AnswerPopup tap a button. ButtonsByPreference says for each kind of popup
 * which buttons a player would want, best first, and AnswerPopup takes the first that is on offer.
 * A popup with several rewards is thus emptied over many frames before it is closed.
 */
using ProjectRuntime.FeatureBased.Scenes.ScGame.UI;
using ProjectRuntime.FeatureBased.Scenes.ScHome.UI;
using ProjectRuntime.Managers;
using Velmora.Engine.Platform;
using Velmora.Engine.Ui;
using ZunRuntime.Application.Manager.Panel;

namespace Velmora.Testing.Bots;

// Whatever opens over the pages, asked for or not.
public sealed partial class HomeBot
{
    private const float CalmSeconds = 0.5f;
    private const float LongestSettlingSeconds = 300;

    /// <summary>
    /// A fade counts as running while its canvas is what a pointer at the middle of the screen
    /// would hit.
    /// </summary>
    private static bool IsFading =>
        Pointer.Raycast(Screen.Size / 2)?.Object.Transform.IsWithin(PanelManager.Instance.FadeCanvas.Transform) == true;

    /// <summary>Follows tutorials and deals with popups, until the home scene has been calm for a moment.</summary>
    /// <exception cref="TimeoutException">Something stays in the way.</exception>
    public void Settle()
    {
        var deadline = Clock.UnscaledTime + LongestSettlingSeconds;
        // Any disturbance restarts the count, so the loop ends only after half a second without
        // one.
        for (var calmSince = Clock.UnscaledTime; Clock.UnscaledTime < calmSince + CalmSeconds; game.Step())
        {
            if (Clock.UnscaledTime > deadline)
                throw new TimeoutException($"The home scene has stalled, showing {PanelManager.Instance.Current}.");
            // The order matters, as evaluation stops at the first true: nothing is tapped during a
            // fade, and a tutorial goes before the popup it may be about.
            if (IsFading || game.FollowTutorial() || AnswerPopup() || game.Home.IsBusy)
                calmSince = Clock.UnscaledTime;
        }
    }

    /// <summary>Makes one tap on the top popup, if it is ready for it. False when no popup is open.</summary>
    private bool AnswerPopup()
    {
        var popup = PanelManager.Instance.Current;
        if (
            popup is { ShowAndTransitionInComplete: true, Closing: false }
            && ButtonsByPreference(popup).FirstOrDefault(TestEngine.IsOffered) is { } button
        )
            game.TapIfOffered(button);
        // True even when nothing was tapped, as with a popup still moving in or out, so that
        // Settle keeps waiting for it.
        return popup is not null;
    }

    /// <summary>
    /// Closing comes last wherever there is something to claim. An unlisted popup throws, so that
    /// it is noticed at once instead of blocking the bot until the deadline.
    /// </summary>
    private static IEnumerable<Button> ButtonsByPreference(BasePanel popup) =>
        popup switch
        {
            RewardRevealPanel rewards => [rewards.OkButton],
            PnlDetailedGear gear => [gear.EquipButton, gear.CloseButton],
            PnlIdleReward idle => [idle.ClaimButton, idle.CloseButton],
            PnlFirst7DayRewards week => [.. Dotted(week.DailySignInButtons, week.DailySignInNotifs), week.CloseButton],
            PnlQuestAndAchievement quests => [.. ClaimsOf(quests), .. DottedTabsOf(quests), quests.CloseButton],
            Pnl7DayChallenge challenge => [challenge.CloseButton],
            _ => throw new InvalidOperationException($"A player has no reason to see {popup} here."),
        };

    /// <summary>
    /// Claim buttons of quest rows are listed whether or not they can be used, since AnswerPopup
    /// skips those not on offer. A chest is listed only while its shaking animation plays.
    /// </summary>
    private static IEnumerable<Button> ClaimsOf(PnlQuestAndAchievement quests) =>
        [
            .. Dotted(quests.PnlSignIn.DailySignInButtons, quests.PnlSignIn.DailySignInNotifs),
            .. quests.GetAllInChildren<QuestRow>().Select(row => row.ClaimButton),
            .. quests
                .GetAllInChildren<UIChest>()
                .Where(chest => chest.Animator.CurrentState.Name == UIChest.CHEST_SHAKE)
                .Select(chest => chest.Button),
        ];

    /// <summary>
    /// Buttons and dots are matched by position, so both lists must keep the same order.
    /// </summary>
    private static IEnumerable<Button> DottedTabsOf(PnlQuestAndAchievement quests) =>
        Dotted(
            [quests.SignInButton, quests.DailyQuestButton, quests.WeeklyQuestButton, quests.AchievementsButton],
            [quests.SignInRedDot, quests.DailyQuestRedDot, quests.WeeklyQuestRedDot, quests.AchievementsRedDot]
        );

    /// <summary>
    /// A dot counts only if its parents are active too, and buttons beyond the shorter sequence are
    /// dropped.
    /// </summary>
    private static IEnumerable<Button> Dotted(IEnumerable<Button> buttons, IEnumerable<SceneObject> redDots) =>
        buttons.Zip(redDots).Where(pair => pair.Second.IsActiveInHierarchy).Select(pair => pair.First);
}
