/*
 * Builds three tooltips, each a bubble whose rect goes to its component as TipRT. The resource and
 * perk tooltips get the same name and description from Explanation and differ only in the
 * component that receives the labels. The reward list has a row of tiles in place of text.
 */
using ProjectRuntime.FeatureBased.Tooltip;
using Velmora.Content.Kit;
using Velmora.Engine.Ui;
using static Velmora.Content.Kit.Widgets;

namespace Velmora.Content.Shared;

internal static class Tooltips
{
    /// <summary>Where a description wraps; the tooltip narrows itself around shorter ones.</summary>
    private const float TextWidth = 560;

    public static SceneObject BuildResource() =>
        Explanation(out var tip, out var name, out var description)
            .With(
                new ResourceTooltip
                {
                    TipRT = tip,
                    ResourceNameText = name,
                    ResourceDescText = description,
                }
            )
            .Object;

    public static SceneObject BuildPerk() =>
        Explanation(out var tip, out var name, out var description)
            .With(
                new PerkTooltip
                {
                    TipRT = tip,
                    PerkNameText = name,
                    PerkDescText = description,
                }
            )
            .Object;

    /// <summary>
    /// The row starts empty, and the component gets it together with a frame prefab of size 136 to
    /// fill it with.
    /// </summary>
    public static SceneObject BuildRewardList() =>
        Bubble(out var tip, Row().Gap(12).As(out var rewards))
            .Padding(24)
            .With(
                new RewardListTooltip
                {
                    TipRT = tip,
                    RewardsContainer = rewards,
                    RewardFramePrefab = RewardFramePrefab(136),
                }
            )
            .Object;

    /// <summary>
    /// Adds no component, so each caller must attach its own. Both labels are given TextWidth, so a
    /// long name is held to the same width as the description.
    /// </summary>
    private static UiRect Explanation(out UiRect tip, out Label name, out Label description) =>
        Bubble(
            out tip,
            Text().FontSize(44).Outlined().Tinted(Theme.Amber).Width(TextWidth).As(out name),
            Paragraph().FontSize(36).Width(TextWidth).As(out description)
        );
}
