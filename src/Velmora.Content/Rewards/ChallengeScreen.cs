/*
 * Assembles the seven-day challenge popup and wires its widgets into a Pnl7DayChallenge. Build
 * makes a tab for each day, then the popup's arguments create the countdown, grand prize and quest
 * list, handing each widget out through an out variable. Those variables are filled before With
 * builds the panel, which receives them as its fields.
 */
using ProjectRuntime.FeatureBased.Scenes.ScHome.UI;
using Velmora.Content.Kit;
using Velmora.Content.Sounds;
using Velmora.Engine.Ui;
using static Velmora.Content.Kit.Widgets;
using static Velmora.Content.Rewards.RewardKit;

namespace Velmora.Content.Rewards;

internal static class ChallengeScreen
{
    public static SceneObject Build()
    {
        // ToList matters: the tabs are read four times below, and a lazy query would build new
        // widgets on each pass, leaving the panel with buttons that are not in the strip. Entry 0
        // is day 1 in all three arrays, so they stay aligned.
        var days = Enumerable.Range(1, Pnl7DayChallenge.NUMDAYS).Select(DayTab).ToList();
        return Popup(
                "LOC_PNL_7DC_TITLE",
                out var close,
                Caption().Height(40).As(out var countdown),
                GrandPrize(out var bar, out var count, out var prize),
                TabStrip([.. days.Select(day => day.Button)]).Gap(6),
                ScrollList(out var rows, QuestRows.Challenge().As(out var row)).Height(936)
            )
            .Widened()
            .Gap(16)
            .With(
                new Pnl7DayChallenge
                {
                    CountdownText = "LOC_CHALLENGE_CLOSES_IN",
                    AchievementFrameTemplate = row,
                    CountdownTMP = countdown,
                    AchievementContainer = rows,
                    CloseButton = close,
                    DayButtons = [.. days.Select(day => day.Button)],
                    DayRedDots = [.. days.Select(day => day.RedDot)],
                    LockIcons = [.. days.Select(day => day.Lock)],
                    FinalProgressSlider = bar,
                    FinalProgressTMP = count,
                    FinalRewardClaimButton = prize,
                    CurrentTabSprite = CurrentTabSprite,
                    TabSprite = TabSprite,
                    TabPressedButtonSound = Sound.Of(SoundName.ButtonNav),
                }
            )
            .Object;
    }

    /// <summary>
    /// The padlock fills the tab with a half-clear dark veil and is returned as its own object, so
    /// the panel can show or hide it apart from the button and red dot.
    /// </summary>
    private static (Button Button, SceneObject RedDot, SceneObject Lock) DayTab(int day)
    {
        var padlock = Box(Icon("ui/lock", 44).On(Anchor.TopRight, -14, -10))
            .Named("Lock")
            .Background(Skins.Rounded(26), Theme.Ink.WithAlpha(0.55f))
            .Fill();
        SpriteTab($"LOC_DAY_{day}", out var button, out var redDot).Holding(padlock);
        return (button, redDot, padlock.Object);
    }

    /// <summary>
    /// The rays are centred behind the claim tile: 32 of padding plus half of 176 is 120 from the
    /// right edge, less the box's inset of 6 gives 114. Clipping is needed because they are 520
    /// across in a row 240 high.
    /// </summary>
    private static UiRect GrandPrize(out Slider bar, out Label count, out UIRewardClaimButton prize) =>
        Row(
                Box(Rays(Theme.Amber.WithAlpha(0.8f), 520).On(Anchor.Right, -114)).Fill(6).Clipped(),
                Icon("home/challenge", 144),
                Column(
                        Heading("LOC_PNL_7DC_FINAL").Left().Tinted(Theme.Amber),
                        Text("LOC_PNL_7DC_FINAL_INFO").FontSize(Theme.CaptionSize).Left(),
                        CountedBar(out bar, out count, Theme.Amber)
                    )
                    .Gap(8)
                    .Grow(),
                ClaimTile(176).As(out prize)
            )
            .Named("GrandPrize")
            .Background(Skins.Card(Color.Lerp(Theme.Purple, Theme.Panel, 0.35f)))
            .Padding(32, 0)
            .Gap(24)
            .Height(240);
}
