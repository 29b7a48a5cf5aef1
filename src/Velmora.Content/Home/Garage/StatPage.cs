/*
 * Builds the list of permanent stats that can be upgraded, one row to a stat, inside a scroll view
 * supplied by the caller. AddTo makes the rows through StatRow, places them under a ribbon and
 * gives the same row components to PnlStatUpgrade. Each row carries its own locked face on top,
 * made by LockedFace, which can be switched on or off without touching the row beneath.
 */
using ProjectRuntime.Data;
using ProjectRuntime.FeatureBased.Scenes.ScHome.UI;
using Velmora.Content.Kit;
using Velmora.Content.Sounds;
using Velmora.Engine.Animation;
using Velmora.Engine.Ui;
using static Velmora.Content.Home.Garage.GarageParts;
using static Velmora.Content.Kit.Widgets;

namespace Velmora.Content.Home.Garage;

internal static class StatPage
{
    /// <summary>
    /// One controller serves the rows, and each row gets its own animator from it. Resting comes
    /// first and has no clip; the other state swells the button to 1.12 at 0.08 seconds and has it
    /// back at 1 by 0.25. Its name comes from the row's class, so the two cannot drift apart.
    /// </summary>
    private static readonly AnimatorController s_buttonStates = new AnimatorController()
        .State("Resting")
        .State(
            UIStatUpgradeRow.BlingState,
            new AnimationClip(0.25f).Scale("", Curve.Smooth((0, 1), (0.08f, 1.12f), (0.25f, 1)))
        );

    /// <summary>Fills the scroll view of the page that holds it.</summary>
    public static void AddTo(ScrollView list, Animator animator)
    {
        // The rows are built into a list before the layout uses them, so the components shown and
        // those given to the panel are the same. List order is the order on screen.
        List<UIStatUpgradeRow> rows =
        [
            StatRow(StatUpgradeType.MAX_HP, "stats/health", Theme.Red, "LOC_PNL_STATUPGRADE_HEALTH"),
            StatRow(StatUpgradeType.ATK, "stats/attack", Theme.Amber, "LOC_PNL_STATUPGRADE_DAMAGE"),
            StatRow(StatUpgradeType.DEF, "stats/defence", Theme.Blue, "LOC_PNL_STATUPGRADE_ARMOR"),
            StatRow(StatUpgradeType.LIFESTEAL, "stats/lifesteal", Theme.Purple, "LOC_PNL_STATUPGRADE_LIFESTEAL"),
            StatRow(StatUpgradeType.MOVE_SPEED, "stats/speed", Theme.Teal, null, "LOC_PNL_STATUPGRADE_MOVESPEED_TITLE"),
        ];
        list.Content.Holding(
            Column([
                    Ribbon(Heading("LOC_PNL_FOOTERMENU_STATS").FontSize(56)),
                    Caption("LOC_GARAGE_RATINGS_HINT"),
                    .. rows,
                ])
                .Named(nameof(PnlStatUpgrade))
                .Gap(24)
                .Padding(0, 16)
                .With(
                    new PnlStatUpgrade
                    {
                        UnlockRequirementText = "LOC_PNL_STATUPGRADE_LOCKED",
                        Animator = animator,
                        ScrollRect = list,
                        Rows = rows,
                        ActiveButtonSprite = Skins.Button(Theme.Green),
                        InactiveButtonSprite = Unaffordable,
                        ButtonClickSfx = Sound.Of(SoundName.Upgrade),
                    }
                )
        );
    }

    /// <param name="name">Stands before the level; null where the title's format holds the name itself.</param>
    private static UIStatUpgradeRow StatRow(
        StatUpgradeType stat,
        string icon,
        Color light,
        string? name,
        string titleFormat = "{0}"
    )
    {
        var title = Heading();
        // The title label is used either way. With a name, the row reads name, level caption,
        // title, and the format "{0}" passes the title's value through unchanged; move speed has
        // no name, so its title stands alone and its format supplies the wording.
        var heading = name is null ? Row(title) : Row(Heading(name), Heading("LOC_PNL_STATUPGRADE_LV"), title).Gap(12);
        // The locked face comes last and fills the row, so it covers the other children. The burst
        // has no sound of its own, since the panel is given the upgrade sound for its button
        // clicks. Object.Add returns the row component, which the list needs.
        return Row(
                Box(
                        Glow(light.WithAlpha(0.55f), 200),
                        Icon(icon, 128).At(Anchor.Center),
                        Burst(400).AsObject(out var burst)
                    )
                    .Background(Skins.Well())
                    .Size(176),
                Column(heading, Text().FontSize(44).Left().As(out var value)).Gap(8).Grow(),
                Button(out var button, Theme.Green, Text().FontSize(44).Outlined().As(out var price))
                    .Named("UpgradeButton")
                    .Width(256)
                    .Animated(s_buttonStates, out var animator),
                LockedFace(icon, name, out var reason).AsObject(out var overlay)
            )
            .Named($"{stat}")
            .Background(Skins.Card(Theme.Raised))
            .Padding(28)
            .Gap(28)
            .Object.Add(
                new UIStatUpgradeRow
                {
                    Stat = stat,
                    NameKey = name,
                    TitleFormat = titleFormat,
                    UpgradeButton = button,
                    ButtonTMP = price,
                    TitleTMP = title,
                    StatTMP = value,
                    LockOverlay = overlay,
                    LockOverlayTMP = reason,
                    ButtonAnimator = animator,
                    UpgradeFx = burst,
                }
            );
    }

    /// <summary>
    /// What a locked row shows in place of its level, value and price: the stat, greyed, and what unlocks it, with
    /// nothing of the row behind showing through.
    /// </summary>
    private static UiRect LockedFace(string icon, string? name, out Label reason)
    {
        var explanation = Row(
                Icon("ui/lock", 64),
                Text().FontSize(Theme.CaptionSize).Tinted(Theme.Muted).Left().Grow().As(out reason)
            )
            .Gap(12);
        // The size of 176, the padding of 28 and the gap of 28 repeat those of StatRow, so the
        // icon does not shift when the row unlocks; change them together. Without a name, only the
        // explanation is shown. Blocking keeps taps from the upgrade button underneath.
        return Row(
                Box(Icon(icon, 128).Greyscale().Tinted(Theme.Muted.WithAlpha(0.7f)).At(Anchor.Center))
                    .Background(Skins.Well())
                    .Size(176),
                Column(name is null ? [explanation] : [Heading(name).Tinted(Theme.Muted).Left(), explanation])
                    .Gap(8)
                    .Grow()
            )
            .Named("Lock")
            .Background(Skins.Card(Theme.Panel))
            .Padding(28)
            .Gap(28)
            .Blocking()
            .Fill();
    }
}
