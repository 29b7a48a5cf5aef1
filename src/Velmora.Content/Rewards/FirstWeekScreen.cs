/*
 * Builds the first-week sign-in popup by letting WeekOfRewards create the days around two
 * pictures, placing its root in the popup and passing its markers, buttons, containers and ticks
 * to PnlFirst7DayRewards.
 */
using ProjectRuntime.FeatureBased.Scenes.ScHome.UI;
using Velmora.Content.Kit;
using Velmora.Content.Sounds;
using Velmora.Engine.Animation;
using static Velmora.Content.Kit.Widgets;

namespace Velmora.Content.Rewards;

internal static class FirstWeekScreen
{
    public static SceneObject Build()
    {
        var week = new WeekOfRewards(
            Icon("home/first_week", 168).At(Anchor.Left, 48, -16).Rotated(8),
            Icon("champions/bulwark_car", 224).At(Anchor.Right, -20, -16)
        );
        // Kept in a variable because the panel also needs the Animator on the popup's body. The
        // week has to exist first, as its root is part of the content.
        var popup = Popup("LOC_PNL_FIRST7DAY_TITLE", out var close, Paragraph("LOC_PNL_FIRST7DAY_INFO"), week.Root);
        return popup
            .With(
                new PnlFirst7DayRewards
                {
                    UIRewardFramePrefab = RewardFramePrefab(),
                    Animator = popup.Body.Require<Animator>(),
                    DailySignInNotifs = week.Markers,
                    DailySignInButtons = week.Buttons,
                    DailySignInRects = week.Containers,
                    CheckInTicks = week.Ticks,
                    TintColor = WeekOfRewards.ClaimedTint,
                    CloseButton = close,
                    CloseButtonSound = Sound.Of(SoundName.ButtonClose),
                }
            )
            .Object;
    }
}
