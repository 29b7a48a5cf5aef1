/*
 * Draws the picked gear in its slots and previews what the merge would give. RefreshMergeArea
 * rebuilds the slot icons and the outcome's frame and picture, while RefreshOutcomeTexts fills the
 * name, the bonus and the rarity ball. Both read the picks afresh through Picked and MainRow, so
 * they can run in either order, and a change of language needs only the texts.
 */
using ProjectRuntime.Core.Solvane;
using ProjectRuntime.Data;
using Velmora.Engine.Rendering;
using Velmora.Engine.Ui;

namespace ProjectRuntime.FeatureBased.Scenes.ScHome.UI;

// What has been picked, and what it would become.
public sealed partial class PnlMergeGear
{
    private const string RARE_GRADE_BONUS = "LOC_PNL_MERGEGEAR_RARE_BONUS";
    private const string EPIC_GRADE_BONUS = "LOC_PNL_MERGEGEAR_EPIC_BONUS";
    private const string LEGENDARY_GRADE_BONUS = "LOC_PNL_MERGEGEAR_LEGENDARY_BONUS";

    /// <summary>The hint shown while nothing is picked.</summary>
    public required SceneObject ChooseGearTextObject { get; init; }
    public required Image MergeOutcomeBackground { get; init; }
    public required Image MergeOutcomeIcon { get; init; }
    public required UiRect MainMergeRT { get; init; }
    public required SceneObject SacrificesObject { get; init; }
    public required UiRect FirstSacrificeRT { get; init; }
    public required UiRect SecondSacrificeRT { get; init; }
    public required Label OutcomeNameText { get; init; }
    public required Label UnlockBonusText { get; init; }
    public required Label GearBonusText { get; init; }
    public required Image RarityBallImage { get; init; }
    public required Sprite RareBallSprite { get; init; }
    public required Sprite EpicBallSprite { get; init; }
    public required Sprite LegendaryBallSprite { get; init; }

    private void RefreshMergeArea()
    {
        // The slots stand in the order of the picks: main gear first, then the material.
        // SetSacrifice adds no more once three are picked, so the index stays within this array.
        UiRect[] holders = [MainMergeRT, FirstSacrificeRT, SecondSacrificeRT];
        foreach (var holder in holders)
            holder.DestroyChildren();
        foreach (var (i, gear) in Picked.Index())
        {
            var state = i == 0 ? GearMergeIconState.MainInMerge : GearMergeIconState.SacrificeInMerge;
            CreateIcon(holders[i], gear, state, isMergeable: false);
        }

        var main = MainRow;
        // The material slots appear only when the main gear's row names a gear to merge into.
        SacrificesObject.SetActive(main is { MergeGear.Length: > 0 });
        MergeOutcomeBackground.SetActive(main is not null);
        MergeOutcomeIcon.SetActive(main is not null);
        // The outcome images are hidden by now, so their old sprites may stay.
        if (main is null)
            return;

        // The frame previews one rarity above the main gear, and a gear already at the maximum
        // keeps its own.
        var rarity = main.Rarity < DGlobals.GetGlobals().MaxGearRarity ? main.Rarity + 1 : main.Rarity;
        CommonUtil.UpdateSprite(MergeOutcomeBackground, DRarityAsset.GetDataByRarity(rarity)?.RarityFramePath);
        CommonUtil.UpdateSprite(MergeOutcomeIcon, main.Icon);
    }

    private void RefreshOutcomeTexts()
    {
        ChooseGearTextObject.SetActive(State == MergeState.Default);
        OutcomeNameText.Text = Texts[MainRow?.Name ?? ""];

        // Stays null when nothing is picked or the gear merges into nothing. Rarities other than
        // the three below get no heading and no ball either.
        var result = DGear.GetDataById(MainRow?.MergeGear);
        var (heading, ball) = result?.Rarity switch
        {
            Rarity.RARE => (RARE_GRADE_BONUS, RareBallSprite),
            Rarity.EPIC => (EPIC_GRADE_BONUS, EpicBallSprite),
            Rarity.LEGENDARY => (LEGENDARY_GRADE_BONUS, LegendaryBallSprite),
            _ => ("", null),
        };
        UnlockBonusText.Text = Texts[heading];
        // A ball is chosen only after a rarity has matched, so result cannot be null in the branch
        // that uses it.
        GearBonusText.Text = ball is null ? "" : DescribeBonus(result!);
        RarityBallImage.Sprite = ball;
        RarityBallImage.SetActive(ball is not null);
    }

    private static string DescribeBonus(GearData gear)
    {
        // Two lookups lead to the text: the gear's bonus table gives the skill for its rarity, and
        // the skill gives the text key. A missing row at either step ends in the empty key.
        var skillId = DGearBonus.GetDataById(gear.GearBonusTableID)?.SkillIdOf(gear.Rarity);
        return Texts[DMetaGearSkill.GetDataById(skillId)?.SkillDescription ?? ""];
    }
}
