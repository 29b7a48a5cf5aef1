/*
 * Checks the tables of talents and stat upgrades: order and numbering of the rows, their prices,
 * and their links to worlds, texts and sprites.
 */
using ProjectRuntime.Tests.Content.Check;

namespace ProjectRuntime.Tests.Content.Rules;

public sealed class TalentRules : ContentRules
{
    private static IReadOnlyList<TalentTreeNodeData> Nodes => DTalentNode.GetAllData().Data;
    private static IReadOnlyList<TalentTreeData> Groups => DTalentTree.GetAllData().Data;

    [Fact]
    public void Talents_run_from_A1_without_gaps()
    {
        // The index counts from 0, so the first row must be A1 and the twelfth A12. A gap, a
        // duplicate or a swapped row therefore shows at the first place where the numbering
        // breaks.
        foreach (var (i, node) in Nodes.Index())
            Require(node.Id == $"A{i + 1}", node, $"A{i + 1} must come here");
        Follow(Nodes, Link.World, node => node.WorldUnlock);
        Follow(Nodes, Link.Cost, node => node.Cost);
        Follow(Nodes, Link.Text, node => node.Description);
        Follow(Groups, Link.Text, group => group.Name);
        RequireOfEach(Groups, group => group.GetTalentTreeNodeSkill() != null, "its Id is no talent");
    }

    [Fact]
    public void Every_stat_upgrade_has_its_levels_in_order()
    {
        // NONE stands for no stat and needs no rows; any other value added to the enumeration
        // needs some.
        foreach (var stat in Enum.GetValues<StatUpgradeType>().Except([StatUpgradeType.NONE]))
        {
            var levels = DStatUpgrade.GetDataById(stat);
            Require(levels.Count > 0, nameof(DStatUpgrade), $"{stat} has no rows");
            RequireSequence(levels, row => row.Level);
            // The last level has nothing after it to buy, so its cost is not checked, here or
            // below.
            Follow(levels.SkipLast(1), Link.Cost, row => row.ResourceCost);
            // The list pattern accepts exactly one resource, and it must be gold: an empty price
            // or gold together with something else fails.
            RequireOfEach(
                levels.SkipLast(1),
                row => ResourceStruct.ParseResourceString(row.ResourceCost) is [{ ResourceId: "CURRENCY_GOLD" }],
                "its button can only show a price in gold"
            );
        }
    }

    [Fact]
    public void Icons_exist()
    {
        Follow(
            Nodes,
            Link.Sprite,
            node => node.Icon,
            node => node.IconBackground,
            node => node.IconBlackBackground,
            node => node.IconGlow
        );
        Follow(Groups, Link.Sprite, group => group.Icon, group => group.IconBackground);
    }
}
