/*
 * Builds the battle pass card for the battle page and returns its UIBattlepassAccessFrame. The
 * badge, the score bar and the card colour come from PassRows, so a change there shows here as
 * well as in the pass's own screens. The whole card is one button.
 */
using ProjectRuntime.FeatureBased.Scenes.ScHome.UI;
using Velmora.Content.Kit;
using Velmora.Content.Sounds;
using static Velmora.Content.Kit.Widgets;

namespace Velmora.Content.Rewards;

/// <summary>The battle pass on the battle page.</summary>
internal static class PassEntry
{
    /// <summary>
    /// The countdown is placed by anchor and not by its turn in the row: its middle hangs 28 below
    /// the card's bottom edge, so whatever holds the card needs free space there. The "maxed" label
    /// covers the score bar and starts hidden, as ScoreBar builds it.
    /// </summary>
    public static UIBattlepassAccessFrame Build() =>
        Row(
                Icon("home/pass", 104).Holding(PassRows.LevelBadge(out var level, 60).On(Anchor.BottomRight, -16, 24)),
                Column(
                        Text().FontSize(36).Outlined().Left().As(out var name),
                        PassRows.ScoreBar(out var bar, out var score, out var maxed)
                    )
                    .Gap(4)
                    .Grow(),
                RewardFrame(96).As(out var reward),
                Text().FontSize(Theme.CaptionSize).Outlined().On(Anchor.Bottom, y: -28).As(out var countdown)
            )
            .Named("PassEntry")
            .Background(Skins.Card(PassRows.PaidColor))
            .Padding(16, 0)
            .Gap(20)
            .Size(580, 136)
            .Tappable(out var button)
            .WithRedDot(out var redDot)
            .Object.Add(
                new UIBattlepassAccessFrame
                {
                    EndsInText = "LOC_QUEST_ENDS_IN",
                    Button = button,
                    Slider = bar,
                    RewardFrame = reward,
                    RedDot = redDot,
                    BattlepassNameTMP = name,
                    CurrentLevelTMP = level,
                    CurrentExpTMP = score,
                    MaxLevelReachedTMP = maxed,
                    CountdownTMP = countdown,
                    ButtonClickSfx = Sound.Of(SoundName.ButtonClick),
                }
            );
}
